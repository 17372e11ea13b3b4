using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Tests.Levels.Building;

/// <summary>Small hand-made libraries whose pieces hold exactly the bricks a test needs.</summary>
public static class FixturePieces
{
    public static Piece Parse(string name, string text)
    {
        var (piece, errors) = PieceParser.Parse(text, name + ".piece");
        Assert.True(piece != null, string.Join("\n", errors.Select(e => e.ToString())));
        return piece!;
    }

    /// <summary>A plain 7-wide room with <paramref name="bricks"/> brick spots, five to a row.</summary>
    public static Piece Room(string name, string kind, int bricks, int? yield = null)
    {
        int rows = Math.Max(1, (bricks + 4) / 5);
        var lines = new List<string> { "###.###" };
        for (int r = 0; r < rows; r++)
        {
            int here = Math.Clamp(bricks - r * 5, 0, 5);
            lines.Add("#" + new string('o', here) + new string('.', 5 - here) + "#");
        }
        lines.Add(kind == "first" ? "#..@..#" : ".".PadLeft(4, '#') + "###");
        lines.Add(kind == "first" ? "#######" : "");
        string header = $"kind: {kind}\n" + (yield is { } y ? $"yield: {y}\n" : "");
        return Parse(name, header + "grid:\n" + string.Join("\n", lines.Where(l => l.Length > 0)) + "\n");
    }

    /// <summary>
    /// Level 2 of this library is: a first piece of 10 bricks, then early pieces of <paramref name="second"/> and
    /// <paramref name="third"/> bricks, each declaring a yield if given.
    /// </summary>
    public static PieceLibrary LevelTwo(int second, int third, int? secondYield = null, int? thirdYield = null) => PieceLibrary.FromPieces(
    [
        Room("F0", "first", 10), Room("F1", "first", 10),
        Room("E0", "early", 10), Room("E1", "early", 10), Room("E2", "early", second, secondYield), Room("E3", "early", third, thirdYield),
    ]);
}
