using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Solving;

/// <summary>
/// Every standing state a hero can reach from the start, and which of them can still be won: how forgiving a level
/// is. A dead end is a reachable state from which no swipes lead to the end run (a fall is not a state: it ends the
/// level at once). A losing swipe is one from a winnable state that falls or leads into a dead end.
/// </summary>
public sealed class StateSpace
{
    public const int DefaultStateLimit = 1_000_000;

    private const int Lost = -1, Goal = -2;

    public int States { get; private init; }
    public int DeadEnds { get; private init; }
    public int SwipesFromWinnable { get; private init; }
    public int LosingSwipes { get; private init; }
    /// <summary>Set when the search gave up; the counts are then meaningless.</summary>
    public string? Failure { get; private init; }

    public double DeadEndShare => States == 0 ? 0 : (double)DeadEnds / States;
    public double LosingSwipeShare => SwipesFromWinnable == 0 ? 0 : (double)LosingSwipes / SwipesFromWinnable;

    public static StateSpace Explore(LevelGrid grid, int stateLimit = DefaultStateLimit) =>
        Explore(grid, LevelSolver.StartState(grid), stateLimit);

    public static StateSpace Explore(LevelGrid grid, SolverState start, int stateLimit = DefaultStateLimit)
    {
        // The states themselves are let go once their swipes are known: the rest works on numbers only.
        var found = Swipes(grid, start, stateLimit);
        if (found is not var (n, edges)) return new StateSpace { Failure = $"gave up after {stateLimit} states" };
        int ways = GridDirections.All.Length;
        // Winnable states, walked back from the swipes that reach the end run.
        var incoming = new int[n + 1];
        foreach (int e in edges) if (e >= 0) incoming[e + 1]++;
        for (int i = 0; i < n; i++) incoming[i + 1] += incoming[i];
        var from = new int[incoming[n]];
        var fill = incoming.AsSpan(0, n).ToArray();
        for (int i = 0; i < edges.Count; i++) if (edges[i] >= 0) from[fill[edges[i]]++] = i / ways;
        var winnable = new bool[n];
        var queue = new Queue<int>();
        for (int i = 0; i < edges.Count; i++)
            if (edges[i] == Goal && !winnable[i / ways]) { winnable[i / ways] = true; queue.Enqueue(i / ways); }
        while (queue.TryDequeue(out int s))
            for (int k = incoming[s]; k < incoming[s + 1]; k++)
                if (!winnable[from[k]]) { winnable[from[k]] = true; queue.Enqueue(from[k]); }

        int dead = 0, swipes = 0, losing = 0;
        for (int i = 0; i < n; i++)
        {
            if (!winnable[i]) { dead++; continue; }
            for (int w = 0; w < ways; w++)
            {
                int e = edges[i * ways + w];
                if (e == i) continue; // a swipe into a wall changes nothing: neither a move nor a mistake
                swipes++;
                if (e == Lost || (e >= 0 && !winnable[e])) losing++;
            }
        }
        return new StateSpace { States = n, DeadEnds = dead, SwipesFromWinnable = swipes, LosingSwipes = losing };
    }

    /// <summary>Every state reached, numbered in the order found, and where each of its swipes leads (a number, <see cref="Lost"/> or <see cref="Goal"/>); null past the limit.</summary>
    private static (int States, List<int> Edges)? Swipes(LevelGrid grid, SolverState start, int stateLimit)
    {
        // Each state kept once, numbered in the order found; the breadth-first walk reads them in that order.
        var states = new SeenStates();
        states.Add(start);
        var edges = new List<int>();
        for (int i = 0; i < states.Count; i++)
        {
            var current = states[i];
            foreach (var d in GridDirections.All)
            {
                var (outcome, next) = SlideSimulator.Swipe(grid, current, d);
                if (outcome == SlideOutcome.Lost) { edges.Add(Lost); continue; }
                if (outcome == SlideOutcome.Goal) { edges.Add(Goal); continue; }
                int j = states.Find(next);
                if (j < 0)
                {
                    if (states.Count >= stateLimit) return null;
                    j = states.Add(next);
                }
                edges.Add(j);
            }
        }
        return (states.Count, edges);
    }
}
