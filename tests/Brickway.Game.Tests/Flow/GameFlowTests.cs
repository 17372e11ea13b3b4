/*
 * Drives the way from one level to the next without a real level behind the screens. A test builds
 * its own FlowFixture at a start level, calls Victory or Defeat, presses the screens' handlers
 * directly and steps the host's clock through the delays. The outcome is read from the shared
 * level, the bonus flag, the scene load count and the log. A reload shows as a rise over a load
 * count taken beforehand, because the fixture's own launch has already loaded the scene once.
 */
using Brickway.Game.Data;
using Brickway.Game.UI;
using Xunit;

namespace Brickway.Game.Tests.Flow;

public class GameFlowTests
{
    /// <summary>
    /// From 3, adding -5 would give -2 and is held at 1, adding -2 lands exactly on the limit, and
    /// adding 1 gives 4.
    /// </summary>
    [Theory]
    [InlineData(3, -5, 1)]
    [InlineData(3, -2, 1)]
    [InlineData(3, 1, 4)]
    public void ChangeLevel_never_goes_below_one_and_is_saved(int start, int add, int expected)
    {
        using var f = new FlowFixture(start);
        f.Game.ChangeLevel(add);
        Assert.Equal(expected, f.Level);
        // The relaunch starts again on the same data folder, so the second check passes only if
        // the level was written to the save.
        f.Relaunch();
        Assert.Equal(expected, f.Level);
    }

    [Fact]
    public void Winning_level_7_goes_to_level_8_after_half_a_second_saved_before_the_reload()
    {
        using var f = new FlowFixture(7);
        int loads = f.Loads;
        f.Game.Victory();
        Assert.Equal([UIPanelType.Victory], f.Open());
        f.Find<VictoryCanvas>().OnClickContinue();
        // The gauge offer comes first; its no-thanks control becomes usable after two seconds.
        var offer = f.Find<Brickway.Game.Economy.Skins.NewSkinOffer>();
        Assert.True(offer.GameObject.ActiveSelf);
        f.Host.StepSeconds(2.1f);
        offer.OnClickNoThanks();
        // Just short of the half second: neither the level nor the scene may have changed yet.
        f.Host.StepSeconds(0.45f);
        Assert.Equal((7, loads), (f.Level, f.Loads));
        f.Until(() => f.Loads > loads, "the next level's scene load", 10);
        Assert.Equal(8, f.Level);
        Assert.Equal(8, Brickway.Game.Data.Data.instance!.GetCurrentLevel());
    }

    [Fact]
    public void Boss_level_offers_the_free_bonus_first_then_the_bonus_level_then_the_same_level_ordinary()
    {
        using var f = new FlowFixture(5);
        f.Game.Victory();
        f.Find<VictoryCanvas>().OnClickContinue();
        var pop = f.Find<LevelPopUp>();
        Assert.True(pop.GameObject.ActiveSelf);
        Assert.Equal((true, false), (pop.goButtonFree!.ActiveSelf, pop.goButton!.ActiveSelf));
        int loads = f.Loads;
        pop.OnClickGoBonusStageFree();
        f.Host.Step();
        // Taking the bonus moves the level from 5 to 6 at once, and 6 is entered first as a bonus
        // stage.
        Assert.Equal((6, true, loads + 1), (f.Level, f.IsBonus, f.Loads));

        // Points earned in a bonus stage do not count: 12 are added and the level score stays 0.
        f.Levels.AddPointToScore(12);
        Assert.Equal(0, SharedValues.Current.levelScore.Value);

        f.Game.Victory();
        f.Find<VictoryCanvas>().OnClickContinue();
        f.Host.Step();
        // Winning the bonus keeps the level at 6 and only drops the flag, so the second reload
        // brings the ordinary level 6.
        Assert.Equal((6, false, loads + 2), (f.Level, f.IsBonus, f.Loads));
    }

