/*
 * Tests the desktop SDK that simulates a channel's ads, analytics, identity and device calls. Most
 * tests install it as Platform.Sdk and then act through the game's own entry points, such as AD,
 * GameTJ and TapticManager, so the path from game code to SDK is covered too. Ad and login answers
 * arrive in a later frame, not inside the request, so tests step the host before they look at a
 * result. Simulated ads can be seen both in OnScreen and as Text or Image objects in the world.
 */
using System.Text.Json;
using Brickway.Engine.UI;
using Brickway.Game.Ads;
using Brickway.Game.Shell;
using Brickway.Game.Shell.Desktop;

namespace Brickway.Game.Tests.Shell;

public class DesktopChannelSdkTests
{
    /// <summary>
    /// Replaces Platform.Sdk, through which the static AD calls find their SDK, so it has to run
    /// before the first of them.
    /// </summary>
    private static DesktopChannelSdk Install(ShellFixture f, DesktopAdMode mode, string channel = "def")
    {
        var sdk = new DesktopChannelSdk(new ShellOptions { Ads = mode, Channel = channel }, new DesktopSdkSettings());
        Platform.Sdk = sdk;
        return sdk;
    }

    /// <summary>
    /// Fail mode still reports the video as ready, and the failure shows only in the answer. The
    /// 125 frames leave a little room over the 120 that two seconds take.
    /// </summary>
    [Theory]
    [InlineData(DesktopAdMode.Ready, 125, "played", true)]   // two seconds of video, then the answer
    [InlineData(DesktopAdMode.NotReady, 1, "notReady", false)]
    [InlineData(DesktopAdMode.Fail, 1, "failed", true)]
    public void Video_answers_as_the_ads_mode_says_and_never_inside_the_request(DesktopAdMode mode, int maxFrames, string expected, bool ready)
    {
        using var f = new ShellFixture();
        var sdk = Install(f, mode);
        Assert.Equal(ready, AD.IsVideoReady(AdNames.Video_DoubleReward, false));
        string? result = null;
        AD.OpenVideo(AdNames.Video_DoubleReward, () => result = "played", () => result = "failed", () => result = "notReady");
        // An answer given inside OpenVideo would already have set result here.
        Assert.Null(result);
        Assert.Equal(mode == DesktopAdMode.Ready, sdk.OnScreen.Count == 1);
        Assert.True(f.Host.StepUntil(() => result != null, maxFrames + 1), "the SDK answers");
        Assert.Equal(expected, result);
        Assert.Empty(sdk.OnScreen);
        // Only a played video carries a revenue figure; the other two modes leave it at 0.
        Assert.Equal(mode == DesktopAdMode.Ready ? 100 : 0, AD.ecpm);
        Assert.Equal([AdNames.Video_DoubleReward], sdk.OpenedPlacements);
    }

    [Fact]
    public void Closing_a_video_early_fails_it_and_closing_a_plaque_counts_as_shown()
    {
        using var f = new ShellFixture();
        var sdk = Install(f, DesktopAdMode.Ready);
        var results = new List<string>();
        AD.OpenVideo("v", () => results.Add("video played"), () => results.Add("video failed"));
        AD.OpenPlaque(AdNames.Plaque_ExitGame, () => results.Add("plaque shown"));
        // Thirty frames are half a second, well before the two-second video would finish by
        // itself.
        f.Host.Step(30);
        Assert.Equal([SimulatedAdKind.Video, SimulatedAdKind.Plaque], sdk.OnScreen.Select(a => a.Kind));
        Assert.Contains(f.Host.World.FindObjectsOfType<Text>(), t => t.Value == "广告");
        // The loop runs over a copy because Dismiss takes ads out of OnScreen.
        foreach (var ad in sdk.OnScreen.ToArray()) sdk.Dismiss(ad);
        // Dismissing does not call back at once either: the results come with the next frame, and
        // one more frame clears the drawn labels.
        Assert.Empty(results);
        f.Host.Step();
        Assert.Equal(["video failed", "plaque shown"], results);
        f.Host.Step();
        Assert.DoesNotContain(f.Host.World.FindObjectsOfType<Text>(), t => t.Value == "广告");
    }

