/*
 * Runs the victory screen from its appearance to the step after it. Enabling it resets the reward
 * flag and offers the video button only if a video is ready; a played video sets the flag, which
 * continuing then reads to decide on the interstitial.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Runtime;
using Brickway.Game.Ads;
using Brickway.Game.Analytics;
using Brickway.Game.Data;
using Brickway.Game.Levels.Flow;

namespace Brickway.Game.UI;

/// <summary>The victory screen: the coin video that multiplies the level's coins, and the way on.</summary>
public sealed class VictoryCanvas : Behaviour
{
    // Scene settings
    public GameObject? btnDouble, rewardSuccess;

    public bool multiGot;

    private static bool IsBonusLevel => Data.Data.instance?.isBonusLevel ?? false;

    protected override void OnEnable()
    {
        // Cleared at each showing, or a video watched after an earlier win would still suppress
        // the interstitial.
        multiGot = false;
        AD.OpenLoadMsg(1, true);
        btnDouble?.SetActive(AD.IsVideoReady(AdNames.Video_DoubleReward, true));
        // Inactive objects are searched too, so the check is flagged even while its object is
        // hidden.
        if (World.FindObjectOfType<IUnlockSkinCheck>(includeInactive: true) is { } unlock) unlock.needCheck = true;
    }

    public void OnClickDouble() =>
        AD.OpenVideo(AdNames.Video_DoubleReward, onPlayed: OnDoublePlayed, onFailed: FloatTip.ShowVideoNotReady, onNotReady: FloatTip.ShowVideoNotReady);

    private void OnDoublePlayed()
    {
        GameManager.money?.MultiplyMoney(IsBonusLevel ? 4 : 1);
        multiGot = true;
        TJ.adReward = true;
        btnDouble?.SetActive(false);
        rewardSuccess?.SetActive(true);
    }

    public void OnClickContinue()
    {
        // A player who has already watched the reward video is spared this ad.
        if (!multiGot) InterstitialGate.OpenPlaqueByLevel(AdNames.Plaque_ContinueGame, SharedValues.Current.level.Value);
        TJ.StageResult();
        AD.CloseLoadMsg();
        GameManager.uiManager?.OpenAdequateEndPopUp();
    }
}
