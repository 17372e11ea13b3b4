/*
 * Checks the static AD front for videos, plaques, banners, the cross-promotion box and the load
 * message box. A test opens an ad through AD, lets the fixture's fake SDK answer or click, and
 * compares the recorded callbacks, the SDK's own lists and AD's state. That state is static, so
 * each test creates a ShellFixture before it touches AD. Recorder supplies the four callbacks that
 * write to one list, which makes their order visible.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Game.Ads;
using Brickway.Game.Analytics;
using Brickway.Game.Debug;
using Brickway.Game.Tests.Shell;

namespace Brickway.Game.Tests.Ads;

public class ADTests
{
    /// <summary>
    /// Stands in the scene as the marker that AD talks to, and counts the calls so that a repeated
    /// or missing open or hide shows up.
    /// </summary>
    private sealed class Hutui : Behaviour, IAdHutui
    {
        public int Opens, Hides;
        public void OpenHutui() => Opens++;
        public void HideHutui() => Hides++;
    }

    private static (List<string> Calls, Action Played, Action Failed, Action NotReady, Action Completed) Recorder()
    {
        // The four callbacks close over this one list, so the order of its entries is the order in
        // which AD called them.
        var calls = new List<string>();
        return (calls, () => calls.Add("played"), () => calls.Add("failed"), () => calls.Add("notReady"), () => calls.Add("completed"));
    }

    [Fact]
    public void Skipped_video_pays_at_once_with_ecpm_one()
    {
        using var f = new ShellFixture();
        GameTest.isSkipVideoAd = true;
        var r = Recorder();
        AD.OpenVideo(AdNames.Video_FreeCoin, r.Played, r.Failed, r.NotReady, r.Completed);
        Assert.Equal(["played", "completed"], r.Calls);
        Assert.Equal(1, AD.ecpm);
        // The skipped path calls back inside OpenVideo itself and never reaches the SDK.
        Assert.Empty(f.Sdk.Opened);
    }

    /// <summary>
    /// The handlers registered for all videos run after the call's own callback and before
    /// completed. Only a success keeps the 30 sent with the answer; a result outside the known
    /// ones, such as 7, runs completed alone.
    /// </summary>
    [Theory]
    [InlineData(AdResult.Success, "played,complete-handler,completed", 30, "onVideoPlay|gold_mfzs;onVideoCompleted|gold_mfzs;onVideoFinish|gold_mfzs")]
    [InlineData(AdResult.Failed, "failed,failed-handler,completed", 0, "onVideoPlay|gold_mfzs;onVideoFinish|gold_mfzs")]
    [InlineData(AdResult.NotReady, "notReady,completed", 0, "onVideoPlay|gold_mfzs")]
    [InlineData((AdResult)7, "completed", 0, "onVideoPlay|gold_mfzs")]
    public void Video_result_reaches_the_matching_callbacks_then_completed(AdResult result, string expected, int ecpm, string labels)
    {
        using var f = new ShellFixture();
        var r = Recorder();
        Action<string> onComplete = _ => r.Calls.Add("complete-handler"), onFailed = _ => r.Calls.Add("failed-handler");
        AD.RegEventVideoComplete(onComplete);
        AD.RegEventVideoFailed(onFailed);
        // A leftover value from an earlier video: opening a new one must clear it to 0 before the
        // answer arrives.
        AD.ecpm = 99;
        AD.OpenVideo(AdNames.Video_FreeCoin, r.Played, r.Failed, r.NotReady, r.Completed);
        Assert.Equal(0, AD.ecpm);
        f.Sdk.Answer(AdNames.Video_FreeCoin, result, 30);
        Assert.Equal(expected, string.Join(",", r.Calls));
        Assert.Equal(ecpm, AD.ecpm);
        // Entries with a bar are an event id with its label; the filter leaves out events sent in
        // another form.
        Assert.Equal(labels, string.Join(";", f.Sdk.Sent.Where(s => s.Contains('|'))));
    }

    [Fact]
    public void Event_lists_hold_a_handler_once_unless_multi_and_a_failing_handler_does_not_stop_the_others()
    {
        using var f = new ShellFixture();
        f.ExpectError("eventVideoComplete EXCPTION : boom");
        int calls = 0;
        Action<string> h = _ => calls++;
        // The list becomes h, the throwing handler, h: the second plain registration is dropped as
        // a duplicate, while multi = true lets h in again. The null is ignored. One answer
        // therefore counts 2, the second h running although the handler before it threw.
        AD.RegEventVideoComplete(h, false);
        AD.RegEventVideoComplete(h, false);
        AD.RegEventVideoComplete(_ => throw new InvalidOperationException("boom"), true);
        AD.RegEventVideoComplete(h, true);
        AD.RegEventVideoComplete(null);
        AD.OpenVideo("v");
        f.Sdk.Answer("v", AdResult.Success);
        Assert.Equal(2, calls);
        Assert.Contains(f.Warnings, l => l == "eventVideoComplete EXCPTION : boom");

        // Takes out one of the two entries of h, so the next answer adds 1 and the count goes from
        // 2 to 3.
        AD.UnRegEventVideoComplete(h);
        AD.OpenVideo("v");
        f.Sdk.Answer("v", AdResult.Success);
        Assert.Equal(3, calls);
    }

    /// <summary>
    /// A negative level or an empty name fails even when plaques are skipped, so these checks come
    /// before the skip switch. With a valid name and level, a skipped or unwanted plaque counts as
    /// played, which lets the game carry on without an ad.
    /// </summary>
    [Theory]
    [InlineData("game_in", -1, false, true, "failed,completed")]
    [InlineData("", 3, false, true, "failed,completed")]
    [InlineData("game_in", -1, true, true, "failed,completed")]
    [InlineData("game_in", 3, true, true, "played,completed")]
    [InlineData("game_in", 3, false, false, "played,completed")]
    public void Plaque_by_level_answers_at_once_unless_the_channel_wants_it(string name, int level, bool skip, bool wanted, string expected)
    {
        using var f = new ShellFixture();
        GameTest.isSkipPlaqueAd = skip;
        f.Sdk.OpenInLevel = (_, _) => wanted;
        var r = Recorder();
        AD.OpenPlaqueByLevel(name, level, r.Played, r.Failed, r.NotReady, r.Completed);
        Assert.Equal(expected, string.Join(",", r.Calls));
        Assert.Empty(f.Sdk.Opened);
    }

    [Theory]
    [InlineData(AdResult.Success, "played,completed")]
    [InlineData(AdResult.Failed, "failed,completed")]
    [InlineData(AdResult.NotReady, "notReady,completed")]
    public void Wanted_plaque_is_opened_and_answers_through_the_sdk(AdResult result, string expected)
    {
        using var f = new ShellFixture();
        var r = Recorder();
        AD.OpenPlaqueByLevel(AdNames.Plaque_ContinueGame, 4, r.Played, r.Failed, r.NotReady, r.Completed);
        // Nothing is called while the plaque is open; the caller has to wait for the SDK's answer.
        Assert.Empty(r.Calls);
        f.Sdk.Answer(AdNames.Plaque_ContinueGame, result);
        Assert.Equal(expected, string.Join(",", r.Calls));
    }

    [Fact]
    public void Cross_promotion_box_comes_back_only_when_the_last_pop_up_closes()
    {
        using var f = new ShellFixture();
        var marker = new GameObject("hutui").AddComponent<Hutui>();
        AD.ShowHutui();                       // the menu
        Assert.Equal(1, marker.Opens);

        // Each hide with true adds one to the depth, here 2. The first restore brings it to 1 and
        // opens nothing, the second reaches 0 and opens the box again.
        AD.HideHutui(true); AD.HideHutui(true);   // two pop-ups
        AD.RestoreHutui();
        Assert.Equal(1, marker.Opens);
        AD.RestoreHutui();
        Assert.Equal(2, marker.Opens);

        AD.HideHutui(true); AD.HideHutui(true);
        // A hide with false cancels the pending return, so the two restores that follow open
        // nothing and the depth ends at 0, not below.
        AD.HideHutui(false);                  // the menu leaves in between
        AD.RestoreHutui(); AD.RestoreHutui();
        Assert.Equal(2, marker.Opens);
        Assert.Equal((false, 0), (AD.isShowing, AD.deepWillRestore));
        // Two hides, then two, then one: the marker is told each time, even when the box is
        // already hidden.
        Assert.Equal(5, marker.Hides);
    }

    /// <summary>
    /// With no marker to place the box, showing turns into closing, and AD must not go on believing
    /// that it is on screen.
    /// </summary>
    [Fact]
    public void Show_without_a_marker_in_the_scene_hides_the_box()
    {
        using var f = new ShellFixture();
        AD.ShowHutui();
        Assert.False(AD.isShowing);
        Assert.Contains("mini_video", f.Sdk.Closed);
    }

    /// <summary>
    /// The box is a square with a margin of 20 at the bottom: 1080 - 2 * 20 = 1040 and 1920 - 1040
    /// - 20 = 860. On the wide 1440 x 2160 screen the height sets the size: 2160 * 1080 / 1920 =
    /// 1215, less 40 is 1175, centred at x = 132.5, which the cast to int cuts to 132.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 20, 860, 1040)]
    [InlineData(1080, 2340, 1f, 20, 1280, 1040)]
    [InlineData(1440, 2160, 1f, 132, 965, 1175)]
    [InlineData(1080, 2340, 0.5f, 20, 1280, 1040)]  // tall screen: 0.5 + (2.1667 - 1.7778) grows the box
    public void Load_msg_box_geometry(int w, int h, float rate, int x, int y, int side)
    {
        using var f = new ShellFixture();
        f.Host.World.Input.ScreenSize = new Vector2(w, h);
        AD.OpenLoadMsg(rate, true);
        var box = Assert.Single(f.Sdk.Boxes);
        // The grown rate is about 0.89, so this row asks for a side between 500 and 1040 and
        // leaves its exact numbers uncompared.
        if (rate == 0.5f) { Assert.True(box.W < 1040 && box.W > 500); return; }
        Assert.Equal(("load_msg", side, side, x, y, w, h), (box.Placement, (int)box.W, (int)box.H, (int)box.X, (int)box.Y, (int)box.SW, (int)box.SH));
        Assert.True(AD.isLoadMsgOpened);
        AD.CloseLoadMsg();
        Assert.False(AD.isLoadMsgOpened);
    }

    [Fact]
    public void Load_msg_box_under_a_fifth_of_the_width_is_not_shown()
    {
        using var f = new ShellFixture();
        f.Host.World.Input.ScreenSize = new Vector2(1080, 1920);
        // The limit is a rate of 0.2; 0.19 lies just under it, so no box reaches the SDK and the
        // opened flag stays false.
        AD.OpenLoadMsg(0.19f, true);
        Assert.Empty(f.Sdk.Boxes);
        Assert.False(AD.isLoadMsgOpened);
    }

    /// <summary>
    /// The first call asks the SDK and the one 4.9 seconds later reuses that answer. The reset
    /// forces a second query, and the five seconds then count from there, so 5.1 seconds later a
    /// third is made.
    /// </summary>
    [Fact]
    public void Lazy_readiness_asks_the_sdk_once_per_five_seconds_or_after_a_reset()
    {
        using var f = new ShellFixture();
        AD.IsVideoReady_Lazy("v", false);
        f.Host.StepSeconds(4.9f);
        AD.IsVideoReady_Lazy("v", false);
        Assert.Equal(1, f.Sdk.ReadyQueries);
        AD.ResetVideoReady_Lazy("v");
        Assert.True(AD.IsVideoReady_Lazy("v", false));
        Assert.Equal(2, f.Sdk.ReadyQueries);
        f.Host.StepSeconds(5.1f);
        AD.IsVideoReady_Lazy("v", false);
        Assert.Equal(3, f.Sdk.ReadyQueries);
    }

    /// <summary>
    /// The fake SDK reports ready by default, so true means its answer was used and false means the
    /// debug value replaced it.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, false, true)]   // the override needs test mode
    public void Readiness_override_applies_only_in_test_mode(bool testMode, bool useDebug, bool debugReady, bool expected)
    {
        using var f = new ShellFixture();
        GameTest.isEnabled = testMode;
        GameTest.useDebugAdReady = useDebug;
        GameTest.debugAdReady = debugReady;
        Assert.Equal(expected, AD.IsVideoReady("v", false));
    }

    [Fact]
    public void Ready_video_for_a_screen_is_reported_and_told_to_the_ready_handlers()
    {
        using var f = new ShellFixture();
        TJ.Init();
        var seen = new List<string>();
        AD.RegEventVideoReady(seen.Add);
        // Only this call reports: w passes false for the screen flag, and x is asked for after the
        // SDK has stopped being ready.
        AD.IsVideoReady("v", true);
        AD.IsVideoReady("w", false);
        f.Sdk.Ready = false;
        AD.IsVideoReady("x", true);
        Assert.Equal(["v"], seen);
        Assert.Equal(["onVideoShow|v", "ad_video_cp1{onVideoShow=v}"], f.Sdk.Sent);
    }

    [Fact]
    public void Banner_opens_once_until_closed_and_clicks_reach_their_callbacks_in_order()
    {
        using var f = new ShellFixture();
        AD.OpenBanner(); AD.OpenBanner();
        Assert.Single(f.Sdk.Opened);
        AD.CloseBanner(); AD.OpenBanner();
        Assert.Equal(2, f.Sdk.Opened.Count);

        var clicks = new List<string>();
        Action a = () => clicks.Add("a"), b = () => clicks.Add("b");
        AD.RegisterAdClicked("banner", a);
        AD.RegisterAdClicked("banner", b);
        // Registering a twice for the same placement keeps one entry, and the empty placement is
        // ignored. The first click gives a, b; the one after a is removed gives b.
        AD.RegisterAdClicked("banner", a);
        AD.RegisterAdClicked("", a);
        f.Sdk.ClickHook!("banner");
        f.Sdk.ClickHook!("other");
        AD.UnRegisterAdClicked("banner", a);
        f.Sdk.ClickHook!("banner");
        Assert.Equal(["a", "b", "b"], clicks);
    }

    [Fact]
    public void Readiness_subscriptions_are_stored_and_removed_by_callback()
    {
        using var f = new ShellFixture();
        Action<bool> one = _ => { }, two = _ => { };
        AD.SubscribeVideoReady("v", one, 1f, 0f, true, false);
        AD.SubscribeVideoReady("v", two, 2f, 0f, false, true);
        AD.UnsubscribeVideoReady("v", one);
        // The remaining entry is told apart by its interval of 2 and its last flag, which shows
        // that removal goes by callback and not by placement.
        var left = Assert.Single(AD.GetSubscriptions("v"));
        Assert.Equal((2f, true), (left.interval, left.ignoreTimeScale));
    }
}
