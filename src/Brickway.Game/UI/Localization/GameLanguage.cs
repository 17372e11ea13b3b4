using Brickway.Engine.Diagnostics;
using Brickway.Game.Data;
using Brickway.Game.Shell;

namespace Brickway.Game.UI.Localization;

/// <summary>
/// The language the player reads: Chinese unless the player chose English in the settings (a preference) or the
/// run was started with --lang. Applied at every scene load; a change tells the open screens at once.
/// </summary>
public static class GameLanguage
{
    public const string Chinese = "zh", English = "en";

    private sealed class State
    {
        public string? launchChoice;
        public Action? OnLanguageChanged;
    }

    private static State S => ProcessState.Of<State>();

    /// <summary>Raised after the language changed; localized texts redraw themselves.</summary>
    public static event Action OnLanguageChanged
    {
        add => S.OnLanguageChanged += value;
        remove => S.OnLanguageChanged -= value;
    }

    public static string Current => LanguageText.isChinese ? Chinese : English;

    public static bool IsKnown(string? code) => code is Chinese or English;

    /// <summary>The --lang choice of this run, ahead of the stored one until the player picks a language.</summary>
    public static void SetLaunchChoice(string? code) => S.launchChoice = IsKnown(code) ? code : null;

    /// <summary>At a scene load: the run's choice, else the stored one; a stored value of no known language reads as Chinese.</summary>
    public static void ApplyAtSceneLoad()
    {
        string code = S.launchChoice ?? GameData.GetString(GameDataKeys.Lang, GameDataKeys.LangDefault);
        if (!IsKnown(code))
        {
            Log.Warning($"the stored language \"{code}\" is not {Chinese} or {English}; showing Chinese");
            code = Chinese;
        }
        Set(code);
    }

    /// <summary>The settings' language control: stores the choice and applies it at once.</summary>
    public static void Choose(string code)
    {
        if (!IsKnown(code)) return;
        S.launchChoice = null;
        GameData.SetString(GameDataKeys.Lang, code);
        Log.Info($"language: {code}");
        Set(code);
    }

    private static void Set(string code)
    {
        bool chinese = code == Chinese;
        if (LanguageText.isChinese == chinese) return;
        LanguageText.isChinese = chinese;
        S.OnLanguageChanged?.Invoke();
    }
}
