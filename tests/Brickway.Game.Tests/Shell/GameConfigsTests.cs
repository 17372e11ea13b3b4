/*
 * Checks which channel record the boot takes from the configuration file and what it falls back
 * to. Boot tests write a file through ShellFixture; Choose then sets the SDK channel, runs
 * LoadGame and steps frames until the first load is over. Other tests hand text to
 * GameConfigs.Parse directly, two of them the shipped file. The last test covers remote
 * parameters, which come from the SDK and not from the file.
 */
using Brickway.Game.Shell;

namespace Brickway.Game.Tests.Shell;

public class GameConfigsTests
{
    /// <summary>
    /// The channel has to be set before LoadGame, because the record is chosen during the load. A
    /// load that never finishes fails here, not in the caller's comparison.
    /// </summary>
    private static GameConfig Choose(ShellFixture f, string channel)
    {
        f.Sdk.Channel = channel;
        GameCtrl.inst.LoadGame(null);
        Assert.True(f.Host.StepUntil(() => GameCtrl.isFirstLoaded, 10));
        return GameConfigs.CurrentConfig;
    }

    /// <summary>
    /// Both "unknown" and the blank channel end on the "def" record with its 1 coin, but only
    /// "unknown" is worth a warning. "test" has two records, 5 coins and then 2, and the expected 2
    /// shows that the later one replaces the earlier.
    /// </summary>
    [Theory]
    [InlineData("test", 2, false)]      // a later record of the same channel wins
    [InlineData("def", 1, false)]
    [InlineData("unknown", 1, true)]    // no record of its own: the "def" record, and a line that says so
    [InlineData("", 1, false)]          // the blank-channel record is never chosen
    public void Channel_record_is_chosen_by_the_sdk_channel(string channel, int expectedCoins, bool saysNoRecord)
    {
        using var f = new ShellFixture("""
            {"configs":[{"channel":"","initCoin":9},{"channel":"def","initCoin":1},
                        {"channel":"test","initCoin":5},{"channel":"test","initCoin":2,"email":"a@b"}]}
            """);
        Assert.Equal(expectedCoins, Choose(f, channel).initCoin);
        Assert.Equal(saysNoRecord, f.Warnings.Any(w => w.Contains($"channel {channel} has no record")));
    }

    /// <summary>
    /// A missing, null or empty list gives the built-in endpoints silently. Blank entries are
    /// dropped with a warning, so three entries with " " in the middle leave two, and a list of
    /// only blanks ends on the built-in ones as well.
    /// </summary>
    [Theory]
    [InlineData("""{"configs":[]}""", "builtin", false)]
    [InlineData("""{"dateUrls":null,"configs":[]}""", "builtin", false)]
    [InlineData("""{"dateUrls":["http://a/getTime"," ","http://b/"],"configs":[]}""", "http://a/getTime|http://b/", true)]
    [InlineData("""{"dateUrls":["",""],"configs":[]}""", "builtin", true)]
    public void Time_endpoints_come_from_the_file_blank_ones_left_out(string file, string expected, bool warns)
    {
        using var f = new ShellFixture(file);
        Choose(f, "def");
        // "builtin" stands for the whole default array; other expectations are split at '|' and
        // must match in order.
        var want = expected == "builtin" ? GameCtrl.DefaultDateUrls : expected.Split('|');
        Assert.Equal(want, GameCtrl.dateUrls);
        Assert.Equal(warns, f.Warnings.Any(w => w.Contains("blank time endpoint")));
    }

    [Fact]
    public void The_shipped_file_asks_the_network_clock_on_the_default_channel_only()
    {
        var shipped = GameConfigs.Parse(File.ReadAllText(Path.Combine(Brickway.Engine.Storage.AppPaths.AssetsFolder, "StreamingAssets", GameCtrl.gameConfigPath)))!;
        Assert.Equal(3, shipped.dateUrls!.Length);
        Assert.True(shipped.defaultConfig.netTime);
        Assert.All(shipped.configs.Where(c => c.channel != "def"), c => Assert.False(c.netTime));
    }

