/*
 * Defines three window templates for orders: a choice between two, one collected through a video
 * button and one collected free. Each template's lambda adds its window component to the root, has
 * Card build the shared frame, then adds reward boxes and an OK button bound to that window. Item
 * builds the reward box for all three, and ChoiceBox wraps it in a toggle for the choice window.
 * The lambdas store the parts in the window's fields, which is how the window components reach
 * them.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Economy.Orders;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>
/// The order windows: the choice of two orders, the video window and the free window, each showing its rewards
/// (coins, a brick skin's icon, a hero skin turning); the close button comes after a moment.
/// </summary>
public static class OrderScreens
{
    /// <summary>
    /// ChoiceBox and the picture width in Item are worked out from this size, but the window
    /// positions are not.
    /// </summary>
    private static readonly Vector2 ItemSize = new(250, 300);

    public static readonly Template Choice = new("OrderWin", root =>
    {
        var win = root.AddComponent<OrderWin>();
        var card = Card(root, win, L.orders.title, L.orders.chooseMessage, 820);
        // Both toggles join this one group on the card, which ties the two choices together. Their
        // frames are 274 wide and centred at -150 and 150, which leaves a gap of 26 between them.
        var group = card.AddComponent<ToggleGroup>();
        (win.toggle1, win.item1) = ChoiceBox(card.Transform, "Choice1", new Vector2(-150, 250), group);
        (win.toggle2, win.item2) = ChoiceBox(card.Transform, "Choice2", new Vector2(150, 250), group);
        Button(card.Transform, "OKButton", Bottom, new Vector2(0, -60), new Vector2(420, 120), ScreenStyle.Green, ScreenStyle.GreenDark, L.orders.place, win.onClickOK);
    }, activeOnInstantiate: false);

    public static readonly Template ByVideo = new("OrderAdGetWin", root =>
    {
        var win = root.AddComponent<OrderAdGetWin>();
        var card = Card(root, win, L.orders.giftTitle, L.orders.giftMessage, 820);
        win.item = Item(card.Transform, "Item", new Vector2(0, 250));
        // This button starts inactive and is kept in btnOK so that the window can bring it up. The
        // free window's button is active from the start and isn't stored.
        win.btnOK = Button(card.Transform, "OKButton", Bottom, new Vector2(0, -60), new Vector2(420, 120), ScreenStyle.Orange, ScreenStyle.OrangeDark,
            L.orders.getNow, win.onClickOK, icon: "video", active: false).GameObject;
    }, activeOnInstantiate: false);

    public static readonly Template Free = new("OrderFreeGetWin", root =>
    {
        var win = root.AddComponent<OrderFreeGetWin>();
        var card = Card(root, win, L.orders.arrivedTitle, L.orders.arrivedMessage, 820);
        win.item = Item(card.Transform, "Item", new Vector2(0, 250));
        Button(card.Transform, "OKButton", Bottom, new Vector2(0, -60), new Vector2(420, 120), ScreenStyle.Green, ScreenStyle.GreenDark, L.orders.getFree, win.onClickOK);
    }, activeOnInstantiate: false);

    /// <summary>
    /// The list is made anew at each read, but it holds the same three template objects.
    /// </summary>
    public static IEnumerable<Template> All => [Choice, ByVideo, Free];

    /// <summary>
    /// Takes the base type OrderWindow, so one method serves the three windows. It also fills the
    /// window's btnClose, so a window that skips this method has no close button to show. The
    /// returned card is the parent for the rest of the content.
    /// </summary>
    private static GameObject Card(GameObject root, OrderWindow win, L.LanguageText title, L.LanguageText message, float height)
    {
        root.GetOrAddRectTransform().Stretch();
        Dimmer(root.Transform);
        var card = Box(root.Transform, "Card", Center, new Vector2(0, -20), new Vector2(640, height), ScreenStyle.Card, ScreenStyle.CardRadius);
        Box(card.Transform, "HeaderBase", Top, new Vector2(0, 50), new Vector2(640, 50), ScreenStyle.Blue);
        var header = Box(card.Transform, "Header", Top, Vector2.Zero, new Vector2(640, 100), ScreenStyle.Blue, ScreenStyle.CardRadius);
        Label(header.Transform, "Title", Center, Vector2.Zero, new Vector2(540, 90), title, ScreenStyle.Big, Color.White, outline: true);
        var text = Label(card.Transform, "Message", Top, new Vector2(0, 120), new Vector2(560, 100), message, ScreenStyle.Body - 4, ScreenStyle.Ink);
        text.Wrap = true;
        // Starts inactive and is handed to the window, which decides when it appears. The offset
        // pushes it 10 beyond the card's top right corner.
        win.btnClose = Button(card.Transform, "CloseButton", TopRight, new Vector2(10, -10), new Vector2(76, 76), ScreenStyle.Red, ScreenStyle.OrangeDark,
            "×", win.Close, fontSize: ScreenStyle.Big, active: false).GameObject;
        return card.GameObject;
    }

    private static (Toggle, OrderItem) ChoiceBox(Transform card, string name, Vector2 pos, ToggleGroup group)
    {
        // The frame is 24 larger than the item in both directions and the item sits 12 down, so a
        // rim of 12 is left on all sides. The green "On" box has the frame's full size and is made
        // before the item, so it shows as that rim when the toggle is on.
        var frame = Box(card, name, Top, pos, ItemSize + new Vector2(24, 24), ScreenStyle.InkSoft.WithAlpha(0.25f), 30);
        // The frame must take pointer hits, as it is the toggle's target and the plain boxes
        // inside it are not set up for that.
        frame.RaycastTarget = true;
        var toggle = frame.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = frame;
        var on = Box(frame.Transform, "On", Center, Vector2.Zero, ItemSize + new Vector2(24, 24), ScreenStyle.Green, 30);
        toggle.Graphic = on;
        var item = Item(frame.Transform, "Item", new Vector2(0, 12));
        toggle.Group = group;
        return (toggle, item);
    }

    /// <summary>The reward display: coins with their amount, a brick icon, or a picture a hero skin is rendered into.</summary>
    private static OrderItem Item(Transform parent, string name, Vector2 pos)
    {
        var box = Box(parent, name, Top, pos, ItemSize, Color.FromHex("#F1ECE2"), 26);
        var item = box.GameObject.AddComponent<OrderItem>();
        // The three kinds of reward share the middle of the box, so they are meant to be shown one
        // at a time. OrderItem gets each one's object to switch, besides the part it fills: the
        // amount, the icon or the raw picture.
        var coins = Group(box.Transform, "Coins", active: false);
        Box(coins.Transform, "Coin", Center, new Vector2(0, -40), new Vector2(140, 140), Color.White, 0, "coin");
        item.coinAmount = Label(coins.Transform, "Amount", Center, new Vector2(0, 90), new Vector2(230, 70), "x0", ScreenStyle.Big, ScreenStyle.Ink);
        item.coinObj = coins;
        var icon = Box(box.Transform, "Img", Center, Vector2.Zero, new Vector2(210, 210), Color.White, active: false);
        icon.PreserveAspect = true;
        item.img = icon;
        item.imgObj = icon.GameObject;
        var raw = new GameObject("RawImg", box.Transform, false);
        // The picture uses the item's full height and keeps a 750 to 1334 portrait shape: 300 *
        // 750 / 1334 gives a width of about 168.7. Other proportions would stretch an image
        // rendered in that shape.
        raw.GetOrAddRectTransform().Place(Center, Vector2.Zero, new Vector2(ItemSize.Y * 750f / 1334f, ItemSize.Y));
        item.rawImg = raw.AddComponent<RawImage>();
        item.rawImgObj = raw;
        return item;
    }
}
