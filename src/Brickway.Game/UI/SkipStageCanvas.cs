/*
 * Trades a played video for the next level: Skip runs only from the played callback, while a
 * failed or unready video just shows a tip.
 */
using Brickway.Game.Ads;
using Brickway.Game.Levels.Flow;

namespace Brickway.Game.UI;

/// <summary>The skip confirmation: the next level, for the skip video.</summary>
public sealed class SkipStageCanvas : PausingConfirmation
{
    public override void ButtonYes() =>
        AD.OpenVideo(AdNames.Video_SkipStage, onPlayed: Skip, onFailed: FloatTip.ShowVideoNotReady, onNotReady: FloatTip.ShowVideoNotReady);

    private static void Skip()
    {
        var manager = GameManager.inst;
        // Without a manager the played video changes nothing.
        if (manager == null) return;
        manager.ChangeLevel(1);
        manager.RestartGame();
    }
}
