using Brickway.Engine.Diagnostics;
using Brickway.Game.Shell;

namespace Brickway.Game.Ads;

/// <summary>
/// The ad facade every screen uses: rewarded videos, plaques, the banner and the two native boxes. It splits the
/// SDK's single result into the caller's callbacks, reports video steps to analytics and honours the test
/// switches. State is created on first use and lives for the process. Main thread only.
/// </summary>
public static partial class AD
{
    /// <summary>The shell's own placements.</summary>
    public static class AdNames
    {
        public const string Hutui = "mini_video";
        public const string LoadMsg = "load_msg";
        public const string Banner = "banner";
        public const string ChoujiangMsg = "chouj_msg";
    }

    public const float INTERVAL_LAZY_READY = 5f;

    /// <summary>Cached readiness of one placement.</summary>
    public sealed class LazyReadyState
    {
        public float lastTime = -INTERVAL_LAZY_READY;
        public bool isReady;
    }

    /// <summary>A readiness subscription (stored for a driver; nothing calls it yet).</summary>
    public sealed class SubscribeInfo
    {
        public float interval;
        public float delay;
        public bool ignoreTimeScale;
        public Action<bool>? callback;
        public bool loop;
        public float lastCallbackTime;
    }

    private sealed class State
    {
        public readonly List<Action<string>> eventVideReady = [];
        public readonly List<Action<string>> eventVideoComplete = [];
        public readonly List<Action<string>> eventVideoFailed = [];
        public readonly Dictionary<string, List<Action>> adClicked = [];
        public readonly Dictionary<string, LazyReadyState> lazyReadyStates = [];
        public readonly Dictionary<string, List<SubscribeInfo>> subscribes = [];
        public bool haveOpenedBanner, isShowing, isLoadMsgOpened;
        public int deepWillRestore, ecpm;
        public float screenRate169 = 16f / 9f;
    }

    private static State S
    {
        get
        {
            var services = Brickway.Engine.Runtime.World.Current.Services;
            var s = services.Get<State>();
            if (s != null) return s;
            s = ProcessState.Of<State>();
            // First use of the facade in this process: it becomes the SDK's click hook.
            Platform.Sdk.SetAdClickHook(onAdClicked);
            return s;
        }
    }

    /// <summary>Revenue value of the last completed video.</summary>
    public static int ecpm { get => S.ecpm; set => S.ecpm = value; }

    public static bool isBannerShowing => S.haveOpenedBanner;

    /// <summary>The cross-promotion box is wanted on screen.</summary>
    public static bool isShowing => S.isShowing;

    /// <summary>Open hides of the cross-promotion box that will restore it.</summary>
    public static int deepWillRestore => S.deepWillRestore;

    public static bool isLoadMsgOpened { get => S.isLoadMsgOpened; set => S.isLoadMsgOpened = value; }

    /// <summary>Reference height-to-width ratio of the layouts.</summary>
    public static float screenRate169 { get => S.screenRate169; set => S.screenRate169 = value; }

    public static IReadOnlyList<SubscribeInfo> GetSubscriptions(string adName) =>
        S.subscribes.TryGetValue(adName, out var list) ? list : [];

    public static void RegEventVideoReady(Action<string>? handler, bool multi = false) => Reg(S.eventVideReady, handler, multi);
    public static void RegEventVideoComplete(Action<string>? handler, bool multi = false) => Reg(S.eventVideoComplete, handler, multi);
    public static void RegEventVideoFailed(Action<string>? handler, bool multi = false) => Reg(S.eventVideoFailed, handler, multi);
    public static void UnRegEventVideoReady(Action<string>? handler) => UnReg(S.eventVideReady, handler);
    public static void UnRegEventVideoComplete(Action<string>? handler) => UnReg(S.eventVideoComplete, handler);
    public static void UnRegEventVideoFailed(Action<string>? handler) => UnReg(S.eventVideoFailed, handler);

    private static void Reg(List<Action<string>> list, Action<string>? handler, bool multi)
    {
        if (handler == null) return;
        if (!multi) list.Remove(handler);
        list.Add(handler);
    }

    private static void UnReg(List<Action<string>> list, Action<string>? handler)
    {
        if (handler != null) list.Remove(handler);
    }

    /// <summary>Calls every handler; one that throws is logged and the next one still runs.</summary>
    private static void Raise(List<Action<string>> list, string adName, string listName)
    {
        foreach (var handler in list.ToArray())
        {
            try { handler(adName); }
            catch (Exception e) { Log.Error($"{listName} EXCPTION : {e.Message}"); }
        }
    }

    public static void SubscribeVideoReady(string adName, Action<bool> callback, float intrval, float delay, bool loop, bool ignoreTimeScale)
    {
        var s = S;
        if (!s.subscribes.TryGetValue(adName, out var list)) s.subscribes[adName] = list = [];
        list.Add(new SubscribeInfo { interval = intrval, delay = delay, loop = loop, ignoreTimeScale = ignoreTimeScale, callback = callback });
    }

    public static void UnsubscribeVideoReady(string adName, Action<bool> callback)
    {
        if (!S.subscribes.TryGetValue(adName, out var list)) return;
        int i = list.FindIndex(info => Equals(info.callback, callback));
        if (i >= 0) list.RemoveAt(i);
    }

    public static void RegisterAdClicked(string adName, Action? onClick)
    {
        if (onClick == null || string.IsNullOrEmpty(adName)) return;
        var s = S;
        if (!s.adClicked.TryGetValue(adName, out var list)) s.adClicked[adName] = list = [];
        if (!list.Contains(onClick)) list.Add(onClick);
    }

    public static void UnRegisterAdClicked(string adName, Action? onClick)
    {
        if (onClick == null || string.IsNullOrEmpty(adName)) return;
        if (S.adClicked.TryGetValue(adName, out var list)) list.Remove(onClick);
    }

    /// <summary>The SDK's click hook: calls the placement's click callbacks in order.</summary>
    public static void onAdClicked(string adName)
    {
        var s = ProcessState.Of<State>();
        if (!s.adClicked.TryGetValue(adName ?? "", out var list)) s.adClicked[adName ?? ""] = list = [];
        foreach (var click in list.ToArray()) click();
    }
}
