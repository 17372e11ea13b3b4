using Brickway.Game.Gameplay;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Analytics;
using Brickway.Game.Data;
using Brickway.Game.Levels.Flow;

namespace Brickway.Game.UI;

/// <summary>The bare level score; each full refresh also records it for the level's analytics report.</summary>
public sealed class ScoreLevelText : Behaviour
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
        SetText();
        TJ.multiScore = variableScore.Value;
    }

    public void UpdateScoreTextWithPoint(int point) => SetText();

    private void SetText()
    {
        if (GameObject.GetComponent<Text>() is { } text) text.Value = variableScore.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
