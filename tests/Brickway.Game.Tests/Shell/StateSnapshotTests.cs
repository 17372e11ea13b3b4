/*
 * Checks the state file from two sides: what it holds after a whole desktop run, and how a write
 * into a missing folder is refused. The first test boots through ShellBoot, waits for the loading
 * screen, opens one ad, shuts down and then compares the JSON with the live objects. The second
 * calls StateSnapshot.Write directly and expects false, a logged error and an untouched disk.
 */
using System.Text.Json;
using Brickway.Game.Ads;
using Brickway.Game.Shell;

namespace Brickway.Game.Tests.Shell;

public class StateSnapshotTests
{
    [Fact]
    public void Desktop_game_boots_behind_the_loading_screen_and_the_state_file_lists_ads_and_analytics()
    {
        // The Channel option below picks among these entries by name: "test" takes the second one,
        // which is why skipAd is expected to be true later.
        using var f = new ShellFixture("""{"configs":[{"channel":"def"},{"channel":"test","skipAd":true}]}""");
        string statePath = Path.Join(f.DataFolder, "state.json");
        var sdk = ShellBoot.Install(f.Host.World, new ShellOptions { Channel = "test", StateJsonPath = statePath });
        int done = 0;
        // Subscribed before the scene loads, so the completion cannot come before the handler is
        // there.
        PanelProtectionLag.OnProgressBarProgressionComplete += () => done++;
        f.Host.World.Scenes.Register(0, "Game", _ => LoadingScreenContent.Build());
        f.Host.World.Scenes.LoadNow(0);
        Assert.True(f.Host.StepUntil(() => done == 1, 120), "the loading screen completes");
        Assert.True(GameConfigs.CurrentConfig.skipAd);

        AD.OpenPlaque(AdNames.Plaque_ExitGame);
        f.Host.Step();
        ShellBoot.Shutdown(f.Host.World);

        using var state = JsonDocument.Parse(File.ReadAllText(statePath));
        var root = state.RootElement;
        Assert.Equal([AdNames.Plaque_ExitGame], root.GetProperty("ads").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal(sdk.Journal.Written, root.GetProperty("analytics").GetInt32());
        // No frame is stepped between Shutdown and this read, so the number in the file must equal
        // the host's present frame.
        Assert.Equal(f.Host.Frame, root.GetProperty("frame").GetInt32());
        Assert.Equal(JsonValueKind.Null, root.GetProperty("hero").ValueKind);
        var bricks = root.GetProperty("bricks");
        Assert.Equal(0, bricks.GetProperty("current").GetInt32());
        Assert.Equal([0], bricks.GetProperty("unlocked").EnumerateArray().Select(e => e.GetInt32()));
        var orders = root.GetProperty("orders");
        Assert.Equal(("", -1, ""), (orders.GetProperty("got").GetString(), orders.GetProperty("curr").GetInt32(), orders.GetProperty("date").GetString()));
        var clock = root.GetProperty("clock");
        Assert.False(clock.GetProperty("network").GetBoolean());
        Assert.Equal(DateTime.Now.Date, DateTime.Parse(clock.GetProperty("now").GetString()!, System.Globalization.CultureInfo.InvariantCulture).Date);
    }

    [Fact]
    public void The_state_file_goes_only_into_a_folder_that_exists()
    {
        using var f = new ShellFixture();
        f.ExpectError("cannot write the state file");
        // Two levels are missing here; that "no" is still absent afterwards shows that the write
        // does not create even the first of them.
        string missing = Path.Join(f.DataFolder, "no", "such");
        Assert.False(StateSnapshot.Write(Path.Join(missing, "state.json")));
        Assert.False(Directory.Exists(Path.Join(f.DataFolder, "no")));
        Assert.Contains(f.Warnings, w => w.Contains("does not exist"));
    }
}
