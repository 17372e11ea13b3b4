using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Solving;

/// <summary>
/// A laid-out level as a dense top-down grid in world tiles (x east, z north), the shape the solver and the map
/// work on. Built from a <see cref="LevelLayout"/>, or from one piece alone.
/// </summary>
public sealed class LevelGrid
{
    public const int MaxItemsPerSegment = SolverState.MaxItems;
    public const int MaxRisingWallsPerSegment = 64;

    private readonly GridCell[] cells;

    public int MinX { get; }
    public int MinZ { get; }
    public int Width { get; }
    public int Depth { get; }
    public int StartCell { get; private set; }
    public int Segments { get; private set; }
    public LevelLayout? Layout { get; private set; }

    /// <summary>
    /// Crossing a trigger again right after touching it, which the game ignores, counts as a loss: what a level
    /// needs with this set, it needs without a rule a newcomer cannot see. Set before any search, never during one.
    /// </summary>
    public bool NoRepeatedTriggers { get; set; }
    /// <summary>
    /// The hero may walk back over a filled bridge into the piece before the furthest it entered, for the bricks left
    /// there (the state remembers that piece, <see cref="SolverState.Behind"/>), as a player can. Off, a plan keeps
    /// to the pieces ahead, which is all the plans need and keeps their searches small; on, the searches see every
    /// way a player still has (how many states are dead ends, whether a stand can still be won). Set before any
    /// search, never during one.
    /// </summary>
    public bool WalkBack { get; set; }
    /// <summary>Labels for the map's right margin, by world z.</summary>
    public Dictionary<int, string> Notes { get; } = [];

    private LevelGrid(int minX, int maxX, int minZ, int maxZ)
    {
        MinX = minX;
        MinZ = minZ;
        Width = maxX - minX + 1;
        Depth = maxZ - minZ + 1;
        cells = new GridCell[Width * Depth];
        for (int i = 0; i < cells.Length; i++) cells[i] = new GridCell { Tile = new Tile(TileKind.Nothing), Segment = -1, Item = -1, Partner = -1 };
        neighbours = Neighbours();
    }

    // Per segment, one bit per item that is a hole, and per item that is a brick.
    private ulong[] holes0 = [], holes1 = [], holes2 = [];
    private ulong[] bricks0 = [], bricks1 = [], bricks2 = [];
    // Per segment, the items of the piece itself (not its bridge), its bricks and its holes, for the way back; a
    // piece with more items than one word holds (less the known bit) is never walked back into (its masks stay 0).
    private ulong[] pieceItems = [], pieceBricks = [], pieceHoles = [];

    /// <summary>Holes of the hero's piece (and its bridge) still open in a state.</summary>
    public int OpenHoles(in SolverState s)
    {
        int seg = s.Segment;
        if (seg < 0 || seg >= holes0.Length) return 0;
        return System.Numerics.BitOperations.PopCount(holes0[seg] & ~s.Taken0)
            + System.Numerics.BitOperations.PopCount(holes1[seg] & ~s.Taken1)
            + System.Numerics.BitOperations.PopCount(holes2[seg] & ~s.Taken2)
            + (seg > 0 ? System.Numerics.BitOperations.PopCount(pieceHoles[seg - 1] & s.Behind) : 0);
    }

    /// <summary>
    /// Bricks still lying in piece <paramref name="segment"/> as state <paramref name="s"/> knows it: the front piece,
    /// or the one behind it while the state remembers it; -1 for a piece the state knows nothing of.
    /// </summary>
    public int BricksLeft(in SolverState s, int segment)
    {
        if (segment == s.Segment && segment >= 0 && segment < bricks0.Length)
            return System.Numerics.BitOperations.PopCount(bricks0[segment] & ~s.Taken0)
                + System.Numerics.BitOperations.PopCount(bricks1[segment] & ~s.Taken1)
                + System.Numerics.BitOperations.PopCount(bricks2[segment] & ~s.Taken2);
        if (segment == s.Segment - 1 && segment >= 0 && s.Behind != 0)
            return System.Numerics.BitOperations.PopCount(pieceBricks[segment] & s.Behind);
        return -1;
    }

    /// <summary>
    /// What the state remembers of piece <paramref name="segment"/> (the front, state <paramref name="s"/>) once the
    /// hero has gone on to the next piece: its items still lying, open or unused, or 0 when no brick is left there,
    /// the way back is off, or the piece is too big to remember.
    /// </summary>
    public ulong BehindOnLeaving(int segment, in SolverState s) =>
        WalkBack && segment >= 0 && segment < pieceItems.Length ? KeepBehind(segment, pieceItems[segment] & ~s.Taken0) : 0;

