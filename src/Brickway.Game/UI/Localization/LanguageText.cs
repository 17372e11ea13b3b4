using Brickway.Game.Shell;

namespace Brickway.Game.UI.Localization;

/// <summary>One text of the catalogue in Chinese and English; the game's language switch picks which one it gives.</summary>
public sealed class LanguageText(string cn, string en)
{
    private sealed class State { public bool isChinese = true; }

    public readonly string cn = cn ?? "";
    public readonly string en = en ?? "";

    /// <summary>The running game's language switch: true (the default) gives every entry's Chinese text.</summary>
    public static bool isChinese
    {
        get => ProcessState.Of<State>().isChinese;
        set => ProcessState.Of<State>().isChinese = value;
    }

    public string Text => isChinese ? cn : en;

    /// <summary>The text with its placeholders filled, as the player sees it.</summary>
    public string Format(params object[] args) => string.Format(System.Globalization.CultureInfo.InvariantCulture, Text, args);

    public override string ToString() => Text;
}
