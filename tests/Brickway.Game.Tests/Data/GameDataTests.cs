/*
 * Checks the typed helpers of GameData on top of Preferences: booleans held as integers,
 * date-times as culture text, records as JSON. Many tests write through one layer and read through
 * the other, which pins the stored form as well as the returned value. Reopening the preferences
 * in mid-test shows what has really reached the disk.
 */
namespace Brickway.Game.Tests.Data;

using System.Globalization;
using Brickway.Engine.Storage;
using Brickway.Game.Data;

public sealed class GameDataTests : TempDataFolder
{
    /// <summary>
    /// The initial values differ from 0, null and an empty list, so a member that kept its initial
    /// value can be told from one that was cleared.
    /// </summary>
    public class Record
    {
        public int count = 5;
        public string text = "new";
        public List<int> items = [1];
    }

    /// <summary>
    /// A null row leaves the key absent, and only then does the default count. A stored 2 or -1
    /// reads false even where the default is true.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(1, false, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(-1, true, false)]
    public void Booleans_read_true_only_for_exactly_1(int? stored, bool defaultValue, bool expected)
    {
        if (stored is int s) Preferences.SetInt("flag", s);
        Assert.Equal(expected, GameData.GetBool("flag", defaultValue));
    }

    [Fact]
    public void A_fresh_installation_gives_the_defaults_and_writes_are_on_disk_at_once()
    {
        Assert.True(GameData.GetBool(GameDataKeys.FirstShowBonusPop, GameDataKeys.FirstShowBonusPopDefault));
        GameData.SetBool(GameDataKeys.FirstShowBonusPop, false);
        GameData.SetFloat(GameDataKeys.GaugeReward, 0.35f);
        GameData.SetInt(GameDataKeys.SkinAdCount(7), 2);
        // No save call comes before this, so whatever is read afterwards had to be written by the
        // setters themselves.
        Preferences.Reopen();
        Assert.False(GameData.GetBool(GameDataKeys.FirstShowBonusPop, true));
        Assert.Equal(0.35f, GameData.GetFloat(GameDataKeys.GaugeReward, 0f));
        Assert.Equal(2, GameData.GetInt("skinAdCount7", 0));
        GameData.DeleteAll();
        Assert.True(GameData.GetBool(GameDataKeys.FirstShowBonusPop, true));
        Assert.Equal(0f, GameData.GetFloat(GameDataKeys.GaugeReward, 0f));
    }

    [Fact]
    public void Keys_with_a_placeholder_use_composite_formatting()
    {
        Assert.Equal("skinAdCount7", GameDataKeys.SkinAdCount(7));
        Assert.Equal("ShadowSkin 7", GameDataKeys.ShadowSkin(7));
        Assert.Equal("newitemTeleport", GameDataKeys.NewItem("Teleport"));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("")]
    public void Date_times_are_stored_in_the_current_culture_and_read_back(string culture)
    {
        // The current culture is shared by the code that runs next on this thread, hence the
        // restore in finally even when an assertion fails.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            // Day 5 and month 3 could each be taken for the other, so reading with the wrong
            // culture order would give 3 May and fail. There is no fraction of a second, which the
            // default text form would drop.
            var when = new DateTime(2024, 3, 5, 14, 7, 9);
            GameData.SetDateTime("day", when);
            Assert.Equal(when.ToString(CultureInfo.CurrentCulture), Preferences.GetString("day"));
            Assert.Equal(when, GameData.GetDateTime("day", DateTime.MaxValue));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Theory]
    [InlineData(null, true, "2001-01-01")]        // absent: false, untouched
    [InlineData("   ", false, "2001-01-01")]      // blank: false, untouched
    [InlineData("not a date", false, "0001-01-01")] // unparsable: false, the earliest date-time
    [InlineData("2024-03-05", true, "2024-03-05")]  // lenient: a date alone is midnight
    public void TryGetDateTime_edge_cases(string? stored, bool absentOrParsed, string expected)
    {
        if (stored != null) Preferences.SetString("day", stored);
        // A recognisable starting date separates the two failures: blank or absent text leaves it
        // as it is, while text that cannot be parsed replaces it with the earliest date.
        var value = new DateTime(2001, 1, 1);
        bool found = GameData.TryGetDateTime("day", ref value);
        // The first row carries true but has no stored text, so the null test turns its expected
        // result into false.
        Assert.Equal(stored != null && absentOrParsed, found);
        Assert.Equal(DateTime.Parse(expected, CultureInfo.InvariantCulture), value);
    }

    [Fact]
    public void Records_round_trip_and_members_absent_from_the_text_keep_a_new_records_values()
    {
        Assert.Equal(5, GameData.LoadData<Record>("r").count);
        GameData.SaveData("r", new Record { count = 9, text = "x", items = [4, 5] });
        Assert.Equal("{\"count\":9,\"text\":\"x\",\"items\":[4,5]}", Preferences.GetString("r"));
        GameData.LoadData("r", out Record back);
        Assert.Equal((9, "x"), (back.count, back.text));
        Assert.Equal([4, 5], back.items);

        // The text lacks count and items and has an unknown member. The missing ones keep the 5
        // and [1] of a new record, and the unknown one is ignored.
        Preferences.SetString("r", "{\"text\":\"only\",\"extra\":1}");
        var partial = GameData.LoadData<Record>("r");
        Assert.Equal((5, "only"), (partial.count, partial.text));
        Assert.Equal([1], partial.items);
    }

    /// <summary>
    /// The rows fail in different ways: no JSON at all, a member of the wrong type, and an array
    /// where an object is due. The bad text stays stored, so reading alone destroys nothing.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"count\":\"five\"}")]
    [InlineData("[]")]
    public void A_record_key_holding_bad_text_gives_a_new_record_and_one_error(string text)
    {
        ExpectError("preference r does not hold a Record record");
        Preferences.SetString("r", text);
        var record = GameData.LoadData<Record>("r");
        Assert.Equal(5, record.count);
        Assert.Single(Errors);
        Assert.Equal(text, Preferences.GetString("r"));
    }
}
