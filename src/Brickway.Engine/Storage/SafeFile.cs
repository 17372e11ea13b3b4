namespace Brickway.Engine.Storage;

/// <summary>
/// Crash-safe file replacement and setting damaged files aside, shared by the preference store and save files.
/// Synchronous; call from the main thread.
/// </summary>
public static class SafeFile
{
    /// <summary>Suffix of the temporary file a write goes through before the rename.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Replaces the file with these bytes so that a crash at any moment leaves either the old or the new content:
    /// the bytes go to a temporary file that is flushed to disk, then renamed over the old file.
    /// Throws IOException or UnauthorizedAccessException on failure; the old file is then untouched.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string temp = TemporaryPathFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// The temporary file a write of <paramref name="path"/> goes through: named after this process, so that two
    /// programs writing the same file never write into each other's temporary file.
    /// </summary>
    public static string TemporaryPathFor(string path) => $"{path}.{Environment.ProcessId}{TempSuffix}";

    /// <summary>
    /// Deletes the temporary files that writes of ended processes left in <paramref name="folder"/> (killed
    /// mid-write). Call only while holding the folder's <see cref="DataFolderLock"/>, so that no other writer is live.
    /// </summary>
    public static void DeleteLeftoverTemporaries(string folder)
    {
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, "*" + TempSuffix)) TryDelete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Renames a file that cannot be read to "NAME.damaged" (or "NAME.damaged-2", ... when taken) and returns the new
    /// path, so that nothing is lost and a fresh file can take its place. Throws IOException when the rename fails.
    /// </summary>
    public static string SetAside(string path)
    {
        string aside = path + ".damaged";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{n}";
        File.Move(path, aside);
        return aside;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
