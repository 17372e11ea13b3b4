using Brickway.Engine.Runtime;
using Brickway.Game.Shell;
using Brickway.Game.Shell.Desktop;

namespace Brickway.Game.Scene;

/// <summary>
/// The game's composition, written once for every way it starts (the app, the end-to-end tests, the benchmarks):
/// the shell with its options and desktop channel SDK, the launch settings, and the game scene, loaded at once.
/// The world's data folder must be chosen before, since the save loads while the scene is built.
/// </summary>
public static class GameBoot
{
    public static DesktopChannelSdk Start(World world, ShellOptions shell, LaunchSettings launch)
    {
        var sdk = ShellBoot.Install(world, shell);
        world.Services.Set(launch);
        GameScene.Register(world);
        world.Scenes.LoadNow(GameScene.BuildIndex);
        return sdk;
    }
}
