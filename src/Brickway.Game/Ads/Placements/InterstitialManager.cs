/*
 * Remembers which interstitial was asked for and moves the game on, either by reloading the scene
 * or by finishing the victory. The show methods take that step at once and only log the timer's
 * answer. The close event restarts the countdown and picks its step from the remembered name, so a
 * show method must have stored it before.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Game.Flow;

namespace Brickway.Game.Ads.Placements;

/// <summary>Routes interstitials through the cooldown timer; idle unless a scene binding calls it.</summary>
public sealed class InterstitialManager : Behaviour
{
    public TimerInterstitial? timer;
    public GameManager? gameManager;
    public string actualInterstitialName = "";

    protected override void Awake()
    {
        timer ??= World.FindObjectOfType<TimerInterstitial>();
        gameManager ??= GameManager.inst;
    }

    /// <summary>
    /// A scene without a timer reads as false.
    /// </summary>
    private bool TimerFlag => timer?.CanWeShowAnInterstitial() ?? false;

    public void ShowInterstitialIfReady(string interstitialName)
    {
        actualInterstitialName = interstitialName;
        Log.Info("timer.CanWeShowAnInterstitial() " + TimerFlag);
        GameManager.ReloadScene();
    }

    public void ShowInterstitialDuringGameIfReady(string interstitialName)
    {
        actualInterstitialName = interstitialName;
        Log.Info("timer.CanWeShowAnInterstitial() " + TimerFlag);
        FinishVictory();
    }

    public void InterstitialAdClosedEvent()
    {
        timer?.ResetInterstitialCountdown();
        if (actualInterstitialName == "beforeEnd") FinishVictory();
        else if (actualInterstitialName == "beforeToReloadScene") GameManager.ReloadScene();
        // Cleared after the comparisons, so a repeated close event only resets the countdown.
        actualInterstitialName = "";
    }

    private void FinishVictory()
    {
        // Without a player nothing is started; otherwise this component runs the player's
        // coroutine.
        if (GameManager.player is { } hero) StartCoroutine(hero.FinishVictoryAfterInterstitial());
    }

    public void InterstitialAdShowSucceededEvent() { }
    public void InterstitialAdClickedEvent() { }
    public void InterstitialAdReadyEvent() { }
    public void InterstitialAdOpenedEvent() { }
}
