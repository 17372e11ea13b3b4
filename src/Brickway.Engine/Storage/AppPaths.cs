using Brickway.Engine.Runtime;

namespace Brickway.Engine.Storage;

/// <summary>
/// Where the game keeps its files. The persistent data folder holds the save, preferences and log;
/// the streaming-assets and resources folders hold what ships with the game. All three are settable
/// (the command line and tests point them elsewhere) and belong to the current world, so each headless
/// game and test has its own.
/// </summary>
public static class AppPaths
{
    /// <summary>Default: $XDG_DATA_HOME/Brickway, else ~/.local/share/Brickway.</summary>
    public static string PersistentDataPath
    {
        get => Folders.PersistentDataPath;
        set => Folders.PersistentDataPath = value;
    }

    /// <summary>Default: assets/StreamingAssets beside the executable.</summary>
    public static string StreamingAssetsPath
    {
        get => Folders.StreamingAssetsPath;
        set => Folders.StreamingAssetsPath = value;
    }

    /// <summary>Default: assets/Resources beside the executable.</summary>
    public static string ResourcesPath
    {
        get => Folders.ResourcesPath;
        set => Folders.ResourcesPath = value;
    }

    /// <summary>The shipped assets folder beside the executable.</summary>
    public static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    private static StorageFolders Folders => World.Current.Services.GetOrAdd<StorageFolders>();

    internal static string DefaultDataFolder()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "Brickway");
    }
}
