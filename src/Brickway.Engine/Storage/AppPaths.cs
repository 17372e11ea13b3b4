namespace Brickway.Engine.Storage;

/// <summary>
/// Where the game keeps its files. The persistent data folder holds the save, preferences and log;
/// the streaming-assets and resources folders hold what ships with the game. All three are settable
/// (the command line and tests point them elsewhere).
/// </summary>
public static class AppPaths
{
    // Per thread, like the current world: each headless game (and each test) has its own folders.
    [ThreadStatic] private static string? persistentDataPath;
    [ThreadStatic] private static string? streamingAssetsPath;
    [ThreadStatic] private static string? resourcesPath;

    /// <summary>Default: $XDG_DATA_HOME/Brickway, else ~/.local/share/Brickway.</summary>
    public static string PersistentDataPath
    {
        get => persistentDataPath ??= DefaultDataFolder();
        set => persistentDataPath = Path.GetFullPath(value);
    }

    /// <summary>Default: assets/StreamingAssets beside the executable.</summary>
    public static string StreamingAssetsPath
    {
        get => streamingAssetsPath ??= Path.Combine(AssetsFolder, "StreamingAssets");
        set => streamingAssetsPath = Path.GetFullPath(value);
    }

    /// <summary>Default: assets/Resources beside the executable.</summary>
    public static string ResourcesPath
    {
        get => resourcesPath ??= Path.Combine(AssetsFolder, "Resources");
        set => resourcesPath = Path.GetFullPath(value);
    }

    /// <summary>The shipped assets folder beside the executable.</summary>
    public static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    private static string DefaultDataFolder()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "Brickway");
    }
}
