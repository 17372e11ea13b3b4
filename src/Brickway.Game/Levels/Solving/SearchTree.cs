using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Solving;

/// <summary>
/// The swipes a search took to each state it found, as a tree of parent links: five bytes a state, so a search of
/// millions of states keeps only what it needs to give the plan back. The states themselves live in the search's
/// frontier and its set of states seen.
/// </summary>
internal sealed class SearchTree
{
    private readonly List<int> parents = [];
    private readonly List<GridDirection> swipes = [];

    public int Count => parents.Count;

    /// <summary>A state reached from node <paramref name="parent"/> (-1 for a start) by <paramref name="swipe"/>; its node.</summary>
    public int Add(int parent, GridDirection swipe)
    {
        parents.Add(parent);
        swipes.Add(swipe);
        return parents.Count - 1;
    }

    /// <summary>The swipes from the start to node <paramref name="node"/>, then <paramref name="last"/>.</summary>
    public List<GridDirection> Path(int node, GridDirection last)
    {
        var path = new List<GridDirection> { last };
        for (int i = node; parents[i] >= 0; i = parents[i]) path.Add(swipes[i]);
        path.Reverse();
        return path;
    }
}
