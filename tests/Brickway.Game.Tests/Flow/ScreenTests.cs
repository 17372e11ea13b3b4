using Brickway.Engine.Runtime;
using Brickway.Game.Data;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.Flow;

public class ScreenTests
{
    [Fact]
    public void OpenPanel_is_exclusive_and_on_top_panels_close_alone()
    {
        using var f = new FlowFixture();
        f.UI.OpenPanel(UIPanelType.Game);
        f.UI.OpenPanelOnTop(UIPanelType.RestartStage);
        Assert.Equal([UIPanelType.Game, UIPanelType.RestartStage], f.Open());
        Assert.Equal(0f, Time.TimeScale);
        f.Find<RestartStageCanvas>().ButtonNo();
        Assert.Equal([UIPanelType.Game], f.Open());
        Assert.Equal(1f, Time.TimeScale);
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
        Assert.Equal((0f, false), (Time.TimeScale, hero.swipeAllow));

        var first = PopUpCanvas.Show<PopUpWin>()!;
        var second = PopUpCanvas.Show<PopUpWin>()!;
        second.Close();
        first.Close();
        f.Host.Step();
        Assert.Empty(PopUpCanvas.inst!.OpenWindows());
        Assert.Equal((0f, false), (Time.TimeScale, hero.swipeAllow));

        f.Find<RestartStageCanvas>().ButtonNo();
        Assert.Equal((1f, true), (Time.TimeScale, hero.swipeAllow));

        // Over the running game: the outer window found swiping allowed, the inner one found it forbidden.
        first = PopUpCanvas.Show<PopUpWin>()!;
        second = PopUpCanvas.Show<PopUpWin>()!;
        Assert.Equal((0f, false), (Time.TimeScale, hero.swipeAllow));
        second.Close();
        Assert.Equal((0f, false), (Time.TimeScale, hero.swipeAllow));
        first.Close();
        Assert.Equal((1f, true), (Time.TimeScale, hero.swipeAllow));
    }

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
        Time.TimeScale = 0f;
        FloatTip.Show(FloatTip.VideoNotReady, -1);
        f.Host.StepSeconds(1.9f);
        Assert.Equal([FloatTip.VideoNotReady], FloatTip.inst!.VisibleTips());
        f.Host.StepSeconds(0.5f);
        Assert.Single(FloatTip.inst!.VisibleTips());
        f.Host.StepSeconds(1f);
        Assert.Empty(FloatTip.inst!.VisibleTips());
    }

    [Fact]
    public void Level_coins_come_from_a_tenth_of_the_score_and_multiply()
    {
        using var f = new FlowFixture();
        SharedValues.Current.levelScore.Value = 57;
        int wallet = SharedValues.Current.money.Value;
        f.Game.Victory();
        f.Host.StepSeconds(2.5f);
        Assert.Equal(wallet + 5, SharedValues.Current.money.Value);
        f.Money.AddMoneyDuringGame(25);
        f.Money.MultiplyMoney(1);
        Assert.Equal(wallet + 60, SharedValues.Current.money.Value);
        f.Money.MultiplyMoney(4);
        Assert.Equal(wallet + 60 + 240, SharedValues.Current.money.Value);
    }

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
        screen.items.RemoveAll(i => i.itemType == NewItemType.Stop);
        Assert.False(screen.TryAnnounce(NewItemType.Stop));
        Assert.True(GameData.GetBool(GameDataKeys.NewItem(NewItemType.Stop), false));
    }
}
