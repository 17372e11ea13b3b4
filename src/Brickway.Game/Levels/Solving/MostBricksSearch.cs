using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Solving;

/// <summary>
/// The plan that carries the most bricks onto the end-run trigger, searched one piece at a time: the hero never goes
/// back into a finished piece and a new piece starts afresh, so each piece is searched in full from the ways into it
/// that bring the most bricks, and the next piece from the ways out of it that keep the most. Within a piece the
/// search goes breadth first from all of those ways at once, each at its own swipe count, so among plans with the
/// most bricks the one found has the fewest swipes. A piece whose fullest ways in lead nowhere is tried again from
/// the next fullest.
/// </summary>
internal sealed class MostBricksSearch
{
    private readonly LevelGrid grid;
    private readonly int stateLimit;
    private readonly SearchTree tree = new();
    private string? failure;

    private MostBricksSearch(LevelGrid grid, int stateLimit) => (this.grid, this.stateLimit) = (grid, stateLimit);

    private readonly record struct Way(SolverState State, int Node, int Depth);

    public static SolveResult Run(LevelGrid grid, SolverState start, int stateLimit)
    {
        var search = new MostBricksSearch(grid, stateLimit);
        var goal = search.Piece([new Way(start, search.tree.Add(-1, GridDirection.North), 0)]);
        if (goal is { } g) return new SolveResult(true, search.tree.Path(g.Node, g.Swipe), search.tree.Count, null, g.Bricks);
        return new SolveResult(false, [], search.tree.Count, search.failure ?? "no way to the end run");
    }

    /// <summary>Searches the piece the ways in stand on, then the pieces after it; the best arrival at the trigger, or null.</summary>
    private (int Node, GridDirection Swipe, int Bricks)? Piece(List<Way> sources)
    {
        // The piece's own storage is gone by now: only its ways out are held while the pieces after it are searched.
        var (goal, exits) = SearchPiece(sources);
        if (goal != null || failure != null) return goal;

        // Onto the next piece with as many bricks as can be had, the fewer only if the fuller ways get nowhere.
        foreach (var group in exits.GroupBy(e => e.State.Bricks).OrderByDescending(g => g.Key))
        {
            var next = group.Select(e => new Way(e.State, tree.Add(e.Node, e.Swipe), e.Depth)).ToList();
            var found = Piece(next);
            if (found != null || failure != null) return found;
        }
        return null;
    }

    private readonly record struct Queued(int Number, int Node, int Depth);

    private readonly record struct Exit(SolverState State, int Node, GridDirection Swipe, int Depth);

    /// <summary>One piece searched in full: its best arrival at the trigger, else its ways out (the first found of each state), in the order found.</summary>
    private ((int Node, GridDirection Swipe, int Bricks)? Goal, List<Exit> Exits) SearchPiece(List<Way> sources)
    {
        int segment = sources[0].State.Segment;
        sources.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        var frontier = new Queue<Queued>();
        var seen = new SeenStates();
        var exitStates = new SeenStates();
        var exits = new List<Exit>();
        (int Node, GridDirection Swipe, int Bricks)? goal = null;
        int nextSource = 0;
        void Seed(int upToDepth)
        {
            for (; nextSource < sources.Count && sources[nextSource].Depth <= upToDepth; nextSource++)
            {
                var source = sources[nextSource];
                int n = seen.Add(source.State);
                if (n >= 0) frontier.Enqueue(new Queued(n, source.Node, source.Depth));
            }
        }
        Seed(sources[0].Depth);
        while (true)
        {
            if (!frontier.TryDequeue(out var way))
            {
                if (nextSource == sources.Count) break;
                Seed(sources[nextSource].Depth);
                continue;
            }
            Seed(way.Depth + 1); // the ways in one swipe deeper belong before anything this state leads to
            var current = seen[way.Number];
            foreach (var d in GridDirections.All)
            {
                var (outcome, next) = SlideSimulator.Swipe(grid, current, d);
                if (outcome == SlideOutcome.Lost) continue;
                if (outcome == SlideOutcome.Goal)
                {
                    if (goal == null || next.Bricks > goal.Value.Bricks) goal = (way.Node, d, next.Bricks);
                    continue;
                }
                if (next.Segment != segment)
                {
                    // Searched piece by piece, a plan keeps to the piece it is in: walking back for bricks left
                    // behind would only ever bring what the piece's own search could have taken before leaving.
                    next = next with { Behind = 0 };
                    if (exitStates.Add(next) >= 0) exits.Add(new Exit(next, way.Node, d, way.Depth + 1));
                    continue;
                }
                int number = seen.Add(next);
                if (number < 0) continue;
                frontier.Enqueue(new Queued(number, tree.Add(way.Node, d), way.Depth + 1));
                if (tree.Count > stateLimit)
                {
                    failure = $"gave up after {stateLimit} states";
                    return (null, []);
                }
            }
        }
        return (goal, goal == null ? exits : []);
    }
}
