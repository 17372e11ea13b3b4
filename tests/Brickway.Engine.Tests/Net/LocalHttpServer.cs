using System.Net;
using System.Net.Sockets;
using System.Text;
using Brickway.Engine.Imaging;

namespace Brickway.Engine.Tests.Net;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 for request tests: /ok (200, text body, a fixed Date header), /missing (404),
/// /500, /slow (answers only after a long wait), /bytes, /png (a real 2 x 1 PNG), /baddate (a "Date" that is no
/// date). It stops on dispose, and by itself after a minute at the latest. The game's tests share it.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    public const string Date = "Tue, 05 Mar 2024 14:07:09 GMT";
    public const string Body = "hello 你好";
    public static readonly byte[] Binary = [0, 1, 2, 254, 255];

    private readonly HttpListener listener = new();
    private int answered;
    private readonly CancellationTokenSource stop = new(TimeSpan.FromMinutes(1));

    public LocalHttpServer()
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        stop.Token.Register(() => { try { listener.Stop(); } catch (ObjectDisposedException) { } });
        _ = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>Answers written out in full so far.</summary>
    public int Answered => Volatile.Read(ref answered);

    /// <summary>An address on which nothing listens: the connection is refused.</summary>
    public static string RefusedUrl() => $"http://127.0.0.1:{FreePort()}/ok";

    /// <summary>The body of /png: red, then blue.</summary>
    public static byte[] Png()
    {
        var p = new Picture(2, 1);
        p.SetPixel(0, 0, new Rgba32(255, 0, 0, 255));
        p.SetPixel(1, 0, new Rgba32(0, 0, 255, 255));
        return PictureCodec.EncodePng(p);
    }

    /// <summary>A port nothing listens on (taken and let go at once), for refused connections.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
        stop.Dispose();
    }

    private async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception) { return; } // stopped
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            byte[] body = [];
            switch (context.Request.Url!.AbsolutePath)
            {
                case "/ok":
                    response.Headers["Date"] = Date;
                    response.ContentType = "text/plain; charset=utf-8";
                    body = Encoding.UTF8.GetBytes(Body);
                    break;
                case "/bytes":
                    body = Binary;
                    break;
                case "/png":
                    response.ContentType = "image/png";
                    body = Png();
                    break;
                case "/baddate":
                    response.Headers["Date"] = "not a date";
                    break;
                case "/500":
                    response.StatusCode = 500;
                    break;
                case "/slow":
                    await Task.Delay(TimeSpan.FromSeconds(20), stop.Token);
                    break;
                default:
                    response.StatusCode = 404;
                    body = Encoding.UTF8.GetBytes("no such page");
                    break;
            }
            response.ContentLength64 = body.Length;
            await response.OutputStream.WriteAsync(body, stop.Token);
            response.Close();
            Interlocked.Increment(ref answered);
        }
        catch (Exception)
        {
            // The client gave up or the server is stopping: nothing to answer.
            try { response.Abort(); } catch (Exception) { }
        }
    }
}
