/*
 * Lowers timeLeft each frame after StartTimer and stores whether it has run out in a flag, which
 * CanWeShowAnInterstitial simply returns.
 */
using System.Globalization;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Runtime;

namespace Brickway.Game.Ads.Placements;

/// <summary>The cooldown between interstitials; it counts down only once <see cref="StartTimer"/> was called.</summary>
public sealed class TimerInterstitial : Behaviour
{
    public float timeBetweenInterstitial = 20f;
    public float timeLeft = 100000f;
    public bool weCanShowAnInterstitial;
    public bool timerStarted;

    protected override void Start() => timeLeft = timeBetweenInterstitial;

    /// <summary>Only the first call has an effect.</summary>
    public void StartTimer()
    {
        if (timerStarted) return;
        timerStarted = true;
        timeLeft = timeBetweenInterstitial;
        Log.Info("TimerLeft = " + timeLeft.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        if (!timerStarted) return;
        timeLeft -= Time.DeltaTime;
        // Recomputed each frame: with 20 s, it turns true once the summed frame times exceed 20,
        // and after a reset it turns false at the next Update.
        weCanShowAnInterstitial = timeLeft < 0;
    }

    public bool CanWeShowAnInterstitial() => weCanShowAnInterstitial;

    public void ResetInterstitialCountdown() => timeLeft = timeBetweenInterstitial;

    public void SetTimerABTest(float timer)
    {
        // Changes only the stored length; a countdown under way keeps its timeLeft until
        // ResetInterstitialCountdown or the first StartTimer copies the new one.
        timeBetweenInterstitial = timer;
        Log.Info("Timer set through SDKOrrery = " + timer.ToString(CultureInfo.InvariantCulture));
    }
}
