using Brickway.Game.Data;
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;
using Brickway.Game.Tests.Levels;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.EndToEnd;

/// <summary>A hero that can no longer win is told so: the tip shows and the replay button beats; a winnable stand says nothing.</summary>
public class StuckHintTests
{
    /// <summary>
    /// The fewest swipes from the start into a state the solver cannot win from, even walking back, without a fall
    /// and leaving no brick in a piece behind; null when the level has no such trap.
    /// </summary>
    internal static List<GridDirection>? WayIntoATrap(int level)
    {
        var grid = LevelGrid.FromLayout(LevelLayoutBuilder.Build(level, false, PieceLibrary.Shipped));
        grid.WalkBack = true;
        return SwipeSearch.Fewest(grid, (s, next) => next.Segment == s.Segment || grid.BricksLeft(s, s.Segment) <= 0,
            (_, next) => !LevelSolver.Solve(grid, next, 200_000).Solved)?.Swipes;
    }

    private static GameRun PlayingAt(int level)
    {
        var run = new GameRun();
        GameData.SetBool(GameDataKeys.Guide2Back, true);
        run.StartAt(level);
        run.StartPlay();
        return run;
    }

    private static bool TipShows(GameRun run) => run.Find<FloatTip>()?.VisibleTips().Contains(StuckWatch.StuckTip) == true;

    // Levels with a trap a hero walks into in a few swipes, the first found is played.
    private static readonly int[] TrapLevels = [16, 30, 31, 33, 35, 37];

    [Fact]
    public void Walking_into_a_trap_shows_the_tip_and_the_replay_button_beats()
    {
        var (level, trap) = TrapLevels.Select(l => (l, WayIntoATrap(l))).FirstOrDefault(t => t.Item2 != null);
        Assert.True(trap != null, "none of the levels searched has a trap: give the test a small level of its own");
        using var run = PlayingAt(level);
        foreach (var d in trap) run.Swipe(d);
        var watch = run.Find<StuckWatch>()!;
        // The answer comes from a worker thread: a loaded machine may need more frames than an idle one.
        run.Until(() => { watch.Pending?.Wait(TimeSpan.FromSeconds(30)); return TipShows(run); }, $"the stuck tip (model lost: {watch.Lost})", maxFrames: 600);
        var pulse = run.Find<ReplayPulse>()!;
        run.Step(10);
        Assert.True(pulse.Pulsing);
        Assert.NotEqual(1f, pulse.Transform.LocalScale.X);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_stand_that_can_still_be_won_shows_no_tip()
    {
        var plan = LevelSolver.Solve(LevelLayoutBuilder.Build(4, false, PieceLibrary.Shipped));
        using var run = PlayingAt(4);
        foreach (var d in plan.Swipes.Take(3)) run.Swipe(d);
        run.Until(run.HeroReady, "the hero standing after three swipes of the plan");
        var watch = run.Find<StuckWatch>()!;
        watch.Pending?.Wait(TimeSpan.FromSeconds(30));
        run.Host.StepSeconds(2f);
        Assert.False(watch.Lost);
        Assert.False(watch.IsStuck);
        Assert.False(TipShows(run));
        Assert.False(run.Find<ReplayPulse>()!.Pulsing);
    }
}