    /// <summary>A piece behind with no brick left is not worth going back to: forgetting it, the searches count fewer states.</summary>
    public ulong KeepBehind(int segment, ulong behind) => segment >= 0 && (behind & pieceBricks[segment]) != 0 ? behind | KnownBehind : 0;

    /// <summary>The top bit of <see cref="SolverState.Behind"/>: the piece is known, even when nothing of it is left.</summary>
    public const ulong KnownBehind = 1UL << 63;

    public ref GridCell this[int index] => ref cells[index];
    public int Count => cells.Length;

    public int Index(int x, int z) => (z - MinZ) * Width + (x - MinX);
    public (int X, int Z) Position(int index) => (index % Width + MinX, index / Width + MinZ);
    public bool Contains(int x, int z) => x >= MinX && x < MinX + Width && z >= MinZ && z < MinZ + Depth;

    /// <summary>The neighbour of a cell in a direction, or -1 off the grid.</summary>
    public int Next(int index, GridDirection d) => neighbours[index * 4 + (int)d];

    // Four neighbours a cell, worked out once: the solver steps millions of times.
    private readonly int[] neighbours;

    private int[] Neighbours()
    {
        var n = new int[cells.Length * 4];
        for (int i = 0; i < cells.Length; i++)
        {
            var (x, z) = Position(i);
            foreach (var d in GridDirections.All)
            {
                var (dx, dz) = d.Step();
                n[i * 4 + (int)d] = Contains(x + dx, z + dz) ? Index(x + dx, z + dz) : -1;
            }
        }
        return n;
    }

    public static LevelGrid FromLayout(LevelLayout layout)
    {
        int minX = 0, maxX = 0;
        foreach (var p in layout.Pieces)
        {
            minX = Math.Min(minX, p.OriginX - p.Piece.HalfWidth);
            maxX = Math.Max(maxX, p.OriginX + p.Piece.HalfWidth);
        }
        minX = Math.Min(minX, layout.ExitOrigin.X - 3);
        maxX = Math.Max(maxX, layout.ExitOrigin.X + 3);
        int maxZ = (int)Math.Round(layout.ExitOrigin.Z + 0.5) + (layout.Bonus ? EndTemplates.BonusExitLength : EndTemplates.ExitLength) - 1;
        var grid = new LevelGrid(minX - 1, maxX + 1, -1, maxZ + 1) { Layout = layout };
        grid.Lay(layout);
        return grid;
    }

    /// <summary>
    /// One piece on its own: followed by its bridge (unless <paramref name="withBridge"/> is false, so the end-run
    /// trigger stands right at the piece's exit) and the end-run entrance; a piece that is not a first piece is
    /// entered from one tile south of its entry, as a hero coming off the previous bridge.
    /// </summary>
    public static LevelGrid ForPiece(Piece piece, bool bonus = false, bool withBridge = true)
    {
        var placed = new PlacedPiece(piece, 0, false, 0, -0.5);
        int n = piece.Yield;
        double z = -0.5 + piece.PatternLength;
        int x = piece.EndXOffset;
        PlacedBridge? bridge = null;
        if (!withBridge) { }
        else if (bonus) bridge = new PlacedBridge(0, 0, EndTemplates.BonusBridgeLength, false, true, 0, x, z);
        else
        {
            var (size, holes, _, shortened) = BridgeBudget.For(n);
            if (holes > 0) bridge = new PlacedBridge(size, holes, holes, shortened, false, 0, x, z);
        }
        if (bridge != null) z += bridge.Length;
        bool first = piece.Kind == PieceKind.First;
        var start = first ? piece.Start!.Value : (0, -1);
        var layout = new LevelLayout
        {
            Level = 0, World = 0, Bonus = bonus, Options = LayoutOptions.Default,
            Pieces = [placed], Bridges = bridge == null ? [] : [bridge], ExtraPucksTotal = 0,
            EntranceOrigin = (x, z), Modules = [], RemainPucks = 0, RingOrigin = null, BonusBridgeOrigin = null,
            ExitOrigin = (x, z + EndTemplates.EntranceLength), PlayerStart = (start.Item1, start.Item2),
        };
        int minX = Math.Min(-piece.HalfWidth, x - 3), maxX = Math.Max(piece.HalfWidth, x + 3);
        var grid = new LevelGrid(minX - 1, maxX + 1, -3, (int)Math.Round(z + 0.5) + EndTemplates.EntranceLength + EndTemplates.ExitLength) { Layout = layout };
        grid.Lay(layout, withEnd: false);
        if (!first)
        {
            // The stub stands for the bridge behind: like a finished piece, the hero never goes back onto it.
            grid.Set(0, -1, new Tile(TileKind.Floor), CellPart.Stub, -1);
            grid.Set(-1, -1, new Tile(TileKind.Wall), CellPart.Stub, -1);
            grid.Set(1, -1, new Tile(TileKind.Wall), CellPart.Stub, -1);
            grid.Set(0, -2, new Tile(TileKind.Wall), CellPart.Stub, -1);
        }
        grid.StartCell = grid.Index(start.Item1, start.Item2);
        return grid;
    }

