using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.Routines;
using Brickway.Game.Data;
using Brickway.Game.UI;

namespace Brickway.Game.Economy.Orders;

/// <summary>What the order windows share: a close button that shows after a moment, and closing before ever opening.</summary>
public abstract class OrderWindow : PopUpWin
{
    public const float CloseButtonDelay = 2f;

    // Scene settings
    public GameObject? btnClose;

    /// <summary>Opens the window with its close button hidden for <see cref="CloseButtonDelay"/> real seconds.</summary>
    protected void Open()
    {
        base.Show();
        btnClose?.SetActive(false);
        StartCoroutine(ShowCloseLater());
    }

    // Real time: the windows may pause the game.
    private IEnumerator ShowCloseLater()
    {
        yield return new WaitForSecondsRealtime(CloseButtonDelay);
        showBtnClose();
    }

    public void showBtnClose() => btnClose?.SetActive(true);

    /// <summary>Opens the window showing the order in progress in <paramref name="item"/>; with none it closes and answers null.</summary>
    protected DOOrder? OpenOnOrderInProgress(OrderItem? item)
    {
        Open();
        var order = OrderData.GetData().CurrOrder;
        if (order == null)
        {
            Close();
            return null;
        }
        item?.SetItem(order);
        return order;
    }

    /// <summary>A window that turns out to have nothing to show goes without having changed anything.</summary>
    protected void Dismiss() => GameObject.Destroy(GameObject);
}
