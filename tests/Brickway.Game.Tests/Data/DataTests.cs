/*
 * Exercises how the Data component chooses between two save files at each scene start, copies the
 * chosen one into the shared values of the running world and writes them back on SaveData. A test
 * puts its files in the temporary folder first, then calls Start, which loads the scene registered
 * by the constructor and so lets the component read them; Reload enters that scene again, where
 * the choice is made afresh. Outcomes are checked from three sides: the static members of Data,
 * the shared values in play, and the bytes left on disk. Tests that provoke an error log announce
 * it with ExpectError before the step that causes it.
 */
namespace Brickway.Game.Tests.Data;

using Brickway.Engine.Core;
using Brickway.Engine.Storage;
using Brickway.Game.Data;
using Brickway.Game.Tooling;

public sealed class DataTests : TempDataFolder
{
    private const int Scene = 0;

    /// <summary>
    /// Only registers how the scene is built. No Data component exists until Start loads the scene,
    /// which leaves each test time to prepare its files or to register another builder.
    /// </summary>
    public DataTests()
    {
        Host.World.Scenes.Register(Scene, "Game", _ => new GameObject("Data").AddComponent<Data>());
    }

    private string NewFile => PathOf("data1113.dat");
    private string OldFile => PathOf("data1111.dat");
    private SharedValues Shared => SharedValues.Of(Host.World);

    /// <summary>
    /// Call this after the save files are in place, since the file is chosen while the scene loads.
    /// LoadNow finishes the load before it returns, so the instance can be read on the next line.
    /// </summary>
    private Data Start()
    {
        Host.World.Scenes.LoadNow(Scene);
        return Data.instance!;
    }

    /// <summary>
    /// LoadScene is followed by a frame because the tests look at the outcome of the new scene as
    /// soon as this returns.
    /// </summary>
    private void Reload()
    {
        Host.World.Scenes.LoadScene(Scene);
        Host.Step();
    }

    /// <summary>
    /// Coins follow from the level, so a save of level 40 holds 400 coins. The bytes go straight to
    /// the path, without the temporary file the game uses.
    /// </summary>
    private static void WriteSave(string path, int level) =>
        File.WriteAllBytes(path, PlayerDataFormat.Write(new PlayerData { bestLevelEver = level, money = level * 10 }));

    private static PlayerData ReadSave(string path) => PlayerDataFormat.Read(File.ReadAllBytes(path));

