namespace Brickway.Game.Levels.Pieces;

/// <summary>
/// The rooms a piece is made of: the runs of rows between its door rows (a row of walls and water with one floor
/// tile in it, as the entry and exit rows are). A room and its mirror image are the same room, since the builder
/// mirrors whole levels: the signature is the smaller of the two drawings.
/// </summary>
public static class PieceRooms
{
    public static IReadOnlyList<string> Of(Piece piece)
    {
        var rooms = new List<string>();
        var rows = new List<int>();
        for (int row = 0; row < piece.PatternLength; row++)
        {
            if (IsDoorRow(piece, row))
            {
                if (rows.Count > 0) rooms.Add(Signature(piece, rows));
                rows.Clear();
            }
            else rows.Add(row);
        }
        if (rows.Count > 0) rooms.Add(Signature(piece, rows));
        return rooms;
    }

    public static bool IsDoorRow(Piece piece, int row)
    {
        int openings = 0;
        for (int dx = -piece.HalfWidth; dx <= piece.HalfWidth; dx++)
        {
            var t = piece.At(dx, row);
            if (t.Kind is TileKind.Wall or TileKind.Void or TileKind.Nothing) continue;
            if (t.Kind != TileKind.Floor || t.Height != 0) return false;
            openings++;
        }
        return openings == 1;
    }

    private static string Signature(Piece piece, List<int> rows)
    {
        var plain = new System.Text.StringBuilder();
        var mirrored = new System.Text.StringBuilder();
        foreach (int row in rows)
        {
            for (int dx = -piece.HalfWidth; dx <= piece.HalfWidth; dx++)
            {
                var t = piece.At(dx, row);
                plain.Append(PieceLegend.Symbol(t)).Append((char)('0' + t.Height));
                var m = piece.At(-dx, row).Mirrored();
                mirrored.Append(PieceLegend.Symbol(m)).Append((char)('0' + m.Height));
            }
            plain.Append('/');
            mirrored.Append('/');
        }
        string a = plain.ToString(), b = mirrored.ToString();
        return string.CompareOrdinal(a, b) <= 0 ? a : b;
    }
}
