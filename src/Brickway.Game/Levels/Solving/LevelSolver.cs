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
        (int Node, GridDirection Swipe, int Bricks)? best = null;
        var search = Search(grid, start, stateLimit, (node, d, arrived) =>
        {
            best = (node, d, arrived.Bricks);
            return true;
        });
        if (search.Failure != null)
            return new SolveResult(false, [], search.Tree.Count, search.Failure);
        if (best is not { } b)
            return new SolveResult(false, [], search.Tree.Count, $"no way to the end run; got as far as piece {Math.Max(0, search.DeepestSegment)}");
        return new SolveResult(true, search.Tree.Path(b.Node, b.Swipe), search.Tree.Count, null, b.Bricks);
    }

    /// <summary>
    /// Every arrival at the end-run trigger, searched in full: the most bricks any plan carries onto it, and the bricks
    /// of the trigger's piece that some plan picks up on its way (as cells). On a grid of one piece alone, these are
    /// the piece's yield and the bricks a player can collect without giving up the level. Null when the search gave up
    /// or no plan reaches the trigger.
    /// </summary>
    public static (int MostBricks, HashSet<int> Collectable)? Arrivals(LevelGrid grid, int stateLimit = DefaultStateLimit)
    {
        var taken = new HashSet<int>();
        int most = -1;
        var search = Search(grid, StartState(grid), stateLimit, (_, _, arrived) =>
        {
            most = Math.Max(most, arrived.Bricks);
            for (int i = 0; i < grid.Count; i++)
            {
                ref var c = ref grid[i];
                if (c.Tile.Kind == TileKind.Brick && c.Segment == arrived.Segment && c.Item >= 0 && arrived.IsTaken(c.Item)) taken.Add(i);
            }
            return false;
        });
        return search.Failure == null && most >= 0 ? (most, taken) : null;
    }

    /// <summary>
    /// Whether some swipes from <paramref name="start"/> pick up a brick of piece <paramref name="segment"/> (the
    /// furthest piece entered, or the one before it, walking back on a grid that allows it) without losing the level;
    /// null when the search gave up after <paramref name="stateLimit"/> states.
    /// </summary>
    public static bool? PicksUpIn(LevelGrid grid, SolverState start, int segment, int stateLimit = DefaultStateLimit)
    {
        if (grid.BricksLeft(start, segment) <= 0) return false;
        var seen = new SeenStates();
        seen.Add(start);
        for (int i = 0; i < seen.Count; i++)
        {
            var current = seen[i];
            int left = grid.BricksLeft(current, segment);
            foreach (var d in GridDirections.All)
            {
                var (outcome, next) = SlideSimulator.Swipe(grid, current, d);
                if (outcome != SlideOutcome.Moved) continue;
                int after = grid.BricksLeft(next, segment);
                if (after < 0) continue; // gone on from it for good
                if (after < left) return true;
                if (seen.Add(next) >= 0 && seen.Count > stateLimit) return null;
            }
        }
        return false;
    }

    private sealed record SearchResult(SearchTree Tree, string? Failure, int DeepestSegment);

    /// <summary>
    /// Visits every state once, in swipe order; <paramref name="onGoal"/> hears each arrival at the end-run trigger
    /// (the node it came from, the swipe, the state on the trigger) and stops the search by returning true.
    /// </summary>
    private static SearchResult Search(LevelGrid grid, SolverState start, int stateLimit, Func<int, GridDirection, SolverState, bool> onGoal)
    {
        var tree = new SearchTree();
        // Breadth first, the states found are the queue: state number n is tree node n, and the search reads them in order.
        var seen = new SeenStates();
        seen.Add(start);
        tree.Add(-1, GridDirection.North);
        int deepest = start.Segment;
        for (int node = 0; node < seen.Count; node++)
        {
            var current = seen[node];
            deepest = Math.Max(deepest, current.Segment);
            foreach (var d in GridDirections.All)
            {
                var (outcome, next) = SlideSimulator.Swipe(grid, current, d);
                if (outcome == SlideOutcome.Lost) continue;
                if (outcome == SlideOutcome.Goal)
                {
                    if (onGoal(node, d, next)) return new SearchResult(tree, null, deepest);
                    continue;
                }
                if (seen.Add(next) < 0) continue;
                tree.Add(node, d);
                if (tree.Count > stateLimit) return new SearchResult(tree, $"gave up after {stateLimit} states", deepest);
            }
        }
        return new SearchResult(tree, null, deepest);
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
