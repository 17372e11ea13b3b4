using Brickway.Game.Levels.Pieces;

namespace Brickway.LevelTool.Generation;

/// <param name="BaseFile">The hand-made piece the new rooms stack on (<c>on:FILE</c>, relative to the pieces folder), or null.</param>
public sealed record PlannedPiece(PieceOrder Order, int Seed, string? BaseFile = null);

/// <summary>
/// A plan of generated pieces, one per line: <c>kind name columns rooms swipes rows seed [without mechanic...]</c>,
/// e.g. <c>basic B031 11 2 6-8 4-6 31 teleport</c> (swipes and rows are MIN-MAX); <c>on:boss/W05.base</c> among the
/// trailing words stacks the new rooms on that hand-made piece; <c>#</c> starts a comment.
/// </summary>
public static class PiecePlan
{
    private const Mechanic Everything = Mechanic.Corner | Mechanic.Arrow | Mechanic.Stop | Mechanic.Hole | Mechanic.Teleport
        | Mechanic.RisingWall | Mechanic.Water;

    public static List<PlannedPiece> Parse(string text)
    {
        var result = new List<PlannedPiece>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n].Split('#')[0].Trim();
            if (line.Length == 0) continue;
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            string where = $"line {n + 1}";
            if (f.Length < 7) throw new FormatException($"{where}: kind name columns rooms swipes rows seed [without...]");
            if (!Enum.TryParse<PieceKind>(f[0], true, out var kind) || kind is not (PieceKind.Basic or PieceKind.Long or PieceKind.Boss))
                throw new FormatException($"{where}: kind must be basic, long or boss");
            // The name becomes a file name in the pieces folder: nothing that could lead out of it.
            if (!f[1].All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))
                throw new FormatException($"{where}: a piece name is letters, digits, '-' and '_'");
            if (!int.TryParse(f[2], out int columns) || columns is < 9 or > PieceParser.MaxColumns || columns % 2 == 0)
                throw new FormatException($"{where}: columns must be odd, 9..{PieceParser.MaxColumns}");
            if (!int.TryParse(f[3], out int rooms) || rooms is < 1 or > 12) throw new FormatException($"{where}: rooms must be 1..12");
            var (min, max) = Range(f[4], where);
            var (rmin, rmax) = Range(f[5], where);
            if (rmin < 2 || rmax > 12) throw new FormatException($"{where}: room rows must be within 2-12");
            if (!int.TryParse(f[6], out int seed)) throw new FormatException($"{where}: seed must be a number");
            var allowed = Everything;
            string? baseFile = null;
            foreach (string word in f.Skip(7))
            {
                if (word.StartsWith("on:", StringComparison.Ordinal)) { baseFile = word[3..]; continue; }
                if (!Enum.TryParse<Mechanic>(word.Replace("-", ""), true, out var m)) throw new FormatException($"{where}: unknown mechanic {word}");
                allowed &= ~m;
            }
            result.Add(new PlannedPiece(new PieceOrder(kind, f[1], columns, rooms, min, max, allowed) { RoomRowsMin = rmin, RoomRowsMax = rmax }, seed, baseFile));
        }
        return result;
    }

    private static (int, int) Range(string text, string where)
    {
        var p = text.Split('-');
        if (p.Length == 2 && int.TryParse(p[0], out int a) && int.TryParse(p[1], out int b) && a >= 0 && b >= a) return (a, b);
        throw new FormatException($"{where}: {text} is not MIN-MAX");
    }
}
