/*
 * Builds the skin store page, its purchase pop-up and the SkinManager behind both, and returns the
 * panel with its SkinCanvas. Build fills the catalogue, sets up the manager, then lays out the
 * card, the coin row and the scrolling grid, calling SkinButtonOf once per catalogue entry.
 * BuildPurchasePopUp comes last and stores its controls in the manager, whose methods answer the
 * buy and video buttons. The manager is the shared hub: tiles, page and pop-up all hold it or are
 * held by it.
 */
using System.Globalization;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Economy.Skins;
using Brickway.Game.Scene.Hero;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>
/// The skin store (panel Skins): a scrolling three-column grid of skin buttons over one stage of small models,
/// the coins-for-a-video button, and the purchase pop-up; plus the skin manager that runs them, on a root object
/// of its own so it works while the store is closed.
/// </summary>
public static class SkinStoreScreen
{
    public static readonly Color StoreBlue = Color.FromHex("#4C6EF5");
    public static readonly Color StoreBack = Color.FromHex("#2B3A7A");
    /// <summary>
    /// The four face colours go to the manager in Build. A tile is built with LockedFace whatever
    /// its state, so its true colour has to be applied later.
    /// </summary>
    public static readonly Color LockedFace = Color.FromHex("#DDE3F0");
    public static readonly Color OwnedFace = Color.FromHex("#FFFFFF");
    public static readonly Color SelectedFace = Color.FromHex("#FFE08A");
    public static readonly Color PickedLockedFace = Color.FromHex("#FFD0A8");
    public static readonly Color NotEnough = Color.FromHex("#FF9F43");
    public static readonly Vector3 ModelTurn = new(6f, 28f, 0f);

    /// <summary>
    /// Three columns fill the 648-wide scroll window exactly: 3 * 200 for cells, 2 * 18 for spacing
    /// and 2 * 6 for padding. Changing the width here means changing those figures too.
    /// </summary>
    private static readonly Vector2 CellSize = new(200, 244);
    private const int CellPixels = 160;

