/*
 * Follows orders from being placed to being received, including relaunches and a moved clock, and
 * checks the stores that lead to the orders window. The longer tests use GameRun to play the whole
 * game, the others FlowFixture with the screens alone. Progress is read from the OrderData record:
 * curr is the position of the order in progress, or -1 for none, and strGot lists the positions
 * already received. Those are positions in the order table, not order ids or skin numbers.
 */
using System.Globalization;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Economy;
using Brickway.Game.Economy.BrickSkins;
using Brickway.Game.Economy.Orders;
using Brickway.Game.Shell;
using Brickway.Game.Tests.EndToEnd;
using Brickway.Game.Tests.Flow;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.Economy;

/// <summary>Orders through the whole game, across relaunches and a day; and the stores that lead to them.</summary>
public sealed class OrderEndToEndTests
{
    /// <summary>
    /// Type names of the open windows, so one comparison shows both which windows are open and that
    /// no other is.
    /// </summary>
    private static List<string> Open() => PopUpCanvas.inst!.OpenWindows().Select(w => w.GetType().Name).ToList();

    [Fact]
    public void An_order_placed_on_level_four_is_free_the_next_day_once_and_stays_received()
    {
        using var run = new GameRun();
        run.StartAt(4);
        run.StepUntil(() => Open().Contains(nameof(OrderWin)), "the orders window opening by itself");
        var choice = PopUpCanvas.inst!.OpenWindows().OfType<OrderWin>().Single();
        choice.onClickOK(); // the first choice: 300 coins
        run.Host.Step();
        Assert.Equal([nameof(OrderAdGetWin)], Open());
        // Taken after the order is placed and before it is received, so the later sum shows
        // exactly the 300 coins of the reward.
        int coins = run.Coins;

        // Closed without a video; a day later the game is started again.
        run.Relaunch();
        // The clock must move before the loading bar completes, since that is when the menu
        // decides which order window to open.
        GameCtrl.ShiftClock(TimeSpan.FromDays(1));
        run.StepUntil(() => run.Find<MenuCanvas>() is { loadingDone: true }, "the loading bar");
        run.Host.Step();
        Assert.Equal([nameof(OrderFreeGetWin)], Open());
        PopUpCanvas.inst!.OpenWindows().OfType<OrderFreeGetWin>().Single().onClickOK();
        run.Host.Step();
        Assert.Equal(coins + 300, run.Coins);
        Assert.Equal([nameof(OrderWin)], Open()); // the next two are offered
        var data = OrderData.GetData();
        // Position 0 is received and nothing is in progress, although the next choice is already
        // on screen.
        Assert.Equal(("0", -1), (data.strGot, data.curr));

        run.Relaunch();
        GameCtrl.ShiftClock(TimeSpan.FromDays(1));
        run.StepUntil(() => run.Find<MenuCanvas>() is { loadingDone: true }, "the loading bar again");
        run.Host.Step();
        // Another day later nothing is in progress, so no free window opens and the 300 coins are
        // not paid again.
        Assert.Empty(Open());
        Assert.Equal(coins + 300, run.Coins);
        Assert.Equal("0", OrderData.GetData().strGot);
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Without videos autoplay leaves the record untouched; with them it takes the order at
    /// position 0 and finishes with none in progress.
    /// </summary>
    [Theory]
    [InlineData(false, "", -1)]
    [InlineData(true, "0", -1)]
    public void Autoplay_passes_the_orders_window_and_with_videos_takes_one_order_by_video(bool videos, string got, int curr)
    {
        using var run = new GameRun(autoplay: true, videos: videos);
        run.StartAt(4);

        run.StepUntil(() => run.IsOpen(UIPanelType.Game), "play started past the orders");

        var data = OrderData.GetData();
        Assert.Equal((got, curr), (data.strGot, data.curr));
        Assert.Empty(Open());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_hero_skin_order_goes_to_the_skin_collection_and_is_shown_turning()
    {
        using var game = new FlowFixture(level: 4);
        DataConfig.LoadConfigs();
        // Finds the first hero skin order, which is type 1. The position is what gets placed and
        // recorded, while order.val is the skin it unlocks.
        int position = OrderData.allOrders.ToList().FindIndex(o => o.type == 1);
        var order = OrderData.allOrders[position];
        var data = OrderData.GetData();
        data.DoOrder(position);
        // Dating the order back one day makes it free now, without moving the clock.
        data.date = DateTime.Now.Date.AddDays(-1).ToString(CultureInfo.CurrentCulture);
        OrderData.SetData();

        // With an order in progress the orders window gives way to the one for receiving it, here
        // the free one.
        PopUpCanvas.Show<OrderWin>();
        game.Host.Step();
        var free = PopUpCanvas.inst!.OpenWindows().OfType<OrderFreeGetWin>().Single();
        Assert.True(free.item!.rawImgObj!.ActiveSelf);
        free.onClickOK();
        game.Host.Step();

        var skins = SharedValues.Current;
        // The reward both unlocks the skin and puts it in use.
        Assert.Equal((true, order.val), (skins.unlockedSkins[order.val], skins.selectionnedSkin.Value));
        Assert.Equal(position.ToString(CultureInfo.InvariantCulture), OrderData.GetData().strGot);
    }

    [Fact]
    public void A_hero_skin_with_a_model_is_rendered_into_the_order_picture()
    {
        using var game = new FlowFixture(level: 4);
        // Builds the item by hand with just the holders SetItem switches between, so no window is
        // needed.
        var item = new GameObject("Item").AddComponent<OrderItem>();
        item.rawImgObj = new GameObject("Raw", item.Transform);
        item.rawImg = item.rawImgObj.AddComponent<RawImage>();
        item.coinObj = new GameObject("Coins", item.Transform);
        item.imgObj = new GameObject("Img", item.Transform);
        Brickway.Game.Scene.Hero.HeroSkins.Ensure(SharedValues.Current);

        item.SetItem(new DOOrder { type = 1, val = 1 });
        game.Host.Step();

        Assert.NotNull(item.rawImg.Texture);
        var camera = item.GetComponentInChildren<Brickway.Engine.Rendering.Camera>(true)!;
        Assert.True(camera.Enabled);
        // The camera draws into the very texture the picture shows; two separate textures would
        // leave the picture without the hero.
        Assert.Same(item.rawImg.Texture, camera.TargetTexture);
    }

    [Fact]
    public void An_order_brick_skin_opens_the_orders_window()
    {
        using var game = new FlowFixture(level: 4);
        DataConfig.LoadConfigs();
        var win = PopUpCanvas.Show<PucksWin>()!;
        game.Host.Step();

        // Type 2 skins cannot be bought here, so the press opens the orders on top and leaves the
        // skin window open below.
        win.btns.First(b => b.puck!.type == 2).OnClick();
        game.Host.Step();

        Assert.Equal([nameof(PucksWin), nameof(OrderWin)], Open());
    }
}
