/*
 * Assembles the whole user interface of a scene in one call. It first creates the managers and ad
 * components, then builds the panels, pop-ups, guides and tips on separate canvases whose sort
 * orders decide what covers what. Objects made early are passed on to later builders: the
 * level-coin counter, Money, the menu and the skin store. UIManager comes near the end, since its
 * fields point to the finished panels and controls.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Runtime;
using Brickway.Engine.UI;
using Brickway.Game.Ads.Placements;
using Brickway.Game.Data;
using Brickway.Game.Economy;
using Brickway.Game.Economy.Skins;
using Brickway.Game.Levels.Flow;
using Brickway.Game.Shell;
using Brickway.Game.UI;
using Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>What the screens of a scene are built with.</summary>
public sealed record ScreenSettings(bool Autoplay = false, bool AutoplayVideos = false);

/// <summary>
/// Composes, in the scene being built, the flow managers, the wallet, the ad components and every panel, pop-up,
/// tip and hint. Call it from the scene's build function after the save-file manager, once per load.
/// </summary>
public static class GameScreens
{
    /// <summary>The hints sit over the panels (the go-back hint must block the in-game display) and under pop-ups and tips.</summary>
    public const int PanelsSortOrder = 10, GuidesSortOrder = 15, PopUpsSortOrder = 20, TipsSortOrder = 30;

    /// <summary>
    /// Null settings mean the defaults, with autoplay and its videos both off.
    /// </summary>
    public static UIManager Build(ScreenSettings? settings = null)
    {
        settings ??= new ScreenSettings();
        // Comes before the builders, because the localized widgets read their entry's text while
        // being built.
        GameLanguage.ApplyAtSceneLoad();
        // One instance goes to Money, the game screen and the victory screen, so all three work on
        // the same level-coin value; a second SharedInt would split them.
        var levelCoins = new SharedInt("moneyLevel");

        var flow = new GameObject("GameFlow");
        var gameManager = flow.AddComponent<GameManager>();
        var levelManager = flow.AddComponent<LevelManager>();
        levelManager.gameManager = gameManager;
        var money = flow.AddComponent<Money>();
        money.variableMoneyLevel = levelCoins;
        var ads = new GameObject("Ads");
        ads.AddComponent<TimerInterstitial>();
        ads.AddComponent<RVManager>();
        ads.AddComponent<InterstitialManager>();
        ads.AddComponent<AdsManager>();
        ads.AddComponent<ABTest>();
        ads.AddComponent<BannerManager>();
        ads.AddComponent<MOInit>();

        // Creates an event system only if the world has none yet, so an existing one isn't
        // doubled.
        if (World.Current.FindObjectOfType<EventSystem>() == null) new GameObject("EventSystem").AddComponent<EventSystem>();

        var canvas = new GameObject("ScreensCanvas").AddComponent<Canvas>();
        canvas.SortOrder = PanelsSortOrder;
        var root = canvas.Transform;
        var guides = new GameObject("GuideCanvas").AddComponent<Canvas>();
        guides.SortOrder = GuidesSortOrder;
        // Built before the panels, yet drawn over them: the canvas sort order of 15 against 10
        // decides, not the order of creation.
        GuideScreen.Build(guides.Transform);
        var (menu, startButton, swipeHint) = MenuScreen.Build(root);
        var game = GameScreen.Build(root, levelCoins);
        var victory = VictoryScreen.Build(root, levelCoins);
        var defeat = DefeatScreen.Build(root);
        var panels = new List<UIPanel> { menu, game, defeat, victory };
        panels.Add(UpgradeScreen.Build(root, money));
        panels.AddRange(PlainPanels.Build(root));
        panels.Add(NewItemScreen.Build(root));
        panels.Add(ConfirmScreens.Skip(root));
        panels.Add(ConfirmScreens.Restart(root));
        // Kept out of the panels list, like the skin offer below; UIManager gets both through
        // fields of their own.
        var bonus = BonusPopUpScreen.Build(root);
        VictoryScreen.ShowAllOnBonus(victory);
        var (skins, store) = SkinStoreScreen.Build(root);
        panels.Add(skins);
        panels.Add(UnlockSkinScreen.Build(root));
        // Has to follow both the menu, which is its parent, and the skin store screen, which
        // supplies the store it is given.
        SkinMenuButton.Build(menu.Transform, store);
        var skinOffer = SkinOfferScreen.Build(root);
        SkinState.Register();

        var popUps = new GameObject("PopUpCanvas").AddComponent<Canvas>();
        popUps.SortOrder = PopUpsSortOrder;
        // Pop-ups are registered here as templates on the host, whereas panels are built straight
        // into their canvas.
        var popUpHost = popUps.GameObject.AddComponent<PopUpCanvas>();
        popUpHost.templates.Add(PucksScreen.Window);
        popUpHost.templates.AddRange(OrderScreens.All);
        popUpHost.templates.AddRange(SettingsWindows.Templates());
        Hero.PlayerShowContent.Register();
        PlayFeedbackScreen.Build();
        var tips = new GameObject("TipCanvas").AddComponent<Canvas>();
        tips.SortOrder = TipsSortOrder;
        TipScreen.Build(tips.Transform);

        var ui = new GameObject("UIManager").AddComponent<UIManager>();
        // Copies the list into a new collection, so a panel added to the local list after this
        // line wouldn't reach UIManager.
        ui.AllGamePanels = [.. panels];
        ui.startButton = startButton;
        ui.swipeAnim = swipeHint;
        ui.bonusLevelPopUp = bonus.GameObject;
        ui.newSkinOfferPopUp = skinOffer.GameObject;
        ui.levelManager = levelManager;

        // The autopilot exists only when asked for; AutoplayVideos has no effect while Autoplay is
        // false.
        if (settings.Autoplay) ui.GameObject.AddComponent<ScreenAutopilot>().takeVideos = settings.AutoplayVideos;
        ScreenState.Register();
        return ui;
    }
}
