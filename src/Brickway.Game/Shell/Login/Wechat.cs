using System.Text.Json;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Serialization;
using Brickway.Game.Data;
using Brickway.Game.Debug;

namespace Brickway.Game.Shell.Login;

/// <summary>
/// WeChat sign-in through the channel SDK, once per installation: the profile is kept in the preference
/// "wechat_userinfo" (without the token) and the token in the credential store. A profile stored by an older
/// build with the token in the preference text is read, and the token moved out, at first use.
/// Main thread; the SDK answers on the main thread.
/// </summary>
public static class Wechat
{
    public const string PrefKey = "wechat_userinfo";
    public const string TokenName = "wechat.accesstoken";
    private const int WechatType = 1;
    private const string Head = LogPrefix.Shell + "Wechat : ";

    // Placeholders of the test-mode profile: not a real account.
    public const string TestOpenId = "test-openid-0000";
    public const string TestAccessToken = "test-accesstoken-0000";
    public const string TestNickname = "我的昵称";
    public const string TestAvatarUrl = "https://example.com/avatar/test.png";

    private sealed class State
    {
        public bool loaded;
        public WechatUserInfo? UserInfo;
        public Action? onWxLogined;
    }

    private static State S
    {
        get
        {
            var s = ProcessState.Of<State>();
            if (!s.loaded)
            {
                s.loaded = true;
                string text = GameData.GetString(PrefKey, "");
                if (!string.IsNullOrWhiteSpace(text)) s.UserInfo = ReadStored(text);
            }
            return s;
        }
    }

    public static WechatUserInfo? UserInfo
    {
        get => S.UserInfo;
        set => S.UserInfo = value;
    }

    /// <summary>True when the profile has both an open id and a token.</summary>
    public static bool isLogined =>
        UserInfo is { } u && !string.IsNullOrWhiteSpace(u.openid) && !string.IsNullOrWhiteSpace(u.accesstoken);

    /// <summary>
    /// The stored profile text (empty when absent). Writing stores it at once and, when it is not blank, reads it
    /// into <see cref="UserInfo"/>; a token in the text goes to the credential store, not to the preference.
    /// </summary>
    public static string strUserInfo
    {
        get => GameData.GetString(PrefKey, "");
        set
        {
            var s = S;
            if (string.IsNullOrWhiteSpace(value))
            {
                GameData.SetString(PrefKey, value ?? "");
                return;
            }
            var info = ReadStored(value);
            if (info == null) return;
            s.UserInfo = info;
            GameData.SetString(PrefKey, info.json);
        }
    }

    /// <summary>Signs in when needed, then calls <paramref name="onLogined"/> once (at once when already signed in).</summary>
    public static void Login(Action? onLogined)
    {
        var s = S;
        s.onWxLogined = onLogined;
        if (isLogined)
        {
            Finish();
            return;
        }
        Log.Info(Head + "开始微信登录");
        Platform.Sdk.Login(WechatType, onLoginAnswer);
    }

    /// <summary>In test mode signs the fixed test profile in without the SDK; otherwise the callback waits.</summary>
    public static void Login_Test(Action? onLogined)
    {
        S.onWxLogined = onLogined;
        if (!GameTest.isEnabled) return;
        TakeProfile(TestOpenId, TestAccessToken, TestNickname, TestAvatarUrl);
        Finish();
    }

    private static void onLoginAnswer(bool ok)
    {
        Log.Info(Head + "微信登录返回" + ok);
        if (!ok)
        {
            Log.Info(string.Format(Head + "微信信息返回 {0}", false));
            Finish();
            return;
        }
        Log.Info(Head + "开始获取微信信息");
        Platform.Sdk.GetUserInfo(WechatType, onUserInfoAnswer);
    }

    private static void onUserInfoAnswer(bool ok, ChannelUserInfo? info)
    {
        Log.Info(string.Format(Head + "微信信息返回 {0}", ok));
        if (ok && info != null) TakeProfile(info.openid, info.accesstoken, info.nickname, info.headimgUrl);
        Finish();
    }

    private static void TakeProfile(string openId, string token, string nickname, string avatar)
    {
        Log.Info(Head + "微信信息 openId:" + openId);
        var s = S;
        if (string.IsNullOrWhiteSpace(openId) || string.IsNullOrWhiteSpace(token))
        {
            s.UserInfo = null;
            return;
        }
        var info = new WechatUserInfo { openid = openId, accesstoken = token, nickname = nickname ?? "", headimgUrl = avatar ?? "" };
        s.UserInfo = info;
        Credentials.Store.Write(TokenName, token);
        string text = info.json;
        GameData.SetString(PrefKey, text);
        Log.Info(Head + "微信信息 strUserInfo:" + text);
    }

    private static void Finish()
    {
        var s = S;
        var callback = s.onWxLogined;
        s.onWxLogined = null;
        callback?.Invoke();
    }

    /// <summary>
    /// Reads a stored profile text with its token from the credential store. A token found in the text itself is
    /// taken instead, moved to the credential store, and the preference rewritten without it. Text that is not a
    /// profile leaves the preference as it is (logged) and gives null.
    /// </summary>
    private static WechatUserInfo? ReadStored(string text)
    {
        var info = new WechatUserInfo();
        if (!JsonRecord.TryFromJsonOverwrite(text, info, out string error))
        {
            Log.Warning($"{Head}stored profile is not readable ({error}); kept as it is, not signed in");
            return null;
        }
        string? legacyToken = LegacyToken(text);
        if (legacyToken != null)
        {
            // Written by a build that kept the token in the preference: move it to the credential store.
            if (legacyToken.Length > 0 && !Credentials.Store.Write(TokenName, legacyToken))
                Log.Warning(Head + "the token stays in memory only until the game ends");
            info.accesstoken = legacyToken;
            GameData.SetString(PrefKey, info.json);
            Log.Info(Head + "stored profile rewritten without its token");
        }
        else info.accesstoken = Credentials.Store.Read(TokenName) ?? "";
        return info;
    }

    /// <summary>The "accesstoken" member of the text when it has one (null when absent).</summary>
    private static string? LegacyToken(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("accesstoken", out var token))
                return token.ValueKind == JsonValueKind.String ? token.GetString() ?? "" : token.ToString();
        }
        catch (JsonException) { }
        return null;
    }
}
