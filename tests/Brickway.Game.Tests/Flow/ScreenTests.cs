/*
 * Exercises the panels, pop-ups, tips and result screens on a FlowFixture, with no level behind
 * them. Tests open a screen through its manager or by calling Victory or Defeat, then step the
 * host and read what the controls show. Time.TimeScale and the hero's swipeAllow are shared by
 * panels and pop-ups, so several tests check who turns them off and who gives them back. Delays
 * are tested by stopping shortly before and shortly after the moment something should change.
 */
using Brickway.Engine.Runtime;
using Brickway.Game.Data;
using Brickway.Game.UI;
using Xunit;

namespace Brickway.Game.Tests.Flow;

public class ScreenTests
{
    [Fact]
    public void OpenPanel_is_exclusive_and_on_top_panels_close_alone()
    {
        using var f = new FlowFixture();
        f.UI.OpenPanel(UIPanelType.Game);
        f.UI.OpenPanelOnTop(UIPanelType.RestartStage);
        // The confirmation joins the game panel instead of replacing it, and it stops the clock
        // until it is answered.
        Assert.Equal([UIPanelType.Game, UIPanelType.RestartStage], f.Open());
        Assert.Equal(0f, Time.TimeScale);
        f.Find<RestartStageCanvas>().ButtonNo();
        Assert.Equal([UIPanelType.Game], f.Open());
        Assert.Equal(1f, Time.TimeScale);
        // Left open on purpose: the exclusive OpenPanel that follows must close the on-top panel
        // as well as the game panel.
        f.UI.OpenPanelOnTop(UIPanelType.SkipStage);
        f.UI.OpenPanel(UIPanelType.Victory);
        Assert.Equal([UIPanelType.Victory], f.Open());
    }

    [Fact]
    public void Pausing_pop_ups_over_a_paused_confirmation_keep_the_pause_and_give_swiping_back_as_each_found_it()
    {
        using var f = new FlowFixture();
        var hero = f.AddHero();
        f.AddPausingWindowTemplate();
        f.UI.OpenPanel(UIPanelType.Game);
        f.UI.OpenPanelOnTop(UIPanelType.RestartStage);
        // The confirmation has already stopped time and taken swiping away, so this is the state
        // both windows find when they open.
        Assert.Equal((0f, false), (Time.TimeScale, hero.swipeAllow));

        var first = PopUpCanvas.Show<PopUpWin>()!;
        var second = PopUpCanvas.Show<PopUpWin>()!;
        second.Close();
        first.Close();
        f.Host.Step();
        Assert.Empty(PopUpCanvas.inst!.OpenWindows());
        // Had a closing window simply set time to 1 and swiping to true, the game would now run
        // behind the open confirmation.
        Assert.Equal((0f, false), (Time.TimeScale, hero.swipeAllow));

        f.Find<RestartStageCanvas>().ButtonNo();
        Assert.Equal((1f, true), (Time.TimeScale, hero.swipeAllow));

        // Over the running game: the outer window found swiping allowed, the inner one found it forbidden.
        first = PopUpCanvas.Show<PopUpWin>()!;
        second = PopUpCanvas.Show<PopUpWin>()!;
        Assert.Equal((0f, false), (Time.TimeScale, hero.swipeAllow));
        // Closing runs from the inside out: the inner window gives back the forbidden state it
        // found, and only the outer one restores running time and swiping.
        second.Close();
        Assert.Equal((0f, false), (Time.TimeScale, hero.swipeAllow));
        first.Close();
        Assert.Equal((1f, true), (Time.TimeScale, hero.swipeAllow));
    }

    /// <summary>
    /// Groups start at 1, 6, 11 and so on. Level 10 is the last of 6 to 10 and lights five, while
    /// 11 opens a new group and lights one.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 6, 7, 8, 9, 10 }, 2)]
    [InlineData(10, new[] { 6, 7, 8, 9, 10 }, 5)]
    [InlineData(11, new[] { 11, 12, 13, 14, 15 }, 1)]
    public void Menu_strip_shows_the_group_of_five_lit_up_to_the_level(int level, int[] shown, int lit)
    {
        using var f = new FlowFixture(level);
        var strip = f.Find<ProgressionLevelPanel>();
        strip.UpdatePanel();
        Assert.Equal(shown, strip.textPastilleProgression.Select(t => int.Parse(t.Value)));
        Assert.Equal(lit, strip.imagesPastilleProgression.Count(i => i.Color == Engine.Mathematics.Color.White));
    }

