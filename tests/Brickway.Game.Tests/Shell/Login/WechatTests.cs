/*
 * Checks the Wechat sign-in: the profile is kept in the preferences without its access token, the
 * token goes to the credential store, and reading the profile joins the two again. Most tests run
 * on ShellFixture, whose fake SDK gets its answers before Login is called. The class at the end
 * runs the game on its desktop channel instead. Login is expected to call back once whether it
 * succeeds or fails.
 */
using Brickway.Engine.Storage;
using Brickway.Game.Debug;
using Brickway.Game.Shell;
using Brickway.Game.Shell.Login;

namespace Brickway.Game.Tests.Shell.Login;

public class WechatTests
{
    /// <summary>
    /// Distinctive text, so finding it in a file or a log line means that the token itself was
    /// written there.
    /// </summary>
    private const string Token = "tok-SECRET-5a1e";

    /// <summary>A shell process whose credential key lives beside, not inside, the data folder.</summary>
    private static ShellFixture Start(out string keyFolder)
    {
        var f = new ShellFixture();
        // DataFolder is a subfolder of the fixture's root, so this becomes its sibling. Tests that
        // list the data folder do not meet the key, and the fixture deletes it together with the
        // root.
        keyFolder = Path.Join(Path.GetDirectoryName(f.DataFolder)!, "keys");
        Install(f, keyFolder);
        return f;
    }

    /// <summary>
    /// A relaunch must pass the same key folder again, or the token sealed by the earlier process
    /// could not be opened.
    /// </summary>
    private static void Install(ShellFixture f, string keyFolder) =>
        Credentials.Store = new FileCredentialStore(Path.Join(f.DataFolder, FileCredentialStore.FileName), keyFolder);

    private static ChannelUserInfo Profile(string openid = "oid-1", string token = Token) =>
        new() { openid = openid, accesstoken = token, nickname = "小明", headimgUrl = "https://example.com/a.png" };

    [Fact]
    public void A_sign_in_stores_the_profile_without_its_token_and_a_relaunch_calls_back_at_once_without_the_sdk()
    {
        using var f = Start(out var keys);
        f.Sdk.LoginAnswer = true;
        f.Sdk.UserInfoAnswer = Profile();
        int called = 0;
        Wechat.Login(() => called++);
        Assert.Equal((1, 1, true), (called, f.Sdk.Logins, Wechat.isLogined));
        // The key itself must be absent, not merely its value blank.
        Assert.DoesNotContain("accesstoken", Wechat.strUserInfo);
        Assert.Contains(f.Infos, l => l == LogPrefix.Shell + "Wechat : 微信信息 openId:oid-1");

        // Restart puts a new fake SDK in place, so its login count starts at 0 and the answers set
        // above are gone. The second callback can therefore come only from the stored profile.
        f.Restart();
        Install(f, keys);
        Wechat.Login(() => called++);
        Assert.Equal((2, 0), (called, f.Sdk.Logins));
        Assert.Equal(("oid-1", Token, "小明"), (Wechat.UserInfo!.openid, Wechat.UserInfo.accesstoken, Wechat.UserInfo.nickname));
    }

    [Fact]
    public void The_token_is_only_in_the_credential_file_which_only_its_owner_can_read()
    {
        using var f = Start(out _);
        f.Sdk.LoginAnswer = true;
        f.Sdk.UserInfoAnswer = Profile();
        Wechat.Login(null);
        // Adds a state snapshot to the folder, so that the search below covers it too.
        File.WriteAllText(Path.Join(f.DataFolder, "state.json"), Brickway.Engine.Serialization.JsonRecord.ToJson(StateSnapshot.Capture()));

        var files = Directory.GetFiles(f.DataFolder);
        string credentialFile = Path.Join(f.DataFolder, FileCredentialStore.FileName);
        // Both files must exist first; otherwise the loop could pass because nothing had been
        // written.
        Assert.Contains(credentialFile, files);
        Assert.Contains(Path.Join(f.DataFolder, Preferences.FileName), files);
        foreach (var file in files)
            Assert.DoesNotContain(Token, File.ReadAllText(file));   // the credential file holds it sealed
        Assert.DoesNotContain(f.Lines, l => l.Text.Contains(Token));
        // The mode is owner read and write, 0600. Windows has no such file modes and the call
        // would throw there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(credentialFile));
    }

