/*
 * Tests the tool window, which changes coins, level, skins, stored data and the clock, and the
 * ResetVariable component that changes a single shared value. Most tests boot the game with a
 * configuration that enables the tool, show ToolWin and call its actions directly or by taps.
 * Skins and clock go through world services, so a test can register a fake before opening the
 * window; with no clock registered, the actions move the game's own. Closing the window reloads
 * the scene only after actions that set needReload.
 */
using Brickway.Engine.Runtime;
using Brickway.Engine.Storage;
using Brickway.Game.Data;
using Brickway.Game.Debug;
using Brickway.Game.UI;
using Xunit;

namespace Brickway.Game.Tests.UI;

public class ToolWinTests
{
    /// <summary>
    /// The "tool" flag is what makes the tool button appear in settings.
    /// </summary>
    private const string TestChannel = """{"configs":[{"channel":"def","tool":true,"email":"qa@example.com"}]}""";

    /// <summary>
    /// Records the calls by name and in order, so a test can see which skin actions ran and that no
    /// others did.
    /// </summary>
    private sealed class FakeSkins : IToolSkins
    {
        public readonly List<string> Calls = [];
        public void ResetSkin() => Calls.Add("reset");
        public void UnlockAllSkins() => Calls.Add("unlock");
    }

    /// <summary>
    /// A clock that stands still until MoveStart shifts it, which makes the displayed time exact.
    /// Its flag is writable so that a test can switch the label between network and local time.
    /// </summary>
    private sealed class FakeClock : IGameClock
    {
        public DateTime Now = new(2026, 3, 1, 8, 0, 0);
        public bool hasDetectDateTime { get; set; } = true;
        public DateTime GetTimeNow() => Now;
        public void MoveStart(TimeSpan by) => Now += by;
    }

    [Fact]
    public void From_settings_the_tool_window_hides_settings_and_closing_it_closes_both_and_reloads_with_the_new_level_and_coins()
    {
        using var f = new SettingsFixture(TestChannel);
        int coins = SharedValues.Current.money.Value;
        int loads = f.Host.World.Scenes.LoadCount;
        f.Tap("SettingButton");
        Assert.True(f.Window<SettingWin>()!.btnTool!.ActiveSelf);
        f.Tap("ToolButton");
        var settings = f.Window<SettingWin>()!;
        // Settings is hidden by a zero scale and stays in the window list, which is how it can be
        // closed together with the tool window.
        Assert.Equal(System.Numerics.Vector3.Zero, settings.Transform.LocalScale);
        Assert.NotNull(f.Window<ToolWin>());
        Assert.Equal(0f, Time.TimeScale);

        f.Tap("AddCoinsBig");
        f.Tap("LevelUp");
        // The level starts at 1 in a new game, so one step up gives 2.
        Assert.Equal((coins + 1000, 2), (SharedValues.Current.money.Value, SharedValues.Current.level.Value));
        f.Tap("ToolCloseButton");
        f.Host.Step();
        // Closing two windows must still cause exactly one reload.
        Assert.Equal(loads + 1, f.Host.World.Scenes.LoadCount);
        Assert.Empty(f.Windows());
        Assert.Equal(1f, Time.TimeScale);
        // Read again after the reload, which must not put back the earlier coins or level.
        Assert.Equal((coins + 1000, 2), (SharedValues.Current.money.Value, SharedValues.Current.level.Value));
    }

    [Theory]
    [InlineData("money", false)]
    [InlineData("skins", false)]
    [InlineData("level", true)]
    [InlineData("resetLevel", true)]
    [InlineData("all", true)]
    public void Only_level_and_store_actions_reload_on_close(string action, bool reloads)
    {
        using var f = new SettingsFixture(TestChannel);
        var tool = PopUpCanvas.Show<ToolWin>()!;
        // Counted after the boot, so only a load caused by closing the window raises it.
        int loads = f.Host.World.Scenes.LoadCount;
        switch (action)
        {
            // Runs both money actions before closing, so neither of them may ask for a reload.
            case "money": tool.TestAddMoney(5); tool.TestResetMoney(); break;
            case "skins": tool.TestUnlockAllSkins(); tool.TestResetSkin(); break;
            case "level": tool.TestChangeLevel(-1); break;
            case "resetLevel": tool.TestResetLevel(); break;
            case "all": tool.TestResetAll(); break;
        }
        tool.onClickClose();
        f.Host.Step();
        Assert.Equal(reloads, f.Host.World.Scenes.LoadCount > loads);
    }

