using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Solving;

/// <summary>
/// Breadth-first search over swipes from the hero standing on the start tile with no brick. The fewest-swipes plan
/// is the first that reaches the end-run trigger; the most-bricks plan is <see cref="MostBricksSearch"/>'s.
/// </summary>
public static class LevelSolver
{
    public const int DefaultStateLimit = 2_000_000;

    public static SolveResult Solve(LevelLayout layout, int stateLimit = DefaultStateLimit) => Solve(LevelGrid.FromLayout(layout), stateLimit);

    public static SolveResult Solve(LevelGrid grid, int stateLimit = DefaultStateLimit) => Solve(grid, StartState(grid), stateLimit);

    /// <summary>The hero standing on the start tile with no brick, before the first swipe.</summary>
    public static SolverState StartState(LevelGrid grid) => new(grid[grid.StartCell].Segment, grid.StartCell, 0, 0, 0, 0, 0, -1, -1, -1, 0);

    /// <summary>The fewest swipes from any standing state (a hero that ended somewhere a plan did not expect).</summary>
    public static SolveResult Solve(LevelGrid grid, SolverState start, int stateLimit = DefaultStateLimit) =>
        Plan(grid, start, PlanStyle.Fewest, stateLimit);

    /// <summary>The plan that carries the most bricks onto the end-run trigger; among those, the fewest swipes.</summary>
    public static SolveResult SolveMostBricks(LevelGrid grid, int stateLimit = DefaultStateLimit) =>
        Plan(grid, StartState(grid), PlanStyle.Most, stateLimit);

    public static SolveResult Plan(LevelGrid grid, SolverState start, PlanStyle style, int stateLimit = DefaultStateLimit) =>
        style == PlanStyle.Most ? MostBricksSearch.Run(grid, start, stateLimit) : Fewest(grid, start, stateLimit);

    private static SolveResult Fewest(LevelGrid grid, SolverState start, int stateLimit)
    {
        (int Head, GridDirection Swipe, int Bricks)? best = null;
        var search = Search(grid, start, stateLimit, (head, d, arrived) =>
        {
            best = (head, d, arrived.Bricks);
            return true;
        });
        if (search.Failure != null)
            return new SolveResult(false, [], search.States.Count, search.Failure);
        if (best is not { } b)
        {
            var deepest = Math.Max(0, search.States.Max(s => s.State.Segment));
            return new SolveResult(false, [], search.States.Count, $"no way to the end run; got as far as piece {deepest}");
        }
        return new SolveResult(true, Path(search.States, b.Head, b.Swipe), search.States.Count, null, b.Bricks);
    }

    /// <summary>
    /// The bricks of the goal's piece that some plan picks up on its way to the end-run trigger, as cells; on a grid
    /// of one piece alone, the bricks a player can collect without giving up the level. Null when the search gave up.
    /// </summary>
    public static HashSet<int>? CollectableBricks(LevelGrid grid, int stateLimit = DefaultStateLimit)
    {
        var taken = new HashSet<int>();
        var search = Search(grid, StartState(grid), stateLimit, (_, _, arrived) =>
        {
            for (int i = 0; i < grid.Count; i++)
            {
                ref var c = ref grid[i];
                if (c.Tile.Kind == TileKind.Brick && c.Segment == arrived.Segment && c.Item >= 0 && arrived.IsTaken(c.Item)) taken.Add(i);
            }
            return false;
        });
        return search.Failure == null ? taken : null;
    }

    private sealed record SearchResult(List<(SolverState State, int Parent, GridDirection Swipe)> States, string? Failure);

    /// <summary>
    /// Visits every state once, in swipe order; <paramref name="onGoal"/> hears each arrival at the end-run trigger
    /// (the state it came from, the swipe, the state on the trigger) and stops the search by returning true.
    /// </summary>
    private static SearchResult Search(LevelGrid grid, SolverState start, int stateLimit, Func<int, GridDirection, SolverState, bool> onGoal)
    {
        var states = new List<(SolverState State, int Parent, GridDirection Swipe)> { (start, -1, GridDirection.North) };
        var seen = new HashSet<SolverState>(SolverState.Comparer) { start };
        for (int head = 0; head < states.Count; head++)
        {
            var current = states[head].State;
            foreach (var d in GridDirections.All)
            {
                var (outcome, next) = SlideSimulator.Swipe(grid, current, d);
                if (outcome == SlideOutcome.Lost) continue;
                if (outcome == SlideOutcome.Goal)
                {
                    if (onGoal(head, d, next)) return new SearchResult(states, null);
                    continue;
                }
                if (!seen.Add(next)) continue;
                states.Add((next, head, d));
                if (states.Count > stateLimit) return new SearchResult(states, $"gave up after {stateLimit} states");
            }
        }
        return new SearchResult(states, null);
    }

    private static List<GridDirection> Path(List<(SolverState State, int Parent, GridDirection Swipe)> states, int head, GridDirection last)
    {
        var path = new List<GridDirection> { last };
        for (int i = head; states[i].Parent >= 0; i = states[i].Parent) path.Add(states[i].Swipe);
        path.Reverse();
        return path;
    }

    /// <summary>Replays a plan and returns the state after each swipe (for the level tool and for checking plans).</summary>
    public static IReadOnlyList<(SlideOutcome Outcome, SolverState State)> Replay(LevelGrid grid, IEnumerable<GridDirection> swipes)
    {
        var s = StartState(grid);
        var result = new List<(SlideOutcome, SolverState)>();
        foreach (var d in swipes)
        {
            var (o, n) = SlideSimulator.Swipe(grid, s, d);
            result.Add((o, n));
            if (o != SlideOutcome.Moved) break;
            s = n;
        }
        return result;
    }
}
