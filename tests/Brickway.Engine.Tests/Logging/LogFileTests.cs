/*
 * Checks how Log opens, rotates, appends to and recovers its file. Each test prepares the log path
 * in its own scratch folder, then runs OpenFile, Info and CloseFile, and reads the file after
 * closing. Log is static, so the open file is shared state that Dispose closes even when a test
 * fails.
 */
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Tests.Storage;

namespace Brickway.Engine.Tests.Logging;

// The log file is one per process: these tests must not run beside each other.
[Collection(nameof(LogFileTests))]
public sealed class LogFileTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public LogFileTests() => Log.ToConsole = false;

    public void Dispose()
    {
        // Close first: on Windows an open file would stop the folder from being deleted.
        Log.CloseFile();
        folder.Dispose();
    }

    private string LogPath => Path.Join(folder.Path, "log.txt");

    [Fact]
    public void Each_start_past_the_size_moves_the_log_aside_and_only_the_last_few_are_kept()
    {
        // One character over the limit, so each OpenFile must rotate.
        var big = new string('x', (int)FileRotation.DefaultMaxBytes + 1);
        for (int run = 1; run <= FileRotation.DefaultKeep + 2; run++)
        {
            File.WriteAllText(LogPath, $"run {run}\n" + big);
            Log.OpenFile(LogPath);
            Log.Info($"started {run}");
            Log.CloseFile();
        }
        // Other tests may log into the open file meanwhile: look for this test's lines only.
        Assert.Contains("[info] started 5\n", File.ReadAllText(LogPath));
        Assert.True(new FileInfo(LogPath).Length < FileRotation.DefaultMaxBytes);
        // The literals fit a DefaultKeep of 3: after five runs the copies hold runs 5, 4 and 3,
        // and run 2 has dropped out. The log itself makes the fourth file.
        Assert.StartsWith("run 5", File.ReadAllText(FileRotation.OlderCopy(LogPath, 1)));
        Assert.StartsWith("run 3", File.ReadAllText(FileRotation.OlderCopy(LogPath, FileRotation.DefaultKeep)));
        Assert.Equal(FileRotation.DefaultKeep + 1, Directory.GetFiles(folder.Path).Length);
    }

    [Fact]
    public void A_small_log_is_appended_to()
    {
        File.WriteAllText(LogPath, "earlier\n");
        Log.OpenFile(LogPath);
        Log.Info("now");
        Log.CloseFile();
        Assert.StartsWith("earlier\n", File.ReadAllText(LogPath));
        Assert.Contains("[info] now\n", File.ReadAllText(LogPath));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_tried_again_with_the_next_line()
    {
        // A directory at the log's path makes opening fail. It must be deleted before the second
        // Info, which then reopens the file; the first line is not kept for later.
        Directory.CreateDirectory(LogPath); // the file cannot be opened for now
        Log.OpenFile(LogPath);
        Log.Info("lost");
        Directory.Delete(LogPath);
        Log.Info("kept");
        Log.CloseFile();
        Assert.Contains("[info] kept\n", File.ReadAllText(LogPath));
        Assert.DoesNotContain("lost", File.ReadAllText(LogPath));
    }
}
