/*
 * Builds the start menu's object tree under a given canvas and hands back the panel together with
 * the start button and the swipe hint. Build works from the root down: it makes the panel, then
 * the MenuCanvas component, then the widgets, some of which are stored in MenuCanvas fields so
 * that it can reach them later. The order matters, because the click handlers of the start, order
 * and skin buttons are methods of that component. A swipe leads to the same method as the start
 * button.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Flow;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>The start menu: level title, the five-pip strip (or the bonus label), coins, a swipe hint and the start control.</summary>
public static class MenuScreen
{
    /// <summary>
    /// Offsets are measured from the given anchor, with x to the right and y downwards, so items
    /// anchored at the bottom carry a negative y.
    /// </summary>
    public static (UIPanel Panel, GameObject StartButton, GameObject SwipeHint) Build(Transform canvas)
    {
        var panel = PanelKit.Panel(canvas, "MenuPanel", UIPanelType.Menu, active: true);
        var root = panel.Transform;
        // Before the menu component: it asks for the box's marker as soon as it is enabled.
        CrossPromotionContent.AddToMenu(root);
        var menu = panel.GameObject.AddComponent<MenuCanvas>();

        var level = Label(root, "LevelText", Top, new Vector2(0, 150), new Vector2(600, 90), L.start.levelX.Format(1), ScreenStyle.Title, Color.White, outline: true);
        level.GameObject.AddComponent<LevelText>();
        var bestPlate = Box(root, "HighScorePlate", Top, new Vector2(0, 338), new Vector2(280, 48), ScreenStyle.Chip, 24);
        Label(bestPlate.Transform, "HighScore", Center, Vector2.Zero, new Vector2(270, 44), "", ScreenStyle.Small, Color.White)
            .GameObject.AddComponent<HighScoreText>();

        // The strip and the bonus label below are both placed at (0, 250) and would overlap. The
        // label therefore starts inactive, and the menu holds both objects so that one can take
        // the other's place.
        menu.progressionPanel = ProgressionStrip.Build(root, new Vector2(0, 250));
        menu.bonusLevelText = Label(root, "BonusLevelText", Top, new Vector2(0, 250), new Vector2(600, 70), L.start.bonusLevel, ScreenStyle.Big, ScreenStyle.Gold, outline: true, active: false).GameObject;

        // The button needs its callback before the component that handles it can be added to the
        // button's own object. The lambda captures the variable, not its value, so it finds the
        // component at click time; while the variable is null a click does nothing.
        SettingButton? opener = null;
        var settings = Button(root, "SettingButton", TopLeft, new Vector2(24, 36), new Vector2(84, 84), ScreenStyle.Blue, ScreenStyle.Ink, "",
            () => opener?.OnClick_Button(), fontSize: ScreenStyle.Body);
        opener = settings.GameObject.AddComponent<SettingButton>();
        Box(settings.Transform, "Gear", Center, Vector2.Zero, new Vector2(52, 52), Color.White, 0, "gear");

        var (chip, amount, coin) = CoinChip(root, "Coins", TopRight, new Vector2(-24, 40));
        var money = amount.GameObject.AddComponent<MoneyText>();
        money.coin = coin;
        money.shoulUpdateAtFirst = true;

        // Between the hero and the start button, so the hero stands free on the menu.
        var hint = Group(root, "SwipeHint");
        // The start button stands 170 above the bottom edge and is 120 tall, so it ends at 290.
        // The text begins at 300, and moving either means moving both.
        Label(hint.Transform, "Text", Bottom, new Vector2(0, -300), new Vector2(600, 60), L.menu.swipeToStart, ScreenStyle.Body + 4, Color.White, outline: true);
        Box(hint.Transform, "Left", Bottom, new Vector2(-190, -375), new Vector2(64, 64), Color.White.WithAlpha(0.85f), 0, "arrow_left");
        Box(hint.Transform, "Hand", Bottom, new Vector2(0, -375), new Vector2(56, 56), Color.White.WithAlpha(0.9f), 0, "circle");
        Box(hint.Transform, "Right", Bottom, new Vector2(190, -375), new Vector2(64, 64), Color.White.WithAlpha(0.85f), 0, "arrow_right");
        hint.AddComponent<SwipeHintMotion>();

        var start = Button(root, "StartButton", Bottom, new Vector2(0, -170), new Vector2(420, 120), ScreenStyle.Green, ScreenStyle.GreenDark, L.menu.play, menu.OnClickStart);
        menu.orderButton = Button(root, "OrderButton", new Vector2(0f, 0.5f), new Vector2(30, 80), new Vector2(150, 96), ScreenStyle.Blue, ScreenStyle.Ink,
            L.menu.orders, menu.OnClickOrderButton, fontSize: ScreenStyle.Body, active: false).GameObject;

        // The manager is looked up at each click, not while the menu is built, so the menu can be
        // built before there is one. A click without a manager is ignored.
        Button(root, "UpgradeButton", new Vector2(1f, 0.5f), new Vector2(-30, 80), new Vector2(150, 96), ScreenStyle.Orange, ScreenStyle.OrangeDark,
            L.menu.upgrades, () => GameManager.uiManager?.OpenPanel(UIPanelType.Upgrade), fontSize: ScreenStyle.Body);

        // Right column, above the upgrades: the left one holds the skin store button and, from level 4, the orders.
        Button(root, "PuckSkinButton", new Vector2(1f, 0.5f), new Vector2(-30, -50), new Vector2(150, 96), ScreenStyle.Orange, ScreenStyle.OrangeDark,
            L.shop.blocks, menu.OnClickPuckSkinButton, fontSize: ScreenStyle.Body);

        // The direction is dropped, so a swipe either way starts the game. Work that must happen
        // on each start belongs in OnClickStart, since the button's own handler isn't reached from
        // here.
        var swipe = panel.GameObject.AddComponent<SwipeDetector>();
        swipe.OnSwipe = _ => menu.OnClickStart();
        return (panel, start.GameObject, hint);
    }
}
