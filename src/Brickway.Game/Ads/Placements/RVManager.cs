/*
 * Turns a finished rewarded video into its in-game reward. ShowRV stores the placement name, and
 * the rewarded event hands it to Pay, which finds the scene objects and applies the reward. A paid
 * placement also refills the interstitial timer. The name is then cleared, so ShowRV has to come
 * before each reward.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Game.Economy.Skins;
using Brickway.Game.Levels.Flow;
using Brickway.Game.UI;

namespace Brickway.Game.Ads.Placements;

/// <summary>
/// Pays a rewarded video by the name of the placement that was asked for. Idle unless a scene binding calls it:
/// the screens pay their rewards through the ad facade's callbacks.
/// </summary>
public sealed class RVManager : Behaviour
{
    public const int ShopCoins = 100;

    public string placementActual = "";
    public TimerInterstitial? timer;

    protected override void Awake() => timer ??= World.FindObjectOfType<TimerInterstitial>();

    public void ShowRV(string placementAD) => placementActual = placementAD;

    public void RewardedVideoAdRewardedEvent()
    {
        // Pay stands first because && stops at the first false: the reward is given even in a
        // scene without a timer. An unknown placement leaves the countdown as it was.
        if (Pay(placementActual) && timer != null) timer.timeLeft = timer.timeBetweenInterstitial;
        placementActual = "";
    }

    // The targets are looked up when the reward is paid; false for a placement that pays nothing.
    private bool Pay(string placement)
    {
        // Missing level data counts as a normal level, so the multiplier below is 1; on a bonus
        // level it is 4.
        bool bonus = Data.Data.instance?.isBonusLevel ?? false;
        switch (placement)
        {
            case "Level_Completed_Xreward":
                GameManager.money?.MultiplyMoney(bonus ? 4 : 1);
                World.FindObjectOfType<TapToDoubleButton>()?.GameObject.SetActive(false);
                // The search includes inactive objects because this one may still be hidden until
                // it is switched on here.
                World.FindObjectOfType<RewardSuccess>(includeInactive: true)?.GameObject.SetActive(true);
                return true;
            case "Bonus_Stage":
                // Marked before the level change, so code run by GoToBonusLevel already sees the
                // bonus flag.
                if (Data.Data.instance is { } data) data.isBonusLevel = true;
                GameManager.levelManager?.GoToBonusLevel();
                return true;
            case "Revive_RV":
                GameManager.player?.RaiseMeUp();
                World.FindObjectOfType<ReviveButton>(includeInactive: true)?.MakeNoThanksButtonDisappear();
                GameManager.uiManager?.OpenPanel(UIPanelType.Game);
                return true;
            case "Shop_Coins":
                if (GameManager.money is { } money)
                {
                    money.AddMoney(ShopCoins);
                    money.PlayParticleCoins();
                }
                // A known placement returns true even when its target is missing and nothing was
                // added, so the timer is still refilled.
                return true;
            case "Skin_Progression":
                if (World.FindObjectOfType<NewSkinOffer>(includeInactive: true) is { } progress)
                {
                    progress.gaugeScript?.AddToGauge(true);
                    progress.addPercentPressed();
                }
                return true;
            case "Claim_Skin":
                World.FindObjectOfType<NewSkinOffer>(includeInactive: true)?.RVWatchUnlockSkin();
                return true;
            case "Skin_Shop":
                SkinManager.Find()?.UnlockSelectionnedSkinAfterAd();
                return true;
            default:
                return false;
        }
    }

    public void GetDetailRewardedVideo() { }
    public void onRewardedVideoAvailabilityChangedEvent(bool available) { }
    public void RewardedVideoAdOpenedEvent() { }
    public void RewardedVideoAdClosedEvent() { }
    public void RewardedVideoAvailabilityChangedEvent(bool available) { }
    public void RewardedVideoAdStartedEvent() { }
    public void RewardedVideoAdEndedEvent() { }
}