    [Fact]
    public void First_launch_creates_a_new_save_at_level_1_with_only_skin_0()
    {
        var data = Start();
        Assert.Equal("/data1113.dat", Data.savedFileName);
        Assert.Equal("/data1111.dat", Data.oldSavedFileName);
        var file = ReadSave(NewFile);
        // The tuple starts with the level, so the 1 is bestLevelEver and the zeros are the score,
        // the three upgrades, the coins and the skin in use.
        Assert.Equal((1, 0, 0, 0, 0, 0, 0), (file.bestLevelEver, file.highScore, file.speedLevel, file.forceLevel, file.agilityLevel, file.money, file.selectionnedSkin));
        Assert.Equal(PlayerData.NewUnlockedSkins(), file.unlockedBoolSkins);
        Assert.Equal(1, data.GetCurrentLevel());
        Assert.Equal(100, Shared.unlockedSkins.Count);
        Assert.True(Shared.unlockedSkins[0]);
        Assert.Equal(60, Host.World.Time.TargetFrameRate);
        Assert.Contains("CREATE SAVE FILE", Infos);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The old file wins a tie, as 5 against 5 shows. The last row changes its answer: with no new
    /// file at the first start, one is created at level 1 and used although the old save holds 7;
    /// at the reload both files exist, 7 beats 1, and the old file takes over.
    /// </summary>
    [Theory]
    // old level (0 = no file), new level (0 = no file) → file in use and level, at the first scene and after a reload
    [InlineData(0, 0, "/data1113.dat", 1, "/data1113.dat", 1)]
    [InlineData(0, 8, "/data1113.dat", 8, "/data1113.dat", 8)]
    [InlineData(5, 5, "/data1111.dat", 5, "/data1111.dat", 5)]
    [InlineData(40, 41, "/data1113.dat", 41, "/data1113.dat", 41)]
    [InlineData(41, 40, "/data1111.dat", 41, "/data1111.dat", 41)]
    [InlineData(7, 0, "/data1113.dat", 1, "/data1111.dat", 7)]
    public void The_file_in_use_is_chosen_by_best_level_at_every_scene_start(int oldLevel, int newLevel, string first, int firstLevel, string afterReload, int reloadLevel)
    {
        // A zero must leave the file absent rather than write a save of level 0, because a missing
        // file and a low level take different paths.
        if (oldLevel > 0) WriteSave(OldFile, oldLevel);
        if (newLevel > 0) WriteSave(NewFile, newLevel);
        var data = Start();
        Assert.Equal((first, firstLevel), (Data.savedFileName, data.GetCurrentLevel()));
        Reload();
        Assert.Equal((afterReload, reloadLevel), (Data.savedFileName, Data.instance!.GetCurrentLevel()));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_tie_logs_both_levels_and_keeps_the_old_save()
    {
        WriteSave(OldFile, 5);
        WriteSave(NewFile, 5);
        Start();
        Assert.Contains("dataNew.bestLevelEver = 5", Infos);
        Assert.Contains("dataOld.bestLevelEver = 5", Infos);
        Assert.Contains("I keep the old save  puisque le old save best level est meilleur", Infos);
    }

    /// <summary>
    /// The levels are one apart on purpose. Were the save of level 42 to land in the old file, it
    /// would beat the 41 in the new one and the next scene would switch files.
    /// </summary>
    [Fact]
    public void Only_the_chosen_file_is_written_so_later_scenes_choose_it_again()
    {
        WriteSave(OldFile, 40);
        WriteSave(NewFile, 41);
        byte[] oldBytes = File.ReadAllBytes(OldFile);
        var data = Start();
        Shared.level.Value = 42;
        data.SaveData();
        Reload();
        // Comparing whole files, not just levels, catches any write to the file that was not
        // chosen, even one that repeats the same level.
        Assert.Equal(oldBytes, File.ReadAllBytes(OldFile));
        Assert.Equal(42, ReadSave(NewFile).bestLevelEver);
        Assert.Equal(("/data1113.dat", 42), (Data.savedFileName, Data.instance!.GetCurrentLevel()));
    }

    /// <summary>
    /// The seven numbers differ from one another, so two fields swapped on the way to the file or
    /// back would show up.
    /// </summary>
    [Fact]
    public void SaveData_writes_every_shared_value_and_reads_them_back()
    {
        var data = Start();
        (Shared.level.Value, Shared.highScore.Value, Shared.money.Value) = (12, 3400, 777);
        (Shared.speedLevel.Value, Shared.forceLevel.Value, Shared.agilityLevel.Value, Shared.selectionnedSkin.Value) = (1, 2, 3, 4);
        Shared.unlockedSkins[4] = true;
        data.SaveData();
        var file = ReadSave(NewFile);
        Assert.Equal((12, 3400, 777, 1, 2, 3, 4), (file.bestLevelEver, file.highScore, file.money, file.speedLevel, file.forceLevel, file.agilityLevel, file.selectionnedSkin));
        Assert.True(file.unlockedBoolSkins![4]);
        Assert.Contains("SAVING PLAYER DATA - Best level is = 12", Infos);

        // A later game (a restart) sees the same values.
        Preferences.Reopen();
        // The second game has a world of its own and loads the scene itself, so the values it
        // shows come from storage and not from the shared values set above.
        var next = new TempHost(Harness);
        Assert.Equal((12, 777, 4), (next.Shared.level.Value, next.Shared.money.Value, next.Shared.selectionnedSkin.Value));
        Assert.True(next.Shared.unlockedSkins[4]);
    }

    /// <summary>
    /// Compatibility is checked in both directions: Data reads a file made by the reference
    /// formatter, then the reference formatter reads the file that Data saved.
    /// </summary>
    [Fact]
    public void A_save_written_by_the_reference_formatter_loads_alike()
    {
        var owned = PlayerData.NewUnlockedSkins();
        owned[1] = true;
        // The global:: prefix is needed because the plain name PlayerData means the game's own
        // record here, while the reference formatter takes the class of the global namespace.
        var reference = new global::PlayerData { bestLevelEver = 23, highScore = 99, money = 5000, speedLevel = 2, unlockedBoolSkins = owned, selectionnedSkin = 1 };
        File.WriteAllBytes(NewFile, ReferenceFormatter.Write(reference));
        var data = Start();
        Assert.Equal((23, 99, 5000, 2, 1), (data.GetCurrentLevel(), Shared.highScore.Value, Shared.money.Value, Shared.speedLevel.Value, Shared.selectionnedSkin.Value));
        Assert.Equal(owned, Shared.unlockedSkins.ToArray());
        data.SaveData();
        Assert.Equal(reference.bestLevelEver, ReferenceFormatter.Read(File.ReadAllBytes(NewFile)).bestLevelEver);
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_previous_save_readable()
    {
        var data = Start();
        Shared.money.Value = 300;
        data.SaveData();
        // The interrupted record holds 999 coins and the finished save 300, so the number read
        // after the restart tells which file was used. A leftover temporary file must be neither
        // loaded nor reported as an error.
        byte[] next = PlayerDataFormat.Write(new PlayerData { money = 999 });
        // The crash: the temporary file got part of the new record, the rename never happened.
        File.WriteAllBytes(SafeFile.TemporaryPathFor(NewFile), next[..(next.Length / 2)]);

        var restarted = new TempHost(Harness);
        Assert.Equal(300, restarted.Shared.money.Value);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The 60-byte cut falls inside the library name, well before any value, so nothing can be
    /// recovered from it. The changed class name keeps its length, which leaves the length prefix
    /// correct and the name as the sole difference. The fixed seed gives the same random bytes on
    /// each run.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "truncated", PlayerDataFormat.Write(new PlayerData { bestLevelEver = 9 })[..60] },
        { "another class", PlayerDataFormat.Write(new PlayerData()).Also(b => "PlayerDatX"u8.CopyTo(b.AsSpan(b.AsSpan().IndexOf("PlayerData"u8)))) },
        { "random bytes", new byte[300].Also(b => new Random(3).NextBytes(b)) },
        { "text", "level=9"u8.ToArray() },
    };

    /// <summary>
    /// With no other save to fall back on, the bad file is kept byte for byte under the .damaged
    /// suffix and a level 1 save takes its place. The player's notice is handed out once: the
    /// second TakeNotice returns null.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_save_is_set_aside_with_one_error_and_a_new_save_starts(string what, byte[] content)
    {
        ExpectError("save file data1113.dat cannot be read");
        File.WriteAllBytes(NewFile, content);
        var data = Start();
        Assert.Single(Errors);
        Assert.Contains("data1113.dat.damaged", Errors.Single());
        Assert.Equal(content, File.ReadAllBytes(NewFile + ".damaged"));
        Assert.Equal(1, data.GetCurrentLevel());
        Assert.Equal(1, ReadSave(NewFile).bestLevelEver);
        Host.Step(10);
        Assert.True(Shared.unlockedSkins[0], what);
        Assert.Equal(Data.RestartedNotice, Data.TakeNotice());
        Assert.Null(Data.TakeNotice());
    }

    /// <summary>
    /// A failed read in mid-game must not block saving, because this run has already read its save
    /// and holds good values. The counterpart is a read that fails at start-up, where the file's
    /// contents are still unknown and saving is held back.
    /// </summary>
    [Fact]
    public void A_read_that_fails_after_a_save_does_not_stop_later_saves()
    {
        var data = Start();
        Shared.level.Value = 11;
        data.SaveData();
        // Another program holds the file for a moment, just when the game reads it back.
        using (new FileStream(NewFile, FileMode.Open, FileAccess.Read, FileShare.None)) data.Load();
        // The file still holds 11 from the save before the failed read, so finding 42 in it
        // afterwards proves that the later save was really written.
        Shared.level.Value = 42;
        data.SaveData();
        Assert.Equal(42, ReadSave(NewFile).bestLevelEver);
        Assert.Equal(42, data.GetCurrentLevel());
        Assert.Empty(Errors);
        Assert.Contains(Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning && l.Text.Contains("next save writes them again"));
    }

    /// <summary>
    /// While the start-up read has not succeeded, the values in play are not the player's. Writing
    /// them would replace level 30 with level 2, so SaveData logs an error and leaves the file
    /// alone until a later scene manages to read it.
    /// </summary>
    [Fact]
    public void A_save_that_cannot_be_read_at_start_up_is_never_written_over_until_it_can_be_read()
    {
        ExpectError("cannot be read at start-up");
        ExpectError("not saving: the save file");
        WriteSave(NewFile, 30);
        byte[] before = File.ReadAllBytes(NewFile);
        Data data;
        // FileShare.None makes the read inside Start fail. The lock is released right after, so it
        // is not the lock that keeps the later SaveData from writing.
        using (new FileStream(NewFile, FileMode.Open, FileAccess.Read, FileShare.None)) data = Start();
        Shared.level.Value = 2;
        data.SaveData();
        Assert.Equal(before, File.ReadAllBytes(NewFile));
        Assert.Contains(Errors, e => e.Contains("start-up"));

        // The next scene reads it and play goes on from the player's real level.
        Reload();
        Assert.Equal(30, Data.instance!.GetCurrentLevel());
        Shared.level.Value = 31;
        Data.instance.SaveData();
        Assert.Equal(31, ReadSave(NewFile).bestLevelEver);
    }

    /// <summary>
    /// The old save is taken in the same scene start, without waiting for a reload. No notice is
    /// due, since play goes on from level 40 and not from a new save.
    /// </summary>
    [Fact]
    public void A_damaged_new_save_gives_way_at_once_to_a_readable_old_save()
    {
        ExpectError("save file data1113.dat cannot be read");
        WriteSave(OldFile, 40);
        File.WriteAllBytes(NewFile, [1, 2, 3]);
        var data = Start();
        Assert.Equal(("/data1111.dat", 40), (Data.savedFileName, data.GetCurrentLevel()));
        Assert.True(File.Exists(NewFile + ".damaged"));
        Assert.Null(Data.TakeNotice());
    }

    /// <summary>
    /// Once a game is under way, its own values outrank the files. Without that rule the spoilt new
    /// file would be set aside and the old save would drop the player from level 21 to level 3.
    /// </summary>
    [Fact]
    public void A_save_damaged_during_play_is_written_again_from_the_values_in_play()
    {
        ExpectError("save file data1113.dat cannot be read");
        WriteSave(OldFile, 3);
        WriteSave(NewFile, 20);
        var data = Start();
        Shared.level.Value = 21;
        data.SaveData();
        File.WriteAllBytes(NewFile, [7, 7, 7]); // the disk spoils it between two scenes
        Reload();
        Assert.Equal(("/data1113.dat", 21), (Data.savedFileName, Data.instance!.GetCurrentLevel()));
        Assert.Equal(21, ReadSave(NewFile).bestLevelEver);
        Assert.Null(Data.TakeNotice());
    }

    /// <summary>
    /// The number is how many bytes are cut from the end. Zero keeps the full length, and the test
    /// then spoils the last byte instead.
    /// </summary>
    public static TheoryData<string, int> SalvageableEnds => new()
    {
        { "one byte short", 1 },
        { "message end spoilt", 0 },
    };

    /// <summary>
    /// The damage touches only the message end, which comes after all the values, so they can be
    /// recovered although PlayerDataFormat.Read refuses a record without its end. The damaged bytes
    /// are set aside, a complete record is written in their place, and the log gets a warning
    /// rather than an error.
    /// </summary>
    [Theory]
    [MemberData(nameof(SalvageableEnds))]
    public void A_save_damaged_only_after_its_record_keeps_every_value(string what, int cut)
    {
        var owned = PlayerData.NewUnlockedSkins();
        owned[2] = true;
        byte[] full = PlayerDataFormat.Write(new PlayerData { bestLevelEver = 23, money = 4567, highScore = 890, unlockedBoolSkins = owned, selectionnedSkin = 2 });
        // A range on an array makes a new array, even for ^0, so spoiling the last byte of this
        // one leaves full intact for the comparison further down.
        byte[] damaged = full[..^cut];
        if (cut == 0) damaged[^1] = 0x7F;
        File.WriteAllBytes(NewFile, damaged);
        var data = Start();
        Assert.Equal((23, 4567, 890, 2), (data.GetCurrentLevel(), Shared.money.Value, Shared.highScore.Value, Shared.selectionnedSkin.Value));
        Assert.Equal(damaged, File.ReadAllBytes(NewFile + ".damaged"));
        Assert.Equal(full, File.ReadAllBytes(NewFile));
        Assert.Empty(Errors);
        Assert.Single(Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning);
        Assert.Null(Data.TakeNotice());
        Assert.True(Shared.unlockedSkins[0], what);
    }

    /// <summary>
    /// Levels are held between 1 and Data.MaxLevel and coins between 0 and int.MaxValue, at both
    /// ends: loading corrects the file's values and saving corrects the ones in play.
    /// </summary>
    [Theory]
    // level, coins in the file → level, coins in play and in the file after the next save
    [InlineData(0, 10, 1, 10)]
    [InlineData(-5, -1, 1, 0)]
    [InlineData(int.MinValue, int.MinValue, 1, 0)]
    [InlineData(int.MaxValue, int.MaxValue, Data.MaxLevel, int.MaxValue)]
    [InlineData(Data.MaxLevel, 0, Data.MaxLevel, 0)]
    public void Levels_and_coins_out_of_range_are_brought_into_range_with_a_warning(int level, int coins, int playedLevel, int playedCoins)
    {
        File.WriteAllBytes(NewFile, PlayerDataFormat.Write(new PlayerData { bestLevelEver = level, money = coins }));
        var data = Start();
        Assert.Equal((playedLevel, playedCoins), (data.GetCurrentLevel(), Shared.money.Value));
        // One warning is due for each value that had to move: -5 and -1 give two, 0 and 10 give
        // one because only the level changes, and MaxLevel with 0 coins gives none.
        int moved = (level != playedLevel ? 1 : 0) + (coins != playedCoins ? 1 : 0);
        Assert.Equal(moved, Lines.Count(l => l.Level == Engine.Diagnostics.LogLevel.Warning && l.Text.Contains("out of range")));
        // At the top of the range the level is pushed one past the limit, so that the save has
        // something to bring back. Other rows save the level as it was played.
        Shared.level.Value = playedLevel == Data.MaxLevel ? Data.MaxLevel + 1 : playedLevel;
        data.SaveData();
        var file = ReadSave(NewFile);
        Assert.Equal((playedLevel, playedCoins), (file.bestLevelEver, file.money));
    }

    /// <summary>
    /// Sums stop at int.MaxValue and at 0. In the video row 1,500,000,000 times 4 is 6,000,000,000,
    /// which would wrap to 1,705,032,704 in 32 bits: still positive, so a check for negative
    /// numbers alone would miss it.
    /// </summary>
    [Theory]
    // wallet, coins of the level, what happens → wallet in play and in the file
    [InlineData(int.MaxValue, 0, "add 1", int.MaxValue)]
    [InlineData(int.MaxValue - 5, 0, "add 100", int.MaxValue)]
    [InlineData(10, 0, "add -50", 0)]
    [InlineData(int.MaxValue - 1, 0, "level gain 10", int.MaxValue)]
    [InlineData(int.MaxValue - 1, 1_500_000_000, "video x4", int.MaxValue)]
    [InlineData(30, 0, "spend 40", 0)]
    [InlineData(100, 0, "spend 40", 60)]
    public void The_wallet_saturates_instead_of_wrapping(int wallet, int levelCoins, string change, int expected)
    {
        var data = Start();
        var money = new GameObject("Money").AddComponent<Brickway.Game.Economy.Money>();
        Shared.money.Value = wallet;
        money.variableMoneyLevel.Value = levelCoins;
        // The last word carries the amount, with a leading x removed: "video x4" gives 4, "level
        // gain 10" gives 10 and "add -50" gives -50. The first word selects the call below.
        int amount = int.Parse(change.Split(' ')[^1].TrimStart('x'));
        switch (change.Split(' ')[0])
        {
            case "add": money.AddMoney(amount); break;
            // Only this case saves explicitly. In the others the file is checked with no SaveData
            // in the test, so those calls have to store the wallet themselves.
            case "level": money.AddMoneyDuringGame(amount); data.SaveData(); break;
            case "video": money.MultiplyMoney(amount); break;
            default: money.BuyStuff(amount); break;
        }
        Assert.Equal(expected, Shared.money.Value);
        Assert.Equal(expected, ReadSave(NewFile).money);
        Assert.InRange(money.variableMoneyLevel.Value, 0, int.MaxValue);
    }

    [Fact]
    public void A_run_that_keeps_the_file_untouched_plays_on_in_memory_across_scenes()
    {
        WriteSave(NewFile, 7);
        byte[] before = File.ReadAllBytes(NewFile);
        // Registering the same scene number again takes the place of the constructor's builder.
        // The flag is set before the component is added, so it already holds when the save is
        // first read.
        Host.World.Scenes.Register(Scene, "Game", _ => new GameObject("Data").AddComponent(new Data { keepFileUntouched = true }));
        var data = Start();
        Assert.Equal(7, data.GetCurrentLevel());
        Shared.level.Value = 8;
        data.SaveData();
        Reload();
        // Level 8 was never written, so it can only have come through the reload in memory;
        // reading the file again would give 7.
        Assert.Equal(8, Data.instance!.GetCurrentLevel());
        Assert.Equal(before, File.ReadAllBytes(NewFile));
        // The listing also rules out side effects: no temporary file, no set-aside copy and no
        // second save may appear in the folder.
        Assert.Equal(["data1113.dat"], Directory.GetFiles(Folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// Damage in either file is handled on its own: the old one is reported and renamed, while the
    /// choice falls on the new one without a restart at level 1.
    /// </summary>
    [Fact]
    public void A_damaged_old_save_is_set_aside_and_the_readable_new_one_stays_in_use()
    {
        ExpectError("save file data1111.dat cannot be read");
        WriteSave(NewFile, 6);
        File.WriteAllBytes(OldFile, [0, 1, 2]);
        var data = Start();
        Assert.Equal(("/data1113.dat", 6), (Data.savedFileName, data.GetCurrentLevel()));
        Assert.Single(Errors);
        Assert.True(File.Exists(OldFile + ".damaged"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_leaves_the_game_running_and_the_previous_file_unchanged()
    {
        ExpectError("data1113.dat cannot be written");
        var data = Start();
        byte[] before = File.ReadAllBytes(NewFile);
        // A directory on that path makes the write fail before the rename, the step that would
        // replace the real save. The previous file therefore keeps its bytes and the 50 coins live
        // on in memory only.
        Directory.CreateDirectory(SafeFile.TemporaryPathFor(NewFile)); // the temporary file cannot be made
        Shared.money.Value = 50;
        data.SaveData();
        Assert.Single(Errors);
        Assert.Equal(before, File.ReadAllBytes(NewFile));
        Assert.Equal(50, Shared.money.Value);
    }

    [Fact]
    public void One_instance_survives_reloads_with_its_run_time_flag_and_the_newcomer_removes_itself()
    {
        var data = Start();
        data.isBonusLevel = true;
        Reload();
        Reload();
        Assert.Same(data, Data.instance);
        Assert.True(Data.instance!.isBonusLevel);
        // The count is 2 after two reloads, not 3, because the newcomer of the first reload is
        // already gone when the second one ends.
        Assert.Equal(2, Host.World.FindObjectsOfType<Data>().Count); // the newcomer goes at the end of the frame
        Host.Step();
        Assert.Single(Host.World.FindObjectsOfType<Data>());
    }

    [Fact]
    public void Every_game_has_its_own_instance()
    {
        // The instance is kept in a local before the second game starts, because the static
        // property answers for the game launched last.
        var data = Start();
        var other = new TempHost(Harness);
        Assert.NotSame(data, other.Data);
    }

    /// <summary>Another game on the same data folder: a restart after a crash, as far as the files are concerned.</summary>
    private sealed class TempHost
    {
        public TempHost(SceneHarness harness)
        {
            // The test class registers its scene in its own world only, so each further game needs
            // the registration repeated before it can load.
            var host = harness.Launch();
            host.World.Scenes.Register(Scene, "Game", _ => new GameObject("Data").AddComponent<Data>());
            host.World.Scenes.LoadNow(Scene);
            // Both objects are captured while this game is the current one; a later launch would
            // make Data.instance point elsewhere.
            Data = Data.instance!;
            Shared = SharedValues.Of(host.World);
        }

        public Data Data { get; }
        public SharedValues Shared { get; }
    }
}

internal static class ByteArrayExtensions
{
    /// <summary>
    /// Changes the array in place and returns the same one, so that calls without a result, such as
    /// NextBytes or CopyTo, fit inside a collection initializer.
    /// </summary>
    public static byte[] Also(this byte[] bytes, Action<byte[]> change)
    {
        change(bytes);
        return bytes;
    }
}
