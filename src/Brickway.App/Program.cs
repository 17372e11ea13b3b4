using Brickway.App;
using Brickway.Backend.Raylib;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Runtime;

var options = CommandLine.Parse(args, out int exitCode);
if (options == null) return exitCode;

if (options.Headless)
{
    var headless = new HeadlessHost(options.Seed);
    DemoScene.Build(headless.World);
    headless.Step(options.Frames ?? 600);
    Log.Info($"ran {headless.Frame} frames");
    return 0;
}

var world = new World();
world.MakeCurrent();
RandomSource.Seed(options.Seed);
DemoScene.Build(world);
using var host = new RaylibHost(world, new HostOptions { Frames = options.Frames, ScreenshotPath = options.ScreenshotPath });
return host.Run();
