using System.Globalization;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Flow;
using Brickway.Game.Gameplay;

namespace Brickway.Game.UI;

/// <summary>
/// A text on its own object that shows the level score: a full refresh at start, on victory, defeat and a new
/// score multiplier, and the bare score on every point added, while the widget is enabled.
/// </summary>
public abstract class ScoreTextWidget : Behaviour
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

    public abstract void UpdateScoreText();

    public void UpdateScoreTextWithPoint(int point) => SetText(BareScore());

    protected string BareScore() => variableScore.Value.ToString(CultureInfo.InvariantCulture);

    protected void SetText(string value)
    {
        if (GameObject.GetComponent<Text>() is { } text) text.Value = value;
    }
}
