using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;
using Brickway.Engine.Runtime;
using Brickway.Engine.Storage;

namespace Brickway.Game.Tooling;

/// <summary>
/// A headless game for a scene test or a tool: a throw-away data folder (or a given one), a capture of the log, and
/// frames that fail with what they waited for. A logged error fails the run at the end of the frame that logged it
/// (and at <see cref="Dispose"/>), unless it was declared with <see cref="ExpectError"/>: the engine keeps the game
/// running through a failing callback, a test must not. <see cref="Launch"/> starts a new process on the same folders.
/// </summary>
public sealed class SceneHarness : IDisposable
{
    private readonly bool ownsFolder;
    private readonly List<string> expected = [];
    private readonly List<IDisposable> listening = [];
    private int errorsChecked;
    private bool disposed;

    /// <param name="dataFolder">The persistent data folder; null makes a throw-away one, deleted at the end.</param>
    /// <param name="folderPrefix">Name prefix of the throw-away folder, so a left-over one says who made it.</param>
    public SceneHarness(string? dataFolder = null, int seed = 0, string folderPrefix = "brickway-scene-", bool launch = true)
    {
        Log.ToConsole = false;
        ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory(folderPrefix).FullName;
        Seed = seed;
        if (launch) Launch();
    }

    public string DataFolder { get; }
    public int Seed { get; }

    /// <summary>The streaming-assets folder each launch points at; null keeps the shipped one.</summary>
    public string? StreamingAssetsFolder { get; set; }

    /// <summary>The host of the current process; null before the first <see cref="Launch"/>.</summary>
    public HeadlessHost Host => host ?? throw new InvalidOperationException("the harness has not launched a game yet");
    private HeadlessHost? host;

    public World World => Host.World;

    /// <summary>What the scene looks like when a wait fails (the default names the hero and the open panels).</summary>
    public Func<World, string> Describe { get; set; } = GameDump.Describe;

    public List<(LogLevel Level, string Text)> Lines { get; } = [];
    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);
    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);
    public IEnumerable<string> Infos => Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text);

    /// <summary>
    /// A new process on the same folders: the previous world is disposed, a fresh one points at the folders, its log
    /// is captured and its frames are checked for errors. <paramref name="boot"/> composes the game in it.
    /// </summary>
    public HeadlessHost Launch(Action<World>? boot = null)
    {
        host?.Dispose();
        var next = new HeadlessHost(Seed);
        host = next;
        AppPaths.PersistentDataPath = DataFolder;
        AppPaths.StreamingAssetsPath = StreamingAssetsFolder ?? Path.Combine(AppPaths.AssetsFolder, "StreamingAssets");
        listening.Add(Log.Listen(next.World, (level, line) => Lines.Add((level, line))));
        next.AfterFrame = CheckErrors;
        boot?.Invoke(next.World);
        return next;
    }

    /// <summary>Declares an error the test provokes on purpose: logged errors containing this text do not fail it.</summary>
    public void ExpectError(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        expected.Add(fragment);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps until the condition holds; fails with <paramref name="what"/> and a dump of the scene when the frames run out.</summary>
    public void Until(Func<bool> condition, string what, int maxFrames = 600)
    {
        if (!Host.StepUntil(condition, maxFrames))
            throw new SceneCheckFailedException($"{what}: not reached in {maxFrames} frames ({Describe(World)}); last lines:\n{LastLines(15)}");
    }

    /// <summary>Fails when an error was logged since the last check that the test did not declare.</summary>
    public void CheckErrors()
    {
        var unexpected = new List<string>();
        for (; errorsChecked < Lines.Count; errorsChecked++)
        {
            var (level, text) = Lines[errorsChecked];
            if (level == LogLevel.Error && !expected.Any(text.Contains)) unexpected.Add(text);
        }
        if (unexpected.Count > 0)
            throw new SceneCheckFailedException($"the game logged {unexpected.Count} unexpected error(s) by frame {host?.Frame} ({(host == null ? "" : Describe(host.World))}):\n{string.Join("\n", unexpected)}");
    }

    public string LastLines(int count) => string.Join("\n", Lines.TakeLast(count).Select(l => l.Text));

    /// <summary>Ends the game and deletes a throw-away folder, then fails on errors logged since the last check.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var l in listening) l.Dispose();
        host?.Dispose();
        if (ownsFolder)
        {
            try { Directory.Delete(DataFolder, true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        CheckErrors();
    }
}
