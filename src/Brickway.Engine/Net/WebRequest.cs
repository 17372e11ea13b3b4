using System.Net;
using System.Net.Http.Headers;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Imaging;
using Brickway.Engine.Routines;

namespace Brickway.Engine.Net;

/// <summary>
/// One GET of an http(s) or file:// address, the whole body into memory, within a time limit. The work runs on the
/// thread pool; the outcome is handed over on the main thread, no sooner than the frame after <see cref="Send"/>,
/// by the routine that yields the request (or by <see cref="AsyncRequest.WaitOn"/>). Until then every outcome
/// member reads as empty. Nothing here throws into the game: every failure is an outcome with an error text.
/// </summary>
public sealed class WebRequest : AsyncRequest
{
    /// <summary>Used when no positive limit is given: no request waits for ever.</summary>
    public const float DefaultTimeoutSeconds = 60f;

    /// <summary>Bodies are held in memory; larger answers fail as connection errors.</summary>
    public const int MaxBodyBytes = 64 * 1024 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AutomaticDecompression = DecompressionMethods.All,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan, // each request brings its own limit
        MaxResponseContentBufferSize = MaxBodyBytes,
    };

    private static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    private Task? work;
    private Action<WebRequest>? completed;
    private bool pictureDecoded;
    private Picture? picture;

    // Written by the worker before it marks the outcome ready; read only once the request is done.
    private WebRequestResult result = WebRequestResult.InProgress;
    private string error = "";
    private int responseCode;
    private byte[]? body;
    private IReadOnlyDictionary<string, string> headers = NoHeaders;

    private WebRequest(string url, float timeoutSeconds)
    {
        Url = url;
        TimeoutSeconds = timeoutSeconds > 0 && float.IsFinite(timeoutSeconds) ? timeoutSeconds : DefaultTimeoutSeconds;
    }

    /// <summary>A GET request, not yet sent. A limit of 0 or less means <see cref="DefaultTimeoutSeconds"/>.</summary>
    public static WebRequest Get(string url, float timeoutSeconds = DefaultTimeoutSeconds) => new(url, timeoutSeconds);

    public string Url { get; }
    public float TimeoutSeconds { get; }

    public WebRequestResult Result => IsDone ? result : WebRequestResult.InProgress;

    /// <summary>Why it failed ("" on success): the connection problem, "Request timeout", or e.g. "HTTP/1.1 404 Not Found".</summary>
    public string Error => IsDone ? error : "";

    /// <summary>The HTTP status; 0 for local files and for requests that got no answer.</summary>
    public int ResponseCode => IsDone ? responseCode : 0;

    /// <summary>The whole body (also of a protocol error); null when there was no answer.</summary>
    public byte[]? Bytes => IsDone ? body : null;

    /// <summary>The body read as UTF-8, a byte-order mark dropped; "" when there was no answer.</summary>
    public string Text => Bytes is { } b ? Storage.TextAsset.DecodeUtf8(b) : "";

    /// <summary>The body decoded as a PNG or JPEG picture (on first read); null, with one logged line, when it is not one.</summary>
    public Picture? Picture
    {
        get
        {
            if (!IsDone || body == null) return null;
            if (pictureDecoded) return picture;
            pictureDecoded = true;
            if (PictureCodec.TryDecode(body, out picture, out string why)) picture!.Name = Url;
            else Log.Warning($"answer from {Url} is not a picture: {why}");
            return picture;
        }
    }

    /// <summary>Every response header, looked up without regard to case; several values of one name are joined by ", ".</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => IsDone ? headers : NoHeaders;

    /// <summary>A response header by name in any case ("Date", "date"), or null.</summary>
    public string? GetResponseHeader(string name) => ResponseHeaders.TryGetValue(name, out var v) ? v : null;

    /// <summary>Runs on the main thread when the request becomes done (from the routine that waits for it); at once when added after that.</summary>
    public event Action<WebRequest>? Completed
    {
        add { if (IsDone) value?.Invoke(this); else completed += value; }
        remove => completed -= value;
    }

    /// <summary>Starts the request (main thread) and returns it, to be yielded from a routine. A second call does nothing.</summary>
    public WebRequest Send()
    {
        if (work != null)
        {
            Log.Warning($"web request to {Url} was already sent");
            return this;
        }
        StampFrame();
        if (!WebAddress.TryParse(Url, out var http, out var filePath, out string why))
        {
            Fail(why);
            work = Task.CompletedTask;
            return this;
        }
        var limit = TimeSpan.FromSeconds(TimeoutSeconds);
        work = Task.Run(() => http != null ? FetchAsync(http, limit) : ReadFileAsync(filePath!, limit));
        return this;
    }

    /// <summary>
    /// Blocks the calling thread until the answer has arrived or the wait runs out (tools and tests; the game
    /// yields instead). The request still becomes done only on the main thread, in a later frame.
    /// </summary>
    public bool WaitForAnswer(TimeSpan wait) => work != null && work.Wait(wait);

    protected override void RaiseCompleted()
    {
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }

    private async Task FetchAsync(Uri uri, TimeSpan limit)
    {
        using var timer = new CancellationTokenSource(limit);
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, uri);
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseContentRead, timer.Token).ConfigureAwait(false);
            body = await response.Content.ReadAsByteArrayAsync(timer.Token).ConfigureAwait(false);
            headers = Collect(response.Headers, response.Content.Headers);
            responseCode = (int)response.StatusCode;
            if (responseCode >= 400)
            {
                result = WebRequestResult.ProtocolError;
                error = $"HTTP/{response.Version} {responseCode} {response.ReasonPhrase}".TrimEnd();
            }
            else result = WebRequestResult.Success;
            MarkOutcomeReady();
        }
        catch (OperationCanceledException) when (timer.IsCancellationRequested) { Fail("Request timeout"); }
        catch (Exception e) { Fail(Describe(e)); }
    }

    private async Task ReadFileAsync(string path, TimeSpan limit)
    {
        using var timer = new CancellationTokenSource(limit);
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > MaxBodyBytes) throw new IOException($"file is larger than {MaxBodyBytes} bytes");
            body = await File.ReadAllBytesAsync(path, timer.Token).ConfigureAwait(false);
            result = WebRequestResult.Success;
            MarkOutcomeReady();
        }
        catch (OperationCanceledException) when (timer.IsCancellationRequested) { Fail("Request timeout"); }
        catch (Exception e) { Fail($"Cannot read file {path}: {e.Message}"); }
    }

    private void Fail(string why)
    {
        body = null;
        headers = NoHeaders;
        responseCode = 0;
        result = WebRequestResult.ConnectionError;
        error = why;
        MarkOutcomeReady();
    }

    private static string Describe(Exception e)
    {
        // The innermost message names the actual cause (refused, name not resolved, reset), the outer one only the wrapper.
        var inner = e;
        while (inner.InnerException != null) inner = inner.InnerException;
        return e.Message.Contains(inner.Message, StringComparison.Ordinal) ? e.Message : $"{e.Message} ({inner.Message})";
    }

    private static Dictionary<string, string> Collect(HttpResponseHeaders response, HttpContentHeaders content)
    {
        var all = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var group in new[] { response.NonValidated, content.NonValidated })
            foreach (var (name, values) in group)
                all[name] = all.TryGetValue(name, out var before) ? before + ", " + string.Join(", ", values) : string.Join(", ", values);
        return all;
    }
}
