using System.Globalization;
using Brickway.Engine.Core;
using Brickway.Engine.UI;

namespace Brickway.Game.UI.Localization;

/// <summary>Keeps the text of its own object on a catalogue entry, in the language of the moment.</summary>
public sealed class LocalizedText : Behaviour
{
    // Scene settings
    public LanguageText? entry;
    public object[] args = [];

    /// <summary>Puts the text on the entry (its placeholders filled by <paramref name="args"/>) and keeps it there.</summary>
    public static Text Bind(Text text, LanguageText entry, params object[] args)
    {
        var localized = text.GameObject.GetComponent<LocalizedText>() ?? text.GameObject.AddComponent<LocalizedText>();
        localized.entry = entry;
        localized.args = args;
        text.Value = args.Length == 0 ? entry.Text : string.Format(CultureInfo.InvariantCulture, entry.Text, args);
        return text;
    }

    protected override void OnEnable()
    {
        GameLanguage.OnLanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => GameLanguage.OnLanguageChanged -= Refresh;

    public void Refresh()
    {
        if (entry == null || GetComponent<Text>() is not { } text) return;
        text.Value = args.Length == 0 ? entry.Text : string.Format(CultureInfo.InvariantCulture, entry.Text, args);
    }
}
