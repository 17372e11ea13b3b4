/*
 * Opens the game's screens one by one and checks their texts: that they fit their boxes, that no
 * Chinese is left in English, and that an open screen follows a change of language. Screens maps a
 * name to the steps that lead from the loaded menu to that screen; the same name picks the level
 * in Levels and becomes the theory case. Open runs those steps on a new FlowFixture, which the
 * calling test disposes. The checks then read the texts from the world as it would be drawn.
 */
using System.Numerics;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Debug;
using Brickway.Game.Economy.Skins;
using Brickway.Game.Shell.Desktop;
using Brickway.Game.Tests.Flow;
using Brickway.Game.UI;
using Brickway.Game.UI.Localization;

namespace Brickway.Game.Tests.UI;

/// <summary>Every screen of the game, in English and in Chinese, at a phone's window and at a wide one.</summary>
public class EnglishScreensTests
{
    /// <summary>
    /// A new entry is picked up by Cases and Names on its own, so it is tested in both languages
    /// and window sizes without further work. Its steps run once the scene is loaded and one frame
    /// has passed. If it needs another level than 3, add the same key to Levels; a misspelt key
    /// there has no effect and the screen opens at level 3.
    /// </summary>
    private static readonly Dictionary<string, Action<FlowFixture>> Screens = new()
    {
        ["menu"] = _ => { },
        ["game"] = f => f.UI.OpenPanel(UIPanelType.Game),
        ["victory"] = f => { f.Game.Victory(); f.Host.StepSeconds(2f); },
        ["defeat"] = f => { f.Game.Defeat(); f.Host.StepSeconds(2.5f); },
        ["restart"] = f => { f.UI.OpenPanel(UIPanelType.Game); f.UI.OpenPanelOnTop(UIPanelType.RestartStage); },
        ["skip"] = f => { f.UI.OpenPanel(UIPanelType.Game); f.UI.OpenPanelOnTop(UIPanelType.SkipStage); },
        ["new tile"] = f =>
        {
            f.UI.OpenPanel(UIPanelType.NewItem);
            f.Host.Step();
            f.UI.OpenPanel(UIPanelType.NewItem);
            f.Find<NewItemCanvas>().TryAnnounce(NewItemType.WallAppear);
        },
        ["bridge hint"] = f => { f.UI.OpenPanel(UIPanelType.Game); GuideCanvas.inst!.ShowGuide(GuideTypes.OnBridge); },
        ["go-back hint"] = f => { f.UI.OpenPanel(UIPanelType.Game); GuideCanvas.inst!.ShowGuide(GuideTypes.Back); },
        ["bonus offer"] = f => { f.UI.bonusLevelPopUp!.SetActive(true); f.UI.bonusLevelPopUp.GetComponent<LevelPopUp>()!.OpenPanel(); f.Host.StepSeconds(2.5f); },
        ["tip"] = f => { f.UI.OpenPanel(UIPanelType.Game); FloatTip.Show(FloatTip.VideoNotReady, 2f); },
        ["upgrades"] = f => f.UI.OpenPanel(UIPanelType.Upgrade),
        ["title panels"] = f => { foreach (var (kind, _) in Brickway.Game.Scene.Screens.PlainPanels.Kinds) f.UI.OpenPanelOnTop(kind); },
        ["settings"] = f => PopUpCanvas.Show<SettingWin>()!.btnTool!.SetActive(true),
        ["exit"] = f => PopUpCanvas.Show<ExitWin>(),
        ["tool window"] = f => PopUpCanvas.Show<ToolWin>(),
        ["brick skins"] = f => PopUpCanvas.Show<Brickway.Game.Economy.BrickSkins.PucksWin>(),
        ["orders"] = f => PopUpCanvas.Show<Brickway.Game.Economy.Orders.OrderWin>(),
        ["order by video"] = f => PopUpCanvas.Show<Brickway.Game.Economy.Orders.OrderAdGetWin>(),
        ["order arrived"] = f => PopUpCanvas.Show<Brickway.Game.Economy.Orders.OrderFreeGetWin>(),
        ["privacy policy"] = f => LegalPageWin.Open(LegalPage.PrivacyPolicy),
        ["user agreement"] = f => LegalPageWin.Open(LegalPage.UserAgreement),
        ["skin store"] = f => f.Find<SkinCanvas>().OpenPanel(),
        ["skin for coins"] = f => PressStoreSkin(f, 1),
        ["skin bought"] = f => { SharedValues.Current.money.Value = 1000; PressStoreSkin(f, 1).PressButtonBuy(); },
        ["skin for videos"] = f => PressStoreSkin(f, 4),
        ["skin by playing"] = f => PressStoreSkin(f, 13),
        ["gauge offer"] = f => OpenGaugeOffer(f, 0.3f),
        ["gauge offer full"] = f => OpenGaugeOffer(f, 0.95f),
        ["gauge skin claimed"] = f => OpenGaugeOffer(f, 0.95f).RVWatchUnlockSkin(),
        ["stage skin free"] = OpenStageSkin,
        ["stage skin by video"] = OpenStageSkin,
    };

    // Screens that need a later level than the third (the stage skin by video comes at the sixth).
    private static readonly Dictionary<string, int> Levels = new() { ["bonus offer"] = 5, ["orders"] = 5, ["stage skin by video"] = 6 };

