/*
 * Checks the boss rule at three depths: the computed layouts of levels 1 to 200, the arithmetic
 * that picks a boss piece for a world, and the scene built for a level. The layout tests gather
 * every offending level into a list and assert that it is empty, so one failure names them all.
 * They read the shipped piece library, so a change to the shipped pieces can break them without
 * any code change.
 */
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Mathematics;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Scene.Levels;
using Brickway.Game.Tests.Levels.Building;

namespace Brickway.Game.Tests.Levels;

/// <summary>Every fifth level is a boss map: one boss piece, the longest of its stretch, in the boss colours.</summary>
public class BossLevelTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so this static switch is set before every
    /// one.
    /// </summary>
    public BossLevelTests() => Log.ToConsole = false;

    private static PieceLibrary Lib => ShippedLevels.Library;

    [Fact]
    public void EveryFifthLevelAndOnlyThoseAreBuiltFromABossPiece()
    {
        var wrong = new List<string>();
        for (int level = 1; level <= 200; level++)
        {
            var pieces = LevelLayoutBuilder.Build(level, false, Lib).Pieces.Select(p => p.Piece).ToList();
            bool boss = level % 5 == 0;
            // A boss level must have exactly two pieces with the boss second. Comparing both flags
            // also catches a boss piece in the wrong place: on level 6 any boss piece fails, and
            // on level 10 a third piece does.
            bool built = pieces.Count == 2 && pieces[1].Kind == PieceKind.Boss;
            bool anyBoss = pieces.Any(p => p.Kind == PieceKind.Boss);
            if (boss != built || boss != anyBoss) wrong.Add($"level {level}: {string.Join(", ", pieces.Select(p => p.Name))}");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void ABossPieceIsLongerThanAnyPieceOfTheLevelsBeforeItInItsWorld()
    {
        var weaker = new List<string>();
        for (int boss = 5; boss <= 200; boss += 5)
        {
            var piece = LevelLayoutBuilder.Build(boss, false, Lib).Pieces[1].Piece;
            // For boss level 10 the rivals come from levels 6 to 9, without each level's opening
            // piece. The comparison is >=, so a tie in length fails as well.
            var rivals = Enumerable.Range(boss - 4, 4)
                .SelectMany(l => LevelLayoutBuilder.Build(l, false, Lib).Pieces.Skip(1).Select(p => p.Piece))
                .Where(p => p.PatternLength >= piece.PatternLength).Select(p => $"{p.Name} ({p.PatternLength})").ToList();
            if (rivals.Count > 0) weaker.Add($"level {boss}: {piece.Name} ({piece.PatternLength}) vs {string.Join(", ", rivals)}");
        }
        Assert.Empty(weaker);
    }

    [Fact]
    public void AnEarlyBossPieceNeverComesBackOnALaterLevel()
    {
        // Boss levels 5 to 30 must have six different pieces, and none of those may return on
        // levels 35 to 200 (k from 7 to 40).
        var early = Enumerable.Range(1, 6).Select(k => LevelLayoutBuilder.Build(5 * k, false, Lib).Pieces[1].Piece.Name).ToList();
        Assert.Equal(early.Count, early.Distinct().Count());
        var back = Enumerable.Range(7, 34).Select(k => (Level: 5 * k, LevelLayoutBuilder.Build(5 * k, false, Lib).Pieces[1].Piece.Name))
            .Where(b => early.Contains(b.Name)).Select(b => $"level {b.Level}: {b.Name}");
        Assert.Empty(back);
    }

    /// <summary>
    /// With 13 entries, worlds 0 to 5 take their own index and later ones cycle through the last
    /// seven: world 39 gives 6 + (39 - 6) % 7 = 11. With 6 entries, world 7 gives 7 % 6 = 1.
    /// </summary>
    [Theory]
    // world, list length, entry
    [InlineData(0, 13, 0)]
    [InlineData(5, 13, 5)]
    [InlineData(6, 13, 6)]
    [InlineData(12, 13, 12)]
    [InlineData(13, 13, 6)]
    [InlineData(39, 13, 11)]
    [InlineData(7, 6, 1)] // a list no longer than the early boss levels simply turns round
    [InlineData(3, 1, 0)]
    public void BossPiecesAreTakenEarlyOnesOnceThenTheRestInTurn(int world, int count, int entry) =>
        Assert.Equal(entry, BossLevels.PieceIndex(world, count));

    [Theory]
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(6, false)]
    public void TheSceneBuildsABossLevelAsABossMapInTheBossColours(int level, bool boss)
    {
        using var s = LevelSandbox.Create(Lib, level);
        Assert.Equal(boss, s.Builder.is_This_A_Boss_Map);
        Assert.Equal(boss, s.Scene.Themes.Get_IsBoss_Map());
        // Only pieces carry a PuckPlacer, which filters bridges and the final line out of the
        // placed objects; the clone suffix goes so that names compare with the layout's.
        var names = s.Builder.Placed.Where(p => p.GetComponent<PuckPlacer>() != null).Select(p => p.Name.Replace("(Clone)", "")).ToList();
        Assert.Equal(LevelLayoutBuilder.Build(level, false, Lib).Pieces.Select(p => p.Piece.Name), names);
        var bossRed = new Color(1f, 0.3f, 0.3f, 1f);
        // Checked both ways: a boss level must show exactly this red, and an ordinary level must
        // not.
        Assert.Equal(boss, LevelMaterials.Current.puck.Color == bossRed);
    }
}
