/*
 * Covers the skin record behind PlayerGameData.inst, which is kept as JSON under one preference
 * key. Tests change it through its members and compare the stored text, so they fix the member
 * order and the moment of writing as well as the values. A prepared text must be stored before
 * inst is first used, since the record is loaded once per game.
 */
namespace Brickway.Game.Tests.Data;

using Brickway.Engine.Storage;
using Brickway.Game.Data;

public sealed class PlayerGameDataTests : TempDataFolder
{
    private static string Stored => Preferences.GetString("playergamedata");

    [Fact]
    public void A_fresh_record_owns_and_uses_skin_0_and_is_stored_after_its_first_change()
    {
        var p = PlayerGameData.inst;
        Assert.True(p.isPuckUnlocked(0));
        Assert.Equal(0, p.currPuck);
        // Reading the fresh record writes nothing. The assignment that follows stores it even
        // though the skin stays 0.
        Assert.False(Preferences.HasKey("playergamedata"));
        p.currPuck = 0;
        Assert.Equal("{\"puckAdCnt\":[],\"unlockPucks\":[0],\"currPuck\":0}", Stored);
    }

    /// <summary>
    /// Counting skin 5 stretches the array to six entries, with zeros for skins 0 to 4. Asking for
    /// a count past the end gives 0.
    /// </summary>
    [Fact]
    public void Ad_counts_grow_the_array_with_zeros()
    {
        var p = PlayerGameData.inst;
        Assert.Equal(0, p.adCountOfPuck(5));
        p.addAdOfPuck(5);
        Assert.Equal("{\"puckAdCnt\":[0,0,0,0,0,1],\"unlockPucks\":[0],\"currPuck\":0}", Stored);
        p.addAdOfPuck(5);
        Assert.Equal(2, p.adCountOfPuck(5));
        Assert.Equal(0, p.adCountOfPuck(99));
    }

    /// <summary>
    /// The list may hold the same skin twice, so its length is not the number of skins owned.
    /// </summary>
    [Fact]
    public void Unlocking_appends_without_a_test_for_an_existing_entry()
    {
        var p = PlayerGameData.inst;
        p.UnlockPuck(3);
        p.UnlockPuck(3);
        Assert.Equal("{\"puckAdCnt\":[],\"unlockPucks\":[0,3,3],\"currPuck\":0}", Stored);
        Assert.True(p.isPuckUnlocked(3));
        Assert.False(p.isPuckUnlocked(4));
    }

    [Fact]
    public void Changing_the_skin_in_use_saves_and_asks_for_a_redress_only_when_it_changes()
    {
        var p = PlayerGameData.inst;
        // The handler counts calls, which separates the two effects: assigning the same skin
        // raises no event, a different one raises it once.
        int redresses = 0;
        p.CurrPuckChanged += () => redresses++;
        p.currPuck = 0;
        Assert.Equal(0, redresses);
        p.currPuck = 4;
        Assert.Equal(1, redresses);
        Assert.Contains("\"currPuck\":4", Stored);
    }

    [Fact]
    public void The_holder_is_loaded_once_per_game_from_the_stored_record()
    {
        Preferences.SetString("playergamedata", "{\"unlockPucks\":[0,2],\"currPuck\":2}");
        var p = PlayerGameData.inst;
        Assert.Same(p, PlayerGameData.inst);
        Assert.Equal(2, p.currPuck);
        Assert.Empty(p.data.puckAdCnt);
        // Launching another game drops the cached holder, so the next access builds a new one.
        Harness.Launch();
        Assert.NotSame(p, PlayerGameData.inst);
    }

    /// <summary>
    /// The second row is valid JSON, but its null lists would break the lookups below, so it is
    /// reported and replaced just like broken text.
    /// </summary>
    [Theory]
    [InlineData("{broken")]
    [InlineData("{\"unlockPucks\":null,\"puckAdCnt\":null}")]
    public void Bad_stored_text_gives_a_working_new_record(string text)
    {
        ExpectError("preference playergamedata does not hold a DOPlayerData record");
        Preferences.SetString("playergamedata", text);
        var p = PlayerGameData.inst;
        Assert.True(p.isPuckUnlocked(0));
        Assert.Equal(0, p.adCountOfPuck(1));
    }
}
