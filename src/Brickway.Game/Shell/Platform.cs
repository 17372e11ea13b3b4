using Brickway.Engine.Diagnostics;
using Brickway.Engine.Haptics;
using Brickway.Engine.Runtime;
using Brickway.Game.Shell.Desktop;

namespace Brickway.Game.Shell;

/// <summary>
/// The game's door to the channel SDK: identity, privacy pages, exit, vibration and the remote game parameters.
/// Main thread only.
/// </summary>
public static class Platform
{
    private sealed class State
    {
        public readonly Dictionary<string, string> GameConfigs = [];
        public bool isGameParamsGot;
        public Action<bool>? cbGetGameParams;
    }

    private static State S => ProcessState.Of<State>();

    /// <summary>The channel SDK of the running game; the desktop one unless another was installed.</summary>
    public static IChannelSdk Sdk
    {
        get
        {
            var services = World.Current.Services;
            var sdk = services.Get<IChannelSdk>();
            if (sdk == null)
            {
                sdk = new DesktopChannelSdk(ShellOptions.Current, DesktopSdkSettings.Load());
                services.Set(sdk);
            }
            return sdk;
        }
        set => World.Current.Services.Set(value);
    }

    /// <summary>Running as inside the scene editor (see <see cref="ShellOptions.IsEditor"/>).</summary>
    public static bool IsEditor => ShellOptions.Current.IsEditor;

    public static string GetAppName() => Sdk.GetAppName();
    public static string GetChannel() => Sdk.GetChannel();
    public static string GetPrjid() => Sdk.GetProjectId();
    public static string GetProjectId() => Sdk.GetProjectId();
    public static string GetAppId() => Sdk.GetAppId();
    public static string GetLsn() => Sdk.GetLsn();
    public static string GetImei() => Sdk.GetImei();
    public static string GetAppkey() => Sdk.GetAppKey();
    public static string GetPackageName() => Sdk.GetPackageName();
    public static void OpenPrivacyPolicy() => Sdk.OpenPrivacyPolicy();
    public static void OpenUserAgreementByWeb() => Sdk.OpenUserAgreement();
    public static bool IsSupportExit() => Sdk.IsSupportExit();
    public static void OpenExitGame() => Sdk.OpenExitGame();
    public static bool IsSupportMoreGame() => Sdk.IsSupportMoreGame();
    public static void OpenMoreGame() => Sdk.OpenMoreGame();
    public static void ApplicationExit() => Sdk.ExitApplication();

    /// <summary>The channel's default vibration; the device's plain one when the SDK call fails.</summary>
    public static void ShockPhone()
    {
        try { Sdk.Vibrate(); }
        catch (Exception e)
        {
            Log.Warning($"channel vibration failed ({e.Message}); using the device's");
            HapticFeedback.Pulse(HapticStyle.Heavy);
        }
    }

    public static void ShockPhoneTime(long milliseconds) => Sdk.Vibrate(milliseconds);

    /// <summary>Remote parameter values handed out so far.</summary>
    public static IReadOnlyDictionary<string, string> GameConfigs => S.GameConfigs;

    public static bool IsGameParamsGot => S.isGameParamsGot;

    /// <summary>Asks the channel to fetch the remote parameters of a version; the callback hears whether it worked.</summary>
    public static void GetGameConfigs(Action<bool>? callback, int version)
    {
        var s = S;
        s.cbGetGameParams = callback;
        s.isGameParamsGot = false;
        Sdk.InitGameParams(version, onGameParamFectched);
    }

    /// <summary>The channel's answer to <see cref="GetGameConfigs"/>: a new fetch empties the cache.</summary>
    public static void onGameParamFectched(bool result)
    {
        var s = S;
        s.isGameParamsGot = result;
        s.GameConfigs.Clear();
        s.cbGetGameParams?.Invoke(result);
    }

    /// <summary>A remote parameter, or the caller's default; the first answer for a key holds until the next fetch.</summary>
    public static string GetGameParamValue(string key, string defValue)
    {
        var s = S;
        const string head = LogPrefix.Shell + "GetGameParamValue(";
        if (s.GameConfigs.TryGetValue(key, out var cached))
        {
            Log.Info($"{head}{key}): getValue={cached} ");
            return cached;
        }
        if (!s.isGameParamsGot || IsEditor)
        {
            s.GameConfigs[key] = defValue;
            Log.Info($"{head}{key}): defaultValue={defValue} ");
            return defValue;
        }
        string value = (Sdk.GetGameParamValue(key) ?? "").Trim();
        if (value.Length == 0)
        {
            Log.Info($"{head}{key}): getValue={value}, set to defaultValue={defValue} ");
            s.GameConfigs[key] = defValue;
            return defValue;
        }
        s.GameConfigs[key] = value;
        Log.Info($"{head}{key}): getValue={value} ");
        return value;
    }
}
