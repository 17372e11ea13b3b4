/*
 * Checks how the config table is loaded, looked up and replaced when it cannot be used. Each test
 * writes a table, or none, into a temporary resources folder, calls LoadConfigs and queries the
 * static DataConfig. The last test points the path at the shipped resources instead and checks the
 * content of the real table. The base class supplies the folder and collects the logged errors.
 */
namespace Brickway.Game.Tests.Data;

using Brickway.Engine.Storage;
using Brickway.Game.Data;

public sealed class DataConfigTests : TempDataFolder
{
    private readonly string resources;

    public DataConfigTests()
    {
        resources = Path.Combine(Folder, "Resources");
        Directory.CreateDirectory(resources);
        AppPaths.ResourcesPath = resources;
        // DataConfig is static and parses once, so without this a test would see the table of the
        // one before it. xUnit creates a new instance for each test, which runs this every time.
        DataConfig.Unload();
    }

    private void WriteTable(string json) => File.WriteAllText(Path.Combine(resources, "config_table.json"), json);

    /// <summary>
    /// Holds the odd cases on purpose: a blank constant, one that is not a number, and two orders
    /// with the same id 7.
    /// </summary>
    private const string Small =
        "{\"consts\":[{\"key\":\"n\",\"value\":\"42\"},{\"key\":\"f\",\"value\":\"1.5\"},{\"key\":\"blank\",\"value\":\" \"},{\"key\":\"bad\",\"value\":\"x\"}]," +
        "\"pucks\":[{\"id\":0,\"type\":0,\"price\":0,\"mat\":\"M0\",\"icon\":\"I0\"},{\"id\":1,\"type\":1,\"price\":3,\"mat\":\"M1\",\"icon\":\"I1\"}]," +
        "\"orders\":[{\"id\":7,\"type\":0,\"val\":300},{\"id\":7,\"type\":2,\"val\":1},{\"id\":8,\"type\":1,\"val\":10}]}";

