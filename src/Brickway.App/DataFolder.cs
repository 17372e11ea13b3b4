using Brickway.Engine.Diagnostics;
using Brickway.Engine.Storage;

namespace Brickway.App;

/// <summary>Points the engine at the data folder (the command line's or the default) and opens the log file there.</summary>
public static class DataFolder
{
    public const string LogFileName = "log.txt";

    /// <summary>False, with a message on stderr, when the folder cannot be made or written.</summary>
    public static bool Prepare(string? requested)
    {
        try
        {
            if (!string.IsNullOrWhiteSpace(requested)) AppPaths.PersistentDataPath = requested;
            Directory.CreateDirectory(AppPaths.PersistentDataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"cannot use data folder {requested ?? AppPaths.PersistentDataPath}: {e.Message}");
            return false;
        }
        Log.OpenFile(Path.Combine(AppPaths.PersistentDataPath, LogFileName));
        return true;
    }
}
