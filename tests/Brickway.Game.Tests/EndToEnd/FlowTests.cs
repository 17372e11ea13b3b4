/*
 * Drives the complete headless game through its main flows: new-tile card, cheat level, win and
 * relaunch, bonus detour, fall, restart and skip. Each test owns a GameRun, steps it until a named
 * state is reached, and then checks level, coins, panels or scene loads. Some runs are played by
 * autoplay; in the others the test sends the swipes and calls the screens' click handlers itself.
 * The fall test gets its input from FirstFall, which searches the level layouts for a swipe that
 * ends in water.
 */
using System.Numerics;
using Brickway.Engine.Mathematics;
using Brickway.Game.Gameplay.Autopilot;
using Brickway.Game.Levels.Building;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;
using Brickway.Game.Shell;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.EndToEnd;

/// <summary>One run per flow through the whole headless game: the screens' real controls, the hero's real keys.</summary>
public class FlowTests
{
    [Fact]
    public void The_new_tile_card_keeps_swipes_from_the_hero_until_it_is_closed()
    {
        using var run = new GameRun();
        run.StartAt(2); // level 2 brings the first corner, and its card
        run.StepUntil(() => run.Find<MenuCanvas>() is { loadingDone: true } && run.Find<NewItemCanvas>() is { announced: not null }, "the corner's card");
        // One more frame after the card is announced, so the start position is read from a settled
        // scene.
        run.Host.Step();
        var start = run.Player!.Transform.Position;
        // The key is pressed directly because GameRun.Swipe first waits for a ready hero, and here
        // the hero is being held.
        run.Host.PressKey(Brickway.Engine.Input.Key.Up);
        run.Host.Step();
        run.Host.ReleaseKey(Brickway.Engine.Input.Key.Up);
        run.Host.StepSeconds(0.5f);
        Assert.Equal(start, run.Player.Transform.Position);

        run.Find<NewItemCanvas>()!.Close();
        run.Host.Step();
        Assert.True(run.Player.swipeAllow);
        // The key pressed under the card must leave no direction behind, or the hero would move by
        // itself once the card is closed.
        Assert.Equal(Brickway.Game.Levels.Tiles.Direction.Zero, run.Player.swipeRecorder!.DirectionRecorded());
    }

    [Fact]
    public void A_cheat_level_is_the_level_built_shown_and_won_and_the_win_goes_on_to_the_next()
    {
        using var run = new GameRun(autoplay: true, cheatLevel: 10);
        run.StepUntil(() => run.Find<MenuCanvas>() is { loadingDone: true }, "the loading bar");
        // The builder's level and the saved level are separate values, and the cheat has to set
        // both.
        Assert.Equal(10, run.Find<LevelBuilder>()!.currentLevel);
        Assert.Equal(10, run.Level);
        Assert.Contains(run.Host.World.FindObjectsOfType<LevelText>(includeInactive: true), t => t.GameObject.GetComponent<Brickway.Engine.UI.Text>()?.Value == "关卡 10");
        // Waiting for the builder as well as the saved number shows that level 11 was really
        // loaded, not just counted up. The budget is above the default 6000 frames because the
        // whole boss level is played within it.
        run.StepUntil(() => run.Level == 11 && run.Find<LevelBuilder>() is { currentLevel: 11 }, "level 11 after the boss level", 20000);
    }

