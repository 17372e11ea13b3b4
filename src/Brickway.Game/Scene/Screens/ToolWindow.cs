/*
 * Describes the testers' window as a template whose builder fills the object it is given. The
 * builder adds a ToolWin first, because every button and the toggle call methods on that instance,
 * then lays out the card from top to bottom. Row makes each labelled line of buttons and CheckBox
 * makes the toggle line, while Plain and Text turn amounts into two-language captions.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Debug;
using Brickway.Game.UI.Localization;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;

namespace Brickway.Game.Scene.Screens;

/// <summary>The testers' tool window: a card of grouped buttons, the skip-videos toggle and the clock text.</summary>
public static class ToolWindow
{
    /// <summary>
    /// Each amount feeds both a button's caption and its action, so the two cannot drift apart.
    /// HoursBig is what the AddDay button adds.
    /// </summary>
    public const int CoinsSmall = 100, CoinsBig = 1000, HoursSmall = 1, HoursBig = 24, Minutes = 10;

    public static Template Template() => new("ToolWin", go =>
    {
        go.GetOrAddRectTransform().Stretch();
        var win = go.AddComponent<ToolWin>();
        win.pauseGameWhenShow = true;
        Dimmer(go.Transform);
        var card = Box(go.Transform, "Card", Top, new Vector2(0, 90), new Vector2(660, 1000), ScreenStyle.Card, ScreenStyle.CardRadius).Transform;
        // Fills in the header's rounded lower corners, covering its bottom half from 55 to 110.
        Box(card, "HeaderBase", Top, new Vector2(0, 55), new Vector2(660, 55), ScreenStyle.Orange);
        var header = Box(card, "Header", Top, Vector2.Zero, new Vector2(660, 110), ScreenStyle.Orange, ScreenStyle.CardRadius);
        Label(header.Transform, "Title", Center, Vector2.Zero, new Vector2(460, 100), tool.title, ScreenStyle.Big + 4, Color.White, outline: true);
        // The caption is empty because the cross is drawn as a picture on top of the button.
        var close = Button(card, "ToolCloseButton", TopRight, new Vector2(-18, 15), new Vector2(80, 80), ScreenStyle.Red, ScreenStyle.OrangeDark, "", win.onClickClose);
        Box(close.Transform, "Cross", Center, Vector2.Zero, new Vector2(44, 44), Color.White, 0, "cross");

        win.txtTime = Label(card, "ClockText", Top, new Vector2(0, 125), new Vector2(600, 90), "", ScreenStyle.Small, ScreenStyle.Ink);
        win.txtTime.ShadowOffset = Vector2.Zero;

        // Rows are 96 high and start 115 apart, at 230, 345, 460 and 575, which leaves 19 units
        // between them. A row added here pushes the toggle and the reset button down.
        Row(card, "Coins", 230, tool.coins,
            ("AddCoinsSmall", Plain("+" + CoinsSmall), () => win.TestAddMoney(CoinsSmall)),
            ("AddCoinsBig", Plain("+" + CoinsBig), () => win.TestAddMoney(CoinsBig)),
            ("ResetCoins", tool.zero, win.TestResetMoney));
        Row(card, "Level", 345, tool.level,
            ("LevelUp", Plain("+1"), () => win.TestChangeLevel(1)),
            ("LevelDown", Plain("-1"), () => win.TestChangeLevel(-1)),
            ("ResetLevel", tool.reset, win.TestResetLevel));
        Row(card, "Skins", 460, tool.skins,
            ("ResetSkins", tool.reset, win.TestResetSkin),
            ("UnlockSkins", tool.unlockAll, win.TestUnlockAllSkins));
        Row(card, "Clock", 575, tool.clock,
            ("AddHour", Text(tool.hours, HoursSmall), () => win.TestAddTimeHours(HoursSmall)),
            ("AddDay", Text(tool.hours, HoursBig), () => win.TestAddTimeHours(HoursBig)),
            ("AddMinutes", Text(tool.minutes, Minutes), () => win.TestAddTimeMinutes(Minutes)));

        win.chkAd = CheckBox(card, "SkipVideos", 700, tool.skipVideos);
        // The toggle's new value is not passed on: TestSetVideoAd is called without arguments at
        // every change.
        win.chkAd.OnValueChanged.AddListener(_ => win.TestSetVideoAd());

        Button(card, "ResetAll", Top, new Vector2(0, 830), new Vector2(380, 100), ScreenStyle.Red, ScreenStyle.OrangeDark, tool.resetAll, win.TestResetAll,
            fontSize: ScreenStyle.Body);
    });

    // Figures read the same in both languages.
    private static LanguageText Plain(string text) => new(text, text);

    /// <summary>
    /// Puts the amount in place of {0} in both languages, formatted the same way in any culture. An
    /// entry reading "+{0}" with 24 becomes "+24", and an entry without {0} comes back with its
    /// wording unchanged.
    /// </summary>
    private static LanguageText Text(LanguageText entry, int amount) => new(entry.cn.Replace("{0}", amount.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        entry.en.Replace("{0}", amount.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Places a label on the left and shares the remaining 480 units equally among the buttons, in
    /// the order given. Each button's Name becomes its object's name, and y is the row's offset
    /// from the card's top.
    /// </summary>
    private static void Row(Transform card, string name, float y, LanguageText label, params (string Name, LanguageText Text, Action OnClick)[] buttons)
    {
        var row = new GameObject(name + "Row", card);
        row.GetOrAddRectTransform().Place(Top, new Vector2(0, y), new Vector2(620, 96));
        Label(row.Transform, "Label", new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(110, 90), label, ScreenStyle.Body, ScreenStyle.Ink, TextAnchor.MiddleLeft);
        const float left = 130, width = 480, gap = 12;
        // Three buttons get (480 - 24) / 3 = 152 each and start at 130, 294 and 458. Two get 234
        // each and start at 130 and 376. Either way the last one ends at 610, inside the 620-wide
        // row.
        float each = (width - gap * (buttons.Length - 1)) / buttons.Length;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (buttonName, text, onClick) = buttons[i];
            Button(row.Transform, buttonName, new Vector2(0f, 0.5f), new Vector2(left + i * (each + gap), -4), new Vector2(each, 84), ScreenStyle.Blue, ScreenStyle.Ink,
                text, onClick, fontSize: ScreenStyle.Small);
        }
    }

    /// <summary>
    /// Builds a labelled toggle line and returns the toggle, leaving the listener to the caller.
    /// The given name goes to the box itself, and the line's object gets it with "Row" added.
    /// </summary>
    private static Toggle CheckBox(Transform card, string name, float y, LanguageText label)
    {
        var row = new GameObject(name + "Row", card);
        row.GetOrAddRectTransform().Place(Top, new Vector2(0, y), new Vector2(620, 90));
        var box = Box(row.Transform, name, new Vector2(0f, 0.5f), new Vector2(130, 0), new Vector2(72, 72), ScreenStyle.Blue, 16);
        // The toggle sits on the box, so the box has to accept pointer hits for a tap to reach it.
        box.RaycastTarget = true;
        var tick = Box(box.Transform, "Tick", Center, Vector2.Zero, new Vector2(56, 56), Color.White, 0, "tick");
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        // The tick is the graphic that the toggle shows or hides with its state, while the box
        // stays visible as its target.
        toggle.Graphic = tick;
        Label(row.Transform, "Label", new Vector2(0f, 0.5f), new Vector2(225, 0), new Vector2(390, 80), label, ScreenStyle.Body, ScreenStyle.Ink, TextAnchor.MiddleLeft);
        return toggle;
    }
}
