using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;

namespace Brickway.Game.Gameplay.Autopilot;

/// <summary>
/// The solver's plan for one level, with the state the hero should stand in after each swipe. When the hero stands
/// somewhere else, the plan is made again from where it stands (keeping what the plan knew of the piece's bricks).
/// </summary>
public sealed class AutopilotPlan
{
    private readonly List<GridDirection> swipes = [];
    private readonly List<SolverState> expected = [];
    private int next;

    private AutopilotPlan(LevelGrid grid, PlanStyle style) => (Grid, Style) = (grid, style);

    public LevelGrid Grid { get; }

    /// <summary>What the plan is best at; a new plan made from where the hero stands is made the same way.</summary>
    public PlanStyle Style { get; }

    /// <summary>Bricks the plan carries onto the end-run trigger.</summary>
    public int Bricks { get; private set; }

    /// <summary>Why the last planning failed, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>How many times the plan was made again.</summary>
    public int Replans { get; private set; }

    public IReadOnlyList<GridDirection> Swipes => swipes;

    /// <summary>Swipes made so far.</summary>
    public int Done => next;

    /// <summary>Where the plan expects the hero to stand now.</summary>
    public SolverState Expected => next == 0 ? start : expected[next - 1];

    private SolverState start;

    public static AutopilotPlan For(LevelLayout layout, PlanStyle style = PlanStyle.Fewest) => For(LevelGrid.FromLayout(layout), style);

    public static AutopilotPlan For(LevelGrid grid, PlanStyle style = PlanStyle.Fewest)
    {
        var plan = new AutopilotPlan(grid, style);
        plan.PlanFrom(LevelSolver.StartState(grid));
        return plan;
    }

    /// <summary>The hero's tile of a world position.</summary>
    public int CellAt(float x, float z)
    {
        int cx = (int)MathF.Round(x), cz = (int)MathF.Round(z);
        return Grid.Contains(cx, cz) ? Grid.Index(cx, cz) : -1;
    }

    /// <summary>
    /// The swipe to make for a hero standing on <paramref name="cell"/> with <paramref name="bricks"/> bricks, or null
    /// when the plan is spent or none can be made. <paramref name="replanned"/> tells why the plan was made again.
    /// </summary>
    public GridDirection? NextSwipe(int cell, int bricks, out string? replanned)
    {
        replanned = null;
        var want = Expected;
        if (cell >= 0 && (cell != want.Cell || bricks != want.Bricks))
        {
            var (x, z) = Grid.Position(cell);
            var (wx, wz) = Grid.Position(want.Cell);
            replanned = $"hero stands on ({x}, {z}) with {bricks} bricks, the plan expected ({wx}, {wz}) with {want.Bricks}";
            Replans++;
            if (!PlanFrom(Standing(want, cell, bricks))) return null;
        }
        return next < swipes.Count ? swipes[next++] : null;
    }

    /// <summary>What the plan knew, moved to where the hero really stands.</summary>
    private SolverState Standing(SolverState known, int cell, int bricks)
    {
        int segment = Grid[cell].Segment;
        var s = known with { Cell = cell, Bricks = bricks, LastTrigger = -1 };
        if (segment > known.Segment) s = s.OnSegment(segment);
        return s;
    }

    private bool PlanFrom(SolverState from)
    {
        start = from;
        swipes.Clear();
        expected.Clear();
        next = 0;
        var result = LevelSolver.Plan(Grid, from, Style);
        Failure = result.Failure;
        if (!result.Solved) return false;
        Bricks = result.Bricks;
        var s = from;
        foreach (var d in result.Swipes)
        {
            swipes.Add(d);
            var (_, after) = SlideSimulator.Swipe(Grid, s, d);
            expected.Add(after);
            s = after;
        }
        return true;
    }
}
