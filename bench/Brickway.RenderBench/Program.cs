using Brickway.Backend.Raylib;
using Brickway.Engine.Core;
using Brickway.Engine.Runtime;
using Brickway.Engine.Storage;
using Brickway.Game.Data;
using Brickway.Game.Scene;
using Brickway.Game.Shell;
using Brickway.Game.Shell.Performance;
using Brickway.RenderBench;
using Brickway.RenderBench.Showcase;

// Frame time of the 1,000-tile showcase scene through the engine and window host, or drawn by a bare raylib loop;
// or the end run of the real game. Run under Xvfb:
// xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Brickway.RenderBench -- engine 600
// ("full" shows the whole showcase: confetti, trail, world texts, a skin preview and UI).
string mode = args.Length > 0 ? args[0] : "engine";
// RENDERBENCH_NO_MSAA=1 measures without the window's multisampling, to tell its cost apart.
bool msaa = Environment.GetEnvironmentVariable("RENDERBENCH_NO_MSAA") != "1";
int frames = args.Length > 1 && int.TryParse(args[1], out int f) ? f : 600;
// The game's effects level for endrun (default high, the full effects).
var quality = args.Length > 2 && Enum.TryParse(args[2], ignoreCase: true, out QualityChoice q) ? q : QualityChoice.High;

List<double> times;
switch (mode)
{
    case "engine":
    case "full":
    {
        var world = new World();
        world.MakeCurrent();
        DemoScene.Build(world, extras: mode == "full");
        using var host = new RaylibHost(world, new HostOptions { Frames = frames, TargetFps = 0, Multisampling = msaa });
        if (host.Run() != 0) return 1;
        times = host.FrameTimes;
        break;
    }
    case "endrun":
    {
        // The real game scene, level 1 played with 52 extra bricks: the figure is the end run's frames.
        string dir = Directory.CreateTempSubdirectory("brickway-renderbench-").FullName;
        var world = new World();
        world.MakeCurrent();
        AppPaths.PersistentDataPath = dir;
        // A returning player: the one-time go-back hint (raised by the handed-over bricks) would hold the hero.
        GameData.SetBool(GameDataKeys.Guide2Back, true);
        GameBoot.Start(world, new ShellOptions(), new LaunchSettings { CheatLevel = 1 });
        GraphicsQuality.Current.Choose(quality);
        var driver = new GameObject("EndRunDriver").AddComponent<EndRunDriver>();
        driver.GameObject.DontDestroyOnLoad();
        // Processor time (all threads, the software rasterizer's included) says what a frame costs even when
        // other work on the machine stretches the wall-clock figures.
        var cpuBefore = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        using (var host = new RaylibHost(world, new HostOptions { Frames = frames, TargetFps = 0, Multisampling = msaa, ScreenshotPath = Environment.GetEnvironmentVariable("RENDERBENCH_SHOT") }))
        {
            if (host.Run() != 0) return 1;
            times = host.FrameTimes;
        }
        double cpuPerFrame = (System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / Math.Max(1, times.Count);
        ShellBoot.Shutdown(world);
        world.Dispose();
        Directory.Delete(dir, recursive: true);
        if (driver.EndRunStart < 0)
        {
            Console.Error.WriteLine($"the end run did not begin within {frames} frames (plan step {driver.PlanStep}, {driver.MaxStack} bricks)");
            return 1;
        }
        int end = driver.EndRunEnd < 0 ? times.Count : driver.EndRunEnd;
        var run = times.Skip(driver.EndRunStart).Take(end - driver.EndRunStart).OrderBy(t => t).ToList();
        var all = times.Skip(Math.Min(60, times.Count / 4)).OrderBy(t => t).ToList();
        Console.WriteLine($"endrun ({quality}): whole run median frame {all[all.Count / 2]:0.00} ms over {all.Count} frames, processor time {cpuPerFrame:0.00} ms a frame");
        Console.WriteLine($"endrun ({quality}): {driver.MaxStack} bricks at most; end run median frame {run[run.Count / 2]:0.00} ms, 95th percentile {run[run.Count * 95 / 100]:0.00} ms, slowest {run[^1]:0.00} ms over {run.Count} frames (from frame {driver.EndRunStart})");
        return 0;
    }
    case "store":
    {
        // The real game scene: the menu's frames, then the skin store's while it scrolls.
        string dir = Directory.CreateTempSubdirectory("brickway-renderbench-").FullName;
        var world = new World();
        world.MakeCurrent();
        AppPaths.PersistentDataPath = dir;
        GameBoot.Start(world, new ShellOptions(), new LaunchSettings { CheatLevel = 1 });
        var driver = new GameObject("StoreDriver").AddComponent<StoreDriver>();
        driver.Stretch = frames / 2;
        driver.GameObject.DontDestroyOnLoad();
        using (var host = new RaylibHost(world, new HostOptions { Frames = frames + 200, TargetFps = 0, ScreenshotPath = Environment.GetEnvironmentVariable("RENDERBENCH_SHOT") }))
        {
            if (host.Run() != 0) return 1;
            times = host.FrameTimes;
        }
        var cpuEnd = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        ShellBoot.Shutdown(world);
        world.Dispose();
        Directory.Delete(dir, recursive: true);
        if (driver.StoreStart < 0 || driver.StoreStart >= times.Count)
        {
            Console.Error.WriteLine($"the store did not open within {frames} frames");
            return 1;
        }
        var menu = times.Skip(driver.MenuStart).Take(driver.Stretch - 30).OrderBy(t => t).ToList();
        var store = times.Skip(driver.StoreStart).OrderBy(t => t).ToList();
        double menuMedian = menu[menu.Count / 2], storeMedian = store[store.Count / 2];
        // Processor time per frame (all threads) tells the two apart when other work stretches the wall clock.
        double menuCpu = (driver.CpuAtOpen - driver.CpuAtMenu).TotalMilliseconds / Math.Max(1, driver.OpenFrame - driver.MenuStart);
        double storeCpu = (cpuEnd - driver.CpuAtStore).TotalMilliseconds / Math.Max(1, times.Count + 1 - driver.StoreStart);
        Console.WriteLine($"store: menu median frame {menuMedian:0.00} ms over {menu.Count} frames; store (scrolling) median {storeMedian:0.00} ms, 95th percentile {store[store.Count * 95 / 100]:0.00} ms over {store.Count} frames; ratio {storeMedian / menuMedian:0.00}");
        Console.WriteLine($"store: processor time a frame, menu {menuCpu:0.00} ms, store {storeCpu:0.00} ms; ratio {storeCpu / menuCpu:0.00}");
        return 0;
    }
    case "bare":
        times = BareRaylib.Run(frames);
        break;
    default:
        Console.Error.WriteLine("usage: Brickway.RenderBench engine|full|endrun|store|bare [frames] [low|high (endrun)]");
        return 2;
}

// Skip the first second: shader compilation and the bake land there.
var steady = times.Skip(Math.Min(60, times.Count / 4)).OrderBy(t => t).ToList();
double median = steady[steady.Count / 2];
Console.WriteLine($"{mode}: median frame {median:0.00} ms over {steady.Count} frames");
return 0;