    [Fact]
    public void A_stored_profile_that_still_carries_its_token_is_read_and_the_token_moved_out()
    {
        using var f = Start(out _);
        // Here the token sits inside the preferences text. Login must accept this profile without
        // asking the SDK, rewrite the preferences file on disk without the token, and put the
        // token in the store.
        Preferences.SetString(Wechat.PrefKey, $"{{\"openid\":\"old\",\"accesstoken\":\"{Token}\",\"nickname\":\"n\",\"headimgUrl\":\"\"}}");
        int called = 0;
        Wechat.Login(() => called++);

        Assert.Equal((1, 0), (called, f.Sdk.Logins));
        Assert.Equal(Token, Wechat.UserInfo!.accesstoken);
        Assert.DoesNotContain(Token, File.ReadAllText(Path.Join(f.DataFolder, Preferences.FileName)));
        Assert.Equal(Token, Credentials.Store.Read(Wechat.TokenName));
    }

    /// <summary>
    /// A token of blanks counts as none, so the third case fails although both the sign-in and the
    /// profile request succeed.
    /// </summary>
    [Theory]
    [InlineData(false, null, null)]               // the sign-in is refused
    [InlineData(true, null, null)]                // the profile answer fails
    [InlineData(true, "oid-2", " ")]              // a profile without a token
    public void A_failed_sign_in_calls_back_once_and_leaves_no_one_signed_in(bool loginOk, string? openid, string? token)
    {
        using var f = Start(out _);
        f.Sdk.LoginAnswer = loginOk;
        f.Sdk.UserInfoAnswer = openid == null ? null : Profile(openid, token!);
        int called = 0;
        Wechat.Login(() => called++);
        Assert.Equal(1, called);
        Assert.False(Wechat.isLogined);
        Assert.Equal("", Wechat.strUserInfo);
        Assert.Contains(f.Infos, l => l == LogPrefix.Shell + "Wechat : 开始微信登录");
    }

    [Fact]
    public void The_test_profile_signs_in_only_in_test_mode()
    {
        using var f = Start(out _);
        int called = 0;
        Wechat.Login_Test(() => called++);
        // Outside test mode the call is ignored altogether, without even a callback.
        Assert.Equal((0, false), (called, Wechat.isLogined));

        GameTest.isEnabled = true;
        Wechat.Login_Test(() => called++);
        Assert.Equal((1, true, "我的昵称"), (called, Wechat.isLogined, Wechat.UserInfo!.nickname));
    }

    [Fact]
    public void A_damaged_profile_or_credential_file_is_reported_and_leaves_the_player_signed_out()
    {
        using var f = Start(out _);
        // Has to be declared before the damage is read, because the fixture fails a test on any
        // error it does not expect.
        f.ExpectError("cannot be read");
        Preferences.SetString(Wechat.PrefKey, "{not json");
        File.WriteAllText(Path.Join(f.DataFolder, FileCredentialStore.FileName), "garbage");
        Assert.False(Wechat.isLogined);
        Assert.Equal("{not json", Wechat.strUserInfo);   // kept for a look, not lost

        // The profile is sound this time but the credential file is still garbage: the profile is
        // readable and its token comes back as "", not as an exception.
        Wechat.strUserInfo = "{\"openid\":\"x\",\"nickname\":\"\",\"headimgUrl\":\"\"}";
        Assert.Equal(("x", ""), (Wechat.UserInfo!.openid, Wechat.UserInfo.accesstoken));
        Assert.Contains(f.Warnings, l => l.Contains("set aside"));
    }
}

public class WechatDesktopTests
{
    [Fact]
    public void The_desktop_channel_has_no_social_sign_in_and_still_calls_back_once()
    {
        using var run = new Brickway.Game.Tests.EndToEnd.GameRun();
        int called = 0;
        Wechat.Login(() => called++);
        Assert.Equal(0, called);   // the channel answers a frame later, as a real one would
        run.StepUntil(() => called > 0, "the sign-in answer", 10);
        // Five more frames give a second, unwanted callback the chance to show.
        run.Host.Step(5);
        Assert.Equal((1, false), (called, Wechat.isLogined));
        Assert.False(File.Exists(Path.Join(run.DataFolder, FileCredentialStore.FileName)));
    }
}
