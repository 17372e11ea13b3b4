namespace Brickway.Game.Economy.Orders;

/// <summary>The order in progress, placed on an earlier day: received for free.</summary>
public sealed class OrderFreeGetWin : OrderWindow
{
    // Scene settings
    public OrderItem? item;

    public override void Show() => OpenOnOrderInProgress(item);

    public void onClickOK() => OrderHandOver.Give(this, fromVideo: false);
}
