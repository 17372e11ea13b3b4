/*
 * Shows the order in progress and, once its video has played, has OrderHandOver give the reward.
 */
using Brickway.Engine.Core;
using Brickway.Game.Ads;
using Brickway.Game.UI;

namespace Brickway.Game.Economy.Orders;

/// <summary>The order in progress, received at once for a video.</summary>
public sealed class OrderAdGetWin : OrderWindow
{
    // Scene settings
    public OrderItem? item;
    public GameObject? btnOK;

    public override void Show()
    {
        // With no order in progress the window has already closed itself, so the button is left
        // alone.
        if (OpenOnOrderInProgress(item) != null) btnOK?.SetActive(AD.IsVideoReady(AdNames.Video_OrderGet, true));
    }

    public void onClickOK() =>
        AD.OpenVideo(AdNames.Video_OrderGet, onPlayed: doGet, onNotReady: () => FloatTip.Show(FloatTip.VideoNotReady, 2));

    public void doGet() => OrderHandOver.Give(this, fromVideo: true);
}