    public static (UIPanel Panel, SkinCanvas Store) Build(Transform canvas)
    {
        // Has to come before the catalogue is read, because the count, the tiles and the pop-up's
        // names are all taken from it below.
        HeroSkins.Ensure(Data.SharedValues.Current);
        int count = HeroSkins.Catalog.Length;
        var manager = new GameObject("SkinManager").AddComponent<SkinManager>();
        manager.color_selected = SelectedFace;
        manager.color_selectedButNotUnlocked = PickedLockedFace;
        manager.color_lockedSkin = LockedFace;
        manager.color_UnlockedSkin = OwnedFace;
        manager.color_buyButtonColorNotEnough = NotEnough;
        manager.color_buyButtonColorEnough = ScreenStyle.Green;
        manager.rotationModelInUi = ModelTurn;
        // Rows are rounded up so that a partly filled last row still gets its place on the stage.
        // With 3 columns, 10 skins give (10 + 2) / 3 = 4 rows, while 9 skins give 11 / 3 = 3.
        manager.storeStage = SkinStage.Create("StoreStage", SkinCanvas.Columns, (count + SkinCanvas.Columns - 1) / SkinCanvas.Columns, CellPixels);
        manager.storeStage.SetFilming(false);

        var panel = PanelKit.Panel(canvas, "SkinsPanel", UIPanelType.Skins);
        var store = panel.GameObject.AddComponent<SkinCanvas>();
        store.skinManager = manager;
        store.panel = panel.GameObject;
        store.coversScreen = true;
        // An opaque backdrop: the store is a page of its own, and the level behind it is not drawn meanwhile.
        Dimmer(panel.Transform).Color = StoreBack;
        var card = Box(panel.Transform, "Card", Center, Vector2.Zero, new Vector2(684, 1190), ScreenStyle.Card, ScreenStyle.CardRadius);
        // A plain strip from 70 to 130 in the header's colour fills the notches left by the
        // header's rounded lower corners, so only its top corners look round.
        Box(card.Transform, "HeaderBase", Top, new Vector2(0, 70), new Vector2(684, 60), StoreBlue);
        var header = Box(card.Transform, "Header", Top, Vector2.Zero, new Vector2(684, 130), StoreBlue, ScreenStyle.CardRadius);
        Label(header.Transform, "Title", Center, Vector2.Zero, new Vector2(500, 110), L.panels.skins, ScreenStyle.Title, Color.White, outline: true);
        Button(card.Transform, "CloseButton", TopRight, new Vector2(-20, 25), new Vector2(80, 80), ScreenStyle.Red, ScreenStyle.OrangeDark, "×", store.ClosePanel, fontSize: ScreenStyle.Big);

        var (chip, amount, coin) = CoinChip(card.Transform, "Coins", TopLeft, new Vector2(24, 150));
        chip.GetComponent<Image>()!.Color = ScreenStyle.Ink.WithAlpha(0.85f);
        var money = amount.GameObject.AddComponent<MoneyText>();
        money.coin = coin;
        money.shoulUpdateAtFirst = true;
        store.btnAddMoney = Button(card.Transform, "AddCoinsButton", TopRight, new Vector2(-24, 144), new Vector2(260, 76), ScreenStyle.Orange, ScreenStyle.OrangeDark,
            "+" + SkinManager.CoinsForVideo, store.OnClickAddCoins, icon: "video", fontSize: ScreenStyle.Body + 2).GameObject;

        // The grid scrolls inside a masked window between the coin row and the foot of the card.
        var view = new GameObject("ScrollView", card.Transform);
        view.GetOrAddRectTransform().Place(Top, new Vector2(0, 228), new Vector2(648, 900));
        view.AddComponent<RectMask>();
        var hit = view.AddComponent<Image>();
        // Almost fully transparent, this image gives the window a surface that pointer hits can
        // land on, so a drag may also begin in the gaps between tiles.
        hit.Color = Color.White.WithAlpha(0.001f);
        var scroll = view.AddComponent<ScrollRect>();
        var content = new GameObject("Content", view.Transform);
        // The height of 100 is only a starting value, as the grid is told to fit its content
        // below.
        content.GetOrAddRectTransform().Place(Top, Vector2.Zero, new Vector2(648, 100));
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = CellSize;
        grid.Spacing = new Vector2(18, 20);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = SkinCanvas.Columns;
        grid.Padding = new Padding(6, 6, 8, 24);
        grid.FitContent = true;
        scroll.Content = content.GetOrAddRectTransform();
        store.scrollRect = scroll;
        manager.buttonsRoot = content;
        // Tiles are added in catalogue order, so a tile's place among the children of buttonsRoot
        // equals its skin's index. Inserting or reordering children would break that match.
        for (int i = 0; i < count; i++) SkinButtonOf(content.Transform, i, manager);

        // Built after the grid so that it is the card's last child and is drawn over the tiles and
        // the coin row.
        BuildPurchasePopUp(card.Transform, manager);
        return (panel, store);
    }

