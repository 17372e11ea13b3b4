/*
 * Opens and closes full-screen plaques and the banner through the channel SDK. Both plaque openers
 * may answer without the SDK: bad arguments count as Failed, and the skip switch or a level the
 * channel declines counts as Success. Those answers and the SDK's own all end in OnPlaqueResult,
 * which picks the caller's callback. The banner takes no callbacks; its open flag sits in the
 * facade's shared state.
 */
using Brickway.Engine.Diagnostics;
using Brickway.Game.Debug;
using Brickway.Game.Shell;

namespace Brickway.Game.Ads;

// Plaques (interstitials) and the banner.
public static partial class AD
{
    /// <summary>Opens a plaque; with the skip switch it counts as shown at once.</summary>
    public static void OpenPlaque(string adName, Action? onPlayed = null, Action? onFailed = null, Action? onNotReady = null, Action? onCompleted = null)
    {
        Log.Info(LogPrefix.Ads + "OpenPlaque adName:" + adName);
        // Checked before the skip switch, so a missing name fails even when plaques are skipped.
        // The callbacks then run before this method returns.
        if (string.IsNullOrEmpty(adName))
        {
            OnPlaqueResult(adName ?? "", AdResult.Failed, onPlayed, onFailed, onNotReady, onCompleted);
            return;
        }
        if (GameTest.isSkipPlaqueAd)
        {
            OnPlaqueResult(adName, AdResult.Success, onPlayed, onFailed, onNotReady, onCompleted);
            return;
        }
        Platform.Sdk.OpenAd(adName, (result, _) => OnPlaqueResult(adName, result, onPlayed, onFailed, onNotReady, onCompleted));
    }

    /// <summary>
    /// Opens a plaque when the channel wants one at this level; when it does not, the plaque counts as shown
    /// so callers go on as after one.
    /// </summary>
    public static void OpenPlaqueByLevel(string adName, int level, Action? onPlayed = null, Action? onFailed = null, Action? onNotReady = null, Action? onCompleted = null)
    {
        Log.Info(string.Format(LogPrefix.Ads + "OpenPlaqueByLevel adName:{0}, level:{1}", adName, level));
        if (level < 0 || string.IsNullOrEmpty(adName))
        {
            OnPlaqueResult(adName ?? "", AdResult.Failed, onPlayed, onFailed, onNotReady, onCompleted);
            return;
        }
        // Success here means "carry on", not "was seen": if the channel declines level 3, onPlayed
        // and onCompleted still run, though nothing opened.
        if (GameTest.isSkipPlaqueAd || !Platform.Sdk.IsOpenInLevel(adName, level))
        {
            OnPlaqueResult(adName, AdResult.Success, onPlayed, onFailed, onNotReady, onCompleted);
            return;
        }
        Log.Info(LogPrefix.Ads + "OpenPlaque " + adName + ", level " + level);
        Platform.Sdk.OpenAd(adName, (result, _) => OnPlaqueResult(adName, result, onPlayed, onFailed, onNotReady, onCompleted));
    }

    /// <summary>
    /// Runs at most one of the three result callbacks, then onCompleted for any result, even one
    /// outside the enum. A callback that throws keeps onCompleted from running.
    /// </summary>
    private static void OnPlaqueResult(string adName, AdResult result, Action? onPlayed, Action? onFailed, Action? onNotReady, Action? onCompleted)
    {
        Log.Info(string.Format(LogPrefix.Ads + "AD Plaque [{0}] open result = {1}", adName, result));
        switch (result)
        {
            case AdResult.NotReady: onNotReady?.Invoke(); break;
            case AdResult.Success: onPlayed?.Invoke(); break;
            case AdResult.Failed: onFailed?.Invoke(); break;
        }
        onCompleted?.Invoke();
    }

    public static void ClosePlaque(string adName)
    {
        if (string.IsNullOrEmpty(adName)) return;
        Log.Info(LogPrefix.Ads + "ClosePlaque " + adName);
        Platform.Sdk.CloseAd(adName);
    }

    public static void CloseAD(string adName)
    {
        if (string.IsNullOrEmpty(adName)) return;
        Platform.Sdk.CloseAd(adName);
    }

    /// <summary>Opens the banner once; later calls do nothing until <see cref="CloseBanner"/>.</summary>
    public static void OpenBanner()
    {
        var s = S;
        if (s.haveOpenedBanner) return;
        Platform.Sdk.OpenAd(AdNames.Banner, null);
        // Set only after the SDK call returns, so a call that throws leaves the banner free to be
        // opened again.
        s.haveOpenedBanner = true;
    }

    public static void CloseBanner()
    {
        // Cleared without checking it first, so the SDK is told to close even when no banner was
        // opened through here.
        S.haveOpenedBanner = false;
        Platform.Sdk.CloseAd(AdNames.Banner);
    }
}
