/*
 * Tests the order windows on the menu screens without a level: what is offered, when an order is
 * free, how a reward is handed over and how the stored record survives damage. Most tests put an
 * order in progress with PlaceOn, open the orders through ShowOrders and check which window is
 * left. OrderWin acts as the entry: depending on the record it stays, gives way to the video or
 * free window, or closes. Tests that edit the stored text or the received list call Relaunch so
 * that the record is read afresh.
 */
using System.Globalization;
using Brickway.Engine.Storage;
using Brickway.Game.Ads;
using Brickway.Game.Data;
using Brickway.Game.Economy.Orders;
using Brickway.Game.Tests.Flow;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.Economy;

/// <summary>The orders on the game's screens (no level): choosing, the day rule, handing over, the menu's own openings.</summary>
public sealed class OrderWindowTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests need another level or table: they dispose this fixture and
    /// put a new one in its place, which Dispose then releases.
    /// </summary>
    private FlowFixture game = new(level: 4);

    public OrderWindowTests()
    {
        // Fails early if the first rows of the shipped table change. Type 0 gives coins and type 2
        // a brick skin, with val as the amount or the skin id.
        DataConfig.LoadConfigs();
        // The shipped table the cases rely on: 300 coins, brick skin 11, 500 coins, ...
        Assert.Equal([(0, 300), (2, 11), (0, 500)], OrderData.allOrders.Take(3).Select(o => (o.type, o.val)));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Fetched anew on each use, so after a relaunch the tests see the record that was read again
    /// and not an old object.
    /// </summary>
    private static OrderData Data => OrderData.GetData();

    private List<string> Open() => PopUpCanvas.inst!.OpenWindows().Select(w => w.GetType().Name).ToList();

    /// <summary>
    /// Fails when no window of the type is open, and also when there are two.
    /// </summary>
    private T Window<T>() where T : PopUpWin => PopUpCanvas.inst!.OpenWindows().OfType<T>().Single();

    /// <summary>
    /// The step lets the window hand over to another or close itself, so the returned window may
    /// already be gone; tests that expect this look at Open instead.
    /// </summary>
    private OrderWin? ShowOrders()
    {
        var win = PopUpCanvas.Show<OrderWin>();
        game.Host.Step();
        return win;
    }

    private static string Yesterday => DateTime.Now.Date.AddDays(-1).ToString(CultureInfo.CurrentCulture);

    /// <summary>
    /// The date is set after DoOrder so that the given one is stored, which lets a test make an
    /// order of any day, or of an unreadable one.
    /// </summary>
    private static void PlaceOn(int position, string date)
    {
        Data.DoOrder(position);
        Data.date = date;
        OrderData.SetData();
    }

    /// <summary>
    /// The three holders exclude each other, so comparing all three also proves that the wrong
    /// pictures are hidden.
    /// </summary>
    private static (bool Coins, bool Brick, bool Hero) Shows(OrderItem item) =>
        (item.coinObj!.ActiveSelf, item.imgObj!.ActiveSelf, item.rawImgObj!.ActiveSelf);

    [Fact]
    public void Below_level_four_only_a_tip_shows()
    {
        // The shared fixture starts at level 4, where orders are open, so it has to be replaced to
        // get below that.
        game.Dispose();
        game = new FlowFixture(level: 3);

        ShowOrders();

        Assert.Empty(Open());
        Assert.Equal([OrderWin.LockedTip], FloatTip.inst!.VisibleTips());
    }

    [Fact]
    public void Level_four_offers_the_first_two_and_picking_the_second_opens_the_video_window()
    {
        var win = ShowOrders()!;
        Assert.Equal((true, false, false), Shows(win.item1!));
        Assert.Equal("x300", win.item1!.coinAmount!.Value);
        Assert.Equal((false, true, false), Shows(win.item2!));
        Assert.Equal("PuckIcon_Gold", win.item2!.img!.Sprite);
        // The close button is held back at first and appears only once the delay has passed.
        Assert.False(win.btnClose!.ActiveSelf);
        game.Host.StepSeconds(OrderWindow.CloseButtonDelay + 0.1f);
        Assert.True(win.btnClose.ActiveSelf);

        // The toggles work as a pair: switching the second on switches the first off, and OK takes
        // the one that is on.
        win.toggle2!.IsOn = true;
        Assert.False(win.toggle1!.IsOn);
        win.onClickOK();
        game.Host.Step();

        // Position 1 is in progress and dated today, so the video window opens and the free one
        // does not.
        Assert.Equal((1, DateTime.Now.Date), (Data.curr, DateTime.Parse(Data.date, CultureInfo.CurrentCulture)));
        Assert.Equal([nameof(OrderAdGetWin)], Open());
        Assert.True(Window<OrderAdGetWin>().btnOK!.ActiveSelf);
        // Stored at once.
        Preferences.Reopen();
        Assert.Contains("\"curr\":1", GameData.GetString(GameDataKeys.OrderData, ""));
    }

    [Fact]
    public void Yesterdays_order_is_free_and_once_received_the_next_two_are_offered()
    {
        PlaceOn(1, Yesterday);

        // Opened by hand, the orders lead straight to the free window, because an order from an
        // earlier day is waiting.
        ShowOrders();
        Assert.Equal([nameof(OrderFreeGetWin)], Open());
        Window<OrderFreeGetWin>().onClickOK();
        game.Host.Step();

        Assert.Equal(("1", -1), (Data.strGot, Data.curr));
        // Receiving the order at position 1 unlocks brick skin 11 and puts it in use.
        Assert.True(PlayerGameData.inst.isPuckUnlocked(11));
        Assert.Equal(11, PlayerGameData.inst.currPuck);
        var next = Window<OrderWin>();
        // Position 1 is now received, so the offer skips it and shows positions 0 and 2, worth 300
        // and 500 coins.
        Assert.Equal("x300", next.item1!.coinAmount!.Value);
        Assert.Equal("x500", next.item2!.coinAmount!.Value);
    }

    /// <summary>
    /// A date that cannot be parsed counts as not yet free, so a damaged record gives no free
    /// reward but still leaves the way by video.
    /// </summary>
    [Theory]
    [InlineData("today")]
    [InlineData("no date at all")]
    [InlineData("")]
    public void An_order_of_today_or_of_an_unreadable_day_is_offered_by_video_only(string date)
    {
        PlaceOn(0, date == "today" ? DateTime.Now.Date.ToString(CultureInfo.CurrentCulture) : date);

        ShowOrders();

        Assert.Equal([nameof(OrderAdGetWin)], Open());
        Assert.False(Data.IsFreeNow);
    }

    [Fact]
    public void A_day_written_in_the_invariant_form_is_read_too()
    {
        // The stored day may come from a session with another culture, so reading must not depend
        // on the current one alone.
        PlaceOn(0, DateTime.Now.Date.AddDays(-1).ToString(CultureInfo.InvariantCulture));
        Assert.True(Data.IsFreeNow);
    }

    [Fact]
    public void With_one_order_left_the_second_choice_is_hidden_and_ok_places_that_one()
    {
        // Marks all positions but the last as received: with 5 orders the list is "0,1,2,3" and
        // position 4 is left.
        int last = OrderData.allOrders.Count - 1;
        Data.strGot = string.Join(",", Enumerable.Range(0, last));
        OrderData.SetData();
        // A fresh read of the stored record, as at the next launch.
        game.Relaunch();

        var win = ShowOrders()!;
        Assert.False(win.toggle2!.GameObject.ActiveSelf);
        win.onClickOK();

        // OK places the remaining order by its position in the full table, not by its place among
        // the choices.
        Assert.Equal(last, Data.curr);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the watched video still counts
    public void A_coin_order_taken_by_video_adds_its_coins(bool closedWhileTheVideoPlays)
    {
        game.Money.variableMoneyGeneral.Value = 5;
        PlaceOn(0, DateTime.Now.Date.ToString(CultureInfo.CurrentCulture));
        ShowOrders();
        var byVideo = Window<OrderAdGetWin>();
        Assert.Equal("x300", byVideo.item!.coinAmount!.Value);

        byVideo.onClickOK();
        if (closedWhileTheVideoPlays)
        {
            // The window is destroyed before the answer arrives, so the reward must not depend on
            // it still being there.
            byVideo.Close();
            game.Host.Step();
        }
        game.Sdk.Answer(AdNames.Video_OrderGet, AdResult.Success);
        game.Host.Step();

        // The 5 coins from before plus the order's 300.
        Assert.Equal(305, game.Money.GetMoney());
        Assert.Equal(("0", -1), (Data.strGot, Data.curr));
        // In both cases the next offer opens after the reward, even when the video window was
        // closed early.
        Assert.Equal([nameof(OrderWin)], Open());
    }

    [Fact]
    public void Every_order_received_the_window_closes_as_it_opens()
    {
        // With each position listed as received there is nothing to offer, so the window has no
        // reason to stay.
        Data.strGot = string.Join(",", Enumerable.Range(0, OrderData.allOrders.Count));
        OrderData.SetData();
        game.Relaunch();

        ShowOrders();

        Assert.Empty(Open());
        Assert.Empty(Data.orderList);
    }

    [Fact]
    public void An_order_of_an_unknown_kind_stays_in_progress_and_the_window_closes()
    {
        // A game whose table has a row of a kind this game does not know, before anything copies the table.
        game.Dispose();
        game = new FlowFixture();
        DataConfig.LoadConfigs();
        DataConfig.orders.Add(new DOOrder { id = 99, type = 7, val = 1 });
        SharedValues.Current.level.Value = 4;
        // Add appends the row, so the unknown order is the last position of the table.
        int position = OrderData.allOrders.Count - 1;
        PlaceOn(position, Yesterday);

        ShowOrders();
        Window<OrderFreeGetWin>().onClickOK();
        game.Host.Step();

        // Nothing could be handed over, so the order is not marked as received and remains the one
        // in progress.
        Assert.Equal((position, ""), (Data.curr, Data.strGot));
        Assert.Empty(Open());
        Assert.Single(game.Shell.Warnings, w => w.Contains("reward type 7"));
    }

    /// <summary>
    /// The first text is not JSON at all; the second is valid JSON but an array where a record is
    /// expected. Both must end in a fresh record.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    public void A_damaged_record_gives_a_new_one_and_one_line(string stored)
    {
        GameData.SetString(GameDataKeys.OrderData, stored);
        game.Relaunch();

        Assert.Equal(("", -1, ""), (Data.strGot, Data.curr, Data.date));
        Assert.Single(game.Shell.Warnings, w => w.Contains("OrderData"));
        // A new record has received nothing, so the whole table is open again.
        Assert.Equal(OrderData.allOrders.Count, Data.orderList.Count);
    }

    [Fact]
    public void Received_positions_that_are_not_numbers_are_left_out()
    {
        // Split at the commas this gives "0", " x" and "2"; the middle part is dropped, and the
        // warning quotes it with its leading space.
        GameData.SetString(GameDataKeys.OrderData, """{"strGot":"0, x,2","curr":-1,"date":""}""");
        game.Relaunch();

        Assert.Equal([0, 2], Data.gotList);
        Assert.DoesNotContain(0, Data.orderList);
        Assert.Single(game.Shell.Warnings, w => w.Contains("\" x\""));
    }

    [Fact]
    public void The_menu_opens_the_orders_once_and_the_free_window_once()
    {
        var menu = game.Find<MenuCanvas>();
        // Calls the menu's handler for the full loading bar directly, which stands for arriving at
        // the menu once more without a relaunch.
        menu.OnProgressBarreOk();
        game.Host.Step();
        Assert.Equal([nameof(OrderWin)], Open());
        Window<OrderWin>().Close();
        game.Host.Step();

        menu.OnProgressBarreOk();
        game.Host.Step();
        // The second arrival opens nothing, as the offer has been shown once in this session.
        Assert.Empty(Open());

        // An order that has become free is counted apart from the offer, so its window still
        // opens, but again only once.
        PlaceOn(0, Yesterday);
        menu.OnProgressBarreOk();
        game.Host.Step();
        Assert.Equal([nameof(OrderFreeGetWin)], Open());
        Window<OrderFreeGetWin>().Close();
        game.Host.Step();

        menu.OnProgressBarreOk();
        game.Host.Step();
        Assert.Empty(Open());
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_menus_order_button_shows_from_level_four_while_orders_are_open(int level, bool shown)
    {
        game.Dispose();
        game = new FlowFixture(level);
        game.Host.Step();
        Assert.Equal(shown, game.Find<MenuCanvas>().orderButton!.ActiveSelf);

        // With all orders received the button must go at level 4 as well; at level 3 it simply
        // stays hidden.
        Data.strGot = string.Join(",", Enumerable.Range(0, OrderData.allOrders.Count));
        OrderData.SetData();
        game.Relaunch();
        game.Host.Step();
        Assert.False(game.Find<MenuCanvas>().orderButton!.ActiveSelf);
    }
}
