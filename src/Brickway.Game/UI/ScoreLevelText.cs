using Brickway.Game.Analytics;

namespace Brickway.Game.UI;

/// <summary>The bare level score; each full refresh also records it for the level's analytics report.</summary>
public sealed class ScoreLevelText : ScoreTextWidget
{
    public override void UpdateScoreText()
    {
        SetText(BareScore());
        TJ.planCount = variableScore.Value;
    }
}