    /// <summary>
    /// Builds one tile for the catalogue entry at index, which must be within the catalogue. The
    /// SkinButton receives references to the parts it has to switch, and the position given here is
    /// provisional because the grid lays the tiles out.
    /// </summary>
    private static void SkinButtonOf(Transform parent, int index, SkinManager manager)
    {
        var entry = HeroSkins.Catalog[index];
        var root = new GameObject("Skin" + index, parent);
        root.GetOrAddRectTransform().Place(TopLeft, Vector2.Zero, CellSize);
        var button = root.AddComponent<SkinButton>();
        button.manager = manager;
        // Same size as the face but 6 units lower and created before it, so only a 6-unit strip
        // shows below the face, like the edge of a thick key.
        Box(root.Transform, "Lip", Top, new Vector2(0, 6), CellSize, Color.FromHex("#B8C2D9"), 28);
        var face = Box(root.Transform, "Face", Top, Vector2.Zero, CellSize, LockedFace, 28);
        // The face takes the taps for the tile and is also the graphic the Button tints, while the
        // model picture above it is taken out of hit testing so it can't intercept them.
        face.RaycastTarget = true;
        button.face = face;
        var control = root.AddComponent<Button>();
        control.TargetGraphic = face;
        control.NormalColor = Color.White;
        control.PressedScale = 0.95f;
        control.OnClick.AddListener(button.OnClick);

        var preview = new GameObject("Model", root.Transform);
        preview.GetOrAddRectTransform().Place(Top, new Vector2(0, 6), new Vector2(180, 180));
        button.position_Model_in_Button = preview.AddComponent<RawImage>();
        button.position_Model_in_Button.RaycastTarget = false;

        // Keeps the price as a number on a child object, apart from the formatted texts below.
        var price = new GameObject("Price", root.Transform).AddComponent<Price>();
        price.price = entry.Price;

        // One pill holds four alternative contents: coin price, video count, stage label and order
        // label. All four start inactive and overlap, so one should be shown at a time.
        var back = Box(root.Transform, "PriceOrAdd", Bottom, new Vector2(0, -10), new Vector2(176, 50), ScreenStyle.Green, 25);
        button.priceOrAdd = back.GameObject;
        button.colorPriceOrAdsGreen = ScreenStyle.Green;
        button.colorPriceOrAdsOrange = ScreenStyle.Orange;
        button.price_Text = IconLabel(back.Transform, "PriceText", "coin", entry.Price.ToString(CultureInfo.InvariantCulture));
        // The same catalogue price serves as the number of videos: an entry priced 5 reads "5"
        // beside the coin and "0/5" beside the video icon.
        button.icon_AdReward = IconLabel(back.Transform, "AdReward", "video", "0/" + entry.Price.ToString(CultureInfo.InvariantCulture));
        button.stageUnlock = Label(back.Transform, "StageUnlock", Center, Vector2.Zero, new Vector2(170, 46), SkinManager.StageLabel, ScreenStyle.Small - 2, Color.White, active: false).GameObject;
        button.orderUnlock = Label(back.Transform, "OrderUnlock", Center, Vector2.Zero, new Vector2(170, 46), SkinManager.OrderLabel, ScreenStyle.Small - 2, Color.White, active: false).GameObject;

        // The tick and the lock start hidden in opposite upper corners, so a new tile shows
        // neither until its state is applied.
        var tick = Box(root.Transform, "Checked", TopRight, new Vector2(-30, -8), new Vector2(54, 54), ScreenStyle.Green, 27, active: false);
        Box(tick.Transform, "Tick", Center, Vector2.Zero, new Vector2(36, 36), Color.White, 0, "tick");
        button.skinChecked = tick.GameObject;
        button.skinLock = Box(root.Transform, "Lock", TopLeft, new Vector2(30, 8), new Vector2(40, 40), ScreenStyle.InkSoft, 0, "lock", active: false).GameObject;
    }

    /// <summary>
    /// Makes an inactive icon-and-text group and returns the group, so callers switch both parts
    /// together. The icon spans 18 to 54 and the text 62 to 172, which fits the 176-wide pill.
    /// </summary>
    private static GameObject IconLabel(Transform parent, string name, string icon, string text)
    {
        var group = new GameObject(name, parent, active: false);
        group.GetOrAddRectTransform().Stretch();
        Box(group.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(18, 0), new Vector2(36, 36), Color.White, 0, icon);
        Label(group.Transform, "Text", new Vector2(0f, 0.5f), new Vector2(62, 0), new Vector2(110, 46), text, ScreenStyle.Body - 2, Color.White);
        return group;
    }