    /// <summary>
    /// The first file does hold a record, but its channel is blank, so its 9 coins and its tool
    /// flag must not show up. These files parse well, which is why no warning is expected, unlike
    /// the malformed ones below.
    /// </summary>
    [Theory]
    [InlineData("""{"configs":[{"channel":"","initCoin":9,"tool":true}]}""")]
    [InlineData("""{"configs":[]}""")]
    [InlineData("""{"other":1}""")]
    public void Without_a_usable_record_every_channel_gets_the_defaults(string file)
    {
        using var f = new ShellFixture(file);
        var config = Choose(f, "def");
        Assert.Same(GameConfigs.__defaultConfig, config);
        Assert.Equal((0, false, ""), (config.initCoin, config.tool, config.channel));
        Assert.Empty(f.Warnings);
    }

    /// <summary>
    /// A null file means the fixture writes none. In the last case a single value of the wrong
    /// type, "many" for a number, discards the whole file and not just that key.
    /// </summary>
    [Theory]
    [InlineData(null)]                          // missing file
    [InlineData("{\"configs\":[{\"channel\":")] // cut short
    [InlineData("[1,2,3]")]                     // not an object
    [InlineData("""{"configs":[{"channel":"def","initCoin":"many"}]}""")]
    public void Missing_or_malformed_file_boots_with_the_defaults_and_one_warning(string? file)
    {
        using var f = new ShellFixture(file);
        var config = Choose(f, "def");
        Assert.Same(GameConfigs.__defaultConfig, config);
        Assert.Single(f.Warnings);
        Assert.Contains(f.Infos, l => l == "get gameconfig fail");
    }

    [Fact]
    public void Current_config_before_the_boot_is_the_defaults_and_does_not_fix_the_choice()
    {
        using var f = new ShellFixture("""{"configs":[{"channel":"def","initCoin":3}]}""");
        // Reading the property early answers the shared defaults but leaves currCfg null. If the
        // read stored them, the boot could no longer switch to the record with 3 coins.
        Assert.Same(GameConfigs.__defaultConfig, GameConfigs.CurrentConfig);
        Assert.Null(GameConfigs.currCfg);
        Assert.Equal(3, Choose(f, "def").initCoin);
        Assert.Same(GameConfigs.currCfg, GameConfigs.CurrentConfig);
    }

    [Fact]
    public void Absent_keys_keep_their_defaults_and_unknown_keys_are_ignored()
    {
        var parsed = GameConfigs.Parse("""{"configs":[{"channel":"x","skipAd":true,"colour":"red"}]}""")!;
        var record = Assert.Single(parsed.configs);
        Assert.Equal(("x", true, false, 0, ""), (record.channel, record.skipAd, record.tool, record.initCoin, record.email));
    }

    [Fact]
    public void Shipped_file_has_a_default_and_a_test_channel()
    {
        string shipped = Path.Join(AppContext.BaseDirectory, "assets", "StreamingAssets", GameCtrl.gameConfigPath);
        var parsed = GameConfigs.Parse(File.ReadAllText(shipped))!;
        Assert.Contains(parsed.configs, c => c.channel == "def");
        Assert.Contains(parsed.configs, c => c.channel == "test" && c.tool && c.skipAd && c.initCoin > 0);
    }

    [Fact]
    public void Remote_parameters_answer_defaults_until_fetched_and_keep_the_first_answer_until_the_next_fetch()
    {
        using var f = new ShellFixture();
        // The blanks around 42 are trimmed from the answer. Until a fetch has succeeded the SDK's
        // value is not used at all, so the first question gets its own default, "7".
        f.Sdk.RemoteValue = " 42 ";
        Assert.Equal("7", Platform.GetGameParamValue("early", "7"));

        bool? fetched = null;
        Platform.GetGameConfigs(ok => fetched = ok, 3);
        // A different default is passed on purpose: "7" instead of "0" proves that the first
        // answer was remembered.
        Assert.Equal("7", Platform.GetGameParamValue("early", "0"));   // still the first answer while the fetch runs
        f.Sdk.ParamsCallback!(true);
        Assert.True(fetched);
        Assert.Equal("42", Platform.GetGameParamValue("early", "7"));  // the fetch emptied the cache
        f.Sdk.RemoteValue = "43";
        Assert.Equal("42", Platform.GetGameParamValue("early", "7"));  // and the new answer holds until the next fetch

        f.Sdk.RemoteValue = "   ";
        // A value of blanks only counts as no value. The key is a new one, since "early" would
        // still answer its remembered "42".
        Assert.Equal("d", Platform.GetGameParamValue("blank", "d"));
        Assert.All(f.Infos.Where(l => l.Contains("GetGameParamValue(")), l => Assert.EndsWith(" ", l));
    }
}
