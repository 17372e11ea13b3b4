using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Solving;

/// <summary>A plan that wins the level (the fewest swipes the search found), or why there is none.</summary>
public sealed record SolveResult(bool Solved, IReadOnlyList<GridDirection> Swipes, int StatesExplored, string? Failure)
{
    public int SwipeCount => Swipes.Count;

    public string Plan => string.Join(' ', Swipes.Select(s => s.Letter()));
}
