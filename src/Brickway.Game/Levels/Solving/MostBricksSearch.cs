using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Solving;

/// <summary>
/// The plan that carries the most bricks onto the end-run trigger, searched one piece at a time: the hero never goes
/// back to a finished piece and a new piece starts afresh, so each piece is searched in full from the ways into it
/// that bring the most bricks, and the next piece from the ways out of it that keep the most. Within a piece the
/// search goes breadth first from all of those ways at once, each at its own swipe count, so among plans with the
/// most bricks the one found has the fewest swipes. A piece whose fullest ways in lead nowhere is tried again from
/// the next fullest.
/// </summary>
internal sealed class MostBricksSearch
{
    private readonly LevelGrid grid;
    private readonly int stateLimit;
    private readonly List<(SolverState State, int Parent, GridDirection Swipe)> states = [];
    private string? failure;

    private MostBricksSearch(LevelGrid grid, int stateLimit) => (this.grid, this.stateLimit) = (grid, stateLimit);

    public static SolveResult Run(LevelGrid grid, SolverState start, int stateLimit)
    {
        var search = new MostBricksSearch(grid, stateLimit);
        search.states.Add((start, -1, GridDirection.North));
        var goal = search.Piece([(0, 0)]);
        if (goal is { } g) return new SolveResult(true, search.Path(g.Head, g.Swipe), search.states.Count, null, g.Bricks);
        return new SolveResult(false, [], search.states.Count, search.failure ?? "no way to the end run");
    }

    /// <summary>Searches the piece the sources stand on (each a state index and its swipe count); the best arrival at the trigger, or null.</summary>
    private (int Head, GridDirection Swipe, int Bricks)? Piece(List<(int Index, int Depth)> sources)
    {
        int segment = states[sources[0].Index].State.Segment;
        sources.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        var queue = new List<(int Index, int Depth)>();
        var seen = new HashSet<SolverState>(SolverState.Comparer);
        var exits = new Dictionary<SolverState, (int Head, GridDirection Swipe, int Depth)>(SolverState.Comparer);
        (int Head, GridDirection Swipe, int Bricks, int Depth)? goal = null;
        int nextSource = 0;
        void Seed(int upToDepth)
        {
            for (; nextSource < sources.Count && sources[nextSource].Depth <= upToDepth; nextSource++)
                if (seen.Add(states[sources[nextSource].Index].State)) queue.Add(sources[nextSource]);
        }
        Seed(sources[0].Depth);
        for (int head = 0; ; head++)
        {
            if (head == queue.Count)
            {
                if (nextSource == sources.Count) break;
                Seed(sources[nextSource].Depth);
                continue;
            }
            var (index, depth) = queue[head];
            Seed(depth + 1); // the sources one swipe deeper belong before anything this state leads to
            var current = states[index].State;
            foreach (var d in GridDirections.All)
            {
                var (outcome, next) = SlideSimulator.Swipe(grid, current, d);
                if (outcome == SlideOutcome.Lost) continue;
                if (outcome == SlideOutcome.Goal)
                {
                    if (goal == null || next.Bricks > goal.Value.Bricks) goal = (index, d, next.Bricks, depth + 1);
                    continue;
                }
                if (next.Segment != segment)
                {
                    exits.TryAdd(next, (index, d, depth + 1));
                    continue;
                }
                if (!seen.Add(next)) continue;
                states.Add((next, index, d));
                queue.Add((states.Count - 1, depth + 1));
                if (states.Count > stateLimit)
                {
                    failure = $"gave up after {stateLimit} states";
                    return null;
                }
            }
        }
        if (goal is { } g) return (g.Head, g.Swipe, g.Bricks);

        // Onto the next piece with as many bricks as can be had, the fewer only if the fuller ways get nowhere.
        foreach (var group in exits.GroupBy(e => e.Key.Bricks).OrderByDescending(g => g.Key))
        {
            var next = new List<(int, int)>();
            foreach (var (state, (head, swipe, depth)) in group)
            {
                states.Add((state, head, swipe));
                next.Add((states.Count - 1, depth));
            }
            var found = Piece(next);
            if (found != null || failure != null) return found;
        }
        return null;
    }

    private List<GridDirection> Path(int head, GridDirection last)
    {
        var path = new List<GridDirection> { last };
        for (int i = head; states[i].Parent >= 0; i = states[i].Parent) path.Add(states[i].Swipe);
        path.Reverse();
        return path;
    }
}
