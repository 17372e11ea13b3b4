/*
 * Gives the storage tests a real directory on disk. Write takes a path relative to it, creates
 * missing subfolders and returns the full path; the text overload encodes as UTF-8 and adds no
 * byte order mark.
 */
namespace Brickway.Engine.Tests.Storage;

/// <summary>A fresh temporary folder, deleted with its contents on dispose.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("brickway-test-").FullName;

    public string Write(string relative, byte[] bytes)
    {
        string full = System.IO.Path.Combine(Path, relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return full;
    }

    public string Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public void Dispose()
    {
        // An I/O error, such as a file still held open, leaves the folder behind and does not fail
        // the test.
        try { Directory.Delete(Path, true); }
        catch (IOException) { }
    }
}
