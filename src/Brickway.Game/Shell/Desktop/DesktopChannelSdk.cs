using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Haptics;
using Brickway.Engine.Runtime;
using Brickway.Engine.Storage;
using Brickway.Game.Ads;

namespace Brickway.Game.Shell.Desktop;

/// <summary>
/// The channel SDK of the desktop build. Identity comes from the settings file and the command line; ads are
/// simulated on screen (see <see cref="DesktopAdOverlay"/>) and answer as --ads says; analytics go to a JSON-lines
/// file; login fails; the privacy policy and user agreement are pages in the game; there is no exit dialog or more-games page; vibration goes to the engine's haptics.
/// Every callback runs in the Update of a later frame than its request, on the main thread.
/// </summary>
public sealed class DesktopChannelSdk : IChannelSdk
{
    private readonly ShellOptions options;
    private readonly DesktopSdkSettings settings;
    private readonly List<(int Frame, Action Call)> pending = [];
    private readonly List<SimulatedAd> onScreen = [];
    private readonly List<string> opened = [];
    private readonly List<long> vibrations = [];
    private Action<string>? clickHook;
    private readonly HashSet<string> undrawnBoxesLogged = [];
    private DesktopSdkDriver? driver;

    public DesktopChannelSdk(ShellOptions options, DesktopSdkSettings settings, AnalyticsJournal? journal = null)
    {
        this.options = options;
        this.settings = settings;
        Journal = journal ?? new AnalyticsJournal(Path.Join(AppPaths.PersistentDataPath, AnalyticsJournal.FileName));
    }

    public AnalyticsJournal Journal { get; }

    /// <summary>Ads on screen now, back to front.</summary>
    public IReadOnlyList<SimulatedAd> OnScreen => onScreen;

    /// <summary>Every placement asked to open, in order.</summary>
    public IReadOnlyList<string> OpenedPlacements => opened;

    /// <summary>Channel vibrations asked for (milliseconds; 0 for the default one).</summary>
    public IReadOnlyList<long> Vibrations => vibrations;

    /// <summary>The game asked to exit; the app closes the window and ends the process.</summary>
    public bool ExitRequested { get; private set; }

    public event Action? ExitRequestedEvent;

    // Ads

    public bool IsAdReady(string placement) => options.Ads != DesktopAdMode.NotReady;

    public bool IsOpenInLevel(string placement, int level) => level >= settings.plaqueFromLevel;

    public void OpenAd(string placement, Action<AdResult, AdResultInfo?>? callback)
    {
        opened.Add(placement);
        EnsureDriver();
        if (placement == AdNames.Banner)
        {
            if (options.Ads == DesktopAdMode.Ready && !IsOnScreen(placement))
                onScreen.Add(new SimulatedAd { Kind = SimulatedAdKind.Banner, Placement = placement });
            if (callback != null) Later(() => callback(options.Ads == DesktopAdMode.Ready ? AdResult.Success : AdResult.NotReady, null));
            return;
        }
        if (callback == null) return;
        switch (options.Ads)
        {
            case DesktopAdMode.NotReady:
                Later(() => callback(AdResult.NotReady, null));
                return;
            case DesktopAdMode.Fail:
                Log.Info($"{LogPrefix.Ads}desktop SDK: {placement} fails (--ads fail)");
                Later(() => callback(AdResult.Failed, null));
                return;
        }
        bool plaque = AdNames.Plaques.Contains(placement);
        onScreen.Add(new SimulatedAd
        {
            Kind = plaque ? SimulatedAdKind.Plaque : SimulatedAdKind.Video,
            Placement = placement,
            Remaining = plaque ? 0f : settings.videoSeconds,
            Callback = callback,
        });
    }

    /// <summary>The channels where the native boxes are drawn without --ads-boxes: the publisher's test channels.</summary>
    public static readonly string[] BoxChannels = ["test", "adtest"];

    /// <summary>Native boxes show on screen: on a test channel, or with --ads-boxes.</summary>
    public bool DrawsBoxes => options.AdsBoxes || BoxChannels.Contains(options.Channel, StringComparer.OrdinalIgnoreCase);

    /// <summary>A native box opens (it is reported opened in any case); it is drawn only where <see cref="DrawsBoxes"/>.</summary>
    public void OpenBox(string placement, float width, float height, float x, float y, float screenWidth, float screenHeight)
    {
        opened.Add(placement);
        if (options.Ads != DesktopAdMode.Ready) return;
        if (!DrawsBoxes)
        {
            if (undrawnBoxesLogged.Add(placement))
                Log.Info($"{LogPrefix.Ads}desktop SDK: native box {placement} opened, not drawn on channel {options.Channel} (--ads-boxes draws it)");
            return;
        }
        EnsureDriver();
        onScreen.RemoveAll(ad => ad.Placement == placement && ad.Kind == SimulatedAdKind.Box);
        onScreen.Add(new SimulatedAd
        {
            Kind = SimulatedAdKind.Box, Placement = placement, X = x, Y = y, Width = width, Height = height,
            WindowWidth = screenWidth, WindowHeight = screenHeight,
        });
    }

    /// <summary>Closes a placement; an open video or plaque still answers (video failed, plaque shown).</summary>
    public void CloseAd(string placement)
    {
        foreach (var ad in onScreen.Where(a => a.Placement == placement).ToArray()) Dismiss(ad);
    }

