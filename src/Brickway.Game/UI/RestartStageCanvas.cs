using Brickway.Game.Ads;
using Brickway.Game.Analytics;
using Brickway.Game.Data;
using Brickway.Game.Flow;

namespace Brickway.Game.UI;

/// <summary>The restart confirmation: the same level again, after the restart interstitial.</summary>
public sealed class RestartStageCanvas : PausingConfirmation
{
    public override void ButtonYes()
    {
        TJ.refreshCnt++;
        AD.OpenPlaqueByLevel(AdNames.Plaque_RestartGame, SharedValues.Current.level.Value);
        GameManager.inst?.RestartGame();
    }
}
