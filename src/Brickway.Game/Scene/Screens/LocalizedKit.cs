using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>
/// The widget builders of <see cref="UiKit"/> with a catalogue entry in place of a literal: the text follows the
/// language switch. Import beside UiKit (<c>using static</c>) so a screen only swaps its literals.
/// </summary>
public static class LocalizedKit
{
    public static Text Label(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, LanguageText value, float fontSize,
        Color color, TextAnchor align = TextAnchor.MiddleCenter, bool outline = false, bool active = true, bool bold = true) =>
        Localize(UiKit.Label(parent, name, anchor, pos, size, value.Text, fontSize, color, align, outline, active, bold), value);

    public static Text IconLabel(Transform parent, Vector2 centre, string icon, LanguageText label, float fontSize, Color edge) =>
        Localize(UiKit.IconLabel(parent, centre, icon, label.Text, fontSize, edge), label);

    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color face, Color lip,
        LanguageText label, Action onClick, string? icon = null, float fontSize = ScreenStyle.Big, bool active = true)
    {
        var button = UiKit.Button(parent, name, anchor, pos, size, face, lip, label.Text, onClick, icon, fontSize, active);
        LocalizeLabel(button.GameObject, label);
        return button;
    }

    public static Button TextButton(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, LanguageText label, Action onClick,
        bool active = true, bool onCard = false)
    {
        var button = UiKit.TextButton(parent, name, anchor, pos, size, label.Text, onClick, active, onCard);
        LocalizeLabel(button.GameObject, label);
        return button;
    }

    /// <summary>Puts the text on the entry (with its placeholders filled by <paramref name="args"/>) and keeps it there.</summary>
    public static Text Localize(Text text, LanguageText entry, params object[] args) => LocalizedText.Bind(text, entry, args);

    private static void LocalizeLabel(GameObject button, LanguageText label)
    {
        foreach (var text in button.GetComponentsInChildren<Text>(true))
            if (text.GameObject.Name == "Label") Localize(text, label);
    }
}
