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

    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string value, float fontSize,
        Color color, TextAnchor align = TextAnchor.MiddleCenter, bool outline = false, bool active = true)
    {
        var go = new GameObject(name, parent, active);
        go.GetOrAddRectTransform().Place(anchor, pos, size);
        var t = go.AddComponent<Text>();
        t.Value = value;
        t.FontSize = fontSize;
        t.Color = color;
        t.Alignment = align;
        if (outline)
        {
            t.OutlineWidth = 3f;
            t.OutlineColor = ScreenStyle.Outline;
        }
        t.ShadowOffset = new Vector2(0, 3);
        t.ShadowColor = Color.Black.WithAlpha(0.2f);
        return t;
    }

    /// <summary>A big rounded button with a darker lip under it, a label and an optional icon at its left.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color face, Color lip,
        string label, Action onClick, string? icon = null, float fontSize = ScreenStyle.Big, bool active = true)
    {
        var root = new GameObject(name, parent, active);
        root.GetOrAddRectTransform().Place(anchor, pos, size);
        float radius = MathF.Min(ScreenStyle.ButtonRadius, size.Y / 2);
        Box(root.Transform, "Lip", Top, new Vector2(0, 8), size, lip, radius);
        var faceImg = Box(root.Transform, "Face", Top, Vector2.Zero, size, face, radius);
        faceImg.RaycastTarget = true;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = faceImg;
        button.NormalColor = Color.White;
        button.PressedScale = 0.94f;
        button.OnClick.AddListener(onClick);
        float textShift = 0;
        if (icon != null)
        {
            float s = size.Y * 0.56f;
            Box(faceImg.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(size.Y * 0.3f, 0), new Vector2(s, s), Color.White, 0, icon);
            textShift = s * 0.45f;
        }
        Label(faceImg.Transform, "Label", Center, new Vector2(textShift, 0), new Vector2(size.X - 30, size.Y), label, fontSize, Color.White, outline: false);
        return button;
    }

    /// <summary>A small text link (the "no thanks" kind).</summary>
    public static Button TextButton(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, string label, Action onClick, bool active = true)
    {
        var root = new GameObject(name, parent, active);
        root.GetOrAddRectTransform().Place(anchor, pos, size);
        var hit = root.AddComponent<Image>();
        hit.Color = Color.White.WithAlpha(0.001f);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.PressedScale = 0.94f;
        button.OnClick.AddListener(onClick);
        Label(root.Transform, "Label", Center, Vector2.Zero, size, label, ScreenStyle.Body, Color.White.WithAlpha(0.85f));
        return button;
    }

    /// <summary>A coin chip: the coin picture and an amount, for the corners.</summary>
    public static (GameObject Chip, Text Amount, GameObject Coin) CoinChip(Transform parent, string name, Vector2 anchor, Vector2 pos)
    {
        var chip = Box(parent, name, anchor, pos, new Vector2(210, 64), ScreenStyle.Chip, 32);
        var coin = Box(chip.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(36, 0), new Vector2(52, 52), Color.White, 0, "coin");
        var amount = Label(chip.Transform, "Amount", new Vector2(1f, 0.5f), new Vector2(-22, 0), new Vector2(130, 56), "0", ScreenStyle.Body + 2, Color.White, TextAnchor.MiddleRight);
        return (chip.GameObject, amount, coin.GameObject);
    }
}
