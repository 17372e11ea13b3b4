using Brickway.Game.Data;
using Brickway.Game.Gameplay.Autopilot;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.EndToEnd;

/// <summary>The solver's plan for a level, pressed as arrow keys into the whole headless game, wins the level.</summary>
public class SolverPlanTests
{
    public static TheoryData<int, bool> Levels()
    {
        var data = new TheoryData<int, bool>();
        // Every level to 200: most pieces above 30 are generated, and a tile the game and the solver read apart shows here.
        for (int level = 1; level <= 200; level++) data.Add(level, false);
        foreach (int level in new[] { 6, 11, 26, 51, 101 }) data.Add(level, true);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_plan_swiped_through_the_keys_wins_the_level(int level, bool bonus) => PlayThePlan(level, bonus, 1f / 60f);

    [Theory]
    // A machine that draws a frame in 50 ms: each frame carries the hero over a tile or two, so every trigger of the
    // way is met by the sweep between physics steps. Early mechanics, then generated rooms of every kind and a boss.
    [InlineData(10)]
    [InlineData(17)]
    [InlineData(47)]
    [InlineData(131)]
    [InlineData(135)]
    public void The_plan_wins_the_level_at_twenty_frames_a_second_too(int level) => PlayThePlan(level, false, 1f / 20f);

    private static void PlayThePlan(int level, bool bonus, float frameSeconds)
    {
        using var run = new GameRun();
        run.Host.FrameTime = frameSeconds;
        // A returning player: the go-back hint, shown once ever, would hold the hero for two seconds, longer than a
        // rising wall the plan counts on stands.
        GameData.SetBool(GameDataKeys.Guide2Back, true);
        run.StartAt(level, bonus);
        var layout = LevelLayoutBuilder.Build(level, bonus, PieceLibrary.Shipped);
        var plan = AutopilotPlan.For(layout);
        Assert.True(plan.Failure == null, plan.Failure);

        run.StartPlay();
        foreach (var swipe in plan.Swipes)
        {
            run.StepUntil(run.HeroReady, $"the hero ready for swipe {plan.Done + 1} of {plan.Swipes.Count}");
            var p = run.Player!;
            var pos = p.Transform.Position;
            Assert.True(plan.NextSwipe(plan.CellAt(pos.X, pos.Z), p.stackedPucks.Count - 1, out var replanned) == swipe && replanned == null,
                $"level {level}: after {plan.Done} swipes {replanned}");
            run.Swipe(swipe);
        }
        run.StepUntil(() => run.IsOpen(UIPanelType.Victory), "the victory screen");
        Assert.Empty(run.Errors);
        Assert.Equal(plan.Swipes.Count, plan.Done);
    }
}