    /// <summary>
    /// Builds the hidden purchase pop-up inside the store card and wires it two ways: PanelBuy gets
    /// the model, name and close button, while the manager gets the buy and video buttons and the
    /// explanatory texts. The manager must already exist, since its methods are attached as click
    /// handlers.
    /// </summary>
    private static void BuildPurchasePopUp(Transform card, SkinManager manager)
    {
        var root = Group(card, "PanelBuy", active: false);
        // As large as the store card and a raycast target, so taps beside the pop-up stop here and
        // do not reach the tiles underneath.
        Box(root.Transform, "Shade", Center, Vector2.Zero, new Vector2(684, 1190), Color.Black.WithAlpha(0.45f), ScreenStyle.CardRadius).RaycastTarget = true;
        var box = Box(root.Transform, "Card", Center, new Vector2(0, 20), new Vector2(580, 780), ScreenStyle.Card, ScreenStyle.CardRadius);
        Box(box.Transform, "Glow", Top, new Vector2(0, 110), new Vector2(400, 400), ScreenStyle.Gold.WithAlpha(0.35f), 0, "circle");
        var buy = root.AddComponent<PanelBuy>();
        buy.positionToPlaceModel = SkinStage.Create("PanelBuyStage", 1, 1, 420);
        buy.positionToPlaceModel.SetFilming(false);
        var preview = new GameObject("Model", box.Transform);
        preview.GetOrAddRectTransform().Place(Top, new Vector2(0, 100), new Vector2(420, 420));
        buy.panel = preview.AddComponent<RawImage>();
        // Follows catalogue order, so a skin's index also finds its name here.
        buy.names = [.. HeroSkins.Catalog.Select(e => e.DisplayName)];
        buy.nameText = Label(box.Transform, "Name", Top, new Vector2(0, 30), new Vector2(440, 60), "", ScreenStyle.Big, ScreenStyle.Ink);
        buy.ownedText = Label(box.Transform, "Owned", Bottom, new Vector2(0, -110), new Vector2(500, 70), L.skinScreens.owned, ScreenStyle.Big, ScreenStyle.GreenDark, active: false).GameObject;

        // The buy and video buttons occupy the same place and both start inactive, which leaves
        // the choice between them to the code that opens the pop-up. Their "0" and "0/0" captions
        // are placeholders.
        var buyButton = Button(box.Transform, "BuyButton", Bottom, new Vector2(0, -70), new Vector2(400, 116), ScreenStyle.Green, ScreenStyle.GreenDark,
            "0", manager.PressButtonBuy, icon: "coin", active: false);
        var ads = Button(box.Transform, "AdsButton", Bottom, new Vector2(0, -70), new Vector2(400, 116), ScreenStyle.Orange, ScreenStyle.OrangeDark,
            "0/0", manager.PressButtonAds, icon: "video", active: false);
        // A missing icon leaves this field null, whereas a missing Face/Label on the buy button
        // throws during the build.
        ads.GameObject.AddComponent<BuySkinButton>().videoAdsIcon = ads.Transform.Find("Face/Icon")?.GameObject;
        manager.buyBtn = buyButton;
        manager.buttonPriceText = buyButton.Transform.Find("Face/Label")!.GameObject.GetComponent<Text>();
        manager.adsBtn = ads.GameObject;
        manager.shadowCompleteLvlsText = Label(box.Transform, "StageText", Bottom, new Vector2(0, -200), new Vector2(520, 60), L.skinScreens.keepPlaying, ScreenStyle.Body, ScreenStyle.InkSoft, active: false).GameObject;
        manager.orderUnlockText = Label(box.Transform, "OrderText", Bottom, new Vector2(0, -110), new Vector2(520, 60), L.skinScreens.fromOrders, ScreenStyle.Body, ScreenStyle.Blue, active: false).GameObject;
        buy.btnClose = Button(box.Transform, "CloseButton", TopRight, new Vector2(-20, 20), new Vector2(76, 76), ScreenStyle.Red, ScreenStyle.OrangeDark,
            "×", buy.CloseWindow, fontSize: ScreenStyle.Big, active: false).GameObject;
        // The manager keeps both the root object, which can be switched on and off, and the
        // PanelBuy component on it.
        manager.panelBuy = root;
        manager.panelBuyLean = buy;
    }
}
