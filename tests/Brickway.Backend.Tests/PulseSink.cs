using System.Diagnostics;

namespace Brickway.Backend.Tests;

/// <summary>
/// A private PulseAudio server with one null sink, started once for the test run: the game plays into it as into
/// a sound card, and <see cref="Record"/> takes what it plays from the sink's monitor. Everything lives in a
/// temporary folder (runtime dir, socket, no cookie), so it works as root without the system mode and never
/// touches a desktop's own server.
/// </summary>
internal sealed class PulseSink : IDisposable
{
    public const int Rate = 44100;
    private const string SinkName = "brickway_test";

    private static readonly Lazy<PulseSink> shared = new(() => new PulseSink());

    private readonly string folder;
    private readonly Process? server;

    /// <summary>Started on first use; stopped when the test process ends.</summary>
    public static PulseSink Shared => shared.Value;

    /// <summary>Why no sink could be started, or null when it runs.</summary>
    public string? Unavailable { get; }

    /// <summary>What a client needs to play into the sink.</summary>
    public IReadOnlyDictionary<string, string> ClientEnvironment => new Dictionary<string, string>
    {
        ["PULSE_SERVER"] = "unix:" + Socket,
        ["PULSE_SINK"] = SinkName,
        // A buffer that rides out a busy machine's scheduling hiccups: an underrun would record as a click.
        ["PULSE_LATENCY_MSEC"] = "120",
    };

    private string Socket => Path.Combine(folder, "native");

    private PulseSink()
    {
        folder = Directory.CreateTempSubdirectory("brickway-pulse-").FullName;
        string? pulseaudio = Which("pulseaudio"), parec = Which("parec");
        if (pulseaudio == null || parec == null)
        {
            Unavailable = "no pulseaudio/parec: install pulseaudio (.ci/run does) to record the game's sound";
            return;
        }
        var psi = new ProcessStartInfo(pulseaudio) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[]
        {
            // It ends itself 30 s after its last client, should this process die without stopping it.
            "-n", "--daemonize=no", "--exit-idle-time=30", "--use-pid-file=no", "--disable-shm=yes",
            "-L", $"module-null-sink sink_name={SinkName} rate={Rate}",
            "-L", $"module-native-protocol-unix socket={Socket} auth-anonymous=1",
        }) psi.ArgumentList.Add(a);
        // Its own runtime and state folders: as root it would otherwise refuse or reach for the system instance.
        foreach (var name in new[] { "XDG_RUNTIME_DIR", "HOME", "PULSE_RUNTIME_PATH", "PULSE_STATE_PATH", "XDG_CONFIG_HOME" })
            psi.Environment[name] = folder;
        psi.Environment.Remove("PULSE_SERVER");
        try
        {
            server = Process.Start(psi)!;
            server.BeginOutputReadLine();
            var errors = new System.Text.StringBuilder();
            server.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
            server.BeginErrorReadLine();
            var wait = Stopwatch.StartNew();
            while (!File.Exists(Socket) && !server.HasExited && wait.ElapsedMilliseconds < 10_000) Thread.Sleep(50);
            if (!File.Exists(Socket))
            {
                lock (errors) Unavailable = $"pulseaudio did not start: {errors.ToString().Trim()}";
                Dispose();
                return;
            }
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Unavailable = $"pulseaudio could not be run: {e.Message}";
        }
    }

    /// <summary>Records the sink's monitor (mono, 16 bits) while <paramref name="play"/> runs; returns the samples.</summary>
    public float[] Record(Action play)
    {
        var psi = new ProcessStartInfo(Which("parec")!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-d", SinkName + ".monitor", "--format=s16le", $"--rate={Rate}", "--channels=1", "--raw", "--latency-msec=20" })
            psi.ArgumentList.Add(a);
        foreach (var (k, v) in ClientEnvironment) psi.Environment[k] = v;
        using var recorder = Process.Start(psi)!;
        var bytes = new MemoryStream();
        var copy = recorder.StandardOutput.BaseStream.CopyToAsync(bytes);
        _ = recorder.StandardError.ReadToEndAsync();
        Thread.Sleep(500); // connected and taking the monitor before the game opens its stream
        try { play(); }
        finally
        {
            Thread.Sleep(500); // the device's last buffers and the fade at exit
            recorder.Kill();
            recorder.WaitForExit();
            copy.Wait(5000);
        }
        var raw = bytes.ToArray();
        var samples = new float[raw.Length / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(raw, i * 2) / 32768f;
        return samples;
    }

    private static string? Which(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        try
        {
            if (server is { HasExited: false }) server.Kill();
        }
        catch (InvalidOperationException) { }
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}

/// <summary>A fact that needs a window and a sound server: skipped, with the reason, where either is missing.</summary>
public sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute()
    {
        if (AppProcess.NoWindowReason is { } window) Skip = window;
        else if (PulseSink.Shared.Unavailable is { } sound) Skip = sound;
    }
}
