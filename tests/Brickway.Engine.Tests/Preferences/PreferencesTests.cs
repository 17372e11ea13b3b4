/*
 * Checks that preferences survive a crash, damage and failed writes. The constructor points the
 * process-wide data path at a fresh temporary folder and starts collecting error lines, and
 * Dispose undoes the listening and removes the folder. Tests write through the static Preferences
 * class or a PreferencesStore of their own, then open a second store on the same file, so a value
 * can only come back if it reached the disk. The number of collected errors shows whether a fault
 * was reported once, or not at all.
 */
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Runtime;
using Brickway.Engine.Storage;

namespace Brickway.Engine.Tests.Preferences;

public sealed class PreferencesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brickway-prefs-").FullName;
    private readonly List<string> errors = [];
    private readonly IDisposable listening;
    private readonly World world = new();

    public PreferencesTests()
    {
        Log.ToConsole = false;
        world.MakeCurrent();
        AppPaths.PersistentDataPath = folder;
        // Keeps error lines only, so the counts below ignore lines logged at other levels.
        listening = Log.Listen((level, line) => { if (level == LogLevel.Error) errors.Add(line); });
    }

    public void Dispose()
    {
        // Listening ends first, so nothing logged while the world shuts down reaches the list. The
        // delete is recursive because tests leave set-aside files, and in one case a directory, in
        // the folder.
        listening.Dispose();
        world.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// The longer name is needed because plain Preferences means this test namespace here, not the
    /// class.
    /// </summary>
    private string FilePath => Path.Join(folder, Engine.Storage.Preferences.FileName);

    // What a process started after a crash would see: the file alone, nothing from memory.
    private PreferencesStore AfterCrash() => new(FilePath);

    [Fact]
    public void Every_write_is_on_disk_before_the_call_returns()
    {
        Engine.Storage.Preferences.SetInt("level", 7);
        Assert.Equal(7, AfterCrash().GetInt("level"));
        Engine.Storage.Preferences.SetFloat("fill", 0.1f);
        Assert.Equal(0.1f, AfterCrash().GetFloat("fill"));
        Engine.Storage.Preferences.SetString("name", "小明 \"x\"");
        Assert.Equal("小明 \"x\"", AfterCrash().GetString("name"));
        Engine.Storage.Preferences.DeleteKey("level");
        Assert.False(AfterCrash().HasKey("level"));
        Engine.Storage.Preferences.DeleteAll();
        Assert.False(AfterCrash().HasKey("name"));
        // The temporary file used for the write must be gone once the call has returned.
        Assert.False(File.Exists(SafeFile.TemporaryPathFor(FilePath)));
        Assert.Empty(errors);
    }

    [Fact]
    public void Reads_give_the_default_for_absent_keys_and_keys_of_another_type()
    {
        var p = AfterCrash();
        p.SetInt("i", 3);
        p.SetFloat("f", 2.5f);
        p.SetString("s", "t");
        Assert.Equal((0, 0f, ""), (p.GetInt("absent"), p.GetFloat("absent"), p.GetString("absent")));
        // A key of another type counts as absent and nothing is converted: the float 2.5 read as
        // an int gives -1, not 2.
        Assert.Equal((-1, -1f, "d"), (p.GetInt("f", -1), p.GetFloat("s", -1f), p.GetString("i", "d")));
        Assert.Equal((3, 2.5f, "t"), (p.GetInt("i", -1), p.GetFloat("f", -1f), p.GetString("s", "d")));
        // A key holds one type at a time, so storing text under "i" drops the int 3, and the
        // reopened store answers the int read with the default 5.
        p.SetString("i", "now text");
        Assert.Equal(5, AfterCrash().GetInt("i", 5));
        Assert.Equal("now text", AfterCrash().GetString("i"));
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_last_complete_store()
    {
        Engine.Storage.Preferences.SetInt("coins", 10);
        // Imitates a crash halfway through a write: the temporary file holds cut-off JSON while
        // the real file still has 10. Opening must ignore the leftover without an error.
        File.WriteAllText(SafeFile.TemporaryPathFor(FilePath), "{\"int\":{\"coins\":");
        Assert.Equal(10, AfterCrash().GetInt("coins"));
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"int\":{\"a\":1}")]
    [InlineData("{\"int\":{\"a\":\"x\"}}")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_is_set_aside_and_the_store_starts_empty_with_one_error(string content)
    {
        File.WriteAllText(FilePath, content);
        // The first access opens the store and finds the damage. Nothing is salvaged: the case
        // that lacks its last brace contains a = 1, yet the read gives -1.
        Assert.Equal(-1, Engine.Storage.Preferences.GetInt("a", -1));
        Assert.Single(errors);
        Assert.Contains("damaged", errors[0]);
        Assert.Equal(content, File.ReadAllText(FilePath + ".damaged"));

        Engine.Storage.Preferences.SetInt("a", 2);
        Assert.Equal(2, AfterCrash().GetInt("a"));
        // Still the one error from the first opening, since the write replaced the damaged file
        // with one that loads.
        Assert.Single(errors);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_set_aside_with_one_error_and_never_overwritten()
    {
        const string content = "{\"int\":{\"tapticOn\":0}}";
        File.WriteAllText(FilePath, content);
        PreferencesStore store;
        // Another program holds the file while the game opens its store.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.None)) store = AfterCrash();
        store.SetInt("a", 2);
        Assert.Equal(content, File.ReadAllText(FilePath + ".damaged"));
        Assert.Equal(2, AfterCrash().GetInt("a"));
        Assert.Single(errors);
        Assert.Contains("cannot be read", errors[0]);
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first_one_set_aside()
    {
        File.WriteAllText(FilePath, "first");
        _ = AfterCrash();
        File.WriteAllText(FilePath, "second");
        _ = AfterCrash();
        // The first set-aside file keeps its name and content, and the next one gets a numbered
        // name instead.
        Assert.Equal("first", File.ReadAllText(FilePath + ".damaged"));
        Assert.Equal("second", File.ReadAllText(FilePath + ".damaged-2"));
    }

    [Fact]
    public void Each_data_folder_has_its_own_store()
    {
        Engine.Storage.Preferences.SetInt("k", 1);
        string other = Directory.CreateTempSubdirectory("brickway-prefs-").FullName;
        try
        {
            AppPaths.PersistentDataPath = other;
            // The static class follows the current data path on each call, so switching folders
            // switches stores without a restart.
            Assert.False(Engine.Storage.Preferences.HasKey("k"));
            AppPaths.PersistentDataPath = folder;
            Assert.Equal(1, Engine.Storage.Preferences.GetInt("k"));
        }
        finally { Directory.Delete(other, true); }
    }

    [Fact]
    public void A_failed_write_keeps_the_value_in_memory_and_logs_once()
    {
        Directory.CreateDirectory(FilePath); // a folder where the file should be: every rename fails
        var p = AfterCrash();
        p.SetInt("a", 1);
        p.SetInt("b", 2);
        // Both values stay readable although neither reached the disk. The single error covers two
        // failed writes, so the second is not reported again.
        Assert.Equal((1, 2), (p.GetInt("a"), p.GetInt("b")));
        Assert.Single(errors);
    }
}
