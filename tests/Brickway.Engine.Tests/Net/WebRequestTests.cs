/*
 * Runs WebRequest against a local HTTP server, local files and bad addresses, and checks the
 * result, code, error, body and headers it reports. An answer arrives off the main thread but
 * stays hidden until the host runs a frame, so the tests first wait for it and then step the host.
 * Fetch wraps that order for the tests that only look at the outcome. The coroutine and
 * double-send tests go through the same stages by hand to check what is visible at each one.
 */
using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.Hosting;
using Brickway.Engine.Imaging;
using Brickway.Engine.Net;
using Brickway.Engine.Tests.Storage;

namespace Brickway.Engine.Tests.Net;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// Longer than the 5 s that Fetch gives a request, so a request that times out ends with its
    /// own error before this wait gives up.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly LocalHttpServer server = new();
    private readonly ScratchFolder folder = new();
    private readonly HeadlessHost host = new();

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    /// <summary>Sends, waits for the answer off the main thread, then runs the frame that hands it over.</summary>
    private WebRequest Fetch(string url, float timeout = 5f)
    {
        // The order matters: the wait only shows that the answer has arrived, and the single step
        // after it publishes the result. Reading the result before that step would show a request
        // still in progress.
        var request = WebRequest.Get(url, timeout).Send();
        request.WaitOn(new GameObject("owner").AddComponent<Caller>());
        Assert.True(request.WaitForAnswer(Patience), $"no answer from {url}");
        Assert.False(request.IsDone); // seen by the main thread only in a frame
        host.Step();
        Assert.True(request.IsDone);
        return request;
    }

    /// <summary>
    /// Columns are address, timeout in seconds, result, response code and error text. A code of 0
    /// goes with the rows where no HTTP answer came back. Only "/slow" has a short timeout, 0.3 s,
    /// so that it runs out before the server answers.
    /// </summary>
    public static TheoryData<string, float, WebRequestResult, int, string> Outcomes => new()
    {
        { "/ok", 5f, WebRequestResult.Success, 200, "" },
        { "/missing", 5f, WebRequestResult.ProtocolError, 404, "404 Not Found" },
        { "/slow", 0.3f, WebRequestResult.ConnectionError, 0, "Request timeout" },
        { "refused", 5f, WebRequestResult.ConnectionError, 0, "refused" },
        { "ftp://127.0.0.1/x", 5f, WebRequestResult.ConnectionError, 0, "unsupported address" },
        { "not an address", 5f, WebRequestResult.ConnectionError, 0, "unsupported address" },
        { "", 5f, WebRequestResult.ConnectionError, 0, "empty address" },
        { "file:///no/such/file.json", 5f, WebRequestResult.ConnectionError, 0, "Cannot read file /no/such/file.json" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Answers_done_connection_error_or_protocol_error(string address, float timeout, WebRequestResult result, int code, string error)
    {
        // Addresses that depend on a port are only known at run time, so the table holds short
        // keys for them. "refused" becomes a port on which nothing listens, a leading slash means
        // a path on the test server, and the rest is passed on as it stands.
        string url = address switch
        {
            "refused" => $"http://127.0.0.1:{LocalHttpServer.FreePort()}/",
            _ when address.StartsWith('/') => server.Url(address),
            _ => address,
        };

        var request = Fetch(url, timeout);

        Assert.Equal(result, request.Result);
        Assert.Equal(code, request.ResponseCode);
        // An empty expectation needs its own exact check, because Contains with an empty string
        // passes for whatever error is there.
        if (error == "") Assert.Equal("", request.Error);
        else Assert.Contains(error, request.Error, StringComparison.OrdinalIgnoreCase);
        // A 404 still carries a body, so Bytes is null for connection errors alone.
        Assert.Equal(result == WebRequestResult.ConnectionError, request.Bytes == null);
    }

    [Fact]
    public void Body_and_headers_of_an_answer()
    {
        var ok = Fetch(server.Url("/ok"));
        var bytes = Fetch(server.Url("/bytes"));

        Assert.Equal(LocalHttpServer.Body, ok.Text);
        Assert.Equal(LocalHttpServer.Date, ok.GetResponseHeader("Date"));
        // Header names are matched without regard to case, and a missing header gives null and no
        // exception.
        Assert.Equal(LocalHttpServer.Date, ok.GetResponseHeader("date"));
        Assert.Contains("text/plain", ok.GetResponseHeader("CONTENT-TYPE"));
        Assert.Null(ok.GetResponseHeader("X-Not-There"));
        Assert.Equal(LocalHttpServer.Binary, bytes.Bytes);
    }

    [Theory]
    [InlineData("file:///")]   // the usual form
    [InlineData("file:////")]  // "file:///" glued to an absolute folder
    [InlineData("file://localhost/")]
    public void Local_files_are_read_whole(string prefix)
    {
        // The folder name holds a space and non-ASCII letters, put into the address unescaped. The
        // file starts with a byte order mark, which Text must drop.
        string path = folder.Write("streaming 资源/gameconfig.json", "\uFEFF{\"configs\":[]}");
        var picturePath = folder.Write("pic.png", PictureCodec.EncodePng(new Picture(3, 2)));

        // The leading slash is cut from the path so that the prefix alone decides how many slashes
        // the address has.
        var text = Fetch(prefix + path.TrimStart('/'));
        var picture = Fetch(prefix + picturePath.TrimStart('/'));

        Assert.Equal(WebRequestResult.Success, text.Result);
        Assert.Equal("{\"configs\":[]}", text.Text);
        Assert.Null(text.Picture); // not a PNG: none, logged
        Assert.Equal((3, 2), (picture.Picture!.Width, picture.Picture.Height));
    }

    private sealed class Caller : Behaviour
    {
        public readonly List<string> Events = [];

        public IEnumerator Load(string url)
        {
            var request = WebRequest.Get(url, 5f);
            // Subscribed before Send, so the callback cannot be missed. Both entries record their
            // thread, which shows where the callback and the resumed routine ran.
            request.Completed += r => Events.Add($"completed on {Environment.CurrentManagedThreadId} {r.Result}");
            yield return request.Send();
            Events.Add($"resumed on {Environment.CurrentManagedThreadId} {request.Text}");
        }
    }

    [Fact]
    public void A_waiting_routine_resumes_on_the_main_thread_after_the_callback()
    {
        var caller = new GameObject("caller").AddComponent<Caller>();
        caller.StartCoroutine(caller.Load(server.Url("/ok")));
        int main = Environment.CurrentManagedThreadId;

        // SleptAWhile returns false, so only the count of two ends the loop. It is called for its
        // 5 ms pause, and the short circuit skips it once both events are in.
        Assert.True(host.StepUntil(() => caller.Events.Count == 2 || SleptAWhile(), 2000), "the routine never resumed");
        Assert.Equal([$"completed on {main} Success", $"resumed on {main} {LocalHttpServer.Body}"], caller.Events);
    }

    [Fact]
    public void Outcome_reads_empty_until_done_and_a_second_send_does_nothing()
    {
        var request = WebRequest.Get(server.Url("/ok"));
        Assert.Same(request, request.Send());
        Assert.Same(request, request.Send());
        Assert.True(request.WaitForAnswer(Patience));

        // The answer has already arrived here, yet it reads as in progress until the next frame.
        Assert.Equal(WebRequestResult.InProgress, request.Result);
        Assert.Null(request.Bytes);
        Assert.Null(request.GetResponseHeader("Date"));
        Assert.False(request.Poll()); // still the frame it was sent in
        host.Step();
        Assert.True(request.Poll());
        Assert.Equal(WebRequestResult.Success, request.Result);
    }

    // The headless host never sleeps; give the worker thread a moment between frames (and go on stepping).
    private static bool SleptAWhile()
    {
        Thread.Sleep(5);
        return false;
    }
}
