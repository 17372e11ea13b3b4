namespace Brickway.Game.Economy.Orders;

/// <summary>The order in progress, placed on an earlier day: received for free.</summary>
public sealed class OrderFreeGetWin : OrderWindow
{
    // Scene settings
    public OrderItem? item;

    public override void Show()
    {
        Open();
        var order = OrderData.GetData().CurrOrder;
        if (order == null)
        {
            Close();
            return;
        }
        item?.SetItem(order);
    }

    public void onClickOK() => OrderHandOver.Give(this, fromVideo: false);
}
