/*
 * Starts the built game as a child process and checks its exit codes, its messages and the files
 * it leaves behind. Each test works in a temporary folder of its own, which Dispose unlocks and
 * deletes. UnwritableFolder makes a folder that refuses writes and later releases it, and
 * UnwritableFolderFactAttribute tries this out beforehand to skip the test where it cannot be
 * done.
 */
using System.Diagnostics;
using Brickway.Engine.Storage;

namespace Brickway.Backend.Tests;

/// <summary>The data folder and the flags around it, through the real executable.</summary>
public sealed class DataFolderCommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests never share this folder.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("brickway-cli-").FullName;

    public void Dispose()
    {
        // Must come before the delete: an immutable folder, or files in a read-only one, cannot be
        // removed.
        UnwritableFolder.Release(root);
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Taking the display away and leaving xvfb-run out shows that these runs need no window.
    /// </summary>
    private static (int Code, string Output) Run(params string[] args) => AppProcess.Run(args, allowXvfb: false, removeDisplay: true);

    [Fact]
    public void A_second_game_on_a_data_folder_in_use_is_refused_with_a_message()
    {
        string data = Path.Join(root, "data");
        Directory.CreateDirectory(data);
        // The test itself holds the lock in place of a first game; it must stay held until the
        // child process has exited.
        using (var running = DataFolderLock.TryAcquire(data, out _))
        {
            Assert.NotNull(running);
            var (code, output) = Run("--data-dir", data, "--headless", "--frames", "1");
            Assert.Equal(3, code);
            Assert.Contains("another game is running on this data folder", output);
            // The refused game must stop before it writes a save into the folder it does not own.
            Assert.False(File.Exists(Path.Join(data, "data1113.dat")));
        }
        // Once that game has ended (here: let go of its lock; a killed one's is let go by the system) the folder is free.
        Assert.Equal(0, Run("--data-dir", data, "--headless", "--frames", "1").Code);
    }

    [UnwritableFolderFact]
    public void An_existing_data_folder_that_cannot_be_written_is_refused_like_one_that_cannot_be_made()
    {
        string data = UnwritableFolder.Make(root);
        var (code, output) = Run("--data-dir", data, "--headless", "--frames", "1");
        Assert.Equal(2, code);
        Assert.Contains("cannot use data folder", output);
    }

    [Theory]
    [InlineData("--levels", "0", "--levels must be 1 to")]
    [InlineData("--levels", "200000", "--levels must be 1 to")]
    [InlineData("--levels", "2147483647", "--levels must be 1 to")]
    [InlineData("--cheat-level", "2147483647", "--cheat-level must be 1 to")]
    [InlineData("--state-json", "no/such/folder/state.json", "does not exist")]
    [InlineData("--autoplay-style", "many", "--autoplay-style takes fewest or most")]
    public void Goals_and_paths_the_game_cannot_meet_are_usage_errors(string flag, string value, string message)
    {
        // Two of the flags are tried together with --autoplay: "--levels", "0" becomes --autoplay
        // --levels 0, while --cheat-level and --state-json go in alone.
        string[] args = flag is "--levels" or "--autoplay-style" ? ["--autoplay", flag, value] : [flag, value];
        var (code, output) = Run(["--data-dir", Path.Join(root, "data"), "--headless", .. args]);
        Assert.Equal(2, code);
        Assert.Contains(message, output);
        // The child inherits this working directory, so a game that created the missing parents of
        // no/such/folder/state.json would leave "no" here.
        Assert.False(Directory.Exists(Path.Join(Environment.CurrentDirectory, "no")));
    }

    [Fact]
    public void The_state_file_may_go_into_the_data_folder_the_game_makes()
    {
        // The folder is deliberately not created: the game has to make it before the state file's
        // path can exist.
        string data = Path.Join(root, "new-data");
        Assert.Equal(0, Run("--data-dir", data, "--headless", "--frames", "5", "--state-json", Path.Join(data, "state.json")).Code);
        Assert.True(File.Exists(Path.Join(data, "state.json")));
    }

    [Fact]
    public void A_cheat_level_run_leaves_the_save_as_it_was()
    {
        string data = Path.Join(root, "data");
        // An ordinary run first, so that there is a save to compare with.
        Assert.Equal(0, Run("--data-dir", data, "--headless", "--frames", "5").Code);
        string save = Path.Join(data, "data1113.dat");
        byte[] before = File.ReadAllBytes(save);
        var (code, output) = Run("--data-dir", data, "--headless", "--cheat-level", "7", "--autoplay", "--levels", "1");
        // Passing the output as the message shows what the game printed when the exit code is
        // wrong; Assert.Equal would show only the numbers.
        Assert.True(code == 0, output);
        Assert.Equal(before, File.ReadAllBytes(save));
    }
}

/// <summary>A fact that needs a folder this user cannot write into (permissions, or the immutable flag for root).</summary>
public sealed class UnwritableFolderFactAttribute : FactAttribute
{
    /// <summary>
    /// Locks a throwaway folder to learn whether locking works for this user on this file system.
    /// The finally block releases it even when the attempt failed halfway, as it could not be
    /// deleted otherwise.
    /// </summary>
    public UnwritableFolderFactAttribute()
    {
        string probe = Directory.CreateTempSubdirectory("brickway-probe-").FullName;
        try
        {
            if (!UnwritableFolder.TryLock(probe)) Skip = "cannot make a folder this user cannot write into here";
        }
        finally
        {
            UnwritableFolder.Release(probe);
            Directory.Delete(probe, true);
        }
    }
}

internal static class UnwritableFolder
{
    public static string Make(string root)
    {
        string folder = Path.Join(root, "locked");
        Directory.CreateDirectory(folder);
        // The attribute has already skipped the test where locking fails, so a failure at this
        // point is a real error.
        Assert.True(TryLock(folder));
        return folder;
    }

    /// <summary>Read-only permissions; for root, which ignores them, the immutable flag as well.</summary>
    public static bool TryLock(string folder)
    {
        if (OperatingSystem.IsWindows()) return false;
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // Tested by really writing, since root can write in spite of the mode bits; only then is
        // the immutable flag tried, and the result tested again.
        if (!Writable(folder)) return true;
        Chattr("+i", folder);
        return !Writable(folder);
    }

    /// <summary>Undoes <see cref="TryLock"/> on every locked folder under <paramref name="root"/>.</summary>
    public static void Release(string root)
    {
        if (OperatingSystem.IsWindows()) return;
        // Covers root and its direct subfolders, which is where Make puts its folder; deeper ones
        // are not visited.
        foreach (string folder in Directory.GetDirectories(root).Append(root))
        {
            // The flag goes first, because the mode of an immutable folder cannot be changed.
            Chattr("-i", folder);
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private static bool Writable(string folder)
    {
        try
        {
            File.WriteAllText(Path.Join(folder, "probe"), "");
            File.Delete(Path.Join(folder, "probe"));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>
    /// The exit code is not looked at: TryLock learns from Writable whether the flag took hold. A
    /// system without chattr raises Win32Exception, which is ignored, so the folder then simply
    /// counts as still writable.
    /// </summary>
    private static void Chattr(string flag, string folder)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", [flag, folder]) { RedirectStandardError = true, UseShellExecute = false });
            p?.WaitForExit(5000);
        }
        catch (System.ComponentModel.Win32Exception) { }
    }
}
