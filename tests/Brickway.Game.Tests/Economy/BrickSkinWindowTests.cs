/*
 * Drives the brick skin window by pressing its buttons and answering its video ads by hand,
 * without a level running. FlowFixture supplies the screens, the wallet, the stepped host and a
 * fake ad SDK, and each test opens the window through Open and then looks at buttons, tips and
 * player data. A click or an ad answer is followed by a step of the host where its effect needs a
 * frame. The player data is reached through a static instance, so it is prepared before the window
 * opens when the opening state matters.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Storage;
using Brickway.Engine.UI;
using Brickway.Game.Ads;
using Brickway.Game.Data;
using Brickway.Game.Economy.BrickSkins;
using Brickway.Game.Tests.Flow;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.Economy;

/// <summary>The brick skin window on the game's screens (no level): buying, videos, the tick, the ad check.</summary>
public sealed class BrickSkinWindowTests : IDisposable
{
    // Rows of the shipped table the cases rely on.
    private const int CoinSkin = 1, CoinPrice = 500, VideoSkin = 7, VideoCount = 2, OrderSkin = 11;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own
    /// fixture, released in Dispose.
    /// </summary>
    private readonly FlowFixture game = new();

    public BrickSkinWindowTests()
    {
        // Stops with a clear failure if the shipped table changes under the constants. Type 0 is
        // paid in coins, type 1 in videos, with price holding the number of videos, and type 2
        // comes from an order.
        DataConfig.LoadConfigs();
        Assert.Equal((0, CoinPrice), (DataConfig.GetPuck(CoinSkin)!.type, DataConfig.GetPuck(CoinSkin)!.price));
        Assert.Equal((1, VideoCount), (DataConfig.GetPuck(VideoSkin)!.type, DataConfig.GetPuck(VideoSkin)!.price));
        Assert.Equal(2, DataConfig.GetPuck(OrderSkin)!.type);
    }

    public void Dispose() => game.Dispose();

    private static PlayerGameData Player => PlayerGameData.inst;

    private PucksWin Open()
    {
        var win = PopUpCanvas.Show<PucksWin>();
        Assert.NotNull(win);
        // One frame lets the new window settle before a test looks at it.
        game.Host.Step();
        return win!;
    }

    private static PuckSkinButton Button(PucksWin win, int id) => win.btns.Single(b => b.puck!.id == id);

    /// <summary>
    /// The argument true includes inactive children, so a label can be read while its holder is
    /// hidden.
    /// </summary>
    private static string Label(GameObject? holder) => holder!.GetComponentInChildren<Text>(true)!.Value;

    /// <summary>
    /// Returns the ids of all ticked buttons, so comparing with a one-element list also proves that
    /// no second tick is left on.
    /// </summary>
    private static List<int> Ticked(PucksWin win) => win.btns.Where(b => b.skinChecked!.ActiveSelf).Select(b => b.puck!.id).ToList();

    private static List<string> Tips() => FloatTip.inst!.VisibleTips();

    /// <summary>
    /// The boundary on both sides: 500 coins buy the skin and leave 0, while 499 buy nothing, stay
    /// 499 and bring up the tip.
    /// </summary>
    [Theory]
    [InlineData(CoinPrice, true)]
    [InlineData(CoinPrice - 1, false)]
    public void A_coin_skin_is_bought_with_exactly_its_price_and_put_in_use(int coins, bool bought)
    {
        game.Money.variableMoneyGeneral.Value = coins;
        var win = Open();
        Assert.Equal(DataConfig.PUCK_COUNT, win.btns.Count);
        Assert.Equal(CoinPrice.ToString(), Label(Button(win, CoinSkin).price_Text));

        Button(win, CoinSkin).OnClick();
        game.Host.Step();

        Assert.Equal(bought ? 0 : coins, game.Money.GetMoney());
        Assert.Equal(bought, Player.isPuckUnlocked(CoinSkin));
        Assert.Equal(bought ? CoinSkin : 0, Player.currPuck);
        Assert.Equal([bought ? CoinSkin : 0], Ticked(win));
        // The price area is shown just as long as the skin is not owned.
        Assert.Equal(!bought, Button(win, CoinSkin).priceOrAdd!.GameObject.ActiveSelf);
        Assert.Equal(bought ? [] : [FloatTip.NotEnoughCoins], Tips());
        if (bought)
        {
            // Both the wallet and the skin are on disk at once.
            Preferences.Reopen();
            // Loading again after the reopen replaces what the purchase left in memory, so the
            // checks below see stored values.
            Player.loadData();
            Assert.True(Player.isPuckUnlocked(CoinSkin));
            Assert.Equal(CoinSkin, Player.currPuck);
        }
    }

    [Fact]
    public void A_two_video_skin_counts_its_first_video_and_is_owned_after_the_second()
    {
        var win = Open();
        var button = Button(win, VideoSkin);
        Assert.Equal($"0/{VideoCount}", Label(button.icon_AdReward));

        button.OnClick();
        // The click only requests the video; progress is counted when the SDK answers with
        // success.
        game.Sdk.Answer(AdNames.Video_ShopPuck, AdResult.Success);
        game.Host.Step();
        Assert.False(Player.isPuckUnlocked(VideoSkin));
        // The label is read after an explicit refresh, which redraws it from the stored count.
        win.Refresh();
        Assert.Equal($"1/{VideoCount}", Label(button.icon_AdReward));

        button.OnClick();
        game.Sdk.Answer(AdNames.Video_ShopPuck, AdResult.Success);
        game.Host.Step();
        Assert.True(Player.isPuckUnlocked(VideoSkin));
        Assert.Equal(VideoSkin, Player.currPuck);
        // Once owned, the skin no longer counts as one to be earned by video, so a further press
        // would not ask for an ad.
        Assert.False(button.isAdPuck);
        Assert.Equal([VideoSkin], Ticked(win));
    }

    [Fact]
    public void Pressing_the_skin_in_use_changes_nothing_and_another_owned_one_takes_the_tick()
    {
        // Unlocking alone does not put the skin in use: the first press below still finds skin 0
        // current.
        Player.UnlockPuck(CoinSkin);
        int changes = 0;
        Player.CurrPuckChanged += () => changes++;
        var win = Open();

        Button(win, 0).OnClick();
        Assert.Equal((0, 0), (Player.currPuck, changes));
        Assert.Equal([0], Ticked(win));

        Button(win, CoinSkin).OnClick();
        // One change in total, since pressing the skin already in use raised no event.
        Assert.Equal((CoinSkin, 1), (Player.currPuck, changes));
        Assert.Equal([CoinSkin], Ticked(win));
    }

    [Fact]
    public void A_second_window_closes_at_once_and_the_first_stays()
    {
        var first = Open();
        // Show still hands back the second window; it is gone after the next frame, and the static
        // instance keeps pointing to the first.
        var second = PopUpCanvas.Show<PucksWin>();
        game.Host.Step();

        Assert.Same(first, PucksWin.inst);
        Assert.True(second!.IsDestroyed);
        Assert.Single(PopUpCanvas.inst!.OpenWindows());
        first.Close();
        game.Host.Step();
        Assert.Null(PucksWin.inst);
        // Closing the first clears the instance, so a new window can open and stay.
        Assert.NotNull(Open());
    }

    [Fact]
    public void Locked_video_skins_are_missing_while_no_video_is_ready_and_come_back_at_the_next_check()
    {
        // Owned before the window opens, this video skin is the counterexample to the locked ones
        // that get hidden.
        Player.UnlockPuck(VideoSkin + 1);
        game.Sdk.Ready = false;
        var win = Open();
        var lockedVideo = win.btns.Where(b => b.puck!.type == 1 && !Player.isPuckUnlocked(b.puck.id)).ToList();

        Assert.All(lockedVideo, b => Assert.False(b.GameObject.ActiveSelf));
        Assert.True(Button(win, VideoSkin + 1).GameObject.ActiveSelf); // owned: always listed
        Assert.False(win.btnAddMoney!.ActiveSelf);

        game.Sdk.Ready = true;
        // Stops a tenth of a second short of the next check, where nothing may have changed
        // although a video is ready; the 0.2 seconds below then cross it.
        game.Host.StepSeconds(PucksWin.AdCheckSeconds - 0.1f);
        Assert.All(lockedVideo, b => Assert.False(b.GameObject.ActiveSelf));
        game.Host.StepSeconds(0.2f);
        Assert.All(lockedVideo, b => Assert.True(b.GameObject.ActiveSelf));
        Assert.True(win.btnAddMoney.ActiveSelf);
    }

    [Fact]
    public void A_video_for_coins_adds_a_hundred()
    {
        game.Money.variableMoneyGeneral.Value = 7;
        var win = Open();
        win.OnClickAddCoins();
        game.Sdk.Answer(AdNames.Video_FreeCoin, AdResult.Success);
        game.Host.Step();

        Assert.Equal(7 + PucksWin.CoinsForAVideo, game.Money.GetMoney());
    }

    [Fact]
    public void An_order_skin_shows_the_order_label()
    {
        var win = Open();
        var button = Button(win, OrderSkin);

        // Of the three labels just the order one may show, as this skin has neither a price in
        // coins nor a video count.
        Assert.True(button.orderUnlock!.ActiveSelf);
        Assert.False(button.price_Text!.ActiveSelf);
        Assert.False(button.icon_AdReward!.ActiveSelf);
    }
}
