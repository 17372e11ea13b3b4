using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;

namespace Brickway.Game.Tests.Levels;

/// <summary>
/// The fewest swipes from a level's start to a stand the test is looking for (a trap, a way back, a first pick-up),
/// breadth first over the solver's own moves.
/// </summary>
internal static class SwipeSearch
{
    /// <param name="follow">Whether the search goes on from <c>from</c> to <c>next</c> (both standing states).</param>
    /// <param name="found">Whether <c>next</c>, reached from <c>from</c>, is what the test wants.</param>
    /// <returns>The swipes and the stand they end on, or null when no followed way reaches one.</returns>
    public static (List<GridDirection> Swipes, SolverState End)? Fewest(LevelGrid grid,
        Func<SolverState, SolverState, bool> follow, Func<SolverState, SolverState, bool> found)
    {
        var start = LevelSolver.StartState(grid);
        var cameFrom = new Dictionary<SolverState, (SolverState From, GridDirection Swipe)>(SolverState.Comparer);
        var seen = new HashSet<SolverState>(SolverState.Comparer) { start };
        var queue = new Queue<SolverState>([start]);
        while (queue.TryDequeue(out var s))
            foreach (var d in GridDirections.All)
            {
                var (outcome, next) = SlideSimulator.Swipe(grid, s, d);
                if (outcome != SlideOutcome.Moved || !follow(s, next) || !seen.Add(next)) continue;
                cameFrom[next] = (s, d);
                if (found(s, next))
                {
                    var path = new List<GridDirection>();
                    for (var at = next; cameFrom.TryGetValue(at, out var step); at = step.From) path.Insert(0, step.Swipe);
                    return (path, next);
                }
                queue.Enqueue(next);
            }
        return null;
    }
}
