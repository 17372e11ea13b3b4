/*
 * Makes the window templates for settings, the exit question and a scrolling text page, and lists
 * them together with the tool window. Each lambda stretches the root, adds the window component,
 * then builds a dimmer and a card whose buttons call that component. Settings is put together from
 * the private row and button helpers, which hand back the parts that a switch component must be
 * connected to. Controls are wired in a fixed order: component first, then the buttons that need
 * its methods, then the references back to their images.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.UI;
using Brickway.Game.UI.Localization;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;

namespace Brickway.Game.Scene.Screens;

/// <summary>The window templates of the settings: the settings card, the exit question and the text pages.</summary>
public static class SettingsWindows
{
    /// <summary>
    /// The rows in Settings have fixed heights, and the last one, the email line, ends at 496. A
    /// smaller card height would push it over the edge.
    /// </summary>
    public static readonly Vector2 CardSize = new(620, 520);

    // High on the screen: the channel's load message may cover the lower half while settings are open.
    public static readonly Vector2 CardPosition = new(0, 60);

    /// <summary>
    /// Each call creates new Template objects, unlike the order and skin windows, which keep theirs
    /// in static fields. Code that compares templates by reference should hold on to one list.
    /// </summary>
    public static List<Template> Templates() => [Settings(), Exit(), Page(), ToolWindow.Template()];

    public static Template Settings() => new("SettingWin", go =>
    {
        go.GetOrAddRectTransform().Stretch();
        var win = go.AddComponent<SettingWin>();
        // Set on the settings and exit windows, but not on the text page.
        win.pauseGameWhenShow = true;
        Dimmer(go.Transform);
        var card = CardWithHeader(go.Transform, CardSize, setting.title, ScreenStyle.Blue);

        // The header ends at 110. Rows are 84 high and start at 122, 208 and 294, which is a step
        // of 86 and leaves 2 between them. The links follow at 380, so a new row means moving what
        // comes below it and enlarging the card.
        var sound = SwitchRow(card, "Sound", 122, settingsWin.sound);
        // The switch component lives on the row, while the press comes from the round button
        // inside it. The component gets the picture to change, and its method is added as the
        // button's listener. The vibration row is wired the same way.
        var soundSwitch = sound.Row.AddComponent<SoundOnOff>();
        soundSwitch.spriteButton = sound.Picture;
        sound.Button.OnClick.AddListener(soundSwitch.TurnSound);

        var vibration = SwitchRow(card, "Vibration", 208, settingsWin.vibration);
        var vibrationSwitch = vibration.Row.AddComponent<VibrationOnOff>();
        vibrationSwitch.spriteButton = vibration.Picture;
        vibration.Button.OnClick.AddListener(vibrationSwitch.TurnVibration);

        LanguageRow(card, 294);

        // One component on the card serves both links, so it has to exist before they are made.
        var links = card.GameObject.AddComponent<PrivacyProtocolButton>();
        LinkButton(card, "PrivacyButton", new Vector2(-140, 380), setting.privacy, links.OpenPrivacyPolicy);
        LinkButton(card, "ProtocolButton", new Vector2(140, 380), settingsWin.protocol, links.OpenUserProtocol);

        // The text is left empty here and the label is handed to the window to fill.
        win.txtEmail = Label(card, "Email", Top, new Vector2(0, 452), new Vector2(560, 44), "", ScreenStyle.Small, ScreenStyle.InkSoft);
        // Starts inactive and is stored so that the window can reveal it. It sits at the left of
        // the header, across from the close button.
        win.btnTool = Button(card, "ToolButton", TopLeft, new Vector2(18, 15), new Vector2(120, 80), ScreenStyle.Orange, ScreenStyle.OrangeDark,
            settingsWin.tool, win.OnClickTool, fontSize: ScreenStyle.Body, active: false).GameObject;
        CloseButton(card, win.Close);
    });

    public static Template Exit() => new("ExitWin", go =>
    {
        go.GetOrAddRectTransform().Stretch();
        var win = go.AddComponent<ExitWin>();
        win.pauseGameWhenShow = true;
        Dimmer(go.Transform);
        // High on the screen, like the settings card: the load message may take the lower half.
        var card = Box(go.Transform, "Card", Top, new Vector2(0, 200), new Vector2(600, 400), ScreenStyle.Card, ScreenStyle.CardRadius).Transform;
        Label(card, "Title", Top, new Vector2(0, 60), new Vector2(540, 110), exitWin.title, ScreenStyle.Big, ScreenStyle.Ink);
        // The two buttons are 240 wide and centred at -135 and 135, which leaves 30 between them.
        // Cancel simply closes the window, while the exit answer goes through onClickYes.
        Button(card, "ExitButton", Bottom, new Vector2(-135, -50), new Vector2(240, 110), ScreenStyle.Red, ScreenStyle.OrangeDark, exitWin.exit, win.onClickYes);
        Button(card, "CancelButton", Bottom, new Vector2(135, -50), new Vector2(240, 110), ScreenStyle.Green, ScreenStyle.GreenDark, exitWin.cancel, win.Close);
    });

    /// <summary>
    /// One template serves more than one text: title and body start empty, and the window holds
    /// both labels along with the scroll view.
    /// </summary>
    public static Template Page() => new("LegalPageWin", go =>
    {
        go.GetOrAddRectTransform().Stretch();
        var win = go.AddComponent<LegalPageWin>();
        Dimmer(go.Transform);
        var card = Box(go.Transform, "Card", Center, Vector2.Zero, new Vector2(640, 1000), ScreenStyle.Card, ScreenStyle.CardRadius).Transform;
        win.txtTitle = Label(card, "Title", Top, new Vector2(0, 60), new Vector2(480, 80), "", ScreenStyle.Big, ScreenStyle.Ink);

        var view = new GameObject("Scroll", card);
        view.GetOrAddRectTransform().Place(Top, new Vector2(0, 140), new Vector2(560, 820));
        var hit = view.AddComponent<Image>();
        // Almost invisible, yet it gives the view a surface that catches drags where there is no
        // text.
        hit.Color = Color.White.WithAlpha(0.001f);
        view.AddComponent<RectMask>();
        var content = new GameObject("Content", view.Transform);
        var contentRect = content.GetOrAddRectTransform();
        // The content is 1200 high in a view of 820, so there are 380 units to scroll. The label
        // below uses the same constant, and the two must stay equal or the end of the text can't
        // be reached.
        contentRect.Place(Top, Vector2.Zero, new Vector2(560, PageContentHeight));
        win.txtBody = Label(content.Transform, "Body", Top, Vector2.Zero, new Vector2(560, PageContentHeight), "", ScreenStyle.Small,
            ScreenStyle.Ink, TextAnchor.UpperLeft);
        win.txtBody.ShadowOffset = Vector2.Zero;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        // Stored so that the window can control the scroll position, for instance when another
        // text is put in.
        win.scroll = scroll;
        CloseButton(card, win.Close);
    });

    /// <summary>Tall enough for the longer page in either language at the page's type size.</summary>
    public const float PageContentHeight = 1200f;

    /// <summary>
    /// Returns the card's transform, against which the rows are placed, so their y counts from the
    /// card's top and includes the header's 110.
    /// </summary>
    private static Transform CardWithHeader(Transform parent, Vector2 size, LanguageText title, Color face)
    {
        var card = Box(parent, "Card", Top, CardPosition, size, ScreenStyle.Card, ScreenStyle.CardRadius);
        // The header is 110 high, and this square strip covers its lower 55. That is more than the
        // card radius of 40, so the rounded bottom corners are fully hidden.
        Box(card.Transform, "HeaderBase", Top, new Vector2(0, 55), new Vector2(size.X, 55), face);
        var header = Box(card.Transform, "Header", Top, Vector2.Zero, new Vector2(size.X, 110), face, ScreenStyle.CardRadius);
        Label(header.Transform, "Title", Center, Vector2.Zero, new Vector2(size.X - 180, 100), title, ScreenStyle.Big + 4, Color.White, outline: true);
        return card.Transform;
    }

    /// <summary>A row with its name at the left and a round switch picture at the right that is the button.</summary>
    private static (GameObject Row, Image Picture, Button Button) SwitchRow(Transform card, string name, float y, LanguageText label)
    {
        var row = new GameObject(name + "Row", card);
        row.GetOrAddRectTransform().Place(Top, new Vector2(0, y), new Vector2(540, 84));
        Label(row.Transform, "Label", new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(360, 90), label, ScreenStyle.Big, ScreenStyle.Ink,
            TextAnchor.MiddleLeft);
        // Face and picture are separate objects: the face stays blue and takes the press, while
        // the picture is returned for the switch component to change. As the picture is a child of
        // the face, it shrinks with it when pressed.
        var face = Box(row.Transform, name + "Switch", new Vector2(1f, 0.5f), new Vector2(-30, 0), new Vector2(80, 80), ScreenStyle.Blue, 40);
        face.RaycastTarget = true;
        var picture = Box(face.Transform, "Picture", Center, Vector2.Zero, new Vector2(56, 56), Color.White);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.92f;
        return (row, picture, button);
    }

    /// <summary>The language control: 中文 and English side by side, the one in use lit.</summary>
    private static void LanguageRow(Transform card, float y)
    {
        var row = new GameObject("LanguageRow", card);
        row.GetOrAddRectTransform().Place(Top, new Vector2(0, y), new Vector2(540, 84));
        Label(row.Transform, "Label", new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(200, 80), settingsWin.language, ScreenStyle.Big, ScreenStyle.Ink,
            TextAnchor.MiddleLeft);
        // Added before the two buttons because their click handlers are its methods.
        var control = row.AddComponent<LanguageSwitch>();
        control.onColor = ScreenStyle.Blue;
        control.offColor = ScreenStyle.InkSoft.WithAlpha(0.45f);
        // The faces are created white because the control has its own two colours for them, one
        // for the language in use and one for the other. Both buttons are 140 wide and their
        // offsets differ by 150, so 10 is left between them.
        var chinese = Button(row.Transform, "ChineseButton", new Vector2(1f, 0.5f), new Vector2(-180, 0), new Vector2(140, 72), Color.White, Color.Black.WithAlpha(0.15f),
            settingsWin.chinese, control.ChooseChinese, fontSize: ScreenStyle.Body);
        var english = Button(row.Transform, "EnglishButton", new Vector2(1f, 0.5f), new Vector2(-30, 0), new Vector2(140, 72), Color.White, Color.Black.WithAlpha(0.15f),
            settingsWin.english, control.ChooseEnglish, fontSize: ScreenStyle.Body);
        control.chineseFace = Face(chinese);
        control.englishFace = Face(english);
        // Must come last: it needs both faces and both colours in place to light the right button
        // as soon as the row is built.
        control.Refresh();
    }

    /// <summary>
    /// Picks the image by its object name, since a button can hold several. Inactive children are
    /// searched too. If the button kit no longer named that child "Face", First would throw while
    /// the settings window is being built.
    /// </summary>
    private static Image Face(Button button) => button.GameObject.GetComponentsInChildren<Image>(true).First(i => i.GameObject.Name == "Face");

    private static Button LinkButton(Transform card, string name, Vector2 pos, LanguageText label, Action onClick)
    {
        var link = TextButton(card, name, Top, pos, new Vector2(240, 64), label, onClick, onCard: true);
        // Relies on TextButton putting a Text somewhere under the button; without one the next
        // line would fail on null. The colour and shadow are overridden here, after the kit has
        // applied its own style.
        var text = link.GameObject.GetComponentInChildren<Text>(true)!;
        text.Color = ScreenStyle.Blue;
        text.ShadowOffset = Vector2.Zero;
        return link;
    }

    /// <summary>
    /// The height of 80 with an offset of 15 centres the button in a 110-high header. The label is
    /// empty because the cross is a picture added on top.
    /// </summary>
    private static Button CloseButton(Transform card, Action onClick)
    {
        var close = Button(card, "CloseButton", TopRight, new Vector2(-18, 15), new Vector2(80, 80), ScreenStyle.Red, ScreenStyle.OrangeDark,
            "", onClick, fontSize: ScreenStyle.Body);
        Box(close.Transform, "Cross", Center, Vector2.Zero, new Vector2(44, 44), Color.White, 0, "cross");
        return close;
    }
}