    [Fact]
    public void Reset_all_leaves_no_coins_the_first_level_reset_skins_and_an_empty_store()
    {
        using var f = new SettingsFixture(TestChannel);
        var skins = new FakeSkins();
        f.Host.World.Services.Set<IToolSkins>(skins);
        SharedValues.Current.money.Value = 800;
        SharedValues.Current.level.Value = 9;
        // Puts a key in the store first; otherwise its absence after the reset would prove
        // nothing.
        GameData.SetBool(GameDataKeys.SoundOff, true);
        var tool = PopUpCanvas.Show<ToolWin>()!;
        tool.TestResetAll();
        Assert.Equal((0, 1), (SharedValues.Current.money.Value, SharedValues.Current.level.Value));
        Assert.Equal(["reset"], skins.Calls);
        Assert.False(Preferences.HasKey(GameDataKeys.SoundOff));
        Assert.True(tool.needReload);
    }

    /// <summary>
    /// The sum is held between 0 and int.MaxValue: 50 - 100 would be -50 and gives 0, while
    /// int.MaxValue + 50 stays at int.MaxValue instead of wrapping to a negative number.
    /// </summary>
    [Theory]
    [InlineData(-100, 50, 0)]
    [InlineData(100, 50, 150)]
    [InlineData(int.MaxValue, 50, int.MaxValue)]
    public void Adding_money_saturates_at_the_wallet_bounds(int amount, int start, int expected)
    {
        using var f = new SettingsFixture(TestChannel);
        SharedValues.Current.money.Value = start;
        PopUpCanvas.Show<ToolWin>()!.TestAddMoney(amount);
        Assert.Equal(expected, SharedValues.Current.money.Value);
    }

    [Fact]
    public void The_clock_text_names_its_source_follows_the_time_actions_every_frame_while_paused_and_the_toggle_sets_the_flag()
    {
        using var f = new SettingsFixture(TestChannel);
        var clock = new FakeClock();
        f.Host.World.Services.Set<IGameClock>(clock);
        // Set before the window opens, because the checkbox takes its first state from this static
        // flag.
        GameTest.isSkipVideoAd = false;
        var tool = PopUpCanvas.Show<ToolWin>()!;
        Assert.False(tool.chkAd!.IsOn);
        f.Host.Step();
        Assert.Equal(Brickway.Game.UI.Localization.tool.networkTime.cn + "\n" + clock.Now.ToString(System.Globalization.CultureInfo.CurrentCulture), tool.txtTime!.Value);

        // 24 hours and 10 minutes from 1 March 08:00 give 2 March 08:10, the time expected below.
        tool.TestAddTimeHours(24);
        tool.TestAddTimeMinutes(10);
        clock.hasDetectDateTime = false;
        f.Host.Step();
        // The text has changed although the time scale is 0, so its update does not depend on
        // scaled time.
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(Brickway.Game.UI.Localization.tool.localTime.cn + "\n" + new DateTime(2026, 3, 2, 8, 10, 0).ToString(System.Globalization.CultureInfo.CurrentCulture), tool.txtTime.Value);

        f.Tap("SkipVideos");
        Assert.True(GameTest.isSkipVideoAd);
    }

    [Fact]
    public void Without_a_clock_of_its_own_the_time_actions_move_the_games_clock()
    {
        using var f = new SettingsFixture(TestChannel);
        var tool = PopUpCanvas.Show<ToolWin>()!;
        tool.TestAddTimeHours(24);
        tool.TestAddTimeMinutes(10);
        // 24 hours and 10 minutes are 1450 minutes; the minute allowed on either side covers the
        // time that passes between the two clock readings.
        Assert.InRange((Brickway.Game.Shell.GameCtrl.GetTimeNow() - DateTime.Now).TotalMinutes, 24 * 60 + 9, 24 * 60 + 11);
    }

    /// <summary>
    /// The result stops at zero for both kinds of variable: 3 - 5 gives 0, not -2, while 2.5 + 0.25
    /// keeps its fraction and gives 2.75.
    /// </summary>
    [Theory]
    [InlineData(true, 3f, -5f, 0f)]
    [InlineData(false, 2.5f, -5f, 0f)]
    [InlineData(true, 3f, 4f, 7f)]
    [InlineData(false, 2.5f, 0.25f, 2.75f)]
    public void ChangeVariableCheat_never_goes_below_zero(bool whole, float start, float add, float expected)
    {
        using var f = new Tests.Flow.FlowFixture();
        SharedValue variable = whole ? new SharedInt("cheat", (int)start) : new SharedFloat("cheat", start);
        var cheat = new Brickway.Engine.Core.GameObject("Cheat").AddComponent<ResetVariable>();
        cheat.variable = variable;
        int heard = 0;
        ResetVariable.OnResetVariable += () => heard++;
        cheat.ChangeVariableCheat(add);
        Assert.Equal(expected, variable is SharedInt i ? i.Value : ((SharedFloat)variable).Value);
        cheat.ResetVariableFonction();
        Assert.Equal(0f, variable is SharedInt j ? j.Value : ((SharedFloat)variable).Value);
        // The change and the reset raise the event once each, also when the change was cut off at
        // zero.
        Assert.Equal(2, heard);
    }
}