    [Fact]
    public void A_won_level_pays_its_coins_continues_to_the_next_and_both_survive_a_relaunch()
    {
        using var run = new GameRun(autoplay: true);
        // Level 1 scores too little for a coin (a tenth of the score); level 2 pays.
        run.StepUntil(() => run.IsOpen(UIPanelType.Victory), "the victory screen of level 1", 3000);
        // Level 3 standing built means that the wins of levels 1 and 2 have both been paid, so the
        // wallet can be read now.
        run.StepUntil(() => run.Level == 3 && run.Player is { levelBuilder.IsComplete: true }, "level 3 built", 4000);
        int paid = run.Coins;
        Assert.True(paid > 0, "levels 1 and 2 paid no coins");

        run.Relaunch();
        run.Host.Step();
        Assert.Equal(3, run.Level);
        Assert.Equal(paid, run.Coins);
        // Relaunch reuses the run's launch settings, so autoplay is still on and level 3 is won
        // without any input from here.
        run.StepUntil(() => run.Level == 4, "level 3 won after the relaunch", 4000);
        Assert.True(run.Coins > paid);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_boss_level_offers_the_bonus_level_which_leads_back_to_the_ordinary_next_level()
    {
        using var run = new GameRun(autoplay: true);
        run.StartAt(5);
        run.StepUntil(() => run.Find<LevelPopUp>() is { GameObject.ActiveInHierarchy: true }, "the bonus offer after boss level 5", 4000);
        // The bonus level and the ordinary one after it share the number 6, so only the bonus flag
        // tells them apart.
        run.StepUntil(() => run.IsBonus && run.Level == 6 && run.Player is { levelBuilder.IsComplete: true }, "bonus level 6");
        run.StepUntil(() => run.IsOpen(UIPanelType.Victory), "the victory screen of bonus level 6", 4000);
        // The number stays at 6, so the wait asks both the saved flag and the builder's own stage
        // kind; the flag alone would not show that the ordinary level is the one standing.
        run.StepUntil(() => !run.IsBonus && run.Level == 6 && run.Player is { levelBuilder: { IsComplete: true, isBonusStage: false } }, "ordinary level 6", 4000);
        run.StepUntil(() => run.Level == 7 && run.Player is { levelBuilder.IsComplete: true }, "level 7 after ordinary level 6", 4000);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// What follows the fall: a revive from the defeat screen, the continue control there, or no
    /// video being ready, in which case the level reloads without that screen.
    /// </summary>
    public enum AfterFall { Revive, Retry, NoVideo }

    [Theory]
    [InlineData(AfterFall.Revive)]
    [InlineData(AfterFall.Retry)]
    [InlineData(AfterFall.NoVideo)]
    public void A_fall_is_revived_on_the_checkpoint_or_the_level_is_built_again(AfterFall after)
    {
        using var run = new GameRun(ads: after == AfterFall.NoVideo ? DesktopAdMode.NotReady : DesktopAdMode.Ready);
        var (level, swipes) = FirstFall();
        run.StartAt(level);
        run.StartPlay();
        foreach (var d in swipes) run.Swipe(d);
        // Counted once the fatal swipe is sent and used as the baseline below: a revive must leave
        // it unchanged, while a retry must raise it by exactly one.
        int loads = run.Host.World.Scenes.LoadCount;
        var hero = run.Player!;
        if (after == AfterFall.NoVideo)
        {
            // No revive to offer: the same level at once.
            run.StepUntil(() => run.Host.World.Scenes.LoadCount > loads && run.Player is { levelBuilder.IsComplete: true }, "the level built again");
            Assert.Equal(level, run.Level);
            run.StartPlay();
            return;
        }
        run.StepUntil(() => run.IsOpen(UIPanelType.Defeat), "the defeat screen");
        var defeat = run.Find<DefeatCanvas>()!;
        if (after == AfterFall.Revive)
        {
            defeat.OnClickRevive();
            run.StepUntil(() => run.IsOpen(UIPanelType.Game) && run.HeroReady(), "the revived hero ready");
            // The checkpoint, on whole tiles.
            Assert.Equal(new Vector3(Mathx.Round(hero.lastFirstPosition.X), hero.lastFirstPosition.Y, Mathx.Round(hero.lastFirstPosition.Z)), hero.Transform.Position);
            // Picks a direction other than the fatal one, so the hero is not sent straight back
            // into the water: North is answered with South, and anything else with North.
            run.Swipe(swipes[^1] == GridDirection.North ? GridDirection.South : GridDirection.North);
            run.StepUntil(run.HeroReady, "the revived hero standing after another swipe");
            Assert.Equal(loads, run.Host.World.Scenes.LoadCount);
        }
        else
        {
            // The continue control is not active from the start, so the click has to wait for it.
            run.StepUntil(() => defeat.btnContinue is { ActiveSelf: true }, "the defeat screen's continue control");
            defeat.OnClickContinue();
            run.StepUntil(() => run.Host.World.Scenes.LoadCount == loads + 1 && run.Player is { levelBuilder.IsComplete: true }, "the level built again");
            Assert.Equal(level, run.Level);
            run.StartPlay();
        }
        Assert.Empty(run.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Restart_builds_the_same_level_again_and_skip_the_next_one(bool skip)
    {
        using var run = new GameRun();
        run.StartAt(3);
        run.StartPlay();
        // One planned swipe first, so that the level is left while under way and not from its
        // untouched start.
        run.Swipe(AutopilotPlan.For(LevelLayoutBuilder.Build(3, false, PieceLibrary.Shipped)).Swipes[0]);
        run.StepUntil(run.HeroReady, "the hero standing after its first swipe");
        int loads = run.Host.World.Scenes.LoadCount;
        var game = run.Find<GameCanvas>()!;
        if (skip) game.OnClickSkip(); else game.OnClickReplay();
        var panel = skip ? UIPanelType.SkipStage : UIPanelType.RestartStage;
        Assert.True(run.IsOpen(panel));
        // The open confirmation stops game time; the check further down makes sure that the answer
        // sets it going again.
        Assert.Equal(0f, run.Host.World.Time.TimeScale);
        // Both confirmations share this base type, so a single ButtonYes call serves either case.
        PausingConfirmation confirm = skip ? run.Find<SkipStageCanvas>()! : run.Find<RestartStageCanvas>()!;
        confirm.ButtonYes();
        // The load count has to rise as well, because the old level is still complete and would
        // satisfy the second condition at once.
        run.StepUntil(() => run.Host.World.Scenes.LoadCount > loads && run.Player is { levelBuilder.IsComplete: true }, skip ? "the next level built" : "the level built again");
        Assert.Equal(skip ? 4 : 3, run.Level);
        Assert.Equal(1f, run.Host.World.Time.TimeScale);
        run.StartPlay();
        Assert.Empty(run.Errors);
    }

    /// <summary>The first level from 21 on where a straight slide off the plan runs into water: its plan's swipes up to there, then that slide.</summary>
    private static (int Level, List<GridDirection> Swipes) FirstFall()
    {
        // Layouts are built and searched without starting a game, so trying up to twenty levels
        // needs no scene.
        for (int level = 21; level <= 40; level++)
        {
            var plan = AutopilotPlan.For(LevelLayoutBuilder.Build(level, false, PieceLibrary.Shipped));
            var grid = plan.Grid;
            // The start state goes in front of the replayed ones, so states[k] is where the hero
            // stands before swipe k. With k = 2 the result is the first two planned swipes
            // followed by the slide d; with k = 0 it is d alone.
            var states = new List<SolverState> { LevelSolver.StartState(grid) };
            states.AddRange(LevelSolver.Replay(grid, plan.Swipes).Select(r => r.State));
            for (int k = 0; k < plan.Swipes.Count; k++)
                foreach (var d in GridDirections.All)
                    if (RunsIntoWater(grid, states[k].Cell, d)) return (level, [.. plan.Swipes.Take(k), d]);
        }
        // Failing loudly here keeps a change to the levels from turning the fall test into one
        // that tests nothing.
        throw new InvalidOperationException("no level from 21 to 40 has a straight way into the water");
    }

    /// <summary>
    /// Follows the grid from cell in direction d and tells whether a plain slide ends in water.
    /// Floor, Floor, Void at height 0 gives true; Floor, Brick, Void gives false at the brick,
    /// because anything but bare floor could change the slide or supply a brick.
    /// </summary>
    private static bool RunsIntoWater(LevelGrid grid, int cell, GridDirection d)
    {
        // A negative index from Next ends the walk; running out of cells that way does not count
        // as water.
        for (int c = grid.Next(cell, d); c >= 0; c = grid.Next(c, d))
        {
            var kind = grid[c].Tile.Kind;
            // The void and the cell the slide starts from must both be at height 0, so the slide
            // stays on one level throughout.
            if (kind == TileKind.Void) return grid[c].Tile.Height == 0 && grid[cell].Tile.Height == 0;
            if (kind is not (TileKind.Floor or TileKind.Start) || grid[c].Tile.Height != 0) return false;
        }
        return false;
    }
}
