/*
 * Tests the settings, exit and legal page windows together with the state they touch: audio,
 * vibration, time scale, hero swiping and saved data. SettingsFixture boots the game, and the
 * tests then tap buttons by object name or press Escape and step the host so that the windows open
 * and close. Relaunching on the same data folder separates what was saved from what only lived in
 * memory. Pausing is read from Time.TimeScale, which is 0 while a window holds the game and 1 once
 * it is closed.
 */
using Brickway.Engine.Audio;
using Brickway.Engine.Input;
using Brickway.Engine.Runtime;
using Brickway.Engine.UI;
using Brickway.Game.Ads;
using Brickway.Game.Data;
using Brickway.Game.Shell;
using Brickway.Game.Shell.Desktop;
using Brickway.Game.UI;
using Xunit;

namespace Brickway.Game.Tests.UI;

public class SettingsTests
{
    [Fact]
    public void Sound_and_vibration_start_on_and_the_switches_act_at_once_and_survive_a_relaunch()
    {
        using var f = new SettingsFixture();
        // The first value is the pause flag, so false means that sound is on.
        Assert.Equal((false, true), (AudioListener.Pause, TapticManager.tapticOn));

        f.Tap("SettingButton");
        var win = f.Window<SettingWin>()!;
        Assert.Equal("help@example.com", win.txtEmail!.Value);
        // Looked up only now, as the switch belongs to the settings window, which has just been
        // opened.
        Assert.Equal("sound_on", f.Host.World.FindObjectOfType<SoundOnOff>()!.spriteButton!.Sprite);
        f.Tap("SoundSwitch");
        Assert.True(AudioListener.Pause, "sound off pauses all audio in the same tap");
        f.Tap("VibrationSwitch");
        Assert.False(TapticManager.tapticOn);
        Assert.Equal(("sound_off", "vibration_off"),
            (f.Host.World.FindObjectOfType<SoundOnOff>()!.spriteButton!.Sprite, f.Host.World.FindObjectOfType<VibrationOnOff>()!.spriteButton!.Sprite));

        f.Relaunch();
        // Checked before settings is opened again, so the boot itself must have applied the stored
        // switches.
        Assert.Equal((true, false), (AudioListener.Pause, TapticManager.tapticOn));
        Assert.Contains("sound off: all audio paused", f.Shell.Infos);
        f.Tap("SettingButton");
        f.Tap("SoundSwitch");
        Assert.False(AudioListener.Pause);
        Assert.False(SoundOnOff.currSoundOff);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_settings_always_lets_the_hero_swipe(bool allowedBefore)
    {
        using var f = new SettingsFixture();
        // Set before the window opens. The false case shows that closing turns swiping on and does
        // not restore the earlier value.
        f.Hero.swipeAllow = allowedBefore;
        f.Tap("SettingButton");
        Assert.Equal((false, 0f), (f.Hero.swipeAllow, Time.TimeScale));
        // The fixture's default configuration has no "tool" entry, which leaves the button hidden.
        Assert.False(f.Window<SettingWin>()!.btnTool!.ActiveSelf, "no tool button outside test mode");
        f.Tap("CloseButton");
        // Gives the closed window a frame to go before the list is read.
        f.Host.Step();
        Assert.Empty(f.Windows());
        Assert.Equal((true, 1f), (f.Hero.swipeAllow, Time.TimeScale));
    }

    [Fact]
    public void Back_twice_gives_one_exit_window_that_pauses_and_cancel_resumes()
    {
        using var f = new SettingsFixture();
        f.Host.PressKey(Key.Escape);
        f.Host.Step();
        // The key has to be released and a frame stepped, or the second press would not count as a
        // new one.
        f.Host.ReleaseKey(Key.Escape);
        f.Host.Step();
        f.Host.PressKey(Key.Escape);
        f.Host.Step(3);
        // One press is enough to open the window; the second must not stack another on top of it.
        Assert.Single(f.Windows().OfType<ExitWin>());
        Assert.Equal((0f, false), (Time.TimeScale, f.Hero.swipeAllow));
        // Opening the exit window also asks the channel for the ad placement tied to leaving the
        // game.
        Assert.Contains(f.Sdk.Opened, o => o.Placement == AdNames.Plaque_ExitGame);

        f.Tap("CancelButton");
        f.Host.Step();
        Assert.Null(ExitWin.inst);
        Assert.Empty(f.Windows());
        Assert.Equal((1f, true), (Time.TimeScale, f.Hero.swipeAllow));
    }

    [Fact]
    public void Exit_writes_the_save_then_asks_the_channel_to_close()
    {
        using var f = new SettingsFixture();
        // Changed only in memory here, so finding 321 after the relaunch proves that the exit
        // button saved it.
        SharedValues.Current.money.Value = 321;
        f.Host.PressKey(Key.Escape);
        f.Host.Step(2);
        f.Tap("ExitButton");
        Assert.Equal(1, f.Sdk.Exits);

        f.Relaunch();
        Assert.Equal(321, SharedValues.Current.money.Value);
    }

    [Fact]
    public void An_exit_window_lost_with_its_scene_does_not_block_the_next_one()
    {
        using var f = new SettingsFixture();
        PopUpCanvas.Show<ExitWin>();
        // The scene load takes the window away without its close button being used, so
        // ExitWin.inst has to be cleared on this path too.
        f.Host.World.Scenes.LoadScene(0);
        f.Host.StepSeconds(1.5f);
        Assert.Null(ExitWin.inst);
        Assert.NotNull(PopUpCanvas.Show<ExitWin>());
        Assert.Single(f.Windows().OfType<ExitWin>());
    }

    [Theory]
    [InlineData("PrivacyButton", "隐私政策", "不会把任何内容发送到网络")]
    [InlineData("ProtocolButton", "用户协议", "模拟的")]
    public void The_desktop_channel_shows_its_pages_in_the_game(string link, string title, string bodyPart)
    {
        using var f = new SettingsFixture();
        // Replaces the fake channel after the boot and before the tap on the link, which goes to
        // whatever Platform.Sdk holds by then.
        Platform.Sdk = new DesktopChannelSdk(new ShellOptions(), DesktopSdkSettings.Current);
        f.Tap("SettingButton");
        f.Tap(link);
        var page = f.Window<LegalPageWin>()!;
        Assert.Equal(title, page.txtTitle!.Value);
        Assert.Contains(bodyPart, page.txtBody!.Value);
        // Tap picks the last active object of that name, here the page's button and not the one in
        // settings, so settings stays open underneath.
        f.Tap("CloseButton");
        f.Host.Step();
        Assert.Null(f.Window<LegalPageWin>());
        Assert.NotNull(f.Window<SettingWin>());
    }

    [Fact]
    public void The_state_file_carries_the_settings_and_the_upgrade_levels()
    {
        using var f = new SettingsFixture();
        f.Tap("SettingButton");
        f.Tap("SoundSwitch");
        // Set to 2 while speed and agility stay at 0, so a mix-up between the upgrade fields would
        // show.
        SharedValues.Current.forceLevel.Value = 2;

        using var state = System.Text.Json.JsonDocument.Parse(StateSnapshot.Capture().ToJson());
        var root = state.RootElement;
        Assert.Equal("""{"soundOff":true,"tapticOn":true,"lang":"zh"}""", Compact(root.GetProperty("settings")));
        Assert.Equal("""{"speed":0,"force":2,"agility":0}""", Compact(root.GetProperty("upgrades")));
    }

    /// <summary>
    /// Serializing again drops the indentation but keeps the property order, so the expected
    /// strings depend on order and not on layout.
    /// </summary>
    private static string Compact(System.Text.Json.JsonElement e) => System.Text.Json.JsonSerializer.Serialize(e);
}
