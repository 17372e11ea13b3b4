using Brickway.Game.Ads;

namespace Brickway.Game.Shell;

/// <summary>
/// The store channel's SDK: ads, identity, remote parameters, analytics, exit dialog, more games, login,
/// vibration. Called on the main thread; every callback must arrive on the main thread, never inside the call
/// that asked for it. Texts are empty when not available.
/// </summary>
public interface IChannelSdk
{
    // Ads
    /// <summary>Opens a placement; calls back once later. The banner is opened with no callback.</summary>
    void OpenAd(string placement, Action<AdResult, AdResultInfo?>? callback);
    bool IsAdReady(string placement);
    /// <summary>Whether the channel wants this interstitial at this level.</summary>
    bool IsOpenInLevel(string placement, int level);
    /// <summary>A native box drawn in a rectangle of a window of the given size (pixels).</summary>
    void OpenBox(string placement, float width, float height, float x, float y, float screenWidth, float screenHeight);
    void CloseAd(string placement);
    /// <summary>The function that hears of clicked ads (by placement).</summary>
    void SetAdClickHook(Action<string>? onClicked);

    // Identity
    string GetAppName();
    string GetChannel();
    string GetProjectId();
    string GetAppId();
    string GetLsn();
    string GetImei();
    string GetAppKey();
    string GetPackageName();
    void OpenPrivacyPolicy();
    void OpenUserAgreement();

    // Remote parameters
    void InitGameParams(int version, Action<bool> onFetched);
    string GetGameParamValue(string key);

    // Analytics
    void CustomEvent(string eventId);
    void CustomEvent(string eventId, string label);
    void CustomEvent(string eventId, IReadOnlyDictionary<string, string> attributes);
    void LevelStart(string levelName);
    void LevelFinish(string levelName, string score);
    void LevelFail(string levelName, string score);

    // Exit and more games
    bool IsSupportExit();
    void OpenExitGame();
    bool IsSupportMoreGame();
    void OpenMoreGame();

    // Login (type 1 is WeChat)
    void Login(int type, Action<bool> onDone);
    void GetUserInfo(int type, Action<bool, ChannelUserInfo?> onDone);

    // Tools
    void Vibrate();
    void Vibrate(long milliseconds);
    void ExitApplication();

    // Bridge
    void CallActivityFunction(string name);
}
