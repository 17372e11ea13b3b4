/*
 * Checks how a level number and a piece library become pieces, bridges and a final line. The tests
 * make their own libraries: Make writes a corridor as text and parses it, Library gathers a set
 * with one brick count throughout, and LevelTwo changes just the two pieces level 2 takes. With
 * the brick counts known, bridge sizes, module counts and multipliers can be worked out by hand
 * and compared with the layout.
 */
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Tests.Levels;

/// <summary>
/// The sums here rest on one flow of bricks: on a plain level a piece pays for the bridge after it,
/// what that bridge does not use goes on to the final line, and the last piece's bricks join it
/// there, five to a module.
/// </summary>
public class LevelLayoutTests
{
    /// <summary>
    /// The declared yield is written into the header only when given; without one the tests expect
    /// the spots themselves to count. A first piece gets the start mark and a closed bottom row,
    /// while other kinds get an opening there to be entered by.
    /// </summary>
    private static Piece Make(string name, PieceKind kind, int bricks, int? yield = null)
    {
        // a 7-wide corridor with the given number of brick spots
        var rows = new List<string> { "###.###" };
        // Rounds up to rows of five: 12 bricks make three rows of 5, 5 and 2. Zero bricks still
        // make one row, of plain floor.
        for (int i = 0; i < Math.Max(1, (bricks + 4) / 5); i++)
        {
            int here = Math.Min(5, bricks - i * 5);
            rows.Add("#" + new string('o', Math.Max(0, here)).PadRight(5, '.') + "#");
        }
        rows.Add(kind == PieceKind.First ? "#..@..#" : "#.....#");
        rows.Add(kind == PieceKind.First ? "#######" : "###.###");
        string header = $"kind: {kind}\n" + (yield is { } y ? $"yield: {y}\n" : "");
        var (piece, errors) = PieceParser.Parse(header + $"grid:\n{string.Join('\n', rows)}", name + ".piece");
        Assert.True(piece != null, string.Join("; ", errors));
        return piece;
    }

    /// <summary>
    /// The list sizes matter to the expected names: 60 early pieces are two for each of levels 1 to
    /// 30, and the picks above level 30 wrap at 24 basic and 12 long pieces. Changing a count here
    /// moves those picks.
    /// </summary>
    private static PieceLibrary Library(int bricks = 5)
    {
        var pieces = new List<Piece>();
        for (int i = 0; i < 4; i++) pieces.Add(Make($"first{i}", PieceKind.First, bricks));
        for (int i = 0; i < 60; i++) pieces.Add(Make($"early{i:00}", PieceKind.Early, bricks));
        for (int i = 0; i < 24; i++) pieces.Add(Make($"basic{i:00}", PieceKind.Basic, bricks));
        for (int i = 0; i < 12; i++) pieces.Add(Make($"long{i:00}", PieceKind.Long, bricks));
        for (int i = 0; i < 6; i++) pieces.Add(Make($"boss{i}", PieceKind.Boss, bricks));
        for (int i = 0; i < 3; i++) pieces.Add(Make($"demo{i}", PieceKind.Demo, bricks));
        return PieceLibrary.FromPieces(pieces);
    }

    /// <summary>
    /// Levels 1 and 2 read the early list in pairs. Levels 31 and 32 stand just past its end, where
    /// an odd level takes two basic pieces and an even one a basic and a long.
    /// </summary>
    [Theory]
    [InlineData(1, "first1", "early00", "early01", true)]
    [InlineData(2, "first0", "early02", "early03", false)]
    [InlineData(31, "first3", "basic22", "basic07", true)]   // basic[46 % 24], basic[31 % 24]
    [InlineData(32, "first0", "basic23", "long10", false)]   // basic[47 % 24], long[22 % 12]
    public void PieceChoiceAndMirroring(int level, string first, string second, string third, bool mirrored)
    {
        var layout = LevelLayoutBuilder.Build(level, false, Library());
        Assert.Equal([first, second, third], layout.Pieces.Select(p => p.Piece.Name));
        // The opener stays as drawn even on a mirrored level; only the pieces after it are
        // flipped.
        Assert.Equal([false, mirrored, mirrored], layout.Pieces.Select(p => p.Mirrored));
        Assert.Equal(level > 30 && level % 2 == 0, layout.MustSpawnLongPattern);
    }

    [Fact]
    public void BossAndDemoModes()
    {
        var lib = Library();
        // A boss map has two pieces in place of three. Demo mode at level 3 takes demo pieces
        // where the plain level would take early ones.
        Assert.Equal(["first3", "boss2"], LevelLayoutBuilder.Build(11, false, lib, new LayoutOptions(BossMap: true)).Pieces.Select(p => p.Piece.Name));
        Assert.Equal(["first1", "demo1", "demo2"], LevelLayoutBuilder.Build(3, false, lib, new LayoutOptions(DemoMode: true)).Pieces.Select(p => p.Piece.Name));
    }

