using Brickway.App;
using Brickway.Backend.Raylib;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Runtime;
using Brickway.Engine.Storage;
using Brickway.Game.Scene;
using Brickway.Game.Shell;

var options = CommandLine.Parse(args, out int exitCode);
if (options == null) return exitCode;

if (!DataFolder.Prepare(options.DataDir)) return CommandLine.UsageError;

World world;
HeadlessHost? headless = null;
if (options.Headless)
{
    headless = new HeadlessHost(options.Seed);
    world = headless.World;
}
else
{
    world = new World();
    world.MakeCurrent();
    RandomSource.Seed(options.Seed);
}

var sdk = ShellBoot.Install(world, new ShellOptions
{
    Channel = options.Channel,
    Ads = options.Ads,
    StateJsonPath = options.StateJsonPath,
});
world.Services.Set(new LaunchSettings { CheatLevel = options.CheatLevel });

if (options.Demo) DemoScene.Build(world);
else
{
    GameScene.Register(world);
    world.Scenes.LoadNow(GameScene.BuildIndex);
}

int result = 0;
try
{
    if (headless != null)
    {
        int frames = options.Frames ?? 600;
        for (int i = 0; i < frames && !sdk.ExitRequested; i++) headless.Step();
        Log.Info($"ran {headless.Frame} frames");
    }
    else
    {
        using var host = new RaylibHost(world, new HostOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            ShouldStop = () => sdk.ExitRequested,
        });
        result = host.Run();
    }
}
finally
{
    ShellBoot.Shutdown(world);
    Log.CloseFile();
}
return result;
