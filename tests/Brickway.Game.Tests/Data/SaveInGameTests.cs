/*
 * Runs the whole game on a folder prepared with a save file and checks what the player ends up
 * with after scene loads. Each test writes its file before GameRun starts, waits for the menu's
 * loading bar, then reloads the active scene to see what a second load in the same session does.
 * The level, the coins, the tips on screen and the logged errors are the evidence.
 */
namespace Brickway.Game.Tests.Data;

using Brickway.Game.Data;
using Brickway.Game.Tests.EndToEnd;
using Brickway.Game.UI;

/// <summary>The save file as the whole game meets it: scene loads and what the player is shown.</summary>
public sealed class SaveInGameTests
{
    private static void WriteSave(string folder, string name, int level, int coins = 0) =>
        File.WriteAllBytes(Path.Join(folder, name), PlayerDataFormat.Write(new PlayerData { bestLevelEver = level, money = coins }));

    private static string NewFolder() => Directory.CreateTempSubdirectory("brickway-save-").FullName;

    [Fact]
    public void An_old_save_is_taken_over_at_the_next_scene_load_of_the_same_session()
    {
        string folder = NewFolder();
        WriteSave(folder, "data1111.dat", 7, coins: 70);
        using var run = new GameRun(folder: folder);
        run.StepUntil(() => run.Find<MenuCanvas>() is { loadingDone: true }, "the loading bar");
        // The first load leaves the older file alone and starts at level 1; the reload below is
        // what brings in level 7 and 70 coins.
        Assert.Equal(1, run.Level);

        run.Host.World.Scenes.ReloadActiveScene();
        run.Host.Step(2);
        Assert.Equal(("/data1111.dat", 7, 70), (Brickway.Game.Data.Data.savedFileName, run.Level, run.Coins));
        run.StepUntil(() => run.Find<MenuCanvas>() is { loadingDone: true }, "the loading bar after the reload");
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_save_past_repair_is_replaced_and_the_player_is_told_once_on_screen()
    {
        string folder = NewFolder();
        File.WriteAllBytes(Path.Join(folder, "data1113.dat"), "not a save"u8.ToArray());
        using var run = new GameRun(folder: folder);
        run.ExpectError("save file data1113.dat cannot be read");
        run.StepUntil(() => run.Find<MenuCanvas>() is { loadingDone: true }, "the loading bar");
        run.Host.Step();
        Assert.Contains(Brickway.Game.Data.Data.RestartedNotice, run.Find<FloatTip>()!.VisibleTips());
        Assert.True(File.Exists(Path.Join(folder, "data1113.dat.damaged")));

        run.Host.World.Scenes.ReloadActiveScene();
        // Five seconds give the reloaded scene time to repeat the notice, if it were going to.
        run.Host.StepSeconds(5f);
        Assert.DoesNotContain(Brickway.Game.Data.Data.RestartedNotice, run.Find<FloatTip>()!.VisibleTips());
        // One error over both loads: the replaced save no longer fails to read.
        Assert.True(run.Errors.Count() == 1, string.Join("\n", run.Errors));
    }
}
