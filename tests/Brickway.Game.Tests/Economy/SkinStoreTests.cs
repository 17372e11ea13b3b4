/*
 * Tests the skin store: buying with coins, unlocking by watching videos, skins that come from
 * orders, and the layout and contents of the catalogue. OpenStore brings up the panel and hands
 * back the SkinManager, whose buttons are indexed by skin. A click on a button selects the skin
 * and opens the pop-up, or the orders for an order skin; PressButtonBuy, UnlockFirstSkin or
 * PressButtonAds then acts on that selection. Results are read from SharedValues.Current and from
 * the controls on screen.
 */
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Ads;
using Brickway.Game.Data;
using Brickway.Game.Economy.Skins;
using Brickway.Game.Scene.Screens;
using Brickway.Game.Tests.Flow;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.Economy;

public class SkinStoreTests
{
    /// <summary>
    /// One index for each way of getting a skin: Ninja costs coins, Bunny costs three videos and
    /// Astronaut comes from an order.
    /// </summary>
    private const int Ninja = 1, Bunny = 4, Astronaut = 10;

    /// <summary>
    /// The first step lets the scene start before the panel is looked up, and the second lets the
    /// opened panel take effect.
    /// </summary>
    private static SkinManager OpenStore(FlowFixture f)
    {
        f.Host.Step();
        f.Find<SkinCanvas>().OpenPanel();
        f.Host.Step();
        return f.Find<SkinManager>();
    }

