/*
 * Tests how skin data survives being saved, loaded and exported. Damaged saves are written
 * straight to the save file and loaded by relaunching the fixture, which must repair the skins,
 * warn once and leave level and coins alone. Other tests cover the gauge preference, which falls
 * back to 0 when it holds no usable number, and the JSON state snapshot with its skins section.
 */
using Brickway.Engine.Diagnostics;
using Brickway.Game.Data;
using Brickway.Game.Economy.Skins;
using Brickway.Game.Shell;
using Brickway.Game.Tests.Flow;

namespace Brickway.Game.Tests.Economy;

public class SkinSaveTests
{
    /// <summary>
    /// Builds an unlocked list with skin 0 owned, as in a new game, plus the given indices, which
    /// must be below length. Owned(10, 2) has ten slots with 0 and 2 set.
    /// </summary>
    private static bool[] Owned(int length, params int[] owned)
    {
        var list = new bool[length];
        if (length > 0) list[0] = true;
        foreach (int i in owned) list[i] = true;
        return list;
    }

    /// <summary>
    /// Skin 2 is owned in the first two rows, yet skin 0 is worn: a list of the wrong length is
    /// enough to reset the selection, though not the ownership of skin 2.
    /// </summary>
    public static TheoryData<string, bool[], int, int> Saves => new()
    {
        // what, unlocked list, selected skin -> skin worn after the load
        { "a list shorter than the slots", Owned(10, 2), 2, 0 },
        { "a list longer than the slots", Owned(120, 2), 2, 0 },
        { "a selected skin past the set", Owned(Brickway.Game.Data.PlayerData.SkinSlots, 2), 60, 0 },
        { "a negative selected skin", Owned(Brickway.Game.Data.PlayerData.SkinSlots, 2), -1, 0 },
        { "a selected skin not owned", Owned(Brickway.Game.Data.PlayerData.SkinSlots), 2, 0 },
        { "a sound save", Owned(Brickway.Game.Data.PlayerData.SkinSlots, 2), 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_save_with_skins_out_of_shape_loads_with_skin_0_and_one_warning_and_keeps_the_rest(string what, bool[] unlocked, int selected, int worn)
    {
        using var f = new FlowFixture();
        f.Host.Step();
        string path = Brickway.Game.Data.Data.PathOf("/data1113.dat");
        // The file is written while the game is already running, so nothing changes until the
        // relaunch reads it.
        File.WriteAllBytes(path, PlayerDataFormat.Write(new Brickway.Game.Data.PlayerData { bestLevelEver = 17, money = 321, unlockedBoolSkins = unlocked, selectionnedSkin = selected }));
        // Log lines up to here belong to the first launch and are skipped in the counts below.
        int before = f.Shell.Lines.Count;

        f.Relaunch();
        f.Host.Step();
        var values = SharedValues.Current;
        Assert.Equal((17, 321, worn), (values.level.Value, values.money.Value, values.selectionnedSkin.Value));
        Assert.Equal(Brickway.Game.Data.PlayerData.SkinSlots, values.unlockedSkins.Count);
        // Ownership of skin 2 must be carried over as it was saved, even when the list had to be
        // cut or extended.
        Assert.Equal(unlocked.Length > 2 && unlocked[2], values.unlockedSkins[2]);
        var skinWarnings = f.Shell.Lines.Skip(before).Where(l => l.Level == LogLevel.Warning && l.Text.Contains("skin 0 is worn")).ToList();
        // A repair shows as a worn skin that differs from the selected one. In the sound save both
        // are 2, so no warning is expected.
        Assert.Equal(worn == selected ? 0 : 1, skinWarnings.Count);
        Assert.DoesNotContain(f.Shell.Lines.Skip(before), l => l.Level == LogLevel.Error);

        // The repaired values are written at once, so the next start has nothing to say.
        f.Relaunch();
        f.Host.Step();
        Assert.Equal(worn, SharedValues.Current.selectionnedSkin.Value);
        // The count runs over both relaunches, so a total of 1 means that the second start added
        // no warning.
        Assert.Equal(worn == selected ? 0 : 1, f.Shell.Lines.Skip(before).Count(l => l.Text.Contains("skin 0 is worn")));
        // The label serves to name the row in the test results; the discard counts as a use of the
        // parameter.
        _ = what;
    }

    [Theory]
    [InlineData("text")]
    [InlineData("nan")]
    [InlineData("negative")]
    public void A_gauge_preference_that_is_no_usable_number_reads_as_empty(string kind)
    {
        using var f = new FlowFixture();
        // Three kinds of bad value are covered: text that does not parse as a number, NaN, and a
        // negative amount.
        if (kind == "text") GameData.SetString(GameDataKeys.GaugeReward, "0,5x");
        else GameData.SetFloat(GameDataKeys.GaugeReward, kind == "nan" ? float.NaN : -0.4f);
        Assert.Equal(0f, GaugeNewSkin.StoredAmount());
    }

    [Fact]
    public void The_state_file_carries_the_worn_skin_the_owned_ones_and_the_gauge()
    {
        using var f = new FlowFixture();
        f.Host.Step();
        f.Find<SkinManager>().UnlockTheSkin(5);
        GameData.SetFloat(GameDataKeys.GaugeReward, 0.3f);
        string json = StateSnapshot.Capture().ToJson();
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        var skins = doc.RootElement.GetProperty("skins");
        Assert.Equal(5, skins.GetProperty("selected").GetInt32());
        // Skin 0 is owned from the start, so unlocking 5 gives both indices, listed in ascending
        // order.
        Assert.Equal([0, 5], skins.GetProperty("unlocked").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal(0.3, skins.GetProperty("gauge").GetDouble(), 4);
    }
}
