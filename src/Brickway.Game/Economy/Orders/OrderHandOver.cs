using Brickway.Engine.Diagnostics;
using Brickway.Engine.Runtime;
using Brickway.Game.Analytics;
using Brickway.Game.Data;
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Flow;
using Brickway.Game.UI;

namespace Brickway.Game.Economy.Orders;

/// <summary>Hands the order in progress over: its reward, then it counts as received and the orders window offers the next ones.</summary>
public static class OrderHandOver
{
    /// <summary>
    /// Gives the reward of the order in progress. A window closed while its video played still hands the order
    /// over: the video was watched.
    /// </summary>
    public static void Give(OrderWindow window, bool fromVideo)
    {
        var data = OrderData.GetData();
        var order = data.CurrOrder;
        if (order == null)
        {
            CloseIfOpen(window);
            return;
        }
        int receivedBefore = data.gotList.Count;
        switch (order.type)
        {
            case 2:
                var bricks = PlayerGameData.inst;
                if (!bricks.isPuckUnlocked(order.val)) bricks.UnlockPuck(order.val);
                bricks.currPuck = order.val;
                TJ.BookReward(receivedBefore + 1, order.val, false);
                break;
            case 1:
                HeroSkinStore.UnlockTheSkin(order.val);
                TJ.ShopBuySkin(order.val, fromVideo);
                World.Current.FindObjectOfType<CharacterParent_FollowStack>()?.SetCharacter();
                TJ.BookReward(receivedBefore + 1, order.val, true);
                break;
            case 0:
                if (GameManager.money is not { } money)
                {
                    // Nothing is lost: the order stays in progress for a scene with a wallet.
                    Log.Warning($"order {data.curr}: no wallet in this scene; the {order.val} coins wait");
                    CloseIfOpen(window);
                    return;
                }
                money.AddMoney(order.val);
                break;
            default:
                Log.Warning($"order {data.curr} has a reward type {order.type} this game does not know; it stays in progress");
                CloseIfOpen(window);
                return;
        }
        data.DoGet();
        CloseIfOpen(window);
        PopUpCanvas.Show(nameof(OrderWin));
    }

    private static void CloseIfOpen(OrderWindow window)
    {
        if (!window.IsDestroyed && !window.GameObject.IsDestroyPending) window.Close();
    }
}