    private static Color Background(SkinButton b) => b.priceOrAdd!.GetComponent<Image>()!.Color;
    /// <summary>
    /// Passing true includes inactive children, so the text is found even while its object is
    /// hidden.
    /// </summary>
    private static string AdsText(SkinManager m) => m.adsBtn!.GetComponentInChildren<Text>(true)!.Value;

    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void A_coin_skin_sells_for_exactly_its_price_and_not_for_a_coin_less(int wallet, bool sold)
    {
        using var f = new FlowFixture();
        var m = OpenStore(f);
        var values = SharedValues.Current;
        values.money.Value = wallet;
        // The store was opened before the wallet was set, so its colours have to be refreshed to
        // match the new amount.
        m.RefreshSkinStore();
        var ninja = m.allButton[Ninja];
        Assert.Equal(100, m.PriceOf(Ninja));
        Assert.Equal(sold ? ScreenStyle.Green : ScreenStyle.Orange, Background(ninja));

        // A skin that is too dear still opens the pop-up; the difference shows in the colour of
        // the buy button.
        ninja.OnClick();
        Assert.True(m.panelBuy!.ActiveSelf);
        Assert.Equal("100", m.buttonPriceText!.Value);
        Assert.Equal(sold ? m.color_buyButtonColorEnough : m.color_buyButtonColorNotEnough, m.buyBtn!.TargetGraphic!.Color);
        var close = m.panelBuyLean!.btnClose!;
        // The two waits, 1.9 and then 0.2 seconds, bracket a delay of about two seconds before the
        // pop-up can be closed.
        f.Host.StepSeconds(1.9f);
        Assert.False(close.ActiveSelf);
        f.Host.StepSeconds(0.2f);
        Assert.True(close.ActiveSelf);
        // The button is pressed with 99 coins as well, so the purchase itself must refuse. The
        // wallet then stays at 99 and a tip appears.
        m.PressButtonBuy();
        f.Host.Step();

        Assert.Equal((sold ? 0 : 99, sold, sold ? Ninja : 0), (values.money.Value, values.unlockedSkins[Ninja], values.selectionnedSkin.Value));
        // The check mark moves with the worn skin: a sale takes it from skin 0 to Ninja, and a
        // refusal leaves it on skin 0.
        Assert.Equal(sold, ninja.skinChecked!.ActiveSelf);
        Assert.Equal(!sold, m.allButton[0].skinChecked!.ActiveSelf);
        Assert.Equal(sold, f.Sdk.Sent.Contains($"skin{{shopBuySkinId={Ninja}}}"));
        Assert.Equal(!sold, FloatTip.inst!.VisibleTips().Contains(FloatTip.NotEnoughCoins));

        f.Relaunch();
        Assert.Equal((sold ? 0 : 99, sold, sold ? Ninja : 0), (values.money.Value, SharedValues.Current.unlockedSkins[Ninja], SharedValues.Current.selectionnedSkin.Value));
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void The_one_press_purchase_buys_at_exactly_the_price_and_closes_the_pop_up(int wallet, bool sold)
    {
        using var f = new FlowFixture();
        var m = OpenStore(f);
        var values = SharedValues.Current;
        values.money.Value = wallet;
        m.allButton[Ninja].OnClick();
        // Buys the skin whose pop-up is open, here Ninja. A refusal keeps the pop-up open, so the
        // player can still choose something else.
        m.UnlockFirstSkin();
        f.Host.Step();

        Assert.Equal((sold ? 0 : 99, sold, sold ? Ninja : 0), (values.money.Value, values.unlockedSkins[Ninja], values.selectionnedSkin.Value));
        Assert.Equal(!sold, m.panelBuy!.ActiveSelf);
        Assert.Equal(!sold, FloatTip.inst!.VisibleTips().Contains(FloatTip.NotEnoughCoins));
    }

    [Fact]
    public void A_three_video_skin_counts_each_video_and_unlocks_and_is_worn_at_the_third()
    {
        using var f = new FlowFixture();
        var m = OpenStore(f);
        var bunny = m.allButton[Bunny];
        Assert.Equal(SkinType.adsReward, m.TypeOf(Bunny));
        bunny.OnClick();
        Assert.True(m.adsBtn!.ActiveSelf);
        Assert.Equal("0/3", AdsText(m));
        // Videos one and two raise the counter to 1/3 and 2/3 in both the pop-up and the store
        // button. The third unlocks and selects the skin and hides the video button, so the
        // counter is not read in that round.
        for (int watched = 1; watched <= 3; watched++)
        {
            m.PressButtonAds();
            f.Sdk.Answer(AdNames.Video_ShopSkin, AdResult.Success);
            f.Host.Step();
            bool done = watched == 3;
            Assert.Equal(done, SharedValues.Current.unlockedSkins[Bunny]);
            Assert.Equal(done ? Bunny : 0, SharedValues.Current.selectionnedSkin.Value);
            Assert.Equal(!done, m.adsBtn.ActiveSelf);
            if (!done)
            {
                Assert.Equal($"{watched}/3", AdsText(m));
                Assert.Equal($"{watched}/3", bunny.LabelText(bunny.icon_AdReward));
            }
        }
        Assert.True(bunny.skinChecked!.ActiveSelf);
        Assert.False(bunny.priceOrAdd!.ActiveSelf);
    }

    [Fact]
    public void Without_a_video_nothing_changes_and_the_video_skins_show_the_stage_label()
    {
        using var f = new FlowFixture();
        var m = OpenStore(f);
        f.Sdk.Ready = false;
        // The buttons do not have to notice by themselves that no video is ready; this call makes
        // them check again.
        f.Find<SkinCanvas>().checkAdButtons();
        var bunny = m.allButton[Bunny];
        Assert.True(bunny.stageUnlock!.ActiveSelf);
        Assert.False(bunny.icon_AdReward!.ActiveSelf);
        Assert.False(f.Find<SkinCanvas>().btnAddMoney!.ActiveSelf);
        bunny.OnClick();
        Assert.False(m.adsBtn!.ActiveSelf);
        Assert.True(m.shadowCompleteLvlsText!.ActiveSelf);
        // The press is made although the button is hidden, to show that a video answered with
        // NotReady gives a tip and does not count as watched.
        m.PressButtonAds();
        f.Sdk.Answer(AdNames.Video_ShopSkin, AdResult.NotReady);
        Assert.Contains(FloatTip.VideoNotReady, FloatTip.inst!.VisibleTips());
        Assert.Equal(0, m.GetSkinAdCount(Bunny));
    }

    [Fact]
    public void An_order_skin_opens_the_orders_and_leaves_the_purchase_pop_up_closed()
    {
        using var f = new FlowFixture(level: 4);
        var m = OpenStore(f);
        Assert.Equal(SkinType.order, m.TypeOf(Astronaut));
        Assert.True(m.allButton[Astronaut].orderUnlock!.ActiveSelf);
        m.allButton[Astronaut].OnClick();
        f.Host.Step();
        // The click must lead to the order window and nothing else: no purchase pop-up, and no
        // unlock.
        Assert.False(m.panelBuy!.ActiveSelf);
        Assert.Contains(PopUpCanvas.inst!.OpenWindows(), w => w is Brickway.Game.Economy.Orders.OrderWindow);
        Assert.False(SharedValues.Current.unlockedSkins[Astronaut]);
    }

    [Fact]
    public void UnlockTheSkin_unlocks_and_selects_by_index_and_ignores_an_index_out_of_range()
    {
        using var f = new FlowFixture();
        var m = OpenStore(f);
        var values = SharedValues.Current;
        // These are the nearest indices outside the valid range, one below 0 and one equal to
        // Count. Both must leave skin 0 selected.
        m.UnlockTheSkin(-1);
        m.UnlockTheSkin(values.unlockedSkins.Count);
        Assert.Equal(0, values.selectionnedSkin.Value);
        // Unlocking by index does not ask how a skin is normally earned, so it also works on an
        // order skin.
        m.UnlockTheSkin(Astronaut);
        Assert.True(values.unlockedSkins[Astronaut]);
        Assert.Equal(Astronaut, values.selectionnedSkin.Value);
        Assert.True(m.allButton[Astronaut].skinChecked!.ActiveSelf);
        f.Relaunch();
        Assert.Equal(Astronaut, SharedValues.Current.selectionnedSkin.Value);
    }

    /// <summary>
    /// The position runs from 1 at the top to 0 at the bottom. Twelve buttons give stops a third
    /// apart: skin 0 stays at 1, skin 2 is already at 2/3, skin 7 is at 1/3 and skin 11 reaches 0.
    /// </summary>
    [Theory]
    [InlineData(7, 12, 1f / 3f)]
    [InlineData(2, 12, 2f / 3f)]
    [InlineData(0, 12, 1f)]
    [InlineData(11, 12, 0f)]
    [InlineData(1, 3, 1f)] // a single row stays at the top
    public void The_store_scrolls_to_the_worn_skins_row(int selected, int buttons, float expected) =>
        Assert.Equal(expected, SkinCanvas.ScrollPositionFor(selected, buttons), 5);

    [Fact]
    public void The_store_holds_at_least_24_skins_of_every_kind_with_orders_at_10_11_12_and_the_stage_models()
    {
        using var f = new FlowFixture();
        var m = OpenStore(f);
        var types = Enumerable.Range(0, m.allButton.Count).Select(m.TypeOf).ToList();
        Assert.True(types.Count >= 24);
        Assert.True(types.Count(t => t == SkinType.shadow) >= 5);
        // The end of the range is exclusive, so 10..13 covers skins 10, 11 and 12.
        Assert.Equal([SkinType.order, SkinType.order, SkinType.order], types[10..13]);
        var names = SharedValues.Current.skinModels.Select(t => t.Name).ToList();
        Assert.Single(names, n => n.Contains("Superman"));
        Assert.Single(names, n => n.Contains("SpiderMan"));
        // Skin 0 is left out because the player owns it from the start. Comparing the list with
        // its sorted copy allows equal prices but no fall from one coin skin to the next.
        var prices = Enumerable.Range(1, types.Count - 1).Where(i => types[i] == SkinType.normal).Select(m.PriceOf).ToList();
        Assert.Equal(prices.Order(), prices);
        // For video skins PriceOf gives a small number, such as the 3 videos of Bunny, where a
        // coin skin gives coins. Both ends of the range are allowed.
        Assert.All(Enumerable.Range(0, types.Count).Where(i => types[i] is SkinType.adsReward or SkinType.shadow), i => Assert.InRange(m.PriceOf(i), 2, 5));
    }
}
