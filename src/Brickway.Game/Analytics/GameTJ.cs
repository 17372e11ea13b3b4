using System.Globalization;
using Brickway.Engine.Diagnostics;
using Brickway.Game.Shell;

namespace Brickway.Game.Analytics;

/// <summary>
/// The shell's analytics layer: level events, custom events (attribute maps are checked and logged) and the
/// four video-ad steps the ad facade reports. Records leave through the channel SDK; its answers are not awaited.
/// </summary>
public static class GameTJ
{
    private sealed class State
    {
        public string currLevelName = "";
        public Action<string>? onVideoAdShow, onVideoAdPlay, onVideoAdSuccess, onVideoAdFail;
    }

    private static State S => ProcessState.Of<State>();

    /// <summary>The level name of the last level start.</summary>
    public static string currLevelName => S.currLevelName;

    // Main thread only, like the world they live in; a raise works on the listeners as they were when it began.
    public static event Action<string> onVideoAdShow { add => S.onVideoAdShow += value; remove => S.onVideoAdShow -= value; }
    public static event Action<string> onVideoAdPlay { add => S.onVideoAdPlay += value; remove => S.onVideoAdPlay -= value; }
    public static event Action<string> onVideoAdSuccess { add => S.onVideoAdSuccess += value; remove => S.onVideoAdSuccess -= value; }
    public static event Action<string> onVideoAdFail { add => S.onVideoAdFail += value; remove => S.onVideoAdFail -= value; }

    public static void CustomEvent(string eventId, string? label)
    {
        Log.Info($"{LogPrefix.Analytics}CustomEvent {eventId} - {label}");
        if (string.IsNullOrWhiteSpace(label)) Platform.Sdk.CustomEvent(eventId);
        else Platform.Sdk.CustomEvent(eventId, label);
    }

    /// <summary>Sends an attribute map; a missing or empty one sends nothing, one with a blank key is logged and dropped.</summary>
    public static void CustomEvent(string eventId, IDictionary<string, string?>? map)
    {
        if (map == null || map.Count == 0) return;
        var notes = new List<string>(map.Count);
        var sent = new Dictionary<string, string>(map.Count);
        bool valid = true;
        foreach (var (key, value) in map)
        {
            notes.Add(key + ":" + value);
            if (string.IsNullOrWhiteSpace(key)) valid = false;
            else sent[key] = value ?? "";
        }
        string joined = string.Join(",", notes);
        if (!valid)
        {
            Log.Info($"{LogPrefix.Analytics}[Invliad] CustomEvent {eventId} - {joined}");
            return;
        }
        Log.Info($"{LogPrefix.Analytics}CustomEvent {eventId} - {joined}");
        Platform.Sdk.CustomEvent(eventId, sent);
    }

    /// <summary>A map from a first pair and further texts taken as key, value, ...; a later equal key wins, an odd last text is dropped.</summary>
    public static void CustomEvent(string eventId, string key, string? val, params string?[] keyValues)
    {
        var map = new Dictionary<string, string?> { [key] = val };
        for (int i = 0; i + 1 < keyValues.Length; i += 2)
            map[keyValues[i] ?? ""] = keyValues[i + 1];
        CustomEvent(eventId, map);
    }

    public static void Level_Enter(int id) => Level_Enter(id.ToString(CultureInfo.InvariantCulture));

    public static void Level_Enter(string leveName)
    {
        S.currLevelName = leveName;
        Log.Info($"{LogPrefix.Analytics}Level_Enter {leveName}");
        Platform.Sdk.LevelStart(leveName);
    }

    public static void Level_Fail()
    {
        string name = S.currLevelName;
        Log.Info($"{LogPrefix.Analytics}Level_Fail {name}");
        Platform.Sdk.LevelFail(name, "");
    }

    public static void Level_Succ()
    {
        string name = S.currLevelName;
        Log.Info($"{LogPrefix.Analytics}Level_Succ {name}");
        Platform.Sdk.LevelFinish(name, "");
    }

    /// <summary>An ad button was offered.</summary>
    public static void VideoAD_Show(string adName)
    {
        CustomEvent("onVideoShow", videoAdEventId(adName));
        Raise(S.onVideoAdShow, adName);
    }

    /// <summary>A video was requested.</summary>
    public static void VideoAD_Play(string adName)
    {
        CustomEvent("onVideoPlay", videoAdEventId(adName));
        Raise(S.onVideoAdPlay, adName);
    }

    public static void VideoAD_Success(string adName)
    {
        CustomEvent("onVideoCompleted", videoAdEventId(adName));
        CustomEvent("onVideoFinish", videoAdEventId(adName));
        Raise(S.onVideoAdSuccess, adName);
    }

    public static void VideoAD_Fail(string adName)
    {
        CustomEvent("onVideoFinish", videoAdEventId(adName));
        Raise(S.onVideoAdFail, adName);
    }

    public static string videoAdEventId(string adName) => adName;

    public static void initVideoAdEvents() { }

    private static void Raise(Action<string>? handlers, string adName) => handlers?.Invoke(adName);
}
