using System.Collections;
using System.Globalization;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Net;
using Brickway.Engine.Routines;
using Brickway.Engine.Runtime;

namespace Brickway.Game.Shell;

/// <summary>
/// The game's clock: the machine's, until a time endpoint's "Date" header corrects it, so that day-based offers
/// do not trust the machine alone. Once corrected it runs on with the unscaled game time.
/// </summary>
public sealed partial class GameCtrl
{
    /// <summary>Time limit of one time request, seconds.</summary>
    public const int DATE_DETECT_TIMEOUT = 5;

    /// <summary>Real seconds between two rounds of time requests while none has succeeded.</summary>
    public const float DateRetrySeconds = 6f;

    /// <summary>Used when the configuration names no endpoints of its own.</summary>
    public static readonly IReadOnlyList<string> DefaultDateUrls =
    [
        "https://cn.time.brickway.games/getTime",
        "https://time.brickway.games/getTime",
        "https://www.example.com/",
    ];

    private sealed class ClockState
    {
        public DateTime datetimeStart = DateTime.Now;
        public bool hasStartDetectDateTime;
        public bool hasDetectDateTime;
    }

    private static ClockState Clock => ProcessState.Of<ClockState>();

    /// <summary>The date-time at which the unscaled game clock was 0 (the machine's local time until the network answers).</summary>
    public static DateTime datetimeStart
    {
        get => Clock.datetimeStart;
        set => Clock.datetimeStart = value;
    }

    /// <summary>The network fetch has been started in this game.</summary>
    public static bool hasStartDetectDateTime => Clock.hasStartDetectDateTime;

    /// <summary>A network answer has set <see cref="datetimeStart"/>.</summary>
    public static bool hasDetectDateTime => Clock.hasDetectDateTime;

    /// <summary>The time endpoints, all asked at once: the configuration's, else <see cref="DefaultDateUrls"/>.</summary>
    public static IReadOnlyList<string> dateUrls =>
        gameConfigsLoaded?.dateUrls is { Length: > 0 } own ? own : DefaultDateUrls;

    private static double UnscaledSeconds => World.Current.Time.UnscaledTime;

    /// <summary>Starts asking the network for the time; only the first call in a game has an effect. Main thread.</summary>
    public static void GetDateTimeFromNet()
    {
        var clock = Clock;
        if (clock.hasStartDetectDateTime) return;
        clock.hasStartDetectDateTime = true;
        clock.datetimeStart = DateTime.Now - TimeSpan.FromSeconds(UnscaledSeconds);
        var ctrl = inst;
        ctrl.StartCoroutine(ctrl.DetectDateTime());
    }

    /// <summary>The network-corrected time now (true), or <see cref="datetimeStart"/> unchanged (false) while it is not known.</summary>
    public static bool TryGetTimeNow(out DateTime dt)
    {
        var clock = Clock;
        if (!clock.hasDetectDateTime)
        {
            dt = clock.datetimeStart;
            return false;
        }
        dt = clock.datetimeStart + TimeSpan.FromSeconds(UnscaledSeconds);
        return true;
    }

    /// <summary>
    /// Sets the clock as a network answer would, moved by <paramref name="by"/> from the machine's time: what the
    /// developer tools' time shift does, and what tests use to pass a day. Main thread.
    /// </summary>
    internal static void ShiftClock(TimeSpan by)
    {
        var clock = Clock;
        var now = clock.hasDetectDateTime ? clock.datetimeStart + TimeSpan.FromSeconds(UnscaledSeconds) : DateTime.Now;
        clock.datetimeStart = now + by - TimeSpan.FromSeconds(UnscaledSeconds);
        clock.hasDetectDateTime = true;
    }

    /// <summary>The corrected time when known, else the machine's local time now.</summary>
    public static DateTime GetTimeNow() => TryGetTimeNow(out var dt) ? dt : DateTime.Now;

    /// <summary>As <see cref="TryGetTimeNow"/>, reduced to the date (midnight).</summary>
    public static bool TryGetTimeToday(out DateTime dt)
    {
        bool known = TryGetTimeNow(out dt);
        dt = dt.Date;
        return known;
    }

    /// <summary>Today by the corrected clock, else by the machine's.</summary>
    public static DateTime GetTimeToday() => TryGetTimeToday(out var dt) ? dt : DateTime.Now.Date;

    /// <summary>
    /// Reads an HTTP "Date" header (RFC 1123, or any form with a zone) as local time; false when it is not a date.
    /// A header without a zone is taken as universal time, as HTTP dates are.
    /// </summary>
    public static bool TryParseDateHeader(string? header, out DateTime local)
    {
        local = default;
        if (string.IsNullOrWhiteSpace(header)) return false;
        string text = header.Trim();
        if (!DateTimeOffset.TryParseExact(text, "r", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var at) &&
            !DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out at))
            return false;
        local = at.LocalDateTime;
        return true;
    }

    // Asks every endpoint at once, then again every few real seconds (pauses do not slow it) until one has answered.
    private IEnumerator DetectDateTime()
    {
        while (!Clock.hasDetectDateTime)
        {
            foreach (string url in dateUrls) StartCoroutine(GetDateTime(url));
            yield return new WaitForSecondsRealtime(DateRetrySeconds);
        }
    }

    private static IEnumerator GetDateTime(string url)
    {
        if (Clock.hasDetectDateTime) yield break;
        var request = WebRequest.Get(url, DATE_DETECT_TIMEOUT).Send();
        Log.Info("getting datetime from url : " + url);
        yield return request;
        // Offline play is normal: the failures are noted, not warned about every few seconds.
        if (request.Result != WebRequestResult.Success)
        {
            Log.Info("get datetime failed from url : " + url);
            Log.Info(request.Error);
            yield break;
        }
        if (!TryParseDateHeader(request.GetResponseHeader("Date"), out var answered)) yield break;
        var clock = Clock;
        if (clock.hasDetectDateTime)
        {
            Log.Info("get datetime but slow from url : " + url);
            yield break;
        }
        clock.datetimeStart = answered - TimeSpan.FromSeconds(UnscaledSeconds);
        clock.hasDetectDateTime = true;
        Log.Info($"get datetime {clock.datetimeStart} from url : {url}");
    }
}
