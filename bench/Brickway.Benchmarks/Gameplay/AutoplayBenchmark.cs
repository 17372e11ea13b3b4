using BenchmarkDotNet.Attributes;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;
using Brickway.Engine.Storage;
using Brickway.Game.Gameplay.Autopilot;
using Brickway.Game.Scene;
using Brickway.Game.Shell;

namespace Brickway.Benchmarks.Gameplay;

/// <summary>
/// The whole game on the headless host, as <c>--headless --autoplay --levels 20</c> runs it from a fresh save:
/// loading bars, menus, 20 levels played by the autopilot (boss and bonus levels on the way), result screens and
/// scene reloads. The figure per frame is the mean divided by the frame count printed at setup.
/// </summary>
[MemoryDiagnoser]
public class AutoplayBenchmark
{
    public const int Levels = 20;
    private string folder = "";
    private HeadlessHost host = null!;
    private AutoplayGoal goal = null!;

    [GlobalSetup]
    public void Measure()
    {
        Log.Enabled = false;
        Log.ToConsole = false;
        Start();
        int frames = Play();
        Console.WriteLine($"// autoplay of {Levels} levels: {frames} frames");
        Clean();
    }

    [IterationSetup]
    public void Start()
    {
        folder = Directory.CreateTempSubdirectory("brickway-bench-").FullName;
        host = new HeadlessHost();
        AppPaths.PersistentDataPath = folder;
        GameBoot.Start(host.World, new ShellOptions(), new LaunchSettings { Autoplay = true });
        goal = AutoplayGoal.From(host.World, Levels);
    }

    [Benchmark]
    public int Play()
    {
        int budget = AutoplayGoal.FrameBudget(Levels);
        for (int i = 0; i < budget; i++)
        {
            if (goal.Reached(host.World)) return host.Frame;
            host.Step();
        }
        throw new InvalidOperationException($"autoplay stopped on level {goal.Level(host.World)}");
    }

    [IterationCleanup]
    public void Clean()
    {
        host.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