    [Fact]
    public void Banner_and_boxes_are_drawn_where_asked_and_closed()
    {
        using var f = new ShellFixture();
        var sdk = Install(f, DesktopAdMode.Ready, "test");
        f.Host.World.Input.ScreenSize = new(540, 960);
        AD.OpenBanner();
        AD.OpenHutui(100, 200, 300, 150, 720, 1280);
        f.Host.Step();
        var box = sdk.OnScreen.Single(a => a.Kind == SimulatedAdKind.Box);
        // The box keeps the coordinates of the 720 by 1280 space it was asked in, although the
        // window is 540 by 960. Both have the same shape, so no side margin shifts it.
        Assert.Equal((100f, 200f, 300f, 150f), (box.X, box.Y, box.Width, box.Height));
        var drawn = f.Host.World.FindObjectsOfType<Image>().Single(i => i.Name == "box mini_video");
        Assert.Equal(new(100, 200, 300, 150), drawn.RectTransform.WorldRect);
        Assert.True(Banner(f)!.ActiveInHierarchy);
        AD.CloseHutui();
        AD.CloseBanner();
        Assert.Empty(sdk.OnScreen);
    }

    /// <summary>
    /// The channel name needs only to contain "test", in upper or lower case. AdsBoxes draws the
    /// boxes on other channels too, and OpenedPlacements records the request whether or not
    /// anything is drawn.
    /// </summary>
    [Theory]
    [InlineData("def", false, false)]
    [InlineData("test", false, true)]
    [InlineData("ADTEST", false, true)]
    [InlineData("def", true, true)]
    public void Native_boxes_show_only_on_test_channels_or_when_asked_and_always_count_as_opened(string channel, bool adsBoxes, bool drawn)
    {
        using var f = new ShellFixture();
        var sdk = new DesktopChannelSdk(new ShellOptions { Channel = channel, AdsBoxes = adsBoxes }, new DesktopSdkSettings());
        Platform.Sdk = sdk;
        AD.OpenLoadMsg(0.5f, false);
        f.Host.Step();
        Assert.Equal([AdNames.LoadMsg], sdk.OpenedPlacements);
        Assert.Equal(drawn, sdk.OnScreen.Any(a => a.Kind == SimulatedAdKind.Box));
        Assert.Equal(drawn, f.Host.World.FindObjectsOfType<Image>().Any(i => i.Name.StartsWith("box ")));
    }

    [Fact]
    public void The_banner_hides_while_a_box_covers_the_bottom_and_spans_a_wide_window()
    {
        using var f = new ShellFixture();
        var sdk = Install(f, DesktopAdMode.Ready, "test");
        f.Host.World.Input.ScreenSize = new(1920, 1080);
        AD.OpenBanner();
        f.Host.Step();
        var banner = Banner(f)!;
        Assert.True(banner.ActiveInHierarchy);
        var rect = banner.GetComponent<RectTransform>()!.WorldRect;
        Assert.Equal(0f, rect.X, 1);
        Assert.Equal(1280f, rect.Bottom, 1);
        // The layout stays 1280 units high and widens with the window: 1280 * 1920 / 1080 is about
        // 2276 units, and the banner has to fill them all.
        Assert.Equal(1280f * 1920 / 1080, rect.Width, 1);
        // From y 1000 with a height of 280, this box reaches the bottom edge at 1280, where the
        // banner lies.
        AD.OpenHutui(0, 1000, 720, 280, 720, 1280);
        f.Host.Step();
        Assert.False(banner.ActiveInHierarchy);
        AD.CloseHutui();
        f.Host.Step();
        Assert.True(banner.ActiveInHierarchy);
    }

    /// <summary>
    /// Inactive objects are searched as well, so a hidden banner is still found; null means that
    /// there is no banner object.
    /// </summary>
    private static Brickway.Engine.Core.GameObject? Banner(ShellFixture f) =>
        f.Host.World.FindObjectsOfType<Image>(includeInactive: true).FirstOrDefault(i => i.Name == "banner")?.GameObject;

