using Brickway.Engine.Diagnostics;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Solving;

namespace Brickway.Game.Tests.Levels.Building;

/// <summary>The level tool's end-run check: a plan played by the hero in the built level, to the victory and its multiplier.</summary>
public class PlanPlayTests
{
    public PlanPlayTests() => Log.ToConsole = false;

    [Theory]
    [InlineData(1, false, PlanStyle.Fewest)]
    [InlineData(1, false, PlanStyle.Most)]
    [InlineData(2, false, PlanStyle.Most)]
    [InlineData(6, true, PlanStyle.Most)]
    // The most-bricks plan swipes back through a rising wall it left three quick swipes before: it must wait until
    // the wall has sunk, as the plan assumes.
    [InlineData(25, false, PlanStyle.Most)]
    // Out of bricks in a module, the hero stops at a hole's near edge, over the seam between two pits.
    [InlineData(12, false, PlanStyle.Fewest)]
    [InlineData(200, false, PlanStyle.Fewest)]
    // The last brick of a piece and a corner in one slide: the piece's clear shake runs while the hero meets the corner.
    [InlineData(142, false, PlanStyle.Most)]
    [InlineData(200, false, PlanStyle.Most)]
    [InlineData(200, true, PlanStyle.Most)]
    public void The_hero_swipes_the_plan_and_wins_at_the_multiplier_its_bricks_earn(int level, bool bonus, PlanStyle style)
    {
        var lib = ShippedLevels.Library;
        var layout = LevelLayoutBuilder.Build(level, bonus, lib);
        var grid = LevelGrid.FromLayout(layout);
        var plan = LevelSolver.Plan(grid, LevelSolver.StartState(grid), style);
        Assert.True(plan.Solved, plan.Failure);
        using var sandbox = LevelSandbox.Create(lib, level, bonus);
        var result = PlanPlay.Run(sandbox, layout, plan);
        Assert.True(result.Ok, result.Problem);
        Assert.True(result.Won);
        Assert.Equal(layout.MultiplierFor(plan.Bricks), result.Multiplier, 3);
        // A plan of the most bricks brings everything the line is sized for, and climbs to the exit.
        if (style == PlanStyle.Most) Assert.Equal(5f, result.Multiplier, 3);
    }

    /// <summary>
    /// The fewest swipes that walk back over a filled bridge into the piece before and take a brick there, then the
    /// fewest that win from there.
    /// </summary>
    private static SolveResult? WalkBackPlan(LevelGrid grid)
    {
        static bool TookBehind(LevelGrid grid, SolverState s, SolverState next)
        {
            int behind = next.Segment - 1, left = grid.BricksLeft(next, behind);
            return behind >= 0 && s.Segment == next.Segment && left >= 0 && left < grid.BricksLeft(s, behind);
        }
        SolveResult? rest = null;
        var way = SwipeSearch.Fewest(grid, (_, _) => true,
            (s, next) => TookBehind(grid, s, next) && (rest = LevelSolver.Solve(grid, next)) is { Solved: true });
        return way is var (swipes, _) && rest != null ? rest with { Swipes = [.. swipes, .. rest.Swipes] } : null;
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void A_hero_walks_back_over_a_filled_bridge_for_the_bricks_left_behind_as_the_solver_expects(int level)
    {
        var lib = ShippedLevels.Library;
        var layout = LevelLayoutBuilder.Build(level, false, lib);
        var grid = LevelGrid.FromLayout(layout);
        grid.WalkBack = true;
        var plan = WalkBackPlan(grid);
        Assert.True(plan != null, $"level {level} has no way back for bricks left behind");
        // A model that keeps to the pieces ahead calls the way back a loss.
        Assert.Equal(SlideOutcome.Lost, LevelSolver.Replay(LevelGrid.FromLayout(layout), plan.Swipes)[^1].Outcome);
        using var sandbox = LevelSandbox.Create(lib, level);
        var result = PlanPlay.Run(sandbox, layout, plan);
        Assert.True(result.Ok, $"{plan.Plan}: {result.Problem}");
        Assert.True(result.Won);
    }

    [Fact]
    public void A_plan_that_stops_short_of_the_end_run_is_no_victory()
    {
        var lib = ShippedLevels.Library;
        var layout = LevelLayoutBuilder.Build(1, false, lib);
        var plan = LevelSolver.Solve(LevelGrid.FromLayout(layout));
        var short_ = plan with { Swipes = plan.Swipes.SkipLast(1).ToList() };
        using var sandbox = LevelSandbox.Create(lib, 1);
        var result = PlanPlay.Run(sandbox, layout, short_);
        Assert.False(result.Ok || result.Won);
        Assert.Contains("ended in neither victory nor defeat", result.Problem);
    }
}
