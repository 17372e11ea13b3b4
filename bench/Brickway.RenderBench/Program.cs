using Brickway.App;
using Brickway.Backend.Raylib;
using Brickway.Engine.Runtime;
using Brickway.RenderBench;

// Frame time of the 1,000-tile scene through the engine and window host, or drawn by a bare raylib loop.
// Run under Xvfb: xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/Brickway.RenderBench -- engine 600
string mode = args.Length > 0 ? args[0] : "engine";
int frames = args.Length > 1 && int.TryParse(args[1], out int f) ? f : 600;

List<double> times;
switch (mode)
{
    case "engine":
    case "full":
    {
        var world = new World();
        world.MakeCurrent();
        DemoScene.Build(world, extras: mode == "full");
        using var host = new RaylibHost(world, new HostOptions { Frames = frames, TargetFps = 0 });
        if (host.Run() != 0) return 1;
        times = host.FrameTimes;
        break;
    }
    case "bare":
        times = BareRaylib.Run(frames);
        break;
    default:
        Console.Error.WriteLine("usage: Brickway.RenderBench engine|full|bare [frames]");
        return 2;
}

// Skip the first second: shader compilation and the bake land there.
var steady = times.Skip(Math.Min(60, times.Count / 4)).OrderBy(t => t).ToList();
double median = steady[steady.Count / 2];
Console.WriteLine($"{mode}: median frame {median:0.00} ms over {steady.Count} frames");
return 0;