    private void Set(int x, int z, Tile tile, CellPart part, int segment, bool goal = false)
    {
        if (!Contains(x, z)) return;
        ref var c = ref cells[Index(x, z)];
        c.Tile = tile;
        c.Part = part;
        c.Segment = segment;
        c.IsGoal = goal;
    }

    private void Lay(LevelLayout layout, bool withEnd = true)
    {
        Segments = layout.Pieces.Count;
        foreach (var p in layout.Pieces)
        {
            int z0 = p.FirstRowZ;
            Notes[z0] = $"{p.Piece.Kind.ToString().ToLowerInvariant()} {p.Piece.Name}{(p.Mirrored ? " (mirrored)" : "")}, {p.Piece.BrickCount} bricks";
            for (int row = 0; row < p.Piece.PatternLength; row++)
                for (int x = p.OriginX - p.Piece.HalfWidth; x <= p.OriginX + p.Piece.HalfWidth; x++)
                {
                    var t = p.TileAtWorld(x, z0 + row);
                    if (t.Kind == TileKind.Nothing) continue;
                    Set(x, z0 + row, t, CellPart.Piece, p.Index);
                }
        }
        foreach (var b in layout.Bridges)
        {
            int z0 = b.FirstRowZ;
            Notes[z0] = b.Bonus ? "bonus bridge" : b.Shortened ? $"bridge10 shortened to {b.Holes}" : $"bridge{b.Size}";
            for (int i = 0; i < b.Length; i++)
            {
                Set(b.OriginX, z0 + i, new Tile(b.Bonus || i >= b.Holes ? TileKind.Floor : TileKind.Hole), CellPart.Bridge, b.AfterPiece);
                Set(b.OriginX - 1, z0 + i, new Tile(TileKind.Wall), CellPart.Bridge, b.AfterPiece);
                Set(b.OriginX + 1, z0 + i, new Tile(TileKind.Wall), CellPart.Bridge, b.AfterPiece);
            }
        }
        int last = layout.Pieces.Count - 1;
        var (ex, ez) = layout.EntranceOrigin;
        int ez0 = (int)Math.Round(ez + 0.5);
        Notes[ez0] = layout.Bonus ? "end entrance (bonus line)" : $"end entrance, {layout.ExtraPucksTotal} extra bricks";
        for (int i = 0; i < EndTemplates.EntranceLength; i++)
        {
            Set(ex, ez0 + i, new Tile(TileKind.Floor), CellPart.Entrance, last, goal: i == 0);
            Set(ex - 1, ez0 + i, new Tile(TileKind.Wall), CellPart.Entrance, last);
            Set(ex + 1, ez0 + i, new Tile(TileKind.Wall), CellPart.Entrance, last);
        }
        if (withEnd) LayEnd(layout, last);
        NumberItems();
        if (layout.Pieces.Count > 0) StartCell = Index(layout.PlayerStart.X, layout.PlayerStart.Z);
    }

    private void LayEnd(LevelLayout layout, int last)
    {
        foreach (var m in layout.Modules)
        {
            int z0 = m.FirstRowZ;
            Notes[z0] = $"{m.Multiplier:F1}x" + (m.IsLast && layout.RemainPucks > 0 ? $"  (exit raised {layout.RemainPucks} bricks)" : "");
            for (int i = 0; i < EndTemplates.ModuleLength; i++)
            {
                Set(m.OriginX, z0 + i, new Tile(i == 0 ? TileKind.Floor : TileKind.Hole), CellPart.Module, last);
                Set(m.OriginX - 1, z0 + i, new Tile(TileKind.Wall), CellPart.Module, last);
                Set(m.OriginX + 1, z0 + i, new Tile(TileKind.Wall), CellPart.Module, last);
            }
        }
        if (layout.BonusBridgeOrigin is { } bb)
        {
            int z0 = (int)Math.Round(bb.Z + 0.5);
            Notes[z0] = "bonus bridge";
            for (int i = 0; i < EndTemplates.BonusBridgeLength; i++)
            {
                Set(bb.X, z0 + i, new Tile(TileKind.Floor), CellPart.Module, last);
                Set(bb.X - 1, z0 + i, new Tile(TileKind.Wall), CellPart.Module, last);
                Set(bb.X + 1, z0 + i, new Tile(TileKind.Wall), CellPart.Module, last);
            }
        }
        var (xx, xz) = layout.ExitOrigin;
        int x0 = (int)Math.Round(xz + 0.5);
        int len = layout.Bonus ? EndTemplates.BonusExitLength : EndTemplates.ExitLength;
        Notes[x0] = (layout.Bonus ? "bonus exit" : "exit") + $" {EndTemplates.ExitMultiplier:F1}x";
        for (int i = 0; i < len; i++)
            for (int x = xx - 2; x <= xx + 2; x++)
            {
                bool wall = i == len - 1 || Math.Abs(x - xx) == 2;
                Set(x, x0 + i, new Tile(wall ? TileKind.Wall : TileKind.Floor, Height: layout.RemainPucks), CellPart.Exit, last);
            }
    }

