/*
 * Checks the switches for testers: which project ids turn test mode on, that the editor keeps it
 * on, that a reset wipes stored data, and that the ad debugging service removes itself. Each test
 * builds its own ShellFixture, which supplies the data folder, the captured log and the recorded
 * SDK calls. GameTest.isEnabled is static, so the tests set it themselves before relying on it.
 */
using Brickway.Engine.Storage;
using Brickway.Game.Debug;
using Brickway.Game.Shell;
using Brickway.Game.Tests.Shell;

namespace Brickway.Game.Tests.Debug;

public class GameTestTests
{
    [Theory]
    [InlineData("900001", false, true)]
    [InlineData("900004", false, true)]
    [InlineData("123456", false, false)]
    [InlineData("123456", true, true)]   // an unlisted project leaves test mode as it was
    [InlineData("", false, false)]
    public void Test_projects_switch_test_mode_on(string pid, bool before, bool after)
    {
        using var f = new ShellFixture();
        GameTest.isEnabled = before;
        GameTest.CheckTestProjectId(pid);
        Assert.Equal(after, GameTest.isEnabled);
        Assert.Contains(f.Infos, l => l == $"@@@@@@@@@@ ProjectId:{pid} GameTest.isEnabled:{after}");
    }

    [Fact]
    public void In_the_editor_test_mode_cannot_be_switched_off()
    {
        using var f = new ShellFixture();
        ShellOptions.Current.IsEditor = true;
        GameTest.isEnabled = false;
        // The assignment of false is accepted without an exception, yet reading still gives true
        // while IsEditor is set.
        Assert.True(GameTest.isEnabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reset_erases_the_data_folder_and_the_preferences_then_exits(bool withFiles)
    {
        using var f = new ShellFixture();
        Preferences.SetInt("level", 4);
        // With the file gone beforehand, the reset has to cope with its absence and still clear
        // the value held in memory.
        File.Delete(Path.Join(f.DataFolder, Preferences.FileName));
        if (withFiles)
        {
            Directory.CreateDirectory(Path.Join(f.DataFolder, "sub", "deeper"));
            File.WriteAllText(Path.Join(f.DataFolder, "sub", "deeper", "x.txt"), "x");
            File.WriteAllText(Path.Join(f.DataFolder, "data1113.dat"), "x");
        }
        GameTest.ResetGameData();
        Assert.False(Preferences.HasKey("level"));
        Assert.Equal(1, f.Sdk.Exits);
        Assert.Empty(Directory.GetDirectories(f.DataFolder));
        // Assert.All passes on an empty list, so the preferences file may be there or not; any
        // other file fails the test.
        Assert.All(Directory.GetFiles(f.DataFolder), p => Assert.Equal(Preferences.FileName, Path.GetFileName(p)));
    }

    [Fact]
    public void Ad_debugging_service_lives_one_frame_and_takes_the_override_with_it()
    {
        using var f = new ShellFixture();
        var service = AdDebug.inst;
        Assert.True(service.isAdReady);
        GameTest.useDebugAdReady = true;
        f.Host.Step();
        Assert.True(service.IsDestroyed);
        // The override was set after the service appeared, so one frame both destroys the service
        // and resets the flag.
        Assert.False(GameTest.useDebugAdReady);
    }
}