    [Fact]
    public void A_tip_asked_for_minus_one_second_stays_two_real_seconds_then_fades_in_one_even_while_paused()
    {
        using var f = new FlowFixture();
        // With scaled time stopped, the tip can only run out if it is timed in real seconds.
        Time.TimeScale = 0f;
        FloatTip.Show(FloatTip.VideoNotReady, -1);
        f.Host.StepSeconds(1.9f);
        Assert.Equal([FloatTip.VideoNotReady], FloatTip.inst!.VisibleTips());
        // At 2.4 s the tip is within its one-second fade and still counts as visible; at 3.4 s the
        // fade is over.
        f.Host.StepSeconds(0.5f);
        Assert.Single(FloatTip.inst!.VisibleTips());
        f.Host.StepSeconds(1f);
        Assert.Empty(FloatTip.inst!.VisibleTips());
    }

    [Fact]
    public void Level_coins_come_from_a_tenth_of_the_score_and_multiply()
    {
        using var f = new FlowFixture();
        // A tenth of 57 is 5.7, and the wallet gains 5: the fraction is dropped.
        SharedValues.Current.levelScore.Value = 57;
        int wallet = SharedValues.Current.money.Value;
        f.Game.Victory();
        f.Host.StepSeconds(2.5f);
        Assert.Equal(wallet + 5, SharedValues.Current.money.Value);
        // The level's coins go from 5 to 30 and the wallet gains the same 25. Multiplying by 1
        // pays those 30 again, so the wallet stands at 5 + 25 + 30 = 60 over the start.
        f.Money.AddMoneyDuringGame(25);
        f.Money.MultiplyMoney(1);
        Assert.Equal(wallet + 60, SharedValues.Current.money.Value);
        // The last payment raised the level's coins to 60 as well, so multiplying by 4 pays 240,
        // not 120.
        f.Money.MultiplyMoney(4);
        Assert.Equal(wallet + 60 + 240, SharedValues.Current.money.Value);
    }

    /// <summary>
    /// What is paid out is also added to the level's coins: 30 times 4 pays 120 and leaves 150, so
    /// repeated calls compound.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 30, 60)]
    [InlineData(4, 30, 120, 150)]
    public void MultiplyMoney_pays_the_level_coins_again_times_the_multiplicator(int multiplicator, int levelCoins, int walletGain, int levelAfter)
    {
        using var f = new FlowFixture();
        f.Money.variableMoneyLevel.Value = levelCoins;
        int wallet = f.Money.GetMoney();
        f.Money.MultiplyMoney(multiplicator);
        Assert.Equal((wallet + walletGain, levelAfter), (f.Money.GetMoney(), f.Money.variableMoneyLevel.Value));
    }

    [Fact]
    public void Defeat_screen_shows_its_continue_control_after_two_real_seconds_while_paused()
    {
        using var f = new FlowFixture();
        f.Game.Defeat();
        // Paused only after the defeat has opened, so the wait for the control has to go on in
        // real time.
        Time.TimeScale = 0f;
        var defeat = f.Find<DefeatCanvas>();
        f.Host.StepSeconds(1.9f);
        Assert.False(defeat.btnContinue!.ActiveSelf);
        f.Host.StepSeconds(0.2f);
        Assert.True(defeat.btnContinue!.ActiveSelf);
    }

    [Fact]
    public void New_tiles_are_announced_once_each_in_order_and_a_kind_missing_from_the_list_is_marked()
    {
        using var f = new FlowFixture(3);
        var screen = f.Find<NewItemCanvas>();
        Assert.True(screen.TryAnnounce(NewItemType.Teleport));
        Assert.False(screen.TryAnnounce(NewItemType.Teleport));
        // A kind without a list entry cannot be shown, so the call returns false, yet it is still
        // saved as announced.
        screen.items.RemoveAll(i => i.itemType == NewItemType.Stop);
        Assert.False(screen.TryAnnounce(NewItemType.Stop));
        Assert.True(GameData.GetBool(GameDataKeys.NewItem(NewItemType.Stop), false));
    }

