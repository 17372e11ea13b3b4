/*
 * Feeds piece files as text to PieceParser.Parse and checks the piece or the errors that come
 * back, then checks how PieceLibrary.Load handles a folder with one bad file. Parse reports bad
 * text through its error list instead of throwing, and a rejected text gives a null piece. Some
 * tests alter the valid text Good with Replace, so its exact wording matters to them.
 */
using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Tests.Levels;

public class PieceParserTests
{
    private const string Good = """
        kind: basic
        endXOffset: 0
        grid:
        ###.###
        #o.>..#
        #.#.#.#
        #r_.s7#
        ###.###
        """;

    [Fact]
    public void ReadsHeaderGridAndLegend()
    {
        var (piece, errors) = PieceParser.Parse(Good, "good.piece");
        Assert.Empty(errors);
        Assert.NotNull(piece);
        // No patternLength is declared, so 5 comes from the number of grid lines. The single 'o'
        // is the brick and the single '_' the hole.
        Assert.Equal((PieceKind.Basic, 5, 7, 1, 1), (piece.Kind, piece.PatternLength, piece.Columns, piece.BrickCount, piece.HoleCount));
        Assert.Equal(TileKind.Floor, piece.At(0, 0).Kind);                       // the last grid line is row 0
        Assert.Equal(GridDirection.East, piece.At(0, 3).Arrow);
        // Row 1 is '#r_.s7#': x -2 is index 1, the 'r', and x 2 is index 5, the '7'.
        Assert.Equal(CornerDirection.eastSouth, piece.At(-2, 1).Corner);
        Assert.Equal(CornerDirection.southWest, piece.At(2, 1).Corner);
        // Outside the grid, At answers Nothing instead of throwing.
        Assert.Equal(TileKind.Nothing, piece.At(9, 0).Kind);
    }

    [Theory]
    [InlineData("kind: basic\ngrid:\n###.###\n#.?...#\n###.###", 4, 3, "unknown tile '?'")]
    [InlineData("kind: basic\ncolour: red\ngrid:\n###.###\n#.....#\n###.###", 2, 1, "unknown header 'colour'")]
    [InlineData("kind: huge\ngrid:\n###.###\n#.....#\n###.###", 1, 1, "kind 'huge'")]
    [InlineData("kind: basic\npatternLength: 4\ngrid:\n###.###\n#.....#\n###.###", 2, 1, "patternLength is 4 but the grid has 3 rows")]
    [InlineData("kind: basic\ngrid:\n########\n#......#\n###.####", 3, 1, "columns must be odd")]
    [InlineData("kind: basic\ngrid:\n###.###\n#..1..#\n###.###", 4, 4, "teleport '1' must appear exactly twice")]
    [InlineData("kind: basic\ngrid:\n###.###\n.......\n###.###", 4, 1, "floor on the edge")]
    [InlineData("kind: basic\ngrid:\n###.###\n#.. ..#\n###.###", 5, 4, "borders open water")]
    [InlineData("kind: basic\ngrid:\n#######\n#.....#\n###.###", 3, 4, "the exit")]
    [InlineData("kind: basic\ngrid:\n###.###\n#.....#\n#######", 5, 4, "the entry")]
    [InlineData("kind: first\ngrid:\n###.###\n#.....#\n#######", 0, 0, "exactly one start tile")]
    [InlineData("kind: basic\ngrid:\n###.###\n#.###.#\n#.#.#.#\n#.###.#\n#.....#\n###.###\nheights:\n.......\n.......\n...1...\n.......\n.......\n.......", 5, 4, "has 0 climbing faces")]
    [InlineData("kind: basic\ngrid:\n###.###\n#..#..#\n#.....#\n###.###\nheights:\n.......\n.......\n..1....\n.......", 5, 3, "may only be climbed from the south")]
    [InlineData("kind: basic\ngrid:\n###.###\n#.....#\n###.###\nheights:\n.......\n..x....\n.......", 8, 3, "height 'x'")]
    [InlineData("kind: basic\nyield: many\ngrid:\n###.###\n#.o...#\n###.###", 2, 1, "yield 'many' is not a whole number")]
    [InlineData("kind: basic\nyield: -1\ngrid:\n###.###\n#.o...#\n###.###", 2, 1, "yield '-1' is not a whole number")]
    [InlineData("kind: basic\nyield: 2\ngrid:\n###.###\n#.o...#\n###.###", 2, 1, "yield 2 is more than the piece's 1 bricks")]
    public void BadPiecesNameFileLineAndColumn(string text, int line, int column, string message)
    {
        var (piece, errors) = PieceParser.Parse(text, "bad.piece");
        Assert.Null(piece);
        // One mistake may raise several errors, so the wanted one is picked by its message; First
        // throws when none matches.
        var error = errors.First(e => e.Message.Contains(message));
        Assert.Equal(("bad.piece", line, column), (error.File, error.Line, error.Column));
    }

    [Theory]
    // what the file declares, what sizes the bridge after the piece (Good has one brick spot)
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void TheDeclaredYieldSizesTheBridgeAndWithoutOneEveryBrickDoes(int? declared, int yield)
    {
        // A declared 0 must stay 0 and not be taken for no declaration, which falls back to the
        // brick count of 1.
        string text = declared is { } y ? Good.Replace("endXOffset: 0", $"endXOffset: 0\nyield: {y}") : Good;
        var (piece, errors) = PieceParser.Parse(text, "good.piece");
        Assert.Empty(errors);
        Assert.Equal((declared, yield), (piece!.DeclaredYield, piece.Yield));
    }

    [Fact]
    public void MissingGridAndBinaryGarbageAreErrorsNotCrashes()
    {
        Assert.Contains(PieceParser.Parse("kind: basic\n", "a.piece").Errors, e => e.Message.Contains("missing 'grid:'"));
        Assert.NotEmpty(PieceParser.Parse("\0\u0001\u00ff\ngrid:\n\u0002\u0003", "b.piece").Errors);
    }

    [Fact]
    public void LibraryReportsBadFilesAndKeepsTheGoodOnes()
    {
        string dir = Path.Combine(Path.GetTempPath(), "brickway-pieces-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // 'a' sorts first and has no piece before it, so the one after it must stand in.
            File.WriteAllText(Path.Combine(dir, "b.piece"), Good);
            File.WriteAllText(Path.Combine(dir, "a.piece"), Good.Replace("#o.>..#", "#o.>.?#"));
            var lib = PieceLibrary.Load(dir);
            // The damaged a keeps its place in the list, taken by its neighbour b, so later indices do not move.
            Assert.Equal(["b", "b"], lib[PieceKind.Basic].Select(p => p.Name));
            Assert.Equal("a.piece:5:6: unknown tile '?'", lib.Errors[0].ToString());
            Assert.Equal(2, lib.Errors.Count);
        }
        finally { Directory.Delete(dir, true); }
    }
}
