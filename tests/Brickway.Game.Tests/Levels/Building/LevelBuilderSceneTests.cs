/*
 * Builds levels in a headless sandbox and checks what was placed: which pieces were chosen, which
 * are mirrored, how tiles agree with the computed layout, and what a bonus level swaps in. Each
 * test owns a sandbox and disposes it at the end. Expected pieces are looked up in the shipped
 * library by kind and index, so the order and number of its pieces are part of what these tests
 * rely on.
 */
using Brickway.Engine.Diagnostics;
using Brickway.Game.Levels.Building;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Tests.Levels.Building;

/// <summary>Whole levels built in the headless scene from the shipped pieces.</summary>
public class LevelBuilderSceneTests
{
    public LevelBuilderSceneTests() => Log.ToConsole = false;

    private static PieceLibrary Lib => ShippedLevels.Library;

    [Theory]
    // level, first piece index, early indices, mirrored
    [InlineData(1, 1, 0, 1, true)]
    [InlineData(2, 0, 2, 3, false)]
    public void EarlyLevelsTakeTheirPiecesAndMirrorOddLevels(int level, int first, int a, int b, bool mirrored)
    {
        using var s = LevelSandbox.Create(Lib, level);
        var pieces = s.Builder.Placed.Where(p => p.GetComponent<PuckPlacer>() != null).ToList();
        // Comparing whole lists also fixes the count and order: one opening piece, then two early
        // ones.
        Assert.Equal([Lib[PieceKind.First][first].Name, Lib[PieceKind.Early][a].Name, Lib[PieceKind.Early][b].Name],
            pieces.Select(p => p.Name.Replace("(Clone)", "")));
        // The opening piece stays unmirrored even on an odd level; only the two after it flip.
        Assert.Equal([false, mirrored, mirrored], pieces.Select(p => p.GetComponent<LdPattern>()!.isMirror));
    }

    [Theory]
    [InlineData(31, false)]
    [InlineData(32, true)]
    public void LevelsAboveThirtyTakeBasicAndLongPieces(int level, bool longPattern)
    {
        using var s = LevelSandbox.Create(Lib, level);
        var names = s.Builder.Placed.Where(p => p.GetComponent<PuckPlacer>() != null).Select(p => p.Name.Replace("(Clone)", "")).ToList();
        var basic = Lib[PieceKind.Basic];
        // The index wraps at the number of basic pieces, so level 31 looks up 46 % count.
        Assert.Equal(basic[(level + 15) % basic.Count].Name, names[1]);
        // Level 32 takes its third piece from the long list at 22 % count, while level 31 stays
        // with the basic list at 31 % count.
        var third = longPattern ? Lib[PieceKind.Long][(level - 10) % Lib[PieceKind.Long].Count] : basic[level % basic.Count];
        Assert.Equal(third.Name, names[2]);
        Assert.Equal(longPattern, s.Builder.mustSpawnLongPattern);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(7, false)]
    [InlineData(32, false)]
    [InlineData(3, true)]
    public void TheSceneMatchesTheLayoutTileByTile(int level, bool bonus)
    {
        using var s = LevelSandbox.Create(Lib, level, bonus);
        var layout = LevelLayoutBuilder.Build(level, bonus, Lib);
        // The comparison returns the differences it found, so a failure prints them.
        Assert.Empty(BuiltLevelCheck.Compare(s.Host.World, s.Builder, layout));
    }

    [Fact]
    public void BonusLevelHasBonusBridgesCoinsAndTheBonusLine()
    {
        using var s = LevelSandbox.Create(Lib, 4, bonus: true);
        var names = s.Builder.Placed.Select(p => p.Name).ToList();
        // Two between the pieces, one in the bonus line.
        Assert.Equal(3, names.Count(n => n == "BridgeBonus(Clone)"));
        // The digits matter: these prefixes match the numbered bridges, such as Bridge10 and
        // Bridge15, but not BridgeBonus.
        Assert.DoesNotContain(names, n => n.StartsWith("Bridge1") || n.StartsWith("Bridge2"));
        Assert.Contains("EndExitBonus(Clone)", names);
        Assert.DoesNotContain("FinalRoom_StraightLine(Clone)", names);
        var coins = s.Host.World.FindObjectsOfType<Puck>();
        // Needed before the next check, because Assert.All passes on an empty collection.
        Assert.NotEmpty(coins);
        Assert.All(coins, c => Assert.NotNull(c.Transform.Find("Disc")));
    }

    [Fact]
    public void SameLevelBuildsTheSameScene()
    {
        string Snapshot(int seed)
        {
            using var s = LevelSandbox.Create(Lib, 9, seed: seed);
            // Placed objects are compared in build order, but brick positions are sorted first, so
            // the order in which the world returns them cannot fail the test.
            return string.Join(';', s.Builder.Placed.Select(p => p.Name + p.Transform.Position))
                + "|" + string.Join(';', s.Host.World.FindObjectsOfType<Puck>().Select(p => p.Transform.Position.ToString()).Order());
        }
        // The seeds differ on purpose: the scene must depend on the level alone, not on the random
        // seed.
        Assert.Equal(Snapshot(1), Snapshot(2));
    }

    [Fact]
    public void OnlyTheVarietyEarlyBuilderIsActive()
    {
        // The level is left unbuilt, since only the active state of the three builders is under
        // test.
        using var s = LevelSandbox.Create(Lib, 1, build: false);
        Assert.True(s.Scene.VarietyEarly.GameObject.ActiveSelf);
        Assert.False(s.Scene.Default.GameObject.ActiveSelf);
        Assert.False(s.Scene.DeathEarly.GameObject.ActiveSelf);
        Assert.Equal("LevelBuilder", s.Host.World.FindWithTag("LevelBuilder")?.Tag);
    }
}
