/*
 * Stands in for a channel SDK so that tests decide its answers and read back what the game asked
 * of it. Public fields set the replies, while lists and counters collect the requests in call
 * order. Ad requests wait in Opened until the test calls Answer, and the game-parameter callback
 * is likewise kept for the test to invoke. Login and profile requests, by contrast, are answered
 * inside the call.
 */
using Brickway.Game.Ads;
using Brickway.Game.Shell;

namespace Brickway.Game.Tests.Shell;

/// <summary>A channel SDK the test steers: readiness, the level gate and ad answers; it records what it was asked.</summary>
public sealed class FakeChannelSdk : IChannelSdk
{
    public string Channel = "def";
    public string ProjectId = "123456";
    public string AppName = "";
    public bool SupportsExit;
    public bool Ready = true;
    /// <summary>
    /// By default the gate is open for all placements and levels; a test puts in its own function
    /// to close some.
    /// </summary>
    public Func<string, int, bool> OpenInLevel = (_, _) => true;
    public string RemoteValue = "";
    public int ReadyQueries, ExitDialogs, Exits;
    /// <summary>
    /// Holds the hook last set by the game, so that a test can raise an ad click itself; null until
    /// one is set.
    /// </summary>
    public Action<string>? ClickHook;
    public readonly List<string> Calls = [];
    public readonly List<string> Sent = [];
    public readonly List<(string Placement, Action<AdResult, AdResultInfo?>? Callback)> Opened = [];
    public readonly List<string> Closed = [];
    public readonly List<(string Placement, float W, float H, float X, float Y, float SW, float SH)> Boxes = [];
    /// <summary>
    /// Null until InitGameParams is called, after which the test chooses when, and with what
    /// outcome, the fetch ends.
    /// </summary>
    public Action<bool>? ParamsCallback;

    /// <summary>Answers the oldest open request of a placement.</summary>
    public void Answer(string placement, AdResult result, int ecpm = 0)
    {
        // Requests opened without a callback are skipped and stay in the list. If no request of
        // the placement is waiting, the index is -1 and the lookup throws, which fails the test at
        // this point.
        int i = Opened.FindIndex(o => o.Placement == placement && o.Callback != null);
        var (_, callback) = Opened[i];
        // The request is removed before its callback runs, so a callback that opens the same
        // placement again adds a new entry and leaves the list consistent.
        Opened.RemoveAt(i);
        callback!(result, new AdResultInfo { ecpm = ecpm });
    }

    public void OpenAd(string placement, Action<AdResult, AdResultInfo?>? callback) => Opened.Add((placement, callback));
    public bool IsAdReady(string placement) { ReadyQueries++; return Ready; }
    public bool IsOpenInLevel(string placement, int level) => OpenInLevel(placement, level);
    public void OpenBox(string placement, float width, float height, float x, float y, float screenWidth, float screenHeight) =>
        Boxes.Add((placement, width, height, x, y, screenWidth, screenHeight));
    public void CloseAd(string placement) => Closed.Add(placement);
    public void SetAdClickHook(Action<string>? onClicked) => ClickHook = onClicked;

    public string GetAppName() => AppName;
    public string GetChannel() => Channel;
    public string GetProjectId() => ProjectId;
    public string GetAppId() => "";
    public string GetLsn() => "";
    public string GetImei() => "";
    public string GetAppKey() => "";
    public string GetPackageName() => "";
    public void OpenPrivacyPolicy() { }
    public void OpenUserAgreement() { }

    public void InitGameParams(int version, Action<bool> onFetched) => ParamsCallback = onFetched;
    /// <summary>
    /// The key is ignored: one value answers for all parameters.
    /// </summary>
    public string GetGameParamValue(string key) => RemoteValue;

    public void CustomEvent(string eventId) => Sent.Add(eventId);
    public void CustomEvent(string eventId, string label) => Sent.Add($"{eventId}|{label}");
    /// <summary>
    /// The three overloads leave different texts in Sent, so a test can tell which one was used:
    /// "e", "e|label" or "e{k=v}", with several attributes joined by commas.
    /// </summary>
    public void CustomEvent(string eventId, IReadOnlyDictionary<string, string> attributes) =>
        Sent.Add($"{eventId}{{{string.Join(",", attributes.Select(kv => kv.Key + "=" + kv.Value))}}}");
    public void LevelStart(string levelName) => Sent.Add("start " + levelName);
    /// <summary>
    /// The quotes around the score keep an empty one visible in the record, as ''.
    /// </summary>
    public void LevelFinish(string levelName, string score) => Sent.Add($"finish {levelName} '{score}'");
    public void LevelFail(string levelName, string score) => Sent.Add($"fail {levelName} '{score}'");

    public bool IsSupportExit() => SupportsExit;
    public void OpenExitGame() => ExitDialogs++;
    public bool MoreGame;
    public bool IsSupportMoreGame() => MoreGame;
    public void OpenMoreGame() => Calls.Add("more games");
    /// <summary>The sign-in answer and the profile answer (none: answered false).</summary>
    public bool LoginAnswer;
    public ChannelUserInfo? UserInfoAnswer;
    public int Logins;
    public void Login(int type, Action<bool> onDone) { Logins++; onDone(LoginAnswer); }
    /// <summary>
    /// Success follows from whether a profile was set, so the flag and the profile cannot
    /// contradict each other.
    /// </summary>
    public void GetUserInfo(int type, Action<bool, ChannelUserInfo?> onDone) => onDone(UserInfoAnswer != null, UserInfoAnswer);
    public void Vibrate() => Calls.Add("vibrate");
    public void Vibrate(long milliseconds) => Calls.Add($"vibrate {milliseconds}");
    public void ExitApplication() => Exits++;
    public void CallActivityFunction(string name) => Calls.Add("activity " + name);
}
