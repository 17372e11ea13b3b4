/*
 * Tints two faces by the language in use. A choice goes only to GameLanguage, and the colors
 * follow when its change event calls Refresh.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.UI.Localization;

namespace Brickway.Game.UI;

/// <summary>The settings' language control: two choices, the one in use lit.</summary>
public sealed class LanguageSwitch : Behaviour
{
    // Scene settings
    public Image? chineseFace, englishFace;
    /// <summary>
    /// Both default to white, so the faces look alike until the scene gives them different colors.
    /// </summary>
    public Color onColor = Color.White, offColor = Color.White;

    protected override void OnEnable()
    {
        GameLanguage.OnLanguageChanged += Refresh;
        // Catches a language change made while the control was disabled and not listening.
        Refresh();
    }

    protected override void OnDisable() => GameLanguage.OnLanguageChanged -= Refresh;

    public void ChooseChinese() => GameLanguage.Choose(GameLanguage.Chinese);

    public void ChooseEnglish() => GameLanguage.Choose(GameLanguage.English);

    public void Refresh()
    {
        bool chinese = LanguageText.isChinese;
        if (chineseFace != null) chineseFace.Color = chinese ? onColor : offColor;
        if (englishFace != null) englishFace.Color = chinese ? offColor : onColor;
    }
}
