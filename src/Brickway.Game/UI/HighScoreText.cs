using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Flow;
using Brickway.Game.UI.Localization;

namespace Brickway.Game.UI;

/// <summary>"最高纪录: " and the best score, in the language of the moment.</summary>
public sealed class HighScoreText : Behaviour
{
    public SharedInt variableScore = SharedValues.Current.highScore;

    protected override void OnEnable()
    {
        GameManager.OnVictory += UpdateScoreText;
        GameManager.OnDefeat += UpdateScoreText;
        // The count-up on the victory screen keeps the multiplied score as the best one when it ends.
        MultiplicateurText.ScoreMultiplicatorUpdated += UpdateScoreText;
        GameLanguage.OnLanguageChanged += UpdateScoreText;
    }

    protected override void OnDisable()
    {
        GameManager.OnVictory -= UpdateScoreText;
        GameManager.OnDefeat -= UpdateScoreText;
        MultiplicateurText.ScoreMultiplicatorUpdated -= UpdateScoreText;
        GameLanguage.OnLanguageChanged -= UpdateScoreText;
    }

    protected override void Start() => UpdateScoreText();

    public void UpdateScoreText()
    {
        if (GameObject.GetComponent<Text>() is { } text) text.Value = menu.bestScore.Format(variableScore.Value);
    }
}
