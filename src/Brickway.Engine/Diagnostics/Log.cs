using System.Text;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The debug log: lines go to stderr and, once a file is opened, to a log file in the data folder.
/// Safe to call from any thread; nothing here throws.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? file;
    // The log file in use; kept after a failed write so the next line opens it again.
    private static string? filePath;
    private static bool writeFailureReported;

    /// <summary>Master switch; errors are always written.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Echo to the console (stderr). Tests turn it off to keep their output readable.</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (!Enabled && level != LogLevel.Error) return;
        string line = level switch
        {
            LogLevel.Warning => "[warn] " + message,
            LogLevel.Error => "[error] " + message,
            _ => "[info] " + message,
        };
        lock (Gate)
        {
            if (ToConsole) Console.Error.WriteLine(line);
            WriteToFile(line);
        }
        // Listeners belong to the world of the calling thread, so games and tests side by side hear only their own.
        if (World.CurrentOrNull?.Services.Get<Listeners>()?.List is { Count: > 0 } listeners)
            foreach (var l in listeners.ToArray()) l(level, message);
    }

    /// <summary>
    /// Opens (appends to) the log file; one past <see cref="FileRotation.DefaultMaxBytes"/> is first moved to
    /// "name.1.ext" (the last few runs are kept). A failure is reported on stderr and logging goes on without it.
    /// </summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            try { file?.Dispose(); } catch (IOException) { }
            file = null;
            filePath = Path.GetFullPath(path);
            writeFailureReported = false;
            try { Directory.CreateDirectory(Path.GetDirectoryName(filePath)!); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            if (!FileRotation.RotateIfLarge(filePath)) Console.Error.WriteLine($"[warn] cannot rotate log file {path}; appending to it");
            if (!TryOpen(out string error)) Console.Error.WriteLine($"[error] cannot open log file {path}: {error}");
        }
    }

    private static bool TryOpen(out string error)
    {
        error = "";
        try
        {
            file = new StreamWriter(new FileStream(filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            error = e.Message;
            return false;
        }
    }

    // Under Gate. A failed write (a full disk, a removed folder) drops that line only: the next line tries again.
    private static void WriteToFile(string line)
    {
        if (filePath == null) return;
        if (file == null && !TryOpen(out _)) return;
        try
        {
            file!.WriteLine(line);
            writeFailureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            try { file?.Dispose(); } catch (Exception) { }
            file = null;
            if (!writeFailureReported && ToConsole) Console.Error.WriteLine($"[error] cannot write log file {filePath}: {e.Message}; trying again with the next line");
            writeFailureReported = true;
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            try { file?.Dispose(); } catch (IOException) { }
            file = null;
            filePath = null;
        }
    }

    /// <summary>
    /// Adds a listener to the current world (tests capture lines with it); it hears the lines written while that
    /// world is current. Returns a handle that removes it.
    /// </summary>
    public static IDisposable Listen(Action<LogLevel, string> listener) => Listen(World.Current, listener);

    /// <summary>Adds a listener to this world; returns a handle that removes it.</summary>
    public static IDisposable Listen(World world, Action<LogLevel, string> listener)
    {
        var list = world.Services.GetOrAdd<Listeners>().List;
        list.Add(listener);
        return new Subscription(list, listener);
    }

    private sealed class Listeners
    {
        public readonly List<Action<LogLevel, string>> List = [];
    }

    private sealed class Subscription(List<Action<LogLevel, string>> list, Action<LogLevel, string> listener) : IDisposable
    {
        public void Dispose() => list.Remove(listener);
    }
}
