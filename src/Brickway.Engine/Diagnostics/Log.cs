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
            try { file?.WriteLine(line); }
            catch (IOException) { file = null; }
        }
        // Listeners belong to the world of the calling thread, so games and tests side by side hear only their own.
        if (World.CurrentOrNull?.Services.Get<Listeners>()?.List is { Count: > 0 } listeners)
            foreach (var l in listeners.ToArray()) l(level, message);
    }

    /// <summary>Opens (appends to) the log file; a failure is reported on stderr and logging goes on without it.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file?.Dispose();
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                Console.Error.WriteLine($"[error] cannot open log file {path}: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate) { file?.Dispose(); file = null; }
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
