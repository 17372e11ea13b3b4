using Brickway.Game.Gameplay;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Levels.Flow;

namespace Brickway.Game.UI;

/// <summary>"得分: " and the level score on the victory screen; empty on a bonus level.</summary>
public sealed class ScoreVictoryPanel : Behaviour
{
    public SharedInt variableScore = SharedValues.Current.levelScore;

    protected override void OnEnable()
    {
        GameManager.OnVictory += UpdateScoreText;
        GameManager.OnDefeat += UpdateScoreText;
        MultiplicateurText.UpdateScoreMultiplicator += UpdateScoreText;
        LevelManager.OnAddingPoint += UpdateScoreTextWithPoint;
    }

    protected override void OnDisable()
    {
        GameManager.OnVictory -= UpdateScoreText;
        GameManager.OnDefeat -= UpdateScoreText;
        MultiplicateurText.UpdateScoreMultiplicator -= UpdateScoreText;
        LevelManager.OnAddingPoint -= UpdateScoreTextWithPoint;
    }

    protected override void Start() => UpdateScoreText();

    public void UpdateScoreText()
    {
        bool bonus = Data.Data.instance?.isBonusLevel ?? false;
        SetText(bonus ? "" : "得分: " + variableScore.Value);
    }

    public void UpdateScoreTextWithPoint(int point) => SetText(variableScore.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private void SetText(string value)
    {
        if (GameObject.GetComponent<Text>() is { } text) text.Value = value;
    }
}
