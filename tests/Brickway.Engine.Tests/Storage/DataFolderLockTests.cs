/*
 * Covers the rules that keep two processes from damaging one data folder. DataFolderLock admits
 * one holder at a time and clears leftover temporary files when it is acquired, while SafeFile
 * writes through a temporary name that contains the process id. Each test works in its own
 * ScratchFolder.
 */
using Brickway.Engine.Storage;

namespace Brickway.Engine.Tests.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_one_ends()
    {
        using var folder = new ScratchFolder();
        var first = DataFolderLock.TryAcquire(folder.Path, out _);
        Assert.NotNull(first);
        // A refusal comes back as null with the reason in the out parameter, not as an exception.
        Assert.Null(DataFolderLock.TryAcquire(folder.Path, out string problem));
        Assert.Contains("another game is running", problem);

        first.Dispose();
        using var next = DataFolderLock.TryAcquire(folder.Path, out _);
        Assert.NotNull(next);
    }

    [Fact]
    public void The_files_left_by_a_killed_game_neither_block_the_next_start_nor_stay()
    {
        using var folder = new ScratchFolder();
        // A killed game leaves its lock file (no longer held) and a half-written temporary file.
        folder.Write(DataFolderLock.FileName, "4242\n");
        string temp = folder.Write("data1113.dat.4242" + SafeFile.TempSuffix, [1, 2, 3]);
        string save = folder.Write("data1113.dat", [4, 5, 6]);
        using var next = DataFolderLock.TryAcquire(folder.Path, out _);
        Assert.NotNull(next);
        // Taking the lock deletes the file with the temporary suffix; the real save beside it has
        // no such suffix and must survive.
        Assert.False(File.Exists(temp));
        Assert.True(File.Exists(save));
    }

    [Fact]
    public void Each_process_writes_through_a_temporary_file_of_its_own()
    {
        using var folder = new ScratchFolder();
        string path = Path.Join(folder.Path, "data1113.dat");
        // The temporary name another process would use is left alone by this one's write.
        string others = path + ".1" + SafeFile.TempSuffix;
        File.WriteAllBytes(others, [9]);
        SafeFile.WriteAllBytes(path, [1, 2]);
        Assert.Equal([1, 2], File.ReadAllBytes(path));
        Assert.Equal([9], File.ReadAllBytes(others));
        // The process id in the name is what keeps two processes from sharing one temporary file.
        Assert.Contains(Environment.ProcessId.ToString(), SafeFile.TemporaryPathFor(path));
    }
}