    [Fact]
    public void Analytics_are_appended_as_json_lines_and_a_failing_write_is_logged_once()
    {
        using var f = new ShellFixture();
        var sdk = Install(f, DesktopAdMode.Ready);
        TJ_LevelStartAndEvent();
        var lines = File.ReadAllLines(Path.Join(f.DataFolder, AnalyticsJournal.FileName));
        Assert.Equal(2, lines.Length);
        using (var first = JsonDocument.Parse(lines[0]))
            Assert.Equal(("levelStart", "5"), (first.RootElement.GetProperty("kind").GetString(), first.RootElement.GetProperty("id").GetString()));
        using (var second = JsonDocument.Parse(lines[1]))
            Assert.Equal("甲", second.RootElement.GetProperty("attributes").GetProperty("k").GetString());
        Assert.Equal(2, sdk.Journal.Written);

        // The journal is given a folder as its path, so both appends fail. Two lost records must
        // produce a single warning and leave Written at 0.
        var broken = new DesktopChannelSdk(new ShellOptions(), new DesktopSdkSettings(), new AnalyticsJournal(f.DataFolder));
        Platform.Sdk = broken;
        TJ_LevelStartAndEvent();
        Assert.Single(f.Warnings, w => w.Contains("analytics records are dropped"));
        Assert.Equal(0, broken.Journal.Written);

        // Sends one level start and one custom event, hence two lines per call.
        static void TJ_LevelStartAndEvent()
        {
            Brickway.Game.Analytics.GameTJ.Level_Enter(5);
            Brickway.Game.Analytics.GameTJ.CustomEvent("e", "k", "甲");
        }
    }

    [Fact]
    public void Identity_comes_from_the_settings_and_the_channel_option()
    {
        using var f = new ShellFixture();
        File.WriteAllText(Path.Join(f.AssetsFolder, DesktopSdkSettings.FileName), """{"appName":"星河砖块","testProjectIds":["111111"]}""");
        var settings = DesktopSdkSettings.Load();
        var sdk = new DesktopChannelSdk(new ShellOptions { Channel = "test" }, settings);
        // The settings file names no project id, so 100001 is the default showing through, while
        // the channel comes from the options.
        Assert.Equal(("星河砖块", "test", "100001"), (sdk.GetAppName(), sdk.GetChannel(), sdk.GetProjectId()));
        Assert.Equal(["111111"], settings.testProjectIds);

        // Unreadable JSON does not throw: Load returns the default settings and logs one warning.
        File.WriteAllText(Path.Join(f.AssetsFolder, DesktopSdkSettings.FileName), "{ not json");
        Assert.Equal("Brickway", DesktopSdkSettings.Load().appName);
        Assert.Single(f.Warnings);
    }

    /// <summary>
    /// Case is ignored. An unknown word returns false but still sets the out value to Ready.
    /// </summary>
    [Theory]
    [InlineData("ready", true, DesktopAdMode.Ready)]
    [InlineData("NotReady", true, DesktopAdMode.NotReady)]
    [InlineData("fail", true, DesktopAdMode.Fail)]
    [InlineData("sometimes", false, DesktopAdMode.Ready)]
    public void Ads_option_values(string text, bool ok, DesktopAdMode mode)
    {
        Assert.Equal(ok, ShellOptions.TryParseAds(text, out var parsed));
        Assert.Equal(mode, parsed);
    }

    [Fact]
    public void Exit_login_and_vibration_on_the_desktop()
    {
        using var f = new ShellFixture();
        var sdk = Install(f, DesktopAdMode.Ready);
        bool? login = null;
        sdk.Login(1, ok => login = ok);
        // Login follows the same rule as the ads: no answer within the call, then false in the
        // next frame.
        Assert.Null(login);
        f.Host.Step();
        Assert.False(login);
        Assert.False(Platform.IsSupportExit());
        TapticManager.Light();
        TapticManager.Heavy();
        TapticManager.tapticOn = false;
        TapticManager.Medium();
        // Light is recorded as 15 and Heavy as 0. Medium comes after tapticOn was switched off and
        // leaves no record.
        Assert.Equal([15L, 0L], sdk.Vibrations);
        Platform.ApplicationExit();
        Assert.True(sdk.ExitRequested);
    }
}
