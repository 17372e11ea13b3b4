using System.Text;

namespace Brickway.Engine.Storage;

/// <summary>
/// Keeps a second game off a data folder: the running game holds "brickway.lock" open with an exclusive lock for as
/// long as it runs. The operating system drops the lock when the process ends, however it ends, so the file left by
/// a killed game does not block the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "brickway.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock of the folder, or null with <paramref name="problem"/> saying why it cannot be had.</summary>
    public static DataFolderLock? TryAcquire(string folder, out string problem) => TryAcquire(folder, out problem, out _);

    /// <summary>The same; <paramref name="inUse"/> tells a folder another game holds from one where no lock can be made.</summary>
    public static DataFolderLock? TryAcquire(string folder, out string problem, out bool inUse)
    {
        string path = Path.Join(folder, FileName);
        problem = "";
        inUse = false;
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            // The holder's process id, for a person looking at the folder.
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
            stream.Flush();
            SafeFile.DeleteLeftoverTemporaries(folder);
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (File.Exists(path))
        {
            inUse = true;
            problem = $"another game is running on this data folder (it holds {FileName}: {e.Message})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot make {FileName} there: {e.Message}";
        }
        return null;
    }

    public void Dispose() => stream.Dispose();
}