    [Theory]
    [InlineData(Brickway.Game.Ads.AdResult.Failed)]
    [InlineData(Brickway.Game.Ads.AdResult.NotReady)]
    public void A_video_that_fails_or_is_not_ready_says_so_for_two_seconds(Brickway.Game.Ads.AdResult result)
    {
        using var f = new FlowFixture();
        f.Game.Defeat();
        f.Find<DefeatCanvas>().OnClickRevive();
        // The fake SDK leaves the video request open until the test answers it, here with a result
        // that earns no revive.
        f.Sdk.Answer(Brickway.Game.Ads.AdNames.Video_LevelFailRevive, result);
        f.Host.Step();
        Assert.Equal([FloatTip.VideoNotReady], FloatTip.inst!.VisibleTips());
        // Longer than the two seconds of the tip plus its one-second fade.
        f.Host.StepSeconds(3.5f);
        Assert.Empty(FloatTip.inst!.VisibleTips());
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)] // a wide window: taps map through the canvas grown to the window's width
    public void The_go_back_hint_takes_a_tap_on_replay_and_once_closed_lets_it_through(int w, int h)
    {
        using var f = new FlowFixture();
        // Set before the tap point is worked out, because the canvas maps the button to window
        // pixels by this size.
        f.Host.World.Input.ScreenSize = new System.Numerics.Vector2(w, h);
        f.UI.OpenPanel(UIPanelType.Game);
        var replay = f.Host.World.FindObjectsOfType<Brickway.Engine.UI.Button>().Single(b => b.Name == "ReplayButton");
        var rt = replay.TargetGraphic!.GetComponent<Brickway.Engine.UI.RectTransform>()!;
        var point = rt.Canvas!.ScreenRectOf(rt).Center;
        GuideCanvas.inst!.ShowGuide(GuideTypes.Back);
        f.Host.Step();
        f.Host.Tap(point);
        f.Host.Step();
        Assert.Equal([UIPanelType.Game], f.Open());

        // The same point is tapped again once the hint is gone, so the hint is what made the
        // difference between the two taps.
        f.Host.StepSeconds(Guide2_Back.CloseDelay + 0.1f);
        f.Find<Guide2_Back>().OnClickClose();
        f.Host.Tap(point);
        f.Host.Step();
        Assert.Contains(UIPanelType.RestartStage, f.Open());
    }

    [Fact]
    public void The_revive_button_shows_the_seconds_left_on_its_ring_from_five_to_one_then_nothing()
    {
        using var f = new FlowFixture();
        f.Game.Defeat();
        var count = f.Host.World.FindObjectsOfType<Brickway.Engine.UI.Text>().Single(t => t.Name == "Count");
        var seen = new List<string>();
        // Six seconds of frames cover the five-second count and the empty ring after it. A value
        // is recorded only when it changes, so a number that came back would show up as an extra
        // entry.
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            f.Host.Step();
            if (seen.Count == 0 || seen[^1] != count.Value) seen.Add(count.Value);
        }
        Assert.Equal(["5", "4", "3", "2", "1", ""], seen);
        // The empty ring still offers the revive, in words where the count was.
        Assert.True(f.Host.World.FindObjectsOfType<Brickway.Engine.UI.Text>().Single(t => t.Name == "Done").GameObject.ActiveInHierarchy);
        // The count sits inside the ring, on the one revive control.
        Assert.Single(f.Host.World.FindObjectsOfType<Brickway.Engine.UI.Button>(), b => b.Name == "ReviveButton");
        Assert.Equal("ReviveButton", count.GameObject.GetComponentInParent<Brickway.Engine.UI.Button>()!.Name);
    }

    [Theory]
    [InlineData(NewItemType.Corner)]
    [InlineData(NewItemType.Teleport)]
    [InlineData(NewItemType.Arrow)]
    [InlineData(NewItemType.WallAppear)]
    [InlineData(NewItemType.Stop)]
    public void The_new_tile_card_films_the_real_tile_as_looks_only_and_drops_it_when_closed(NewItemType kind)
    {
        using var f = new FlowFixture(3);
        var card = f.Find<NewItemCanvas>();
        // Opened as the level's start opens it: the card's own start finds nothing new in a level-less scene.
        f.UI.OpenPanel(UIPanelType.NewItem);
        f.Host.Step();
        f.UI.OpenPanel(UIPanelType.NewItem);
        Assert.True(card.TryAnnounce(kind));
        f.Host.Step();
        // The preview stage is reached through its camera, whose parent holds the filmed tile.
        var stage = f.Host.World.FindObjectsOfType<Brickway.Engine.Rendering.Camera>().Single(c => c.Name == "TilePreviewCamera").Transform.Parent!.GameObject;
        Assert.True(stage.GetComponentsInChildren<Brickway.Engine.Rendering.MeshRenderer>().Count > 1);
        // Nothing the hero or the level could meet: no volume, no tile behaviour anywhere in the scene.
        Assert.Empty(f.Host.World.FindObjectsOfType<Brickway.Engine.Physics.Collider>(includeInactive: true));
        Assert.Empty(f.Host.World.FindObjectsOfType<Brickway.Game.Levels.Tiles.Teleport>(includeInactive: true));
        // The card shows the very texture the stage's camera draws into, so the picture is the
        // live film.
        Assert.Same(stage.GetComponentInChildren<Brickway.Engine.Rendering.Camera>()!.TargetTexture, card.icon!.Texture);

        card.Close();
        f.Host.Step();
        Assert.True(stage.IsDestroyed);
        // Inactive objects are searched too, so a preview floor that was merely hidden would fail
        // here.
        Assert.DoesNotContain(f.Host.World.FindObjectsOfType<Brickway.Engine.Rendering.MeshRenderer>(includeInactive: true), r => r.Name == "Floor");
    }

    /// <summary>
    /// Two stars begin at exactly 2 and three at exactly 4; 1.9 and 3.9 sit just below those
    /// limits.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(1.9f, 1)]
    [InlineData(2f, 2)]
    [InlineData(3.9f, 2)]
    [InlineData(4f, 3)]
    [InlineData(5f, 3)]
    public void Victory_stars_follow_the_multiplier_reached(float multiplier, int stars) =>
        Assert.Equal(stars, VictoryStars.StarsFor(multiplier));

    [Fact]
    public void The_victory_reveals_its_card_scaling_in_and_counts_the_coins_up_beside_their_coin()
    {
        using var f = new FlowFixture();
        Brickway.Game.Data.SharedValues.Current.levelScore.Value = 400;
        f.Game.Victory();
        var title = f.Find<VictoryCanvas>().Transform.Find("Title")!;
        // Waits for the title to appear, then takes three more frames to catch it part-way through
        // its growth.
        f.Host.StepUntil(() => title.GameObject.ActiveSelf, 120);
        f.Host.Step(3);
        Assert.InRange(title.LocalScale.X, 0.5f, 0.99f); // still growing
        // Single requires exactly one coin text with a count-up time, which is the one on the
        // victory card.
        var coins = f.Host.World.FindObjectsOfType<MoneyLevelText>(includeInactive: true).Single(m => m.countUpSeconds > 0);
        var amount = coins.GetComponent<Brickway.Engine.UI.Text>()!;
        var seen = new List<int>();
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            f.Host.Step();
            if (amount.GameObject.ActiveInHierarchy && (seen.Count == 0 || seen[^1] != int.Parse(amount.Value))) seen.Add(int.Parse(amount.Value));
        }
        Assert.Equal(1f, title.LocalScale.X, 3);
        // Between nothing and the level's coins (a tenth of the multiplied score) the amount passed through values.
        Assert.True(coins.variableMoney.Value > 0);
        Assert.Equal(coins.variableMoney.Value, seen[^1]);
        Assert.True(seen.Count > 3, string.Join(",", seen));
        // Equal to its own sorted copy means that the amount never went down while counting.
        Assert.Equal(seen.OrderBy(v => v), seen);
    }

    [Fact]
    public void An_interstitial_due_while_the_new_tile_card_or_the_bonus_pop_up_shows_waits_until_it_closes()
    {
        using var f = new FlowFixture(3);
        f.UI.OpenPanel(UIPanelType.NewItem);
        f.Host.Step();
        f.UI.OpenPanel(UIPanelType.NewItem);
        var card = f.Find<NewItemCanvas>();
        Assert.True(card.TryAnnounce(NewItemType.Arrow));
        InterstitialGate.OpenPlaqueByLevel(Brickway.Game.Ads.AdNames.Plaque_ContinueGame, 3);
        // Thirty frames with nothing opened show that the request is being held back; one step
        // after the card closes it must open.
        f.Host.Step(30);
        Assert.DoesNotContain(f.Sdk.Opened, o => o.Placement == Brickway.Game.Ads.AdNames.Plaque_ContinueGame);
        card.Close();
        f.Host.Step();
        Assert.Contains(f.Sdk.Opened, o => o.Placement == Brickway.Game.Ads.AdNames.Plaque_ContinueGame);

        f.UI.bonusLevelPopUp!.SetActive(true);
        InterstitialGate.OpenPlaqueByLevel(Brickway.Game.Ads.AdNames.Plaque_ContinueGame, 3);
        f.Host.Step(30);
        // The one opening counted here is the earlier one. The second request is held while the
        // pop-up is active and brings the count to two once it is hidden.
        Assert.Single(f.Sdk.Opened, o => o.Placement == Brickway.Game.Ads.AdNames.Plaque_ContinueGame);
        f.UI.bonusLevelPopUp.SetActive(false);
        f.Host.Step();
        Assert.Equal(2, f.Sdk.Opened.Count(o => o.Placement == Brickway.Game.Ads.AdNames.Plaque_ContinueGame));
    }
}
