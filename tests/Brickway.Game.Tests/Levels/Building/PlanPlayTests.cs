using Brickway.Engine.Diagnostics;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;
using Brickway.Game.Tooling;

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
