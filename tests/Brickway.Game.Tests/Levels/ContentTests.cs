/*
 * Runs the validators, the yield measure, the solver and the map renderer over the shipped piece
 * library, which is loaded on first use and shared by the tests. The checks go from single pieces
 * to laid-out levels and then to the boss and demo builds. Where problems are listed, each becomes
 * a line of text naming its piece, level or bridge.
 */
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;

namespace Brickway.Game.Tests.Levels;

/// <summary>The shipped pieces: they load, the lists are complete, and the levels can be won.</summary>
public class ContentTests
{
    private static readonly Lazy<PieceLibrary> Library = new(() => PieceLibrary.Load(PieceLibrary.DefaultFolder));

    [Fact]
    public void PiecesLoadAndTheListsAreComplete()
    {
        Assert.Empty(Library.Value.Errors.Select(e => e.ToString()));
        Assert.Empty(LevelValidator.CheckContent(Library.Value));
    }

    [Fact]
    public void EveryPieceAloneCanBeWon()
    {
        var failed = LevelValidator.VerifyPieces(Library.Value).Where(r => !r.Result.Solved).Select(r => $"{r.Piece.Name}: {r.Result.Failure}");
        Assert.Empty(failed);
    }

    [Fact]
    public void EveryBrickCanBeCollectedAndEachPieceDeclaresTheYieldTheSolverMeasures()
    {
        var problems = PieceYield.MeasureAll(Library.Value).Where(r => r.Problem != null).Select(r => $"{r.Piece.Name}: {r.Problem}");
        Assert.Empty(problems);
    }

    [Fact]
    public void NoPieceNeedsATriggerCrossedTwiceInARow()
    {
        Assert.Empty(LevelValidator.NeedRepeatedTriggers(Library.Value).Select(p => $"{p.Piece.Name}: {p.Problem}"));
    }

    [Fact]
    public void ABestRunBringsEveryBrickTheFinalLineIsSizedFor()
    {
        var levels = Enumerable.Range(1, 60).Concat([61, 77, 98, 123, 150, 199, 200]).ToArray();
        var short_ = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(levels, level =>
        {
            var layout = LevelLayoutBuilder.Build(level, false, Library.Value);
            var most = LevelSolver.SolveMostBricks(LevelGrid.FromLayout(layout));
            // The final line is sized by ExtraPucksTotal, so a line of 12 needs a best run of at
            // least 12. An unsolved level is listed too, with the solver's failure in place of a
            // count.
            if (!most.Solved || most.Bricks < layout.ExtraPucksTotal)
                short_.Add($"level {level}: the line holds {layout.ExtraPucksTotal} bricks, a best run brings {(most.Solved ? most.Bricks : most.Failure)}");
        });
        // The bag fills in whatever order the parallel levels finish; sorting keeps the failure
        // text steady from run to run.
        Assert.Empty(short_.Order());
    }

    [Fact]
    public void EveryBridgeSizeShowsUpInTheFirstTwoHundredLevels()
    {
        // Shortened bridges are left out because they carry a size as well: one with 9 holes has
        // size 10 and would pass for a full bridge10.
        var sizes = Enumerable.Range(1, 200)
            .SelectMany(l => LevelLayoutBuilder.Build(l, false, Library.Value).Bridges)
            .Where(b => !b.Shortened).Select(b => b.Size).ToHashSet();
        // Range(2, 9) gives 2 to 10, so the sizes wanted are 10, 15 and so on up to 50.
        Assert.Empty(Enumerable.Range(2, 9).Select(k => k * 5).Where(size => !sizes.Contains(size)).Select(size => $"bridge{size}"));
    }

    [Fact]
    public void BossAndDemoBuildsCanBeWon()
    {
        // Takes one level for each boss piece, 5, 10, 15 and so on, so the loop grows with the
        // boss list.
        foreach (int world in Enumerable.Range(0, Library.Value[PieceKind.Boss].Count))
            Assert.True(LevelValidator.VerifyLevel(Library.Value, world * 5 + 5, false, new LayoutOptions(BossMap: true)).Result.Solved, $"boss world {world}");
        Assert.True(LevelValidator.VerifyLevel(Library.Value, 1, false, new LayoutOptions(DemoMode: true)).Result.Solved, "demo");
    }

    [Fact]
    public void MapShowsTheLevel()
    {
        var map = AsciiMap.Render(LevelGrid.FromLayout(LevelLayoutBuilder.Build(1, false, Library.Value)));
        Assert.Contains("first F1-porch", map);
        Assert.Contains("@", map);
        Assert.Contains("=", map);
    }
}
