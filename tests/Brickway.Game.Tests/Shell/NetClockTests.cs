/*
 * Checks the game clock that is corrected from the Date header of an HTTP answer. Game writes a
 * configuration naming endpoints on a loopback server and loads it; a test then calls
 * GameCtrl.GetDateTimeFromNet and steps frames. StepWhileWaiting steps against wall time where a
 * real answer has to arrive, while StepSeconds only advances game time. Results are read from
 * GameCtrl's static members and from counts of log lines by their opening words, so rewording
 * those lines breaks the tests.
 */
using System.Diagnostics;
using System.Text.Json;
using Brickway.Engine.Hosting;
using Brickway.Engine.Runtime;
using Brickway.Engine.Tests.Net;
using Brickway.Game.Shell;

namespace Brickway.Game.Tests.Shell;

/// <summary>The network-corrected clock against a loopback server the test starts.</summary>
public sealed class NetClockTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test case, so no two cases
    /// share a server or its count of answers.
    /// </summary>
    private readonly LocalHttpServer server = new();
    private ShellFixture? game;

    public void Dispose()
    {
        // The game is null in tests that never start one, such as the header parsing test.
        game?.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The server's fixed date converted to this machine's time zone, so the expectations hold
    /// wherever the tests run.
    /// </summary>
    private static DateTime HeaderLocal => DateTimeOffset.Parse(LocalHttpServer.Date).LocalDateTime;

    /// <summary>A game whose configuration names these time endpoints, its configuration read.</summary>
    private ShellFixture Game(params string[] urls)
    {
        // The property names of the anonymous objects become the JSON keys, so they have to be
        // spelled as the configuration file spells them.
        string config = JsonSerializer.Serialize(new { dateUrls = urls, configs = new[] { new { channel = "def" } } });
        game = new ShellFixture(config);
        // Only the configuration is read, without the full boot, so that the test itself decides
        // when the network is asked.
        GameCtrl.inst.LoadGameConfigs(null);
        Assert.True(game.Host.StepUntil(() => GameCtrl.inst.gameConfigs != null, 30));
        Assert.Equal(urls, GameCtrl.dateUrls);
        return game;
    }

    /// <summary>
    /// Steps frames at about real speed until the condition holds or the wall time runs out; answers whether it
    /// held and the longest single frame, which shows whether a frame ever waited for the network.
    /// </summary>
    private static (bool Held, TimeSpan LongestFrame) StepWhileWaiting(HeadlessHost host, Func<bool> condition, TimeSpan limit, int sleepMs = 15)
    {
        var wall = Stopwatch.StartNew();
        var longest = TimeSpan.Zero;
        while (wall.Elapsed < limit)
        {
            // Times the step alone. The sleep below is left out, or it would hide how long the
            // frame itself took.
            var frame = Stopwatch.StartNew();
            host.Step();
            if (frame.Elapsed > longest) longest = frame.Elapsed;
            // Checked after the step, so at least one frame runs even if the condition already
            // holds.
            if (condition()) return (true, longest);
            Thread.Sleep(sleepMs);
        }
        return (false, longest);
    }

    /// <summary>
    /// Needs Game to have run first, as the lines belong to the current fixture.
    /// </summary>
    private int LinesStarting(string start) => game!.Lines.Count(l => l.Text.StartsWith(start, StringComparison.Ordinal));

    [Fact]
    public void Without_network_the_clock_is_the_machines()
    {
        Game(server.Url("/ok"));
        var start = GameCtrl.datetimeStart;

        // False means that the time is not confirmed by the network, yet the out value is still
        // usable: it is the machine's time taken at the start.
        Assert.False(GameCtrl.TryGetTimeNow(out var now));
        Assert.Equal(start, now);
        Assert.False(GameCtrl.TryGetTimeToday(out _));
        Assert.Equal(DateTime.Now.Date, GameCtrl.GetTimeToday());
        Assert.InRange(GameCtrl.GetTimeNow(), DateTime.Now.AddSeconds(-5), DateTime.Now.AddSeconds(1));
        Assert.False(GameCtrl.hasStartDetectDateTime);
    }

    [Fact]
    public void A_date_header_sets_the_clock_which_then_runs_on_unscaled_time()
    {
        var g = Game(server.Url("/ok"));
        // Taken before the request, so the time that passes from here on is the most the clock can
        // have run past the header's date. The extra 0.001 s absorbs rounding.
        float before = Time.UnscaledTime;

        GameCtrl.GetDateTimeFromNet();
        Assert.True(StepWhileWaiting(g.Host, () => GameCtrl.hasDetectDateTime, TimeSpan.FromSeconds(10), 2).Held, "no answer");

        Assert.True(GameCtrl.TryGetTimeNow(out var now));
        Assert.InRange(now, HeaderLocal, HeaderLocal.AddSeconds(Time.UnscaledTime - before + 0.001));
        // Paused or not, the corrected clock follows the unscaled game time.
        Time.TimeScale = 0f;
        g.Host.Step(120);
        Assert.True(GameCtrl.TryGetTimeNow(out var later));
        // 120 frames make two seconds at 60 frames a second. A clock on scaled time would show 0
        // here, because the time scale is 0.
        Assert.Equal(2.0, (later - now).TotalSeconds, 3);
        Assert.Equal(later, GameCtrl.GetTimeNow());
        Assert.Equal(HeaderLocal.Date, GameCtrl.GetTimeToday());
        Assert.Equal(1, LinesStarting("get datetime " + GameCtrl.datetimeStart));
    }

    [Fact]
    public void Two_endpoints_answering_in_one_frame_the_first_sets_the_clock_and_the_second_is_slow()
    {
        var g = Game(server.Url("/ok"), server.Url("/ok"));

        GameCtrl.GetDateTimeFromNet();
        // Both answers arrive while no frame runs, so one frame hands both over.
        var wait = Stopwatch.StartNew();
        while (server.Answered < 2 && wait.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(5);
        // Answered counts on the server's side; the pause lets the client finish receiving both
        // answers before the single frame runs.
        Thread.Sleep(300);
        g.Host.Step();

        Assert.True(GameCtrl.hasDetectDateTime);
        Assert.Equal(1, LinesStarting("get datetime but slow from url : "));
        // Slow and failed answers log lines with the same opening, so "slow" is filtered out and
        // one accepted answer must remain.
        Assert.Equal(1, g.Lines.Count(l => l.Text.StartsWith("get datetime ", StringComparison.Ordinal) && l.Text.Contains(" from url : ") && !l.Text.Contains("slow")));
    }

    /// <summary>
    /// The flag tells whether a "failed" line is logged. A 500 and a refused connection are failed
    /// requests; an unreadable date arrives in a request that succeeded, so it leaves no such line.
    /// </summary>
    public static TheoryData<string, bool> Failures => new()
    {
        { "/500", true },
        { "/baddate", false },
        { "refused", true },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void An_endpoint_that_fails_leaves_the_machines_clock(string path, bool loggedAsFailed)
    {
        string url = path == "refused" ? LocalHttpServer.RefusedUrl() : server.Url(path);
        var g = Game(url);

        GameCtrl.GetDateTimeFromNet();
        // Without a "failed" line to wait for, the unreadable date is awaited through the server's
        // count. The five frames after it let the game process the answer before the clock is
        // checked.
        var (held, _) = StepWhileWaiting(g.Host, () => loggedAsFailed ? LinesStarting("get datetime failed from url : ") > 0 : server.Answered > 0, TimeSpan.FromSeconds(10), 2);
        g.Host.Step(5);

        Assert.True(held, "the request did not end");
        Assert.False(GameCtrl.hasDetectDateTime);
        Assert.Equal(DateTime.Now.Date, GameCtrl.GetTimeToday());
        Assert.Equal(0, LinesStarting("get datetime but slow"));
        Assert.Equal(loggedAsFailed ? 1 : 0, LinesStarting("get datetime failed from url : " + url));
    }

    [Fact]
    public void Asking_twice_starts_one_round_of_requests()
    {
        // The slow path keeps the first round open while the later calls arrive. Two endpoints
        // make two lines a round, so a second round would show as four.
        var g = Game(server.Url("/slow"), server.Url("/slow"));

        GameCtrl.GetDateTimeFromNet();
        GameCtrl.GetDateTimeFromNet();
        g.Host.Step(10);
        GameCtrl.GetDateTimeFromNet();
        g.Host.Step(10);

        Assert.True(GameCtrl.hasStartDetectDateTime);
        Assert.Equal(2, LinesStarting("getting datetime from url : "));
    }

    [Fact]
    public void The_rounds_are_asked_again_every_six_real_seconds_until_one_answers()
    {
        // The server answers but the date is unusable, so the round counts as unanswered and must
        // be repeated.
        var g = Game(server.Url("/baddate"));
        Time.TimeScale = 0f; // a paused game still retries

        GameCtrl.GetDateTimeFromNet();
        // Looks just before and just after the retry is due: with six seconds that is 5.9 s, still
        // one request, and then 6.1 s, two requests.
        g.Host.StepSeconds(GameCtrl.DateRetrySeconds - 0.1f);
        int firstRound = LinesStarting("getting datetime from url : ");
        g.Host.StepSeconds(0.2f);

        Assert.Equal(1, firstRound);
        Assert.Equal(2, LinesStarting("getting datetime from url : "));
    }

    [Fact]
    [Trait("Category", "Slow")]
    public void A_stalled_endpoint_times_out_after_five_seconds_and_no_frame_waits_for_it()
    {
        var g = Game(server.Url("/slow"));
        var wall = Stopwatch.StartNew();

        GameCtrl.GetDateTimeFromNet();
        var (held, longest) = StepWhileWaiting(g.Host, () => LinesStarting("get datetime failed from url : ") > 0, TimeSpan.FromSeconds(15));

        Assert.True(held, "the stalled request never ended");
        // Half a second of tolerance below the timeout; the upper bound of 12 stays under the 15
        // seconds of waiting, so a late timeout fails here.
        Assert.InRange(wall.Elapsed.TotalSeconds, GameCtrl.DATE_DETECT_TIMEOUT - 0.5, 12);
        // The request's limit is five seconds; a frame that waited for it would take that long.
        Assert.True(longest < TimeSpan.FromSeconds(1), $"a frame took {longest}");
        Assert.Contains(g.Lines, l => l.Text.Contains("timeout", StringComparison.OrdinalIgnoreCase));
        Assert.False(GameCtrl.hasDetectDateTime);
    }

    /// <summary>
    /// The network is asked only if the channel's netTime is on and the game is not offline;
    /// offline wins over netTime.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void The_boot_asks_the_network_once_after_the_loading_screen_when_the_channel_says_so(bool netTime, bool offline, bool asks)
    {
        string config = JsonSerializer.Serialize(new { dateUrls = new[] { server.Url("/ok") }, configs = new[] { new { channel = "def", netTime } } });
        game = new ShellFixture(config);
        // Set before the scene is loaded, since the boot reads the option on its way.
        game.Host.World.Services.Set(new ShellOptions { Offline = offline });
        int completions = 0;
        PanelProtectionLag.OnProgressBarProgressionComplete += () => completions++;
        game.RegisterGameScene();
        game.Host.World.Scenes.LoadNow(0);

        Assert.True(game.Host.StepUntil(() => GameCtrl.isFirstLoaded, 10));
        Assert.False(GameCtrl.hasStartDetectDateTime); // not while the loading screen shows
        Assert.True(game.Host.StepUntil(() => completions == 1, 120));
        Assert.Equal(asks, GameCtrl.hasStartDetectDateTime);
        // A second loading screen completes in the same process, and the final count must still be
        // one request, not two.
        game.Host.World.Scenes.LoadScene(0);
        Assert.True(game.Host.StepUntil(() => completions == 2, 120));

        Assert.Equal(asks ? 1 : 0, LinesStarting("getting datetime from url : "));
    }

    /// <summary>
    /// The readable headers all name the same instant, written as an HTTP date, with blanks around
    /// it and in ISO form, so one expected value serves them all.
    /// </summary>
    public static TheoryData<string?, bool> Headers => new()
    {
        { LocalHttpServer.Date, true },
        { "  " + LocalHttpServer.Date + " ", true },
        { "2024-03-05T14:07:09Z", true },
        { "not a date", false },
        { "", false },
        { null, false },
    };

    [Theory]
    [MemberData(nameof(Headers))]
    public void Date_headers_are_read_as_local_time(string? header, bool parses)
    {
        Assert.Equal(parses, GameCtrl.TryParseDateHeader(header, out var local));
        if (parses) Assert.Equal(HeaderLocal, local);
    }
}
