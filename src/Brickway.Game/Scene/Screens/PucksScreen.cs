/*
 * Defines the template of the brick skin window and the template of one cell in its grid. Window
 * builds the card, a masked scroll view and a three-column grid, then gives PucksWin the grid's
 * content and the cell template to fill it with. SkinButton builds a pressable face, an icon,
 * badges and a pill at the bottom, and stores them in PuckSkinButton's fields. Several of these
 * parts start inactive because they stand for different states of the same cell.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Economy.BrickSkins;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>
/// The brick skin window and its button: a scrolling grid of skins, each showing the brick's own look (the icon
/// painted from the skin's colours and pattern), its price, video count or order label, and the tick on the one in use.
/// </summary>
public static class PucksScreen
{
    /// <summary>
    /// Shared by the grid and the cell template, so a cell's face fills its grid slot exactly.
    /// </summary>
    public static readonly Vector2 CellSize = new(190, 250);

    public static readonly Template Window = new("PucksWin", root =>
    {
        root.GetOrAddRectTransform().Stretch();
        var win = root.AddComponent<PucksWin>();
        Dimmer(root.Transform);
        var card = Box(root.Transform, "Card", Center, new Vector2(0, -10), new Vector2(660, 1060), ScreenStyle.Card, ScreenStyle.CardRadius);
        Box(card.Transform, "HeaderBase", Top, new Vector2(0, 50), new Vector2(660, 50), ScreenStyle.Orange);
        var header = Box(card.Transform, "Header", Top, Vector2.Zero, new Vector2(660, 100), ScreenStyle.Orange, ScreenStyle.CardRadius);
        Label(header.Transform, "Title", Center, Vector2.Zero, new Vector2(560, 90), L.bricksShop.title, ScreenStyle.Big, Color.White, outline: true);
        Button(card.Transform, "CloseButton", TopRight, new Vector2(10, -10), new Vector2(76, 76), ScreenStyle.Red, ScreenStyle.OrangeDark, "×", win.Close, fontSize: ScreenStyle.Big);

        // The mask, the hit image and the ScrollRect all sit on this one object, and the content
        // is its child. Cells outside its 620 by 790 area are cut off.
        var viewport = new GameObject("Viewport", card.Transform);
        viewport.GetOrAddRectTransform().Place(Top, new Vector2(0, 120), new Vector2(620, 790));
        viewport.AddComponent<RectMask>();
        var hit = viewport.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0.001f); // catches the drags between the cells
        var content = new GameObject("Content", viewport.Transform);
        var rect = content.GetOrAddRectTransform();
        // The x anchors span the viewport, so with a size delta of 0 the content is as wide as its
        // parent. Both y anchors and the pivot lie on the same edge, so a change in height moves
        // the opposite edge alone and the first row stays in place.
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0, 790);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = CellSize;
        grid.Spacing = new Vector2(16, 16);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Three cells of 190 with two gaps of 16 take 602 of the viewport's 620, while a fourth
        // column would need 808. Three rows take 782 before padding, close to the 790 in view, so
        // wider cells or gaps call for a new look at these sizes.
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new Padding(0, 0, 8, 8);
        grid.FitContent = true;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = rect;

        win.rectContent = rect;
        // SkinButton is declared after Window, and static fields are initialised in textual order,
        // so it is still null while Window is being created. This works because the lambda reads
        // the field when the template's content is built. Running the lambda within Window's
        // initialiser would pass on null.
        win.btnTemplate = SkinButton;
        // Starts inactive and is stored so that the window can show it. The label is made from the
        // window's own constant, so the amount is changed there.
        win.btnAddMoney = Button(card.Transform, "AddCoinsButton", Bottom, new Vector2(0, -30), new Vector2(420, 110), ScreenStyle.Green, ScreenStyle.GreenDark,
            "+" + PucksWin.CoinsForAVideo, win.OnClickAddCoins, icon: "video", active: false).GameObject;
    }, activeOnInstantiate: false);

    public static readonly Template SkinButton = new("PuckSkinButton", root =>
    {
        root.GetOrAddRectTransform().Place(TopLeft, Vector2.Zero, CellSize);
        var button = root.AddComponent<PuckSkinButton>();
        var face = Box(root.Transform, "Face", Top, Vector2.Zero, CellSize, Color.FromHex("#F1ECE2"), 28);
        // The press is wired by hand, so the face must take the pointer hits itself. Without this
        // the Button would have no surface to be pressed on.
        face.RaycastTarget = true;
        var press = root.AddComponent<Button>();
        press.TargetGraphic = face;
        press.NormalColor = Color.White;
        press.PressedScale = 0.94f;
        press.OnClick.AddListener(button.OnClick);

        button.img = Box(root.Transform, "Icon", Top, new Vector2(0, 14), new Vector2(160, 160), Color.White);
        button.img.PreserveAspect = true;
        button.skinLock = Box(root.Transform, "Lock", TopLeft, new Vector2(12, 12), new Vector2(44, 44), ScreenStyle.InkSoft, 0, "lock", active: false).GameObject;
        var tick = Box(root.Transform, "Checked", TopRight, new Vector2(-8, 8), new Vector2(56, 56), ScreenStyle.Green, 28, active: false);
        Box(tick.Transform, "Tick", Center, Vector2.Zero, new Vector2(40, 40), Color.White, 0, "tick");
        button.skinChecked = tick.GameObject;

        // Price, video count, order label and level label all lie on this pill and would cover one
        // another. The price is the one visible at first, and the component holds all four so that
        // it can switch between them.
        var pill = Box(root.Transform, "PriceOrAd", Bottom, new Vector2(0, -12), new Vector2(170, 56), ScreenStyle.Orange, 28);
        button.priceOrAdd = pill;
        var price = Group(pill.Transform, "Price");
        Box(price.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(28, 0), new Vector2(38, 38), Color.White, 0, "coin");
        Label(price.Transform, "Text", new Vector2(1f, 0.5f), new Vector2(-14, 0), new Vector2(110, 50), "0", ScreenStyle.Small, Color.White, TextAnchor.MiddleRight);
        // Despite its name this field holds the whole price group, coin included. The number is in
        // the child called "Text", and the video group has a child of the same name.
        button.price_Text = price;
        var video = Group(pill.Transform, "AdReward", active: false);
        Box(video.Transform, "Video", new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(40, 40), Color.White, 0, "video");
        Label(video.Transform, "Text", new Vector2(1f, 0.5f), new Vector2(-14, 0), new Vector2(110, 50), "0/0", ScreenStyle.Small, Color.White, TextAnchor.MiddleRight);
        button.icon_AdReward = video;
        button.orderUnlock = Label(pill.Transform, "OrderUnlock", Center, Vector2.Zero, new Vector2(160, 50), L.bricksShop.fromOrder, ScreenStyle.Small, Color.White, active: false).GameObject;
        button.stageUnlock = Label(pill.Transform, "StageUnlock", Center, Vector2.Zero, new Vector2(160, 50), L.bricksShop.fromLevel, ScreenStyle.Small, Color.White, active: false).GameObject;
        // The pill itself is stored in priceOrAdd, and these are the two colours the component has
        // for it.
        button.colorPriceOrAdsOrange = ScreenStyle.Orange;
        button.colorPriceOrAdsGreen = ScreenStyle.Green;
    });
}