    [Fact]
    public void Look_ups_by_key_and_id()
    {
        WriteTable(Small);
        DataConfig.LoadConfigs();
        Assert.True(DataConfig.isLoaded);
        Assert.Null(DataConfig.LoadError);
        Assert.Equal("42", DataConfig.GetConstString("n"));
        Assert.Null(DataConfig.GetConstString("absent"));
        // A missing and a blank constant both give the default without logging, as the empty error
        // list at the end confirms.
        Assert.Equal((42, -1, -1), (DataConfig.GetConstInt("n", -1), DataConfig.GetConstInt("absent", -1), DataConfig.GetConstInt("blank", -1)));
        Assert.Equal(1.5f, DataConfig.GetConstFloat("f", 0f));
        Assert.Equal(2, DataConfig.PUCK_COUNT);
        Assert.Equal("M1", DataConfig.GetPuck(1)!.mat);
        Assert.Null(DataConfig.GetPuck(2));
        // Order ids may repeat: the look-up gives the first match, with val 300, while the list
        // keeps both entries in table order.
        Assert.Equal(300, DataConfig.GetOrder(7)!.val);
        Assert.Null(DataConfig.GetOrder(9));
        Assert.Equal([7, 7, 8], DataConfig.orders.Select(o => o.id));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_constant_that_is_not_a_number_is_logged_and_gives_the_default()
    {
        ExpectError("constant \"bad\"");
        WriteTable(Small);
        DataConfig.LoadConfigs();
        Assert.Equal((-1, -2f), (DataConfig.GetConstInt("bad", -1), DataConfig.GetConstFloat("bad", -2f)));
        // One error for the int look-up and one for the float look-up, since each call tries to
        // parse the text again.
        Assert.Equal(2, Errors.Count());
    }

    [Fact]
    public void The_resource_is_parsed_once()
    {
        WriteTable(Small);
        DataConfig.LoadConfigs();
        // This table has no skins and would be refused, so a count that is still 2 shows the
        // second call did not read the file.
        WriteTable("{\"pucks\":[]}");
        DataConfig.LoadConfigs();
        Assert.Equal(2, DataConfig.PUCK_COUNT);
    }

    [Theory]
    [InlineData(null, "missing")]
    [InlineData("{\"pucks\":[{\"id\":0", "not valid")]
    [InlineData("{\"consts\":[{\"key\":\"a\",\"value\":\"1\"},{\"key\":\"a\",\"value\":\"2\"}],\"pucks\":[{\"id\":0}]}", "constant \"a\" appears twice")]
    [InlineData("{\"pucks\":[{\"id\":0},{\"id\":1},{\"id\":1}]}", "brick skin id 1 appears twice")]
    [InlineData("{\"pucks\":[{\"id\":1}]}", "no brick skin 0")]
    [InlineData("{\"pucks\":[{\"id\":0},{\"id\":2}]}", "without gaps")]
    [InlineData("{\"pucks\":[null]}", "null")]
    public void A_table_that_cannot_be_used_is_logged_and_the_built_in_copy_takes_its_place(string? json, string reason)
    {
        ExpectError("config table \"config_table\" cannot be used");
        if (json != null) WriteTable(json);
        DataConfig.LoadConfigs();
        Assert.Contains(reason, DataConfig.LoadError);
        Assert.Contains(reason, Assert.Single(Errors));
        Assert.True(DataConfig.isLoaded);
        Assert.Equal(0, DataConfig.GetPuck(0)!.id);
        // No row holds more than three skins, so twelve or more can only come from the built-in
        // copy.
        Assert.True(DataConfig.PUCK_COUNT >= 12);
    }

    [Fact]
    public void The_shipped_table_is_complete_and_equals_the_built_in_copy()
    {
        // Replaces the temporary folder set by the constructor, and must happen before LoadConfigs
        // because the table is read only once.
        AppPaths.ResourcesPath = Path.Combine(AppPaths.AssetsFolder, "Resources");
        DataConfig.LoadConfigs();
        Assert.Null(DataConfig.LoadError);
        // Walking the ids from 0 up to the count works because loading refuses a table with gaps.
        var pucks = Enumerable.Range(0, DataConfig.PUCK_COUNT).Select(id => DataConfig.GetPuck(id)!).ToList();
        Assert.True(pucks.Count >= 12);
        Assert.Equal((0, 0), (pucks[0].type, pucks[0].price));
        // Skins of type 0, apart from the free skin 0, must be listed by rising price; equal
        // prices next to each other pass.
        var coinPrices = pucks.Where(p => p.type == 0 && p.id > 0).Select(p => p.price).ToList();
        Assert.Equal(coinPrices.Order(), coinPrices);
        Assert.All(pucks.Where(p => p.type == 1), p => Assert.InRange(p.price, 2, 5));
        Assert.True(pucks.Count(p => p.type == 2) >= 2);
        Assert.All(pucks, p => Assert.False(string.IsNullOrEmpty(p.mat) || string.IsNullOrEmpty(p.icon)));
        Assert.True(DataConfig.orders.Count >= 8);
        // For an order of type 2, val is a skin id, and that skin must itself be of type 2.
        Assert.All(DataConfig.orders.Where(o => o.type == 2), o => Assert.Equal(2, DataConfig.GetPuck(o.val)!.type));
        Assert.Equal([0, 1, 2], DataConfig.orders.Select(o => o.type).Distinct().Order());

        string shipped = File.ReadAllText(Path.Combine(AppPaths.ResourcesPath, "config_table.json"));
        using var builtIn = typeof(DataConfig).Assembly.GetManifestResourceStream("Brickway.Game.config_table.json")!;
        // Compares the whole text, so a change to the shipped table, even in its spacing, must be
        // made in the embedded copy as well.
        Assert.Equal(shipped, new StreamReader(builtIn).ReadToEnd());
    }
}
