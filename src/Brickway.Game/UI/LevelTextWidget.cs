using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Levels.Flow;

namespace Brickway.Game.UI;

/// <summary>
/// A text on its own object that shows the level number in its own wording: set at start and again whenever the
/// game is won, lost or moved to another level or the language changes, while the widget is enabled.
/// </summary>
public abstract class LevelTextWidget : Behaviour
{
    public SharedInt variableLevel = SharedValues.Current.level;

    protected override void OnEnable()
    {
        GameManager.OnVictory += UpdateLevel;
        GameManager.OnDefeat += UpdateLevel;
        GameManager.OnChangingLevel += UpdateLevel;
        Localization.GameLanguage.OnLanguageChanged += UpdateLevel;
    }

    protected override void OnDisable()
    {
        GameManager.OnVictory -= UpdateLevel;
        GameManager.OnDefeat -= UpdateLevel;
        GameManager.OnChangingLevel -= UpdateLevel;
        Localization.GameLanguage.OnLanguageChanged -= UpdateLevel;
    }

    protected override void Start() => UpdateLevel();

    public void UpdateLevel()
    {
        if (GameObject.GetComponent<Text>() is { } text) text.Value = Wording(variableLevel.Value);
    }

    protected abstract string Wording(int level);
}
