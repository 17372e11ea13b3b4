using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Game.Shell;

namespace Brickway.Game.Ads.Placements;

/// <summary>The ads-ready hook: a scene binding calls <see cref="OnMarlinReadyEvent"/> when the ad layer is up.</summary>
public sealed class AdsManager : Behaviour
{
    private sealed class Listeners { public Action? marlinAdsReady; }

    /// <summary>Keeps its subscribers across scene loads; the panel manager joins while enabled.</summary>
    public static event Action marlinAdsReady
    {
        add => ProcessState.Of<Listeners>().marlinAdsReady += value;
        remove => ProcessState.Of<Listeners>().marlinAdsReady -= value;
    }

    public TimerInterstitial? timerInterstitial;
    /// <summary>An A/B switch for the interstitial; nothing reads it.</summary>
    public bool ABTestInterstitialBefore;

    protected override void Awake() => timerInterstitial ??= World.FindObjectOfType<TimerInterstitial>();

    public void OnMarlinReadyEvent()
    {
        Log.Info("OnMarlinReadyEvent, SDK ORRERY OK");
        ProcessState.Of<Listeners>().marlinAdsReady?.Invoke();
    }

    public void ABTestInterstitialChange(bool b) => ABTestInterstitialBefore = b;
}