    private void NumberItems()
    {
        var items = new int[Segments + 1];
        holes0 = new ulong[Segments + 1];
        holes1 = new ulong[Segments + 1];
        holes2 = new ulong[Segments + 1];
        bricks0 = new ulong[Segments + 1];
        bricks1 = new ulong[Segments + 1];
        bricks2 = new ulong[Segments + 1];
        var rising = new int[Segments + 1];
        pieceItems = new ulong[Segments + 1];
        pieceBricks = new ulong[Segments + 1];
        pieceHoles = new ulong[Segments + 1];
        var tooBig = new bool[Segments + 1];
        var pads = new Dictionary<(int Segment, int Pair), int>();
        for (int i = 0; i < cells.Length; i++)
        {
            ref var c = ref cells[i];
            // Past the end-run trigger the run is played out alone (north, a brick per hole): nothing there to number.
            if (c.Segment < 0 || c.Part is CellPart.Module or CellPart.Exit) continue;
            var (x, z) = Position(i);
            switch (c.Tile.Kind)
            {
                case TileKind.Brick:
                    c.Item = items[c.Segment]++;
                    var bricks = (c.Item >> 6) switch { 0 => bricks0, 1 => bricks1, _ => bricks2 };
                    if (c.Item < MaxItemsPerSegment) bricks[c.Segment] |= 1UL << (c.Item & 63);
                    break;
                case TileKind.Hole:
                    c.Item = items[c.Segment]++;
                    var mask = (c.Item >> 6) switch { 0 => holes0, 1 => holes1, _ => holes2 };
                    if (c.Item < MaxItemsPerSegment) mask[c.Segment] |= 1UL << (c.Item & 63);
                    break;
                case TileKind.AppearWall:
                    c.Item = rising[c.Segment]++;
                    break;
                case TileKind.Teleport:
                    if (pads.TryGetValue((c.Segment, c.Tile.TeleportPair), out int other))
                    {
                        c.Partner = other;
                        c.Item = cells[other].Item;
                        cells[other].Partner = i;
                    }
                    else
                    {
                        pads[(c.Segment, c.Tile.TeleportPair)] = i;
                        c.Item = items[c.Segment]++;
                    }
                    break;
            }
            if (c.Part == CellPart.Piece && c.Item >= 0 && c.Tile.Kind is TileKind.Brick or TileKind.Hole or TileKind.Teleport)
            {
                if (c.Item >= 63) tooBig[c.Segment] = true;
                else
                {
                    ulong bit = 1UL << c.Item;
                    pieceItems[c.Segment] |= bit;
                    if (c.Tile.Kind == TileKind.Brick) pieceBricks[c.Segment] |= bit;
                    if (c.Tile.Kind == TileKind.Hole) pieceHoles[c.Segment] |= bit;
                }
            }
            if (c.Tile.Height > 0 && c.Tile.IsWalkable && c.Part == CellPart.Piece && Contains(x, z - 1))
            {
                var south = cells[Index(x, z - 1)];
                c.IsFace = south.Tile.IsWalkable && south.Tile.Height == 0;
            }
        }
        for (int s = 0; s <= Segments; s++)
        {
            if (tooBig[s]) pieceItems[s] = pieceBricks[s] = pieceHoles[s] = 0;
            if (items[s] > MaxItemsPerSegment) throw new InvalidOperationException($"piece {s} has {items[s]} bricks, holes and teleports; at most {MaxItemsPerSegment} are supported");
            if (rising[s] > MaxRisingWallsPerSegment) throw new InvalidOperationException($"piece {s} has more than {MaxRisingWallsPerSegment} rising walls");
        }
    }
}
