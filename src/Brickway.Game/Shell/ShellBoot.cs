using Brickway.Engine.Runtime;
using Brickway.Game.Shell.Desktop;

namespace Brickway.Game.Shell;

/// <summary>What the app does for the shell: hand it the command-line options and, at the end, write the state file.</summary>
public static class ShellBoot
{
    /// <summary>Before the first scene is built: the options and the desktop channel SDK of this game.</summary>
    public static DesktopChannelSdk Install(World world, ShellOptions options)
    {
        world.MakeCurrent();
        world.Services.Set(options);
        var sdk = new DesktopChannelSdk(options, DesktopSdkSettings.Current);
        world.Services.Set<IChannelSdk>(sdk);
        UI.Localization.GameLanguage.SetLaunchChoice(options.Lang);
        return sdk;
    }

    /// <summary>When the process ends: the --state-json file, if asked for.</summary>
    public static void Shutdown(World world)
    {
        world.MakeCurrent();
        if (world.Services.Get<ShellOptions>()?.StateJsonPath is { Length: > 0 } path) StateSnapshot.Write(path);
    }
}