    [Fact]
    public void First_boss_level_ever_offers_only_the_free_bonus_even_with_a_video_ready_and_later_ones_the_video()
    {
        using var f = new FlowFixture(5);
        f.Game.Victory();
        f.Find<VictoryCanvas>().OnClickContinue();
        var pop = f.Find<LevelPopUp>();
        // In order: the pop-up is open, the free button shows, the video button and the close
        // button do not.
        Assert.Equal((true, true, false, false),
            (pop.GameObject.ActiveSelf, pop.goButtonFree!.ActiveSelf, pop.goButton!.ActiveSelf, pop.closeButton!.GameObject.ActiveSelf));

        // The first offer is remembered across a relaunch: the next boss level asks for the video.
        f.Game.ChangeLevel(5);
        // The level is now 10, a boss level again, and both it and the used-up free offer have to
        // come back from the save.
        f.Relaunch();
        f.Game.Victory();
        f.Find<VictoryCanvas>().OnClickContinue();
        pop = f.Find<LevelPopUp>();
        Assert.Equal((true, false, true, true),
            (pop.GameObject.ActiveSelf, pop.goButtonFree!.ActiveSelf, pop.goButton!.ActiveSelf, pop.closeButton!.GameObject.ActiveSelf));
        // The two waits end 0.1 s before and 0.1 s after the delay, so they bracket the moment the
        // control becomes usable.
        f.Host.StepSeconds(LevelPopUp.NoThanksDelay - 0.1f);
        Assert.False(pop.noThanksButton!.IsInteractable());
        f.Host.StepSeconds(0.2f);
        Assert.True(pop.noThanksButton!.IsInteractable());
    }

    [Fact]
    public void Later_boss_levels_without_a_bonus_video_close_the_offer_and_lead_on()
    {
        using var f = new FlowFixture(10);
        // With the free offer marked as used and no video ready, the pop-up has nothing left to
        // offer.
        GameData.SetBool(GameDataKeys.FirstShowBonusPop, false);
        f.Sdk.Ready = false;
        f.Game.Victory();
        f.Find<VictoryCanvas>().OnClickContinue();
        Assert.False(f.Find<LevelPopUp>().GameObject.ActiveSelf);
        f.Host.StepSeconds(0.6f);
        Assert.Equal(11, f.Level);
    }

    [Fact]
    public void Defeat_without_a_revive_video_reloads_the_same_level_at_once()
    {
        using var f = new FlowFixture(4);
        // Without a ready video there is no revive to wait for, so a single step is enough for the
        // reload.
        f.Sdk.Ready = false;
        int loads = f.Loads;
        f.Game.Defeat();
        f.Host.Step();
        Assert.Equal((4, loads + 1), (f.Level, f.Loads));
    }

    [Fact]
    public void Victory_without_the_coin_video_asks_for_the_continue_plaque_with_the_level()
    {
        using var f = new FlowFixture(3);
        f.Game.Victory();
        f.Find<VictoryCanvas>().OnClickContinue();
        // Not over the result screen: it opens on the next level, still for the level just won.
        Assert.DoesNotContain(f.Shell.Infos, l => l.Contains("adName:game_in"));
        // The gauge offer comes between; its no-thanks control becomes usable after two seconds.
        f.Host.StepSeconds(2.1f);
        f.Find<Brickway.Game.Economy.Skins.NewSkinOffer>().OnClickNoThanks();
        // By now the shared level already reads 4, so the plaque has to carry the won level, 3,
        // along with it.
        f.Host.StepSeconds(1.5f);
        Assert.Equal(4, f.Level);
        Assert.Contains(f.Shell.Infos, l => l.Contains("OpenPlaqueByLevel adName:game_in, level:3"));
    }

    [Fact]
    public void Coin_video_doubles_the_level_coins_and_skips_the_plaque()
    {
        using var f = new FlowFixture(3);
        SharedValues.Current.levelScore.Value = 300;
        f.Game.Victory();
        // The wait lets the level's own 30 coins (a tenth of 300) be paid before the wallet is
        // read, so the later gain of 30 is the video's alone.
        f.Host.StepSeconds(2f);
        var victory = f.Find<VictoryCanvas>();
        int wallet = SharedValues.Current.money.Value;
        victory.OnClickDouble();
        f.Sdk.Answer("double_mfzs", Brickway.Game.Ads.AdResult.Success);
        Assert.Equal(wallet + 30, SharedValues.Current.money.Value);
        Assert.True(victory.multiGot);
        victory.OnClickContinue();
        Assert.DoesNotContain(f.Shell.Infos, l => l.Contains("adName:game_in"));
    }
}
