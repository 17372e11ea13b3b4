using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;

namespace Brickway.Game.Scene.Screens;

/// <summary>Small builders the screen files compose their widgets with (canvas units, y down).</summary>
public static class UiKit
{
    public static readonly Vector2 Top = new(0.5f, 0f), Bottom = new(0.5f, 1f), Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 0f), TopRight = new(1f, 0f);

    public static GameObject Group(Transform parent, string name, bool active = true)
    {
        var go = new GameObject(name, parent, active);
        go.GetOrAddRectTransform().Stretch();
        return go;
    }

    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color color, float radius = 0, string? sprite = null, bool active = true)
    {
        var go = new GameObject(name, parent, active);
        go.GetOrAddRectTransform().Place(anchor, pos, size);
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        img.Sprite = sprite;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A full-screen dim layer that also keeps taps off what lies beneath.</summary>
    public static Image Dimmer(Transform parent)
    {
        var go = new GameObject("Dim", parent);
        go.GetOrAddRectTransform().Stretch();
        var img = go.AddComponent<Image>();
        img.Color = ScreenStyle.Dim;
        return img;
    }

    /// <summary>
    /// A label in the bold face (pass bold: false for running text). An outlined label carries its own dark
    /// edge, so it reads over anything; others must sit on a plate or card of their own.
    /// </summary>
    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string value, float fontSize,
        Color color, TextAnchor align = TextAnchor.MiddleCenter, bool outline = false, bool active = true, bool bold = true)
    {
        var go = new GameObject(name, parent, active);
        go.GetOrAddRectTransform().Place(anchor, pos, size);
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = fontSize;
        t.Color = color;
        t.Alignment = align;
        t.Bold = bold;
        if (outline) Outline(t, ScreenStyle.Outline);
        return t;
    }

    /// <summary>A dark edge around the glyphs, thicker for bigger type.</summary>
    public static void Outline(Text t, Color color)
    {
        t.OutlineWidth = MathF.Max(2.5f, t.FontSize * 0.075f);
        t.OutlineColor = color;
    }

    /// <summary>
    /// About how wide a one-line text sets in the bold face, in canvas units. The face is sized by its whole line
    /// height (ascent plus descent, about 1.45 em), so a hanzi is about 0.7 of the font size wide and a Latin letter
    /// or digit about 0.4. Enough to centre an icon and a label as one group.
    /// </summary>
    public static float ApproxWidth(string text, float fontSize)
    {
        float w = 0;
        foreach (var r in text.EnumerateRunes()) w += r.Value < 0x2E80 ? (r.Value == ' ' ? 0.2f : 0.4f) : 0.7f;
        return w * fontSize;
    }

    /// <summary>
    /// A big rounded button with a darker lip under it and a white label edged in the face's deep shade; an icon
    /// and the label are centred together as one group.
    /// </summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color face, Color lip,
        string label, Action onClick, string? icon = null, float fontSize = ScreenStyle.Big, bool active = true)
    {
        var root = new GameObject(name, parent, active);
        root.GetOrAddRectTransform().Place(anchor, pos, size);
        float radius = MathF.Min(ScreenStyle.ButtonRadius, size.Y / 2);
        Box(root.Transform, "Lip", Top, new Vector2(0, 8), size, lip, radius);
        var faceImg = Box(root.Transform, "Face", Top, Vector2.Zero, size, face, radius);
        faceImg.RaycastTarget = true;
        // A soft highlight on the upper half gives the face some volume.
        Box(faceImg.Transform, "Shine", Top, new Vector2(0, 5), new Vector2(size.X - radius * 0.9f, size.Y * 0.36f), Color.White.WithAlpha(0.1f), size.Y * 0.18f);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = faceImg;
        button.NormalColor = Color.White;
        button.PressedScale = 0.94f;
        button.OnClick.AddListener(onClick);
        float textShift = 0;
        if (icon != null)
        {
            float s = MathF.Min(size.Y * 0.56f, fontSize * 1.35f);
            float gap = fontSize * 0.3f;
            float textWidth = MathF.Min(ApproxWidth(label, fontSize), size.X - s - gap - 40);
            float group = s + gap + textWidth;
            Box(faceImg.Transform, "Icon", Center, new Vector2(-group / 2 + s / 2, 0), new Vector2(s, s), Color.White, 0, icon);
            textShift = (s + gap) / 2;
        }
        var text = Label(faceImg.Transform, "Label", Center, new Vector2(textShift, -2), new Vector2(size.X - 30 - 2 * textShift, size.Y), label, fontSize, Color.White);
        Outline(text, ScreenStyle.Deep(face));
        text.OutlineWidth = MathF.Max(2.5f, fontSize * 0.06f);
        return button;
    }

    /// <summary>A round button (a disc with a darker lip) centred at a point; put its content on its face (the target graphic).</summary>
    public static Button RoundButton(Transform parent, string name, Vector2 centre, float size, Color face, Color lip, Action onClick)
    {
        var root = new GameObject(name, parent);
        root.GetOrAddRectTransform().Place(Center, centre, new Vector2(size, size));
        Box(root.Transform, "Lip", Center, new Vector2(0, 8), new Vector2(size, size), lip, size / 2);
        var faceImg = Box(root.Transform, "Face", Center, Vector2.Zero, new Vector2(size, size), face, size / 2);
        faceImg.RaycastTarget = true;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = faceImg;
        button.NormalColor = Color.White;
        button.PressedScale = 0.94f;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>An icon and a one-line label centred together as one group around a point, the label edged.</summary>
    public static Text IconLabel(Transform parent, Vector2 centre, string icon, string label, float fontSize, Color edge)
    {
        float s = fontSize * 1.35f, gap = fontSize * 0.3f;
        float width = ApproxWidth(label, fontSize);
        float group = s + gap + width;
        Box(parent, "Icon", Center, centre + new Vector2(-group / 2 + s / 2, 0), new Vector2(s, s), Color.White, 0, icon);
        var text = Label(parent, "Label", Center, centre + new Vector2((s + gap) / 2, -2), new Vector2(width + 20, fontSize * 1.5f), label, fontSize, Color.White);
        Outline(text, edge);
        text.OutlineWidth = MathF.Max(2.5f, fontSize * 0.06f);
        return text;
    }

    /// <summary>
    /// The one quiet secondary control of every screen (the "no thanks" kind): a soft pill with a light label over
    /// dark layers, or a grey pill with dark ink on a light card.
    /// </summary>
    public static Button TextButton(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string label, Action onClick,
        bool active = true, bool onCard = false)
    {
        var root = new GameObject(name, parent, active);
        root.GetOrAddRectTransform().Place(anchor, pos, size);
        var hit = root.AddComponent<Image>();
        hit.Color = onCard ? ScreenStyle.QuietOnCard : ScreenStyle.Quiet;
        hit.CornerRadius = size.Y / 2;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.PressedScale = 0.94f;
        button.OnClick.AddListener(onClick);
        Label(root.Transform, "Label", Center, Vector2.Zero, size, label, ScreenStyle.Body, onCard ? ScreenStyle.Ink : Color.White);
        return button;
    }

    /// <summary>A coin chip: the coin picture and an amount, for the corners.</summary>
    public static (GameObject Chip, Text Amount, GameObject Coin) CoinChip(Transform parent, string name, Vector2 anchor, Vector2 pos)
    {
        var chip = Box(parent, name, anchor, pos, new Vector2(200, 64), ScreenStyle.Chip, 32);
        var coin = Box(chip.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(60, 60), Color.White, 0, "coin");
        // The amount starts right beside the coin, so the two read as one.
        var amount = Label(chip.Transform, "Amount", new Vector2(0f, 0.5f), new Vector2(100, 0), new Vector2(96, 56), "0", ScreenStyle.Body + 2, Color.White, TextAnchor.MiddleLeft);
        return (chip.GameObject, amount, coin.GameObject);
    }
}
