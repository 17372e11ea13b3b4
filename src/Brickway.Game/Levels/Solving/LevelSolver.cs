using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Solving;

/// <summary>
/// Breadth-first search over swipes: the first plan that reaches the end-run trigger has the fewest swipes.
/// The hero starts standing on the start tile with no brick.
/// </summary>
public static class LevelSolver
{
    public const int DefaultStateLimit = 2_000_000;

    public static SolveResult Solve(LevelLayout layout, int stateLimit = DefaultStateLimit) => Solve(LevelGrid.FromLayout(layout), stateLimit);

    public static SolveResult Solve(LevelGrid grid, int stateLimit = DefaultStateLimit) => Solve(grid, StartState(grid), stateLimit);

    /// <summary>The hero standing on the start tile with no brick, before the first swipe.</summary>
    public static SolverState StartState(LevelGrid grid) => new(grid[grid.StartCell].Segment, grid.StartCell, 0, 0, 0, 0, 0, -1, -1, -1, 0);

    /// <summary>Plans from any standing state (a hero that ended somewhere a plan did not expect).</summary>
    public static SolveResult Solve(LevelGrid grid, SolverState start, int stateLimit = DefaultStateLimit)
    {
        var states = new SearchTree();
        states.TryAdd(start, -1, GridDirection.North);
        for (int head = 0; head < states.Count; head++)
        {
            var current = states[head].State;
            foreach (var d in GridDirections.All)
            {
                var (outcome, next) = SlideSimulator.Swipe(grid, current, d);
                if (outcome == SlideOutcome.Lost) continue;
                if (outcome == SlideOutcome.Goal) return new SolveResult(true, Path(states, head, d), states.Count, null);
                if (!states.TryAdd(next, head, d)) continue;
                if (states.Count > stateLimit)
                    return new SolveResult(false, [], states.Count, $"gave up after {stateLimit} states");
            }
        }
        int deepest = 0;
        for (int i = 0; i < states.Count; i++) deepest = Math.Max(deepest, states[i].State.Segment);
        return new SolveResult(false, [], states.Count, $"no way to the end run; got as far as piece {deepest}");
    }

    private static List<GridDirection> Path(SearchTree states, int head, GridDirection last)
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
