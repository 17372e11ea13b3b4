using Brickway.Game.UI.Localization;

namespace Brickway.Game.UI;

/// <summary>"得分: " and the level score on the victory screen; empty on a bonus level.</summary>
public sealed class ScoreVictoryPanel : ScoreTextWidget
{
    public override void UpdateScoreText()
    {
        bool bonus = Data.Data.instance?.isBonusLevel ?? false;
        SetText(bonus ? "" : victoryScreen.score.Format(variableScore.Value));
    }
}
