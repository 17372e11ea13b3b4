/*
 * Checks how toggles in one group share a single on state, whether taps or code change it. Each
 * test gets its canvas, three toggles, group and change log from Scene, which has already stepped
 * the world once, and then compares the switches with the log, the tick graphics or the group's
 * own list.
 */
using Brickway.Engine.Core;
using Brickway.Engine.UI;

namespace Brickway.Engine.Tests.UI;

public class ToggleTests
{
    private static (UIFixture ui, Toggle[] toggles, ToggleGroup group, List<string> log) Scene(bool allowSwitchOff, bool firstOn)
    {
        var ui = new UIFixture();
        var group = new GameObject("group", ui.Canvas.Transform).AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            var t = ui.Panel($"t{i}", i * 200, 0, 100, 100).GameObject.AddComponent<Toggle>();
            t.Graphic = ui.Panel($"tick{i}", 0, 0, 50, 50, t.Transform);
            // Set before the group and the listener are attached, so switching t0 on here leaves
            // no entry in the log.
            if (i == 0 && firstOn) t.IsOn = true;
            t.Group = group;
            string name = t.Name;
            t.OnValueChanged.AddListener(on => log.Add($"{name}={on}"));
            toggles[i] = t;
        }
        ui.Host.Step();
        return (ui, toggles, group, log);
    }

    [Fact]
    public void A_group_starts_with_its_first_toggle_on_when_none_is()
    {
        var (_, toggles, group, _) = Scene(allowSwitchOff: false, firstOn: false);
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));
        Assert.Single(group.ActiveToggles());
        Assert.Equal([true, false, false], toggles.Select(t => t.Graphic!.Enabled));
    }

    [Theory]
    // Clicking another toggle moves the mark; the change of both is reported.
    [InlineData(false, 100, "t1", "t0=False,t1=True")]
    // Clicking the one that is on: kept on unless the group allows all off.
    [InlineData(false, 0, "t0", "")]
    [InlineData(true, 0, "", "t0=False")]
    public void Clicks_keep_at_most_one_on(bool allowSwitchOff, float x, string on, string events)
    {
        var (ui, toggles, _, log) = Scene(allowSwitchOff, firstOn: true);
        // Moves the tap to the middle of a toggle: 0 becomes 50, inside t0 (0 to 100), and 100
        // becomes 250, inside t1 (200 to 300).
        x += x == 100 ? 150 : 50;
        ui.Tap(x, 50);
        Assert.Equal(on, string.Join(",", toggles.Where(t => t.IsOn).Select(t => t.Name)));
        Assert.Equal(events, string.Join(",", log));
        Assert.Equal(toggles.Select(t => t.IsOn), toggles.Select(t => t.Graphic!.Enabled));
    }

    [Fact]
    public void Setting_without_notify_stays_silent_and_a_disabled_toggle_leaves_the_group()
    {
        var (_, toggles, group, log) = Scene(allowSwitchOff: false, firstOn: true);
        // The silent call still makes the group switch t0 off; it is the reports of both changes
        // that are left out.
        toggles[2].SetIsOnWithoutNotify(true);
        Assert.Empty(log);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));

        toggles[2].GameObject.SetActive(false);
        toggles[1].IsOn = true;
        Assert.True(toggles[2].IsOn); // no longer in the group's care
        Assert.Equal([toggles[0], toggles[1]], group.Toggles);
    }
}
