/*
 * Builds a fixed picture of a game screen: texts and amounts are constants, and nothing here
 * updates them or handles a click. Build makes the canvas and the event system, then hangs
 * elements on the canvas root or on one another, mostly through Panel for images and Label for
 * texts. An anchor is a point of the parent from 0 to 1 with y = 0 at the top, and the position is
 * an offset from it, with positive y going down.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Engine.UI;

namespace Brickway.RenderBench.Showcase;

/// <summary>The demo's UI: a coin counter, a level bar with pips, and a rounded pop-up with a skin preview and a button.</summary>
public static class DemoUi
{
    /// <summary>
    /// DemoScene puts the preview stage on this layer and derives both camera masks from it: 1
    /// &lt;&lt; 10 is 1024 for the preview camera, and the main camera takes the complement. Keep
    /// it within 0 to 31, since the shift works on a 32-bit int.
    /// </summary>
    public const int PreviewLayer = 10;

    public static void Build(RenderTexture preview)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = canvas.Transform;

        // Top bar: level progress with pips, coin counter.
        var bar = Panel(root, "LevelBar", new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(420, 26), Color.FromHex("#FFFFFF").WithAlpha(0.75f), 13);
        var fill = Panel(bar.Transform, "Fill", new Vector2(0f, 0.5f), new Vector2(4, 0), new Vector2(412, 18), Color.FromHex("#FF8C69"), 9);
        // The rectangle keeps its full width of 412, and FillAmount decides how much of it is
        // drawn.
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0.62f;
        Label(root, "Level", new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(300, 50), "LEVEL 12", 34, Color.White, TextAnchor.MiddleCenter, outline: true);
        for (int i = 0; i < 5; i++)
        {
            // Five pips 40 apart run from -80 to 80, centred below the bar; the first three are
            // lit by both colour and sprite.
            var pip = Panel(root, "Pip", new Vector2(0.5f, 0f), new Vector2(-80 + i * 40, 160), new Vector2(28, 28), i < 3 ? Color.FromHex("#FFD166") : Color.White, 0);
            pip.Sprite = i < 3 ? "pip_on" : "pip";
        }
        var coins = Panel(root, "Coins", new Vector2(1f, 0f), new Vector2(-24, 30), new Vector2(220, 64), Color.Black.WithAlpha(0.22f), 32);
        var coinIcon = Panel(coins.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(50, 50), Color.White, 0);
        coinIcon.Sprite = "coin";
        Label(coins.Transform, "Amount", new Vector2(1f, 0.5f), new Vector2(-18, 0), new Vector2(150, 50), "1,280", 34, Color.White, TextAnchor.MiddleRight);

        // Pop-up panel: title, skin preview, message, button.
        var popup = Panel(root, "Popup", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(600, 470), Color.FromHex("#FFFDF8"), 40);
        var header = Panel(popup.Transform, "Header", new Vector2(0.5f, 0f), new Vector2(0, 0), new Vector2(600, 84), Color.FromHex("#FFB347"), 40);
        Label(header.Transform, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 70), "Brickway 1.0x 金币", 40, Color.White, TextAnchor.MiddleCenter, outline: true);
        var frame = Panel(popup.Transform, "PreviewFrame", new Vector2(0f, 0f), new Vector2(30, 104), new Vector2(150, 230), Color.FromHex("#DCEBFA"), 24);
        // Put together by hand because Panel adds an Image, while the render texture needs a
        // RawImage.
        var raw = new GameObject("Preview", frame.Transform);
        raw.GetOrAddRectTransform().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 220));
        raw.AddComponent<RawImage>().Texture = preview;
        Label(popup.Transform, "Message", new Vector2(0f, 0f), new Vector2(200, 120), new Vector2(370, 200),
            "视频未准备好，请稍后重试", 36, Color.FromHex("#5B5F73"), TextAnchor.MiddleCenter);
        var lockIcon = Panel(popup.Transform, "Lock", new Vector2(0f, 0f), new Vector2(150, 300), new Vector2(40, 40), Color.FromHex("#8D93AB"), 0);
        lockIcon.Sprite = "lock";

        // The radius is half the height, 50 of 100, which rounds the ends fully.
        var button = Panel(popup.Transform, "Button", new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(360, 100), Color.FromHex("#4CD28A"), 50);
        var b = button.GameObject.AddComponent<Button>();
        b.PressedScale = 0.95f;
        var video = Panel(button.Transform, "Video", new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(56, 56), Color.White, 0);
        video.Sprite = "video";
        // Moved 28 to the right of centre to make room for the video icon.
        Label(button.Transform, "Label", new Vector2(0.5f, 0.5f), new Vector2(28, 0), new Vector2(240, 80), "领取 x3", 42, Color.White, TextAnchor.MiddleCenter, shadow: true);
    }

    /// <summary>
    /// Returns the Image so that callers can add what differs, such as a sprite or a fill; icons
    /// pass a radius of 0.
    /// </summary>
    private static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color color, float radius)
    {
        var go = new GameObject(name, parent);
        go.GetOrAddRectTransform().Place(anchor, pos, size);
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        return img;
    }

    private static Text Label(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string value, float fontSize, Color color,
        TextAnchor align, bool outline = false, bool shadow = false)
    {
        var go = new GameObject(name, parent);
        go.GetOrAddRectTransform().Place(anchor, pos, size);
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = fontSize;
        t.Color = color;
        t.Alignment = align;
        // Without the flags, outline and shadow keep the component's own defaults.
        if (outline) { t.OutlineWidth = 2.5f; t.OutlineColor = Color.FromHex("#E0764F"); }
        if (shadow) { t.ShadowOffset = new Vector2(0, 3); t.ShadowColor = Color.Black.WithAlpha(0.25f); }
        return t;
    }
}
