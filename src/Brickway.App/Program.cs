using Brickway.App;
using Brickway.Backend.Raylib;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Runtime;
using Brickway.Game.Gameplay.Autopilot;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Scene;
using Brickway.Game.Shell;
using Brickway.Game.Shell.Performance;

var options = CommandLine.Parse(args, out int exitCode);
if (options == null) return exitCode;

// Without its pieces no level can be built: say so instead of starting a game that cannot be played.
if (PieceLibrary.Shipped.MissingKinds() is { Count: > 0 } missingPieces)
{
    Console.Error.WriteLine($"cannot start: the game's {string.Join(", ", missingPieces)} pieces are missing from {PieceLibrary.DefaultFolder}; reinstall the game");
    return 1;
}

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

// The folders belong to the world, so it exists first; nothing is read from them before the scene loads.
int folderProblem = DataFolder.Prepare(options.DataDir);
if (folderProblem != 0)
{
    world.Dispose();
    return folderProblem;
}

var sdk = GameBoot.Start(world,
    new ShellOptions { Channel = options.Channel, Ads = options.Ads, AdsBoxes = options.AdsBoxes, StateJsonPath = options.StateJsonPath, Offline = options.Offline, Lang = options.Lang },
    new LaunchSettings { CheatLevel = options.CheatLevel, Autoplay = options.Autoplay, AutoplayVideos = options.AutoplayVideos, AutoplayStyle = options.AutoplayStyle });
GraphicsQuality.Current.Choose(options.Quality);

// --levels K: stop once K levels are won, in the window as well as headless.
var goal = options.Levels > 0 ? AutoplayGoal.From(world, options.Levels) : null;

int result = 0;
try
{
    if (headless != null)
    {
        int frames = options.Frames ?? (goal != null ? AutoplayGoal.FrameBudget(options.Levels) : 600);
        for (int i = 0; i < frames && !sdk.ExitRequested && goal?.Reached(world) != true; i++) headless.Step();
        Log.Info($"ran {headless.Frame} frames");
    }
    else
    {
        using var host = new RaylibHost(world, new HostOptions
        {
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            // The framebuffer is chosen once, at start: a device graded low (or --quality low) runs without it.
            Multisampling = options.Multisampling && !GraphicsQuality.Current.IsLow,
            ShouldStop = () => sdk.ExitRequested || goal?.Reached(world) == true,
        });
        // Only a window has a drawing speed worth grading.
        GraphicsQuality.DetectAfterFirstFrame();
        result = host.Run();
    }
    if (goal != null) result = ReportGoal(goal, world, result);
}
finally
{
    ShellBoot.Shutdown(world);
    Log.CloseFile();
}
return result;

// Exit code 1 when the run stopped short of the goal (the frame budget or --frames ran out, or the window closed).
static int ReportGoal(AutoplayGoal goal, World world, int result)
{
    world.MakeCurrent();
    if (goal.Reached(world))
    {
        Log.Info($"autoplay: level {goal.StartLevel} to level {goal.Level(world)} after {world.Time.FrameCount} frames");
        return result;
    }
    Log.Error($"autoplay: stopped on level {goal.Level(world)} of {goal.TargetLevel} after {world.Time.FrameCount} frames");
    return result == 0 ? 1 : result;
}