    /// <summary>
    /// In each row holes and left-over bricks add up to the bricks put in. The size is not the
    /// largest that fits: 21 bricks could fill a 20 but take a 10 and leave 11. The pairs 9 and 10,
    /// 21 and 22, 27 and 28 stand on either side of a step, and 75 shows a size of 50 with 25 left.
    /// </summary>
    [Theory]
    [InlineData(9, 10, 9, true, 0)]
    [InlineData(10, 10, 10, false, 0)]
    [InlineData(21, 10, 10, false, 11)]
    [InlineData(22, 15, 15, false, 7)]
    [InlineData(27, 15, 15, false, 12)]
    [InlineData(28, 20, 20, false, 8)]
    [InlineData(44, 35, 35, false, 9)]
    [InlineData(59, 45, 45, false, 14)]
    [InlineData(75, 50, 50, false, 25)]
    [InlineData(0, 10, 0, true, 0)]
    public void BridgeBudgetTable(int bricks, int size, int holes, bool shortened, int leftOver)
    {
        Assert.Equal((size, holes, leftOver, shortened), BridgeBudget.For(bricks));
    }

    [Fact]
    public void ShortenedBridgeIsAsLongAsItsHoles()
    {
        var layout = LevelLayoutBuilder.Build(2, false, Library(9));
        Assert.All(layout.Bridges, b => Assert.Equal((9, 9, true), (b.Holes, b.Length, b.Shortened)));
        // The next piece starts where the nine holes end; placing it by the bridge's size of 10
        // would leave a gap of one.
        Assert.Equal(layout.Pieces[1].OriginZ, layout.Bridges[0].OriginZ + 9);
        Assert.Equal(9, layout.ExtraPucksTotal); // only the last piece's bricks
    }

    [Theory]
    [InlineData(12, 2, 2)]
    [InlineData(4, 0, 4)]
    [InlineData(15, 3, 0)]
    public void FinalLineModulesFromExtraBricks(int lastPieceBricks, int modules, int remain)
    {
        // pieces of 10 bricks use a full bridge10 and leave nothing, so the extra bricks are the last piece's
        var lib = Library(10);
        // Level 2 ends on early03, so only index 3 gets the brick count under test. The early
        // pieces are taken out first and made again, as pieces already parsed keep their count.
        var pieces = lib.All.Where(p => p.Kind != PieceKind.Early).ToList();
        for (int i = 0; i < 60; i++) pieces.Add(Make($"early{i:00}", PieceKind.Early, i == 3 ? lastPieceBricks : 10));
        var layout = LevelLayoutBuilder.Build(2, false, PieceLibrary.FromPieces(pieces));
        Assert.Equal(lastPieceBricks, layout.ExtraPucksTotal);
        Assert.Equal(modules, layout.Modules.Count);
        Assert.Equal(remain, layout.RemainPucks);
        // The expected side is rounded as well, because the lists are compared exactly and 1f +
        // 0.1f * k can be off in a float's last digits. Three modules give 1.0, 1.1 and 1.2.
        Assert.Equal(Enumerable.Range(0, modules).Select(k => LevelLayoutBuilder.RoundHundredths(1f + 0.1f * k)), layout.Modules.Select(m => m.Multiplier));
        // The ring stands at the start of the last module, and with no modules there is none.
        Assert.Equal(modules > 0 ? layout.Modules[^1].OriginZ : null, layout.RingOrigin?.Z);
        // Only whole modules push the exit back. With 4 bricks there are none, so the exit follows
        // the entrance directly and the 4 stay in RemainPucks.
        double afterModules = layout.EntranceOrigin.Z + EndTemplates.EntranceLength + modules * EndTemplates.ModuleLength;
        Assert.Equal(afterModules, layout.ExitOrigin.Z);
    }

    /// <summary>Level 2 of a library whose pieces hold 10 bricks, but the second holds <paramref name="second"/> and the last <paramref name="last"/>.</summary>
    private static LevelLayout LevelTwo((int Spots, int? Yield) second, (int Spots, int? Yield) last)
    {
        // Level 2 takes early02 and early03. The opener holds 10, which fills a bridge10 exactly,
        // so it adds nothing to the final line and the sums depend on the two arguments alone.
        var pieces = Library(10).All.Where(p => p.Kind != PieceKind.Early).ToList();
        for (int i = 0; i < 60; i++)
            pieces.Add(i == 2 ? Make("early02", PieceKind.Early, second.Spots, second.Yield)
                : i == 3 ? Make("early03", PieceKind.Early, last.Spots, last.Yield)
                : Make($"early{i:00}", PieceKind.Early, 10));
        return LevelLayoutBuilder.Build(2, false, PieceLibrary.FromPieces(pieces));
    }