    /// <summary>
    /// Opens the store and presses the button at this index of allButton, then waits 2.5 s before
    /// the texts are read. It returns the manager so that an entry can go on from there, as "skin
    /// bought" does after setting the money to 1000 first.
    /// </summary>
    private static SkinManager PressStoreSkin(FlowFixture f, int skin)
    {
        f.Find<SkinCanvas>().OpenPanel();
        f.Host.Step();
        var manager = f.Find<SkinManager>();
        manager.allButton[skin].OnClick();
        f.Host.StepSeconds(2.5f);
        return manager;
    }

    private static NewSkinOffer OpenGaugeOffer(FlowFixture f, float stored)
    {
        // Stored before the panel opens, so the offer starts from this value: 0.3 for the plain
        // gauge entry, 0.95 for the full and claimed ones.
        GameData.SetFloat(GameDataKeys.GaugeReward, stored);
        var offer = f.Find<NewSkinOffer>();
        offer.OpenPanel();
        f.Host.StepSeconds(2.5f);
        return offer;
    }

    /// <summary>
    /// Serves both stage skin entries with the same steps. What sets them apart is the level the
    /// fixture starts at: 3 for the free one, 6 for the one by video.
    /// </summary>
    private static void OpenStageSkin(FlowFixture f)
    {
        // Set before the menu is told to go on in the next line, so the flag is already there when
        // play begins.
        f.Find<UnlockSkinCanvas>().needCheck = true;
        f.Find<MenuCanvas>().OnProgressBarreOk();
        f.Host.StepSeconds(3.5f);
    }

    /// <summary>
    /// Four cases for each screen: two languages times a tall window (540 by 960) and a wide one
    /// (1920 by 1080).
    /// </summary>
    public static TheoryData<string, string, int, int> Cases()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (var screen in Screens.Keys)
            foreach (var lang in new[] { GameLanguage.English, GameLanguage.Chinese })
                foreach (var (w, h) in new[] { (540, 960), (1920, 1080) })
                    data.Add(screen, lang, w, h);
        return data;
    }

    private static FlowFixture Open(string screen, string lang)
    {
        // Screens not listed in Levels start at level 3; "orders", for example, starts at 5.
        var f = new FlowFixture(Levels.GetValueOrDefault(screen, 3));
        // Chosen before the scene loads, so the screens are built in this language from the start
        // and not switched later.
        GameLanguage.Choose(lang);
        f.Host.World.Scenes.LoadNow(0);
        f.Host.Step();
        Screens[screen](f);
        f.Host.Step(2);
        return f;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_fits_its_box(string screen, string lang, int w, int h)
    {
        using var f = Open(screen, lang);
        // The window changes after the screen was opened, and no frame is stepped afterwards. The
        // same size goes to the check, so the two must be kept equal.
        f.Host.World.Input.ScreenSize = new Vector2(w, h);
        var problems = TextFit.Problems(f.Host.World, new Vector2(w, h));
        // Joins the problems into the message, so one failing run lists every text that does not
        // fit.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void In_english_no_text_is_left_in_chinese(string screen)
    {
        using var f = Open(screen, GameLanguage.English);
        // A text counts as Chinese if any character is at or above U+2E80: 中 (U+4E2D) and the
        // full-width comma (U+FF0C) are caught, é (U+00E9) is not. Two exceptions stay out: the
        // value of settingsWin.chinese.en, and texts whose nearest canvas has "Ad" in its name.
        // That match is by case and by part of a word, so a new canvas with such a name would drop
        // out of this check; a text without a canvas is still checked.
        var chinese = new UIDrawList().Build(f.Host.World, new Vector2(540, 960))
            .Select(c => c.Graphic).OfType<Text>()
            .Where(t => t.Value.Any(ch => ch >= 0x2E80) && t.Value != settingsWin.chinese.en && !IsChannelAd(t))
            .Select(t => $"{t.GameObject.Name}: {t.Value}").ToList();
        Assert.Empty(chinese);
    }

    // Texts a screen sets while it is open (the skin's name, the no-thanks control) follow a switch made meanwhile.
    [Theory]
    [InlineData("skin for coins", "Name", "Ninja")]
    [InlineData("gauge offer full", "Name", "Dragon")]
    [InlineData("gauge offer full", "Label", "NO THANKS")]
    [InlineData("gauge skin claimed", "Label", "Continue")]
    [InlineData("stage skin free", "Name", "Aviator")]
    public void A_switch_to_english_on_an_open_skin_screen_changes_its_texts(string screen, string label, string english)
    {
        using var f = Open(screen, GameLanguage.Chinese);
        // No frame is stepped between the switch and the draw list, so the texts must change
        // within this call.
        GameLanguage.Choose(GameLanguage.English);
        var shown = new UIDrawList().Build(f.Host.World, new Vector2(540, 960))
            .Select(c => c.Graphic).OfType<Text>().Where(t => t.GameObject.Name == label).Select(t => t.Value);
        // Looks for one match among the texts with this object name, since several objects on a
        // screen can share a name such as "Label".
        Assert.Contains(english, shown);
    }

    /// <summary>
    /// One case per screen, without language or window size, because the test that uses it opens in
    /// English and reads the texts at a single size.
    /// </summary>
    public static TheoryData<string> Names => [.. Screens.Keys];

    // The simulated channel's own ad faces are the channel's, not the game's.
    private static bool IsChannelAd(Text t) => t.GameObject.GetComponentInParent<Canvas>()?.GameObject.Name.Contains("Ad") == true;
}
