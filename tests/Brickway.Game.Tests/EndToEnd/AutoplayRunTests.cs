/*
 * Runs the whole game on autopilot, frame by frame, and checks that it wins levels, collects
 * coins, copes with failing videos and repeats itself exactly. A GameRun holds one game; after a
 * first step, AutoplayGoal.From sets the target from the current world, and StepUntil drives the
 * game until it is reached or the frame budget runs out. The repeat test instead records a fixed
 * number of frames from two runs and compares the text.
 */
using System.Text;
using Brickway.Game.Gameplay.Autopilot;
using Brickway.Game.Levels.Solving;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.EndToEnd;

/// <summary>--autoplay --levels K as the app runs it, and the same run twice.</summary>
[Trait("Category", "Slow")]
public class AutoplayRunTests
{
    [Theory]
    [InlineData(12)]
    [InlineData(30)]
    public void Autoplay_plays_k_levels_in_a_row_through_the_boss_and_bonus_levels_and_saves_the_coins(int levels)
    {
        using var run = new GameRun(autoplay: true);
        run.Host.Step();
        // The goal is taken from the running world, so the first step has to come before it.
        var goal = AutoplayGoal.From(run.Host.World, levels);
        var bonusLevels = new SortedSet<int>();
        var world = run.Host.World;
        run.StepUntil(() =>
        {
            // Bonus levels are noted before the goal is tested, because a frame that reaches the
            // goal ends the run.
            if (run.IsBonus) bonusLevels.Add(run.Level);
            return goal.Reached(world);
        }, $"level {goal.TargetLevel}", AutoplayGoal.FrameBudget(levels));
        // Winning a level moves on to the next, so 12 levels from a new game end on level 13.
        Assert.Equal(levels + 1, run.Level);
        Assert.Contains(6, bonusLevels);
        Assert.Empty(run.Errors);
        Assert.Empty(run.Warnings);
        // The coins are read before the relaunch, so that the same total afterwards shows it was
        // saved.
        int coins = run.Coins;
        Assert.True(coins > 0);

        run.Relaunch();
        run.Host.Step();
        Assert.Equal((levels + 1, coins), (run.Level, run.Coins));
    }

    [Fact]
    public void Autoplay_of_the_most_bricks_wins_every_level_at_the_exit_and_earns_more_than_the_fewest_swipes()
    {
        var (most, mostCoins) = Victories(PlanStyle.Most);
        var (_, fewestCoins) = Victories(PlanStyle.Fewest);
        // Levels 1-5 (5 a boss level), then the bonus level 6; each won once, the ordinary ones at the exit's 5.0x.
        Assert.Equal(["1 5.0x", "2 5.0x", "3 5.0x", "4 5.0x", "5 5.0x", "6 (bonus) 5.0x"], most);
        Assert.True(mostCoins > fewestCoins, $"most bricks {mostCoins} coins, fewest swipes {fewestCoins}");
    }

    /// <summary>Autoplays five levels in a style: each victory as "level multiplier", and the coins at the end.</summary>
    private static (List<string> Victories, int Coins) Victories(PlanStyle style)
    {
        using var run = new GameRun(autoplay: true, style: style);
        run.Host.Step();
        var goal = AutoplayGoal.From(run.Host.World, 5);
        var won = new List<string>();
        bool onVictory = false;
        run.StepUntil(() =>
        {
            // Checked in every frame and for both styles, so a lost level fails at once instead of
            // being retried unnoticed.
            Assert.False(run.IsOpen(UIPanelType.Defeat), $"a defeat on level {run.Level} ({style})");
            bool open = run.IsOpen(UIPanelType.Victory);
            // The panel stays open for many frames, and onVictory remembers the previous one, so a
            // win is recorded just as the panel opens. Level 5 at a multiplier of 5 gives "5
            // 5.0x".
            if (open && !onVictory) won.Add($"{run.Level}{(run.IsBonus ? " (bonus)" : "")} {run.Player!.multiplicatorVictory:0.0}x");
            onVictory = open;
            return goal.Reached(run.Host.World);
        }, $"level {goal.TargetLevel} ({style})", AutoplayGoal.FrameBudget(5));
        Assert.Empty(run.Errors);
        Assert.Empty(run.Warnings);
        return (won, run.Coins);
    }

    [Fact]
    public void Autoplay_asks_for_a_failing_video_once_per_screen_and_goes_on_without_it()
    {
        using var run = new GameRun(autoplay: true, videos: true, ads: Brickway.Game.Shell.DesktopAdMode.Fail);
        run.Host.Step();
        var goal = AutoplayGoal.From(run.Host.World, 2);
        run.StepUntil(() => goal.Reached(run.Host.World), "two levels won with every video failing", AutoplayGoal.FrameBudget(2));
        var sdk = (Brickway.Game.Shell.Desktop.DesktopChannelSdk)run.Host.World.Services.Get<Brickway.Game.Shell.IChannelSdk>()!;
        // Two levels mean two victory screens, and so two requests for the double reward. More
        // would mean that autoplay asks again after a failure.
        Assert.Equal(2, sdk.OpenedPlacements.Count(p => p == Brickway.Game.Ads.AdNames.Video_DoubleReward));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void The_same_seed_and_the_same_swipes_give_the_same_game_frame_for_frame()
    {
        string a = Record(), b = Record();
        // The message is built before the comparison is checked, so FirstDifference also runs when
        // the texts are equal.
        Assert.True(a == b, "the two runs parted at frame " + FirstDifference(a, b));
        // Guards against a recording that matches merely because the game got stuck on level 1.
        Assert.Contains("level 2", a);
    }

    // Two levels of autoplay (its swipes are the script), with the state of every frame written down.
    private static string Record()
    {
        using var run = new GameRun(autoplay: true, seed: 7);
        var log = new StringBuilder();
        for (int frame = 0; frame < 2400; frame++)
        {
            run.Host.Step();
            var p = run.Player;
            // Frames without a player get a default position and blank fields, so they still
            // produce a line.
            var pos = p?.Transform.Position ?? default;
            // The R format writes floats so that they can be read back exactly, which makes even
            // the smallest drift in position show up as a difference.
            log.Append($"{run.Host.Frame} level {run.Level} {pos.X:R} {pos.Y:R} {pos.Z:R} {p?.stackedPucks.Count} {p?.direction} {run.Coins} ")
               .Append(string.Join(",", run.OpenPanels())).Append('\n');
        }
        return log.ToString();
    }

    /// <summary>
    /// Returns the zero-based index of the first line that differs, or the shorter line count if
    /// there is none. Two equal recordings of 2400 frames give 2401, since the final line break
    /// leaves an empty last piece.
    /// </summary>
    private static int FirstDifference(string a, string b)
    {
        var la = a.Split('\n');
        var lb = b.Split('\n');
        for (int i = 0; i < Math.Min(la.Length, lb.Length); i++) if (la[i] != lb[i]) return i;
        return Math.Min(la.Length, lb.Length);
    }
}
