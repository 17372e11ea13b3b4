using Brickway.Engine.Diagnostics;
using Brickway.Engine.Runtime;
using Brickway.Game.Analytics;
using Brickway.Game.Debug;
using Brickway.Game.Shell;

namespace Brickway.Game.Ads;

// Rewarded videos.
public static partial class AD
{
    /// <summary>
    /// Whether a video of the placement is ready. Screens ask with <paramref name="isForUI"/> true when deciding
    /// to offer an ad button, which reports the offer to analytics and to the ready handlers.
    /// </summary>
    public static bool IsVideoReady(string adName, bool isForUI)
    {
        var s = S;
        bool ready = GameTest.isSkipVideoAd || Platform.Sdk.IsAdReady(adName);
        if (GameTest.isEnabled && GameTest.useDebugAdReady) ready = GameTest.debugAdReady;
        Log.Info($"{LogPrefix.Ads}AD Video [{adName} isReady = {ready}");
        if (isForUI && ready)
        {
            GameTJ.VideoAD_Show(adName);
            Raise(s.eventVideReady, adName, "eventVideReady");
        }
        return ready;
    }

    /// <summary>Readiness asked of the SDK at most once per <see cref="INTERVAL_LAZY_READY"/> unscaled seconds.</summary>
    public static bool IsVideoReady_Lazy(string adName, bool isForUI)
    {
        var state = LazyState(adName);
        float now = Time.UnscaledTime;
        if (now >= state.lastTime + INTERVAL_LAZY_READY)
        {
            state.isReady = IsVideoReady(adName, isForUI);
            state.lastTime = now;
        }
        return state.isReady;
    }

    /// <summary>Drops the cached readiness, so the next lazy query asks the SDK.</summary>
    public static void ResetVideoReady_Lazy(string adName)
    {
        var state = LazyState(adName);
        state.lastTime = -6f;
        state.isReady = false;
    }

    private static LazyReadyState LazyState(string adName)
    {
        var states = S.lazyReadyStates;
        if (!states.TryGetValue(adName, out var state)) states[adName] = state = new LazyReadyState();
        return state;
    }

    /// <summary>
    /// Opens a rewarded video. <paramref name="onPlayed"/> grants the reward; <paramref name="onCompleted"/> is
    /// called last whatever the result. With the skip switch the video counts as watched at once.
    /// </summary>
    public static void OpenVideo(string adName, Action? onPlayed = null, Action? onFailed = null, Action? onNotReady = null, Action? onCompleted = null)
    {
        var s = S;
        s.ecpm = 0;
        GameTJ.VideoAD_Play(adName);
        if (GameTest.isSkipVideoAd)
        {
            OnVideoResult(adName, AdResult.Success, null, onPlayed, onFailed, onNotReady, onCompleted);
            return;
        }
        Log.Info(string.Format(LogPrefix.Ads + "AD open Video {0} on threadID:{1}", adName, Environment.CurrentManagedThreadId));
        Platform.Sdk.OpenAd(adName, (result, info) => OnVideoResult(adName, result, info, onPlayed, onFailed, onNotReady, onCompleted));
    }

    private static void OnVideoResult(string adName, AdResult result, AdResultInfo? info, Action? onPlayed, Action? onFailed, Action? onNotReady, Action? onCompleted)
    {
        var s = S;
        Log.Info(string.Format(LogPrefix.Ads + "AD Video [{0}] open result = {1}", adName, result));
        Log.Info(string.Format(LogPrefix.Ads + "AD Video {0} callback on threadID:{1}", adName, Environment.CurrentManagedThreadId));
        switch (result)
        {
            case AdResult.Success:
                s.ecpm = GameTest.isSkipVideoAd ? 1 : info?.ecpm ?? 0;
                GameTJ.VideoAD_Success(adName);
                onPlayed?.Invoke();
                Raise(s.eventVideoComplete, adName, "eventVideoComplete");
                onCompleted?.Invoke();
                break;
            case AdResult.Failed:
                GameTJ.VideoAD_Fail(adName);
                onFailed?.Invoke();
                Raise(s.eventVideoFailed, adName, "eventVideoFailed");
                onCompleted?.Invoke();
                break;
            case AdResult.NotReady:
                onNotReady?.Invoke();
                onCompleted?.Invoke();
                break;
            default:
                onCompleted?.Invoke();
                break;
        }
    }
}
