/*
 * Offers the first two positions of the record's open list and places the one picked. Show passes
 * through three gates before it fills the items: the player's level, an order already in progress,
 * and an empty list. An order in progress sends the player on to the free or the video window,
 * since only one order runs at a time.
 */
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.UI;

namespace Brickway.Game.Economy.Orders;

/// <summary>The orders window: the next two orders side by side, one to pick; or, with an order in progress, the window that hands it over.</summary>
public sealed class OrderWin : OrderWindow
{
    public const int FromLevel = 4;
    public static string LockedTip => UI.Localization.tips.ordersFromLevel4.Text;

    // Scene settings
    public Toggle? toggle1, toggle2;
    public OrderItem? item1, item2;

    public override void Show()
    {
        if (SharedValues.Current.level.Value < FromLevel)
        {
            FloatTip.Show(LockedTip, 2);
            Dismiss();
            return;
        }
        Open();
        var data = OrderData.GetData();
        if (data.CurrOrder != null)
        {
            Close();
            PopUpCanvas.Show(data.IsFreeNow ? nameof(OrderFreeGetWin) : nameof(OrderAdGetWin));
            return;
        }
        var open = data.orderList;
        if (open.Count == 0)
        {
            Close();
            return;
        }
        item1?.SetItem(open[0]);
        toggle1?.SetIsOnWithoutNotify(true);
        toggle2?.SetIsOnWithoutNotify(false);
        // With one order left the second choice is hidden, and item2 keeps whatever it held.
        bool second = open.Count > 1;
        toggle2?.GameObject.SetActive(second);
        if (second) item2?.SetItem(open[1]);
    }

    public void onClickOK()
    {
        var data = OrderData.GetData();
        var open = data.orderList;
        if (open.Count > 0)
        {
            // The list holds table positions: with [3, 5] the first toggle places 3 and the second
            // 5. With both toggles off nothing is placed and the window just closes.
            if (open.Count < 2 || toggle1 == null || toggle1.IsOn) data.DoOrder(open[0]);
            else if (toggle2 != null && toggle2.IsOn) data.DoOrder(open[1]);
        }
        Close();
        if (data.CurrOrder != null) PopUpCanvas.Show(nameof(OrderAdGetWin));
    }
}
