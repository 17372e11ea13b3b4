/*
 * Plays bonus level 6 headlessly along a precomputed plan and checks the money at each stage. The
 * plan's swipes carry the hero to the end run, where the coins in its stack are counted. The
 * victory screen must pay that count, the video must raise the payment to five times it, and a
 * relaunch on the same data folder must still show the larger wallet.
 */
using Brickway.Game.Data;
using Brickway.Game.Gameplay.Autopilot;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.EndToEnd;

/// <summary>A bonus level played through its plan ends at the bonus exit's victory hole, which pays the coins carried.</summary>
public class BonusEndTests
{
    [Fact]
    public void The_coins_carried_to_the_bonus_exit_are_paid_and_the_video_makes_them_five_times_as_many()
    {
        using var run = new GameRun();
        // Marks the go-back hint as already closed before the level loads, so it does not come up
        // and hold the hero in mid-plan.
        GameData.SetBool(GameDataKeys.Guide2Back, true);
        run.StartAt(6, bonus: true);
        var plan = AutopilotPlan.For(LevelLayoutBuilder.Build(6, true, PieceLibrary.Shipped));
        Assert.True(plan.Failure == null, plan.Failure);
        run.StartPlay();
        int walletBefore = run.Coins;
        // Negative means not counted yet, which keeps the first count taken in the end run from
        // being overwritten by a later, smaller one.
        int carried = -1;
        foreach (var swipe in plan.Swipes)
        {
            run.StepUntil(run.HeroReady, "the hero ready for the next swipe");
            run.Swipe(swipe);
            // One puck stays in the stack after the payout, so it is not a coin: a stack of 8
            // carries 7.
            if (run.Player!.isEndSequence && carried < 0) carried = run.Player.stackedPucks.Count - 1;
        }
        run.StepUntil(() => run.Player!.isEndSequence, "the end run");
        if (carried < 0) carried = run.Player!.stackedPucks.Count - 1;
        Assert.True(carried > 0, "the plan brought no coin to the end");

        run.StepUntil(() => run.IsOpen(UIPanelType.Victory), "the victory screen");
        var money = run.Find<Brickway.Game.Economy.Money>()!;
        Assert.Equal(carried, money.variableMoneyLevel.Value);
        Assert.Equal(walletBefore + carried, run.Coins);
        Assert.Single(run.Player!.stackedPucks);

        var victory = run.Find<VictoryCanvas>()!;
        run.StepUntil(() => victory.btnDouble is { ActiveInHierarchy: true }, "the coin video offered");
        victory.OnClickDouble();
        run.StepUntil(() => victory.multiGot, "the coin video played");
        // The video replaces the level's payment instead of adding to it: 7 coins carried give 35
        // in all, not 42.
        Assert.Equal(5 * carried, money.variableMoneyLevel.Value);
        Assert.True(victory.rewardSuccess is { ActiveInHierarchy: true } && victory.btnDouble is { ActiveSelf: false });
        Assert.Equal(walletBefore + 5 * carried, run.Coins);
        // The coins burst in front of the camera.
        var burst = money.particle_coins!.GetComponent<Brickway.Engine.Rendering.ParticleBurst>()!;
        Assert.True(money.particle_coins.ActiveInHierarchy && burst.IsAlive);
        Assert.Empty(run.Errors);

        run.Relaunch();
        run.Host.Step();
        Assert.Equal(walletBefore + 5 * carried, run.Coins);
    }
}