    /// <summary>The player closed an ad: a video before its end fails, a plaque counts as shown.</summary>
    public void Dismiss(SimulatedAd ad)
    {
        if (!onScreen.Remove(ad)) return;
        var answer = ad.Kind == SimulatedAdKind.Video ? AdResult.Failed : AdResult.Success;
        if (ad.Callback is { } callback) Later(() => callback(answer, null));
    }

    /// <summary>The player clicked the ad's body.</summary>
    public void Click(SimulatedAd ad) => clickHook?.Invoke(ad.Placement);

    public void SetAdClickHook(Action<string>? onClicked) => clickHook = onClicked;

    // Identity

    public string GetAppName() => settings.appName;
    public string GetChannel() => options.Channel;
    public string GetProjectId() => settings.projectId;
    public string GetAppId() => settings.appId;
    public string GetLsn() => settings.lsn;
    public string GetImei() => settings.imei;
    public string GetAppKey() => settings.appKey;
    public string GetPackageName() => settings.packageName;

    // The desktop build starts no browser: its own short pages open in the game instead.
    public void OpenPrivacyPolicy()
    {
        Log.Info($"{LogPrefix.Shell}privacy policy: shown in the game (the channel's page is {settings.privacyPolicyUrl})");
        UI.LegalPageWin.Open(LegalPage.PrivacyPolicy);
    }

    public void OpenUserAgreement()
    {
        Log.Info($"{LogPrefix.Shell}user agreement: shown in the game (the channel's page is {settings.userAgreementUrl})");
        UI.LegalPageWin.Open(LegalPage.UserAgreement);
    }

    // Remote parameters: the desktop has none to fetch.

    public void InitGameParams(int version, Action<bool> onFetched) => Later(() => onFetched(false));
    public string GetGameParamValue(string key) => "";

    // Analytics

    public void CustomEvent(string eventId) => Journal.Event(eventId, null, null);
    public void CustomEvent(string eventId, string label) => Journal.Event(eventId, label, null);
    public void CustomEvent(string eventId, IReadOnlyDictionary<string, string> attributes) => Journal.Event(eventId, null, attributes);
    public void LevelStart(string levelName) => Journal.Level("levelStart", levelName, null);
    public void LevelFinish(string levelName, string score) => Journal.Level("levelFinish", levelName, score);
    public void LevelFail(string levelName, string score) => Journal.Level("levelFail", levelName, score);

    // Exit, more games, login, bridge

    public bool IsSupportExit() => false;
    public void OpenExitGame() => Log.Info($"{LogPrefix.Shell}desktop SDK: no native exit dialog");
    public bool IsSupportMoreGame() => false;
    public void OpenMoreGame() => Log.Info($"{LogPrefix.Shell}desktop SDK: no more-games page");
    public void Login(int type, Action<bool> onDone) => Later(() => onDone(false));
    public void GetUserInfo(int type, Action<bool, ChannelUserInfo?> onDone) => Later(() => onDone(false, null));
    public void CallActivityFunction(string name) => Log.Info($"{LogPrefix.Shell}desktop SDK: no activity function {name}");

    // Tools

    public void Vibrate() => Vibrate(0);

    public void Vibrate(long milliseconds)
    {
        vibrations.Add(milliseconds);
        HapticFeedback.Pulse(milliseconds switch
        {
            <= 0 => HapticStyle.Heavy,
            <= 6 => HapticStyle.Selection,
            <= 15 => HapticStyle.Light,
            <= 50 => HapticStyle.Medium,
            _ => HapticStyle.Heavy,
        });
    }

    public void ExitApplication()
    {
        Log.Info($"{LogPrefix.Shell}desktop SDK: exit requested");
        ExitRequested = true;
        ExitRequestedEvent?.Invoke();
    }

    /// <summary>Once per frame, in the driver's Update: plays videos on and answers requests of earlier frames.</summary>
    internal void Advance(int frame, float unscaledDelta)
    {
        // Backwards, so a finished video can leave the list without a copy of it (this runs every frame).
        for (int i = onScreen.Count - 1; i >= 0; i--)
        {
            var ad = onScreen[i];
            if (ad.Kind != SimulatedAdKind.Video) continue;
            ad.Remaining -= unscaledDelta;
            if (ad.Remaining > 0f) continue;
            onScreen.RemoveAt(i);
            AnswerWatched(ad);
        }
        int due = 0;
        while (due < pending.Count && pending[due].Frame < frame) due++;
        if (due == 0) return;
        var calls = pending.GetRange(0, due);
        pending.RemoveRange(0, due);
        foreach (var (_, call) in calls)
        {
            try { call(); }
            catch (Exception e) { Log.Error($"{LogPrefix.Ads}desktop SDK callback failed: {e}"); }
        }
    }

    // Apart from the per-frame loop, whose body would otherwise allocate this closure on every pass.
    private void AnswerWatched(SimulatedAd ad)
    {
        var callback = ad.Callback;
        var info = new AdResultInfo { ecpm = settings.ecpm };
        if (callback != null) Later(() => callback(AdResult.Success, info));
    }

    private bool IsOnScreen(string placement) => onScreen.Any(a => a.Placement == placement);

    private void Later(Action call)
    {
        EnsureDriver();
        pending.Add((World.Current.Time.FrameCount, call));
    }

    private void EnsureDriver()
    {
        if (driver.IsAlive()) return;
        var go = new GameObject("DesktopChannelSdk");
        go.DontDestroyOnLoad();
        driver = go.AddComponent<DesktopSdkDriver>();
        driver.Sdk = this;
        go.AddComponent<DesktopAdOverlay>().Sdk = this;
    }
}