    [Fact]
    public void BridgesAndTheFinalLineAreSizedByWhatABestRunCarriesOutNotByTheSpots()
    {
        // 22 spots would take a bridge15 and leave 7; a yield of 20 takes a bridge10 and leaves 10. The last piece
        // gives its 12, not its 15.
        var layout = LevelTwo((22, 20), (15, 12));
        Assert.Equal((10, 10), (layout.Bridges[1].Size, layout.Bridges[1].Holes));
        Assert.Equal(10 + 12, layout.ExtraPucksTotal);
        // below 10, the shortened bridge is as long as the yield
        Assert.Equal((9, true), (LevelTwo((12, 9), (10, null)).Bridges[1].Holes, LevelTwo((12, 9), (10, null)).Bridges[1].Shortened));
    }

    [Theory]
    // bricks in the final line, bricks a hero brings into the end run, the multiplier it earns
    [InlineData(12, 0, 1.0f)]
    [InlineData(12, 4, 1.0f)]
    [InlineData(12, 5, 1.1f)]    // the first module full: out of bricks at the second's first hole
    [InlineData(12, 9, 1.1f)]
    [InlineData(12, 10, 1.1f)]   // every module full, but the exit stands two bricks high
    [InlineData(12, 11, 1.1f)]
    [InlineData(12, 12, 5.0f)]   // climbs the exit
    [InlineData(12, 30, 5.0f)]
    [InlineData(15, 14, 1.2f)]
    [InlineData(15, 15, 5.0f)]   // no remainder: the exit is level with the line
    [InlineData(4, 3, 1.0f)]     // no module: short of the raised exit, the hero keeps its 1.0
    [InlineData(4, 4, 5.0f)]
    public void TheMultiplierABrickCountEarns(int lineBricks, int bricks, float multiplier)
    {
        // The second piece's 10 bricks all go into its bridge, so the line holds just the last
        // piece's. A line of 12 is two modules and 2 over, which is why 11 bricks still earn 1.1
        // and 12 earn 5.
        var layout = LevelTwo((10, null), (lineBricks, null));
        Assert.Equal(lineBricks, layout.ExtraPucksTotal);
        Assert.Equal(multiplier, layout.MultiplierFor(bricks), 4);
        // A bonus level pays 5 whatever the count, even for 0 bricks.
        Assert.Equal(5f, LevelLayoutBuilder.Build(2, true, Library(10)).MultiplierFor(bricks));
    }

    [Fact]
    public void BonusLevelUsesBonusBridgesAndTheBonusLine()
    {
        // Pieces of 22 make the difference show: on a plain level each would leave 7 past its
        // bridge15, and the total would be more than 22.
        var layout = LevelLayoutBuilder.Build(5, true, Library(22));
        Assert.All(layout.Bridges, b => Assert.True(b.Bonus && b.Holes == 0 && b.Length == EndTemplates.BonusBridgeLength));
        Assert.Empty(layout.Modules);
        Assert.NotNull(layout.BonusBridgeOrigin);
        Assert.Equal(22, layout.ExtraPucksTotal); // bridges add nothing on a bonus level
    }

    [Fact]
    public void MirroredExitShiftsTheOtherWay()
    {
        // The exit is two columns right of the middle, the arrow at dx -1 and the brick at dx -2,
        // both in the third row from the bottom. Nothing is symmetrical, so a missed flip shows.
        var (p, errors) = PieceParser.Parse("kind: early\nendXOffset: 2\ngrid:\n#####.#\n#o>...#\n#.....#\n###.###", "early00.piece");
        Assert.True(p != null, string.Join("; ", errors));
        var lib = Library();
        // The hand-written piece goes in ahead of the other 59, because level 1 takes the first
        // early piece, and level 1 is mirrored.
        var pieces = lib.All.Where(x => x.Kind != PieceKind.Early).Append(p).Concat(Enumerable.Range(1, 59).Select(i => Make($"early{i:00}", PieceKind.Early, 5)));
        var layout = LevelLayoutBuilder.Build(1, false, PieceLibrary.FromPieces(pieces));
        var placed = layout.Pieces[1];
        Assert.Equal("early00", placed.Piece.Name);
        // The offset changes sign, from 2 to -2, and so do the tile columns below: the arrow moves
        // from -1 to 1 and turns from east to west, the brick from -2 to 2.
        Assert.Equal(-2, layout.Bridges[1].OriginX);
        Assert.Equal(GridDirection.West, placed.TileAtWorld(1, placed.FirstRowZ + 2).Arrow);
        Assert.Equal(TileKind.Brick, placed.TileAtWorld(2, placed.FirstRowZ + 2).Kind);
    }

    /// <summary>
    /// Both builds share one library, so any difference would come from chance or from state kept
    /// between builds.
    /// </summary>
    [Fact]
    public void SameLevelSameLayout()
    {
        var lib = Library();
        var a = LevelLayoutBuilder.Build(47, false, lib);
        var b = LevelLayoutBuilder.Build(47, false, lib);
        Assert.Equal(a.Pieces, b.Pieces);
        Assert.Equal(a.Bridges, b.Bridges);
        Assert.Equal(a.Modules, b.Modules);
    }
}
