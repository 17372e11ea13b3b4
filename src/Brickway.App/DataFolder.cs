using Brickway.Engine.Diagnostics;
using Brickway.Engine.Storage;

namespace Brickway.App;

/// <summary>
/// Points the engine at the data folder (the command line's or the default), makes sure the game can write there
/// and is the only game using it, and opens the log file there.
/// </summary>
public static class DataFolder
{
    public const string LogFileName = "log.txt";

    /// <summary>Exit code when another game runs on the same data folder.</summary>
    public const int InUse = 3;

    // Held for the life of the process; the operating system lets go of it when the process ends.
    private static DataFolderLock? held;

    /// <summary>0 when the folder is ready; else an exit code, after a message on stderr.</summary>
    public static int Prepare(string? requested)
    {
        string shown = requested ?? "";
        try
        {
            if (!string.IsNullOrWhiteSpace(requested)) AppPaths.PersistentDataPath = requested;
            shown = AppPaths.PersistentDataPath;
            Directory.CreateDirectory(AppPaths.PersistentDataPath);
            ProbeWrite(AppPaths.PersistentDataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"cannot use data folder {shown}: {e.Message}");
            return CommandLine.UsageError;
        }
        held = DataFolderLock.TryAcquire(AppPaths.PersistentDataPath, out string problem, out bool inUse);
        if (held == null)
        {
            Console.Error.WriteLine($"cannot use data folder {shown}: {problem}");
            return inUse ? InUse : CommandLine.UsageError;
        }
        Log.OpenFile(Path.Combine(AppPaths.PersistentDataPath, LogFileName));
        return 0;
    }

    // An existing folder may still refuse files (permissions, a read-only disk): every save would fail later.
    private static void ProbeWrite(string folder)
    {
        string probe = Path.Combine(folder, $".write-probe-{Environment.ProcessId}{SafeFile.TempSuffix}");
        using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
    }
}
