/*
 * Checks a fully read piece for closed borders, a proper entry and exit, paired teleports and
 * climbable raised floors. Check walks every tile once, testing the walkable ones against their
 * neighbours and collecting start tiles and teleports, and then judges what only the whole piece
 * can show. CheckRaised looks at one raised tile and its four neighbours, whereas CheckFaces
 * groups raised tiles into areas and counts the ways up. Nothing is returned or thrown; faults go
 * to the callback, and the parser drops the piece if there are any.
 */
namespace Brickway.Game.Levels.Pieces;

/// <summary>
/// The shape rules a piece must follow so that the builder can join it to its neighbours and the hero's
/// movement stays on the floor. Reports through <c>fail(line, column, message)</c>.
/// </summary>
internal static class PieceRules
{
    public static void Check(Piece p, Func<int, int> lineOfRow, Action<int, int, string> fail)
    {
        // Turns a centred offset into a column counted from 1: with a half width of 4, dx -4 is
        // column 1 and dx 0 is column 5.
        void At(int dx, int row, string message) => fail(lineOfRow(row), dx + p.HalfWidth + 1, message);
        int top = p.PatternLength - 1;
        bool first = p.Kind == PieceKind.First;

        int starts = 0;
        var pads = new Dictionary<int, List<(int Dx, int Row)>>();
        for (int row = 0; row <= top; row++)
            for (int dx = -p.HalfWidth; dx <= p.HalfWidth; dx++)
            {
                var t = p.At(dx, row);
                if (t.Kind == TileKind.Start) starts++;
                if (t.Kind == TileKind.Teleport)
                {
                    if (!pads.TryGetValue(t.TeleportPair, out var list)) pads[t.TeleportPair] = list = [];
                    list.Add((dx, row));
                }
                if (!t.IsWalkable) continue;

                // A first piece has no entry, so its whole bottom row must be closed.
                bool isEntry = !first && row == 0 && dx == 0;
                bool isExit = row == top && dx == p.EndXOffset;
                bool onBorder = row == 0 || row == top || dx == -p.HalfWidth || dx == p.HalfWidth;
                if (onBorder && !isEntry && !isExit)
                    At(dx, row, "floor on the edge of the piece; only the entry (bottom centre) and the exit (top, at endXOffset) may be open");
                foreach (var d in GridDirections.All)
                {
                    var (sx, sz) = d.Step();
                    int nx = dx + sx, nr = row + sz;
                    // Tiles beyond the piece read as Nothing, so without this test the entry and
                    // exit would be reported for bordering open water.
                    bool inside = nr >= 0 && nr <= top && Math.Abs(nx) <= p.HalfWidth;
                    if (inside && p.At(nx, nr).Kind == TileKind.Nothing)
                        At(dx, row, $"floor borders open water to the {d}; use '~' (void) or a wall");
                }
                if (t.Height > 0) CheckRaised(p, dx, row, t, At);
                else if (t.Kind is TileKind.Teleport or TileKind.Start or TileKind.AppearWall or TileKind.Hole) { }
            }

        if (first && starts != 1) fail(0, 0, $"a first piece needs exactly one start tile '@', found {starts}");
        if (!first && starts != 0) fail(0, 0, "only first pieces have a start tile '@'");
        if (!first && p.At(0, 0) is not { Kind: TileKind.Floor, Height: 0 })
            At(0, 0, "the entry (bottom row, centre column) must be plain floor '.'");
        // The outermost columns must stay closed: with a half width of 4 the exit may lie from -3
        // to 3.
        if (Math.Abs(p.EndXOffset) > p.HalfWidth - 1)
            fail(0, 0, $"endXOffset {p.EndXOffset} puts the exit outside the piece's walls");
        else if (p.At(p.EndXOffset, top) is not { Kind: TileKind.Floor, Height: 0 })
            At(p.EndXOffset, top, "the exit (top row, centre column + endXOffset) must be plain floor '.'");
        // A pair is entered in the dictionary together with its first tile, so list[0] exists. The
        // fault is shown at that tile, the one nearest the entry row.
        foreach (var (pair, list) in pads)
            if (list.Count != 2) At(list[0].Dx, list[0].Row, $"teleport '{pair}' must appear exactly twice, found {list.Count}");

        CheckFaces(p, At);
    }

    private static void CheckRaised(Piece p, int dx, int row, Tile t, Action<int, int, string> at)
    {
        if (t.Kind is not (TileKind.Floor or TileKind.Brick or TileKind.Stop or TileKind.Arrow or TileKind.Corner))
            at(dx, row, $"a raised floor can hold floor, bricks, stop tiles, arrows and corners, not {t.Kind}");
        foreach (var d in GridDirections.All)
        {
            var (sx, sz) = d.Step();
            var n = p.At(dx + sx, row + sz);
            // Walls, water and floor of the same height need no climb. Any other neighbour is a
            // step, which includes two raised floors of different heights.
            if (!n.IsWalkable || n.Height == t.Height) continue;
            bool face = d == GridDirection.South && n.Height == 0 && n.Kind is TileKind.Floor or TileKind.Brick;
            // The foot is the tile at row - 1 and needs a row behind it, so a raised tile at row 2
            // passes with its foot on row 1, while one at row 1 is reported.
            if (!face) at(dx, row, $"a raised floor meets other floor to the {d}; it may only be climbed from the south, from plain floor or a brick spot");
            else if (row - 1 < 1) at(dx, row, "the foot of a raised floor needs a row south of it");
        }
    }

    /// <summary>Each raised area is entered through exactly one face, so the way down is known.</summary>
    private static void CheckFaces(Piece p, Action<int, int, string> at)
    {
        var seen = new HashSet<(int, int)>();
        for (int row = 0; row < p.PatternLength; row++)
            for (int dx = -p.HalfWidth; dx <= p.HalfWidth; dx++)
            {
                var t = p.At(dx, row);
                // The order of the tests matters: seen.Add comes last, so only raised tiles are
                // recorded, and a tile reached by an earlier fill does not start its area again.
                if (!t.IsWalkable || t.Height == 0 || !seen.Add((dx, row))) continue;
                int faces = 0;
                var todo = new Stack<(int, int)>();
                todo.Push((dx, row));
                while (todo.Count > 0)
                {
                    var (x, r) = todo.Pop();
                    var south = p.At(x, r - 1);
                    // Faces are counted per tile, so two raised tiles side by side with ground
                    // floor south of both make two faces.
                    if (south.IsWalkable && south.Height == 0) faces++;
                    foreach (var d in GridDirections.All)
                    {
                        var (sx, sz) = d.Step();
                        var n = p.At(x + sx, r + sz);
                        // Only tiles of equal height join an area. Adding to seen before the push
                        // keeps a tile from being stacked, and its face counted, twice.
                        if (n.IsWalkable && n.Height == t.Height && seen.Add((x + sx, r + sz))) todo.Push((x + sx, r + sz));
                    }
                }
                // Zero faces is a fault as well, since such an area could not be climbed. It is
                // reported at the area's first tile in scan order: lowest row, then furthest west.
                if (faces != 1) at(dx, row, $"this raised floor has {faces} climbing faces; it needs exactly one");
            }
    }
}
