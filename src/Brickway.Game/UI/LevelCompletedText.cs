using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Levels.Flow;

namespace Brickway.Game.UI;

/// <summary>"完成第{0}关" with the level number, on the text of its own object.</summary>
public sealed class LevelCompletedText : Behaviour
{
    public SharedInt variableLevel = SharedValues.Current.level;

    protected override void OnEnable()
    {
        GameManager.OnVictory += UpdateLevel;
        GameManager.OnDefeat += UpdateLevel;
        GameManager.OnChangingLevel += UpdateLevel;
    }

    protected override void OnDisable()
    {
        GameManager.OnVictory -= UpdateLevel;
        GameManager.OnDefeat -= UpdateLevel;
        GameManager.OnChangingLevel -= UpdateLevel;
    }

    protected override void Start() => UpdateLevel();

    public void UpdateLevel()
    {
        if (GameObject.GetComponent<Text>() is { } text) text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "完成第{0}关", variableLevel.Value);
    }
}
