using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Levels.Flow;

namespace Brickway.Game.UI;

/// <summary>"关卡 " and the level number, on the text of its own object.</summary>
public sealed class LevelText : Behaviour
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
        if (GameObject.GetComponent<Text>() is { } text) text.Value = "关卡 " + variableLevel.Value;
    }
}
