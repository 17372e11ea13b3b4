namespace Brickway.Engine.Diagnostics;

/// <summary>
/// Keeps a file that only grows (a log, a journal) within bounds: at start, a file past the size becomes
/// "name.1.ext", the older ones move up one number and the oldest beyond <c>keep</c> goes.
/// </summary>
public static class FileRotation
{
    public const long DefaultMaxBytes = 1024 * 1024;
    public const int DefaultKeep = 3;

    /// <summary>The name of the <paramref name="n"/>-th older copy: "log.txt" gives "log.1.txt".</summary>
    public static string OlderCopy(string path, int n) =>
        Path.Join(Path.GetDirectoryName(path), $"{Path.GetFileNameWithoutExtension(path)}.{n}{Path.GetExtension(path)}");

    /// <summary>Rotates when the file is larger than <paramref name="maxBytes"/>; false (and nothing lost) when it cannot.</summary>
    public static bool RotateIfLarge(string path, long maxBytes = DefaultMaxBytes, int keep = DefaultKeep)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length <= maxBytes) return true;
            File.Delete(OlderCopy(path, keep));
            for (int n = keep - 1; n >= 1; n--)
                if (File.Exists(OlderCopy(path, n))) File.Move(OlderCopy(path, n), OlderCopy(path, n + 1));
            File.Move(path, OlderCopy(path, 1));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
