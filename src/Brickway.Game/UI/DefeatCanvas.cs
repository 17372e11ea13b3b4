using Brickway.Engine.Core;
using Brickway.Engine.Tweening;
using Brickway.Game.Ads;
using Brickway.Game.Ads.Placements;
using Brickway.Game.Analytics;
using Brickway.Game.Levels.Flow;

namespace Brickway.Game.UI;

/// <summary>
/// The defeat screen: a revive for a video, or the same level again. With no revive video ready the level restarts
/// at once and the screen is never seen.
/// </summary>
public sealed class DefeatCanvas : Behaviour
{
    public const float ContinueDelay = 2f;

    // Scene settings
    public ReviveButton? reviveButton;
    public GameObject? btnContinue;

    public Tween? tw;

    protected override void OnEnable()
    {
        if (!AD.IsVideoReady(AdNames.Video_LevelFailRevive, true))
        {
            OnClickContinue();
            return;
        }
        AD.OpenLoadMsg(1, true);
        tw?.Kill();
        btnContinue?.SetActive(false);
        tw = Tweens.DelayedCall(ContinueDelay, () => btnContinue?.SetActive(true), ignoreTimeScale: true).SetLink(GameObject);
    }

    protected override void OnDisable() => AD.CloseLoadMsg();

    public void OnClickRevive() =>
        AD.OpenVideo(AdNames.Video_LevelFailRevive, onPlayed: OnRevivePlayed, onFailed: FloatTip.ShowVideoNotReady, onNotReady: FloatTip.ShowVideoNotReady);

    private void OnRevivePlayed()
    {
        TJ.revive = true;
        GameManager.player?.RaiseMeUp();
        reviveButton?.MakeNoThanksButtonDisappear();
        GameManager.uiManager?.OpenPanel(UIPanelType.Game);
    }

    public void OnClickContinue()
    {
        TJ.LevelFail();
        TJ.death = true;
        GameManager.uiManager?.ClosePanel(UIPanelType.Defeat);
        GameManager.inst?.RestartGameWithoutShowingInterstitial();
    }
}
