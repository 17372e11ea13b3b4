using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;

namespace Brickway.LevelTool.Generation;

/// <summary>What one generated piece must be: its kind and name, how many rooms, how many swipes its best run takes, what it may use.</summary>
public sealed record PieceOrder(PieceKind Kind, string Name, int Columns, int Rooms, int MinSwipes, int MaxSwipes, Mechanic Allowed)
{
    public int RoomRowsMin { get; init; } = 4;
    public int RoomRowsMax { get; init; } = 7;
    /// <summary>A hand-made piece the new rooms are stacked on, or null: the piece starts with the first new room.</summary>
    public PieceBase? Base { get; init; }
}

/// <summary>A hand-made piece to build on: its rows and heights, south first, as piece-file characters.</summary>
public sealed class PieceBase
{
    public PieceBase(Piece piece)
    {
        Piece = piece;
        for (int row = 0; row < piece.PatternLength; row++)
        {
            var grid = new System.Text.StringBuilder();
            var heights = new System.Text.StringBuilder();
            for (int dx = -piece.HalfWidth; dx <= piece.HalfWidth; dx++)
            {
                var t = piece.At(dx, row);
                grid.Append(PieceLegend.Symbol(t));
                heights.Append(t.Height == 0 ? '.' : (char)('0' + t.Height));
                if (t.Kind == TileKind.Teleport) Pads = Math.Max(Pads, t.TeleportPair);
            }
            Rows.Add(grid.ToString());
            Heights.Add(heights.ToString());
        }
    }

    public Piece Piece { get; }
    public List<string> Rows { get; } = [];
    public List<string> Heights { get; } = [];
    /// <summary>The highest teleport pair number the piece uses.</summary>
    public int Pads { get; }
    public int ExitColumn => Piece.HalfWidth + Piece.EndXOffset;
    public int RoomCount => PieceRooms.Of(Piece).Count;
    public bool Raised => Heights.Any(h => h.Any(char.IsDigit));
}

/// <summary>A generated piece that passed: its file text and what the solver found.</summary>
public sealed record ForgedPiece(PieceOrder Order, string Text, Piece Piece, int Swipes, int Yield, double LosingShare, int States, IReadOnlyList<string> Rooms);

/// <summary>
/// Builds a piece room by room from carved proposals, keeping for each room the proposal whose piece-so-far the
/// solver finds fair and closest to the swipes wanted: every brick can be taken by a run that leaves, the piece can
/// be left without crossing a trigger twice in a row, and no reachable state is a dead end. Rooms already used by
/// other pieces (<paramref name="usedRooms"/>) are refused, so no two pieces share a room.
/// </summary>
public sealed class PieceForge(ISet<string> usedRooms)
{
    private const int StateLimit = 300_000;
    private const int MaxStates = 40_000;
    /// <summary>A boss level is its first piece and the boss piece alone, so the boss may have more.</summary>
    private const int MaxBossStates = 150_000;
    private const int BridgeStateLimit = 1_000_000;
    private const int ProposalsPerRoom = 40;
    private const int Attempts = 30;
    /// <summary>A piece before a bridge fills at least the smallest one.</summary>
    private const int MinBricks = 10;
    private const int MaxItems = SolverState.MaxItems - 60;

    public ForgedPiece? Forge(PieceOrder order, int seed)
    {
        var rng = new Random(seed);
        // A hand-made base must already be fair on its own; the new rooms add the rest of the swipes.
        int start = 0;
        if (order.Base != null)
        {
            if (Evaluate(order, []) is not { } alone) return null;
            start = alone.Swipes;
        }
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var forged = TryForge(order, start, rng);
            if (forged == null) continue;
            lock (usedRooms)
            {
                if (forged.Rooms.Any(usedRooms.Contains)) continue;
                foreach (var room in forged.Rooms) usedRooms.Add(room);
            }
            return forged;
        }
        return null;
    }

    private ForgedPiece? TryForge(PieceOrder order, int start, Random rng)
    {
        var rooms = new List<string[]>();
        ForgedPiece? best = null;
        int target = (order.MinSwipes + order.MaxSwipes) / 2;
        for (int k = 0; k < order.Rooms; k++)
        {
            int wanted = start + (target - start) * (k + 1) / order.Rooms;
            best = null;
            string[]? bestRoom = null;
            int bestScore = int.MaxValue;
            int pads = (order.Base?.Pads ?? 0) + rooms.Sum(r => r.Sum(line => line.Count(char.IsDigit))) / 2 + 1;
            for (int p = 0; p < ProposalsPerRoom; p++)
            {
                var recipe = RecipeFor(order, rng);
                if (k == 0 && order.Base != null) recipe = recipe with { Entry = order.Base.ExitColumn };
                var room = new RoomCarver(rng, recipe).Carve(pads);
                if (room == null) continue;
                var candidate = Evaluate(order, [.. rooms, room]);
                if (candidate == null) continue;
                // Closest to the swipes wanted; among those, the most bricks, so the bridges and the end run stay long.
                int score = Math.Abs(candidate.Swipes - wanted) * 1000 - candidate.Yield;
                if (score < bestScore) { best = candidate; bestRoom = room; bestScore = score; }
            }
            if (best == null || bestRoom == null) return null;
            rooms.Add(bestRoom);
        }
        return best != null && best.Swipes >= order.MinSwipes && best.Swipes <= order.MaxSwipes && best.Piece.BrickCount >= MinBricks ? best : null;
    }

    private static RoomRecipe RecipeFor(PieceOrder order, Random rng)
    {
        var m = order.Allowed;
        int rows = rng.Next(order.RoomRowsMin, order.RoomRowsMax + 1);
        return new RoomRecipe(order.Columns, rows, rng.Next(3, 8) + (order.Columns - 11) / 2, m.HasFlag(Mechanic.Corner), m.HasFlag(Mechanic.Arrow), m.HasFlag(Mechanic.Stop),
            m.HasFlag(Mechanic.Hole), m.HasFlag(Mechanic.Teleport), m.HasFlag(Mechanic.Water), m.HasFlag(Mechanic.RisingWall))
        { BrickShare = 0.7 + rng.NextDouble() * 0.3 };
    }

    private static ForgedPiece? Evaluate(PieceOrder order, IReadOnlyList<string[]> rooms) => Judge(order, rooms).Piece;

    /// <summary>Why the hand-made piece an order builds on cannot be built on, or null when it can.</summary>
    public static string? Unfit(PieceOrder order) => order.Base == null ? null : Judge(order, []).Why;

    private static (ForgedPiece? Piece, string? Why) Judge(PieceOrder order, IReadOnlyList<string[]> rooms)
    {
        string text = PieceText(order, rooms, yield: null);
        var (piece, errors) = PieceParser.Parse(text, order.Name + PieceLibrary.Extension);
        if (piece == null || errors.Count > 0 || piece.BrickCount == 0) return (null, errors.Count > 0 ? errors[0].ToString() : "no brick");
        // A row inside a room that looks like a door row would read as a room boundary: the rooms would not be the ones carved.
        if (PieceRooms.Of(piece).Count != rooms.Count + (order.Base?.RoomCount ?? 0)) return (null, "a row inside a room reads as a door row");
        // The solver numbers a piece's items and the bridge after it together, within its limit.
        int pads = 2 * (order.Base?.Pads ?? 0) + rooms.Sum(r => r.Sum(line => line.Count(char.IsDigit)));
        if (piece.BrickCount + piece.HoleCount + pads > MaxItems) return (null, "too many bricks, holes and pads for the solver");
        var report = PieceYield.Measure(piece, StateLimit);
        if (!report.Solved || report.Unreachable.Count > 0 || report.Yield == 0) return (null, report.Problem ?? "yields nothing");
        text = PieceText(order, rooms, report.Yield);
        (piece, _) = PieceParser.Parse(text, order.Name + PieceLibrary.Extension);
        if (piece == null) return (null, "the file with its yield does not read");

        // No hidden rule: every brick the piece yields can be brought out, and the piece left onto its bridge,
        // without crossing a trigger again right after touching it (the game ignores that touch).
        var strict = LevelGrid.ForPiece(piece, withBridge: false);
        strict.NoRepeatedTriggers = true;
        // (A hand-made base is taken as it is: some of them hold a brick only that touch reaches, which verify notes.)
        if (order.Base == null && (LevelSolver.Arrivals(strict, StateLimit) is not var (most, collectable) || most != report.Yield
            || collectable.Count < piece.BrickCount)) return (null, "its bricks need a trigger crossed twice in a row");
        var fewest = LevelSolver.Solve(strict, StateLimit);
        if (!fewest.Solved) return (null, "cannot be left without crossing a trigger twice in a row");
        var bridged = LevelGrid.ForPiece(piece);
        bridged.NoRepeatedTriggers = true;
        if (!LevelSolver.Solve(bridged, StateLimit).Solved) return (null, "its bridge cannot be crossed without crossing a trigger twice in a row");
        var space = StateSpace.Explore(LevelGrid.ForPiece(piece, withBridge: false), StateLimit);
        // A piece with too many ways through makes its levels too big to measure whole.
        int maxStates = order.Kind == PieceKind.Boss ? MaxBossStates : MaxStates;
        if (space.Failure != null || space.States > maxStates) return (null, $"more than {maxStates} states");
        if (space.DeadEnds > 0) return (null, $"{space.DeadEnds} of its {space.States} states are dead ends");
        // Nor on its bridge (a basic piece is the middle one of its level; the long and boss pieces end on the final
        // line, which asks for no brick): a hero that leaves short of bricks can still walk back for the ones left.
        if (order.Kind != PieceKind.Basic) return (Forged(), null);
        var withBridge = LevelGrid.ForPiece(piece);
        withBridge.WalkBack = true;
        var bridgeSpace = StateSpace.Explore(withBridge, BridgeStateLimit);
        if (bridgeSpace.Failure != null) return (null, "its bridge: " + bridgeSpace.Failure);
        if (bridgeSpace.DeadEnds > 0) return (null, $"{bridgeSpace.DeadEnds} of its {bridgeSpace.States} states with its bridge are dead ends");
        return (Forged(), null);

        // The rooms of a hand-made base are its own business; only the new ones must be new.
        ForgedPiece Forged() => new(order, text, piece, fewest.SwipeCount, report.Yield, space.LosingSwipeShare, space.States,
            PieceRooms.Of(piece).Skip(order.Base?.RoomCount ?? 0).ToList());
    }

    /// <summary>The piece file: headers, then the grid north first, rooms between walled door rows.</summary>
    public static string PieceText(PieceOrder order, IReadOnlyList<string[]> rooms, int? yield)
    {
        string door = new string('#', order.Columns / 2) + "." + new string('#', order.Columns / 2);
        string ground = new('.', order.Columns);
        var south = order.Base?.Rows.ToList() ?? [door];
        var heights = order.Base?.Heights.ToList() ?? [ground];
        foreach (var room in rooms)
        {
            south.AddRange(room);
            south.Add(door);
            heights.AddRange(Enumerable.Repeat(ground, room.Length + 1));
        }
        var sb = new System.Text.StringBuilder();
        sb.Append("kind: ").Append(order.Kind.ToString().ToLowerInvariant()).Append('\n');
        string title = Title(rooms);
        if (order.Base != null) title = order.Base.Piece.Title + "; then " + char.ToLowerInvariant(title[0]) + title[1..];
        sb.Append("title: ").Append(title).Append('\n');
        sb.Append("columns: ").Append(order.Columns).Append('\n');
        // The base alone keeps its own exit; the new rooms always leave by the middle.
        if (rooms.Count == 0 && order.Base is { Piece.EndXOffset: not 0 } b) sb.Append("endXOffset: ").Append(b.Piece.EndXOffset).Append('\n');
        if (yield is { } y) sb.Append("yield: ").Append(y).Append('\n');
        sb.Append('\n').Append("grid:").Append('\n');
        for (int i = south.Count - 1; i >= 0; i--) sb.Append(south[i]).Append('\n');
        if (order.Base is { Raised: true })
        {
            sb.Append('\n').Append("heights:").Append('\n');
            for (int i = heights.Count - 1; i >= 0; i--) sb.Append(heights[i]).Append('\n');
        }
        return sb.ToString();
    }

    private static string Title(IReadOnlyList<string[]> rooms)
    {
        string all = string.Concat(rooms.SelectMany(r => r));
        var parts = new List<string>();
        if (all.IndexOfAny(['L', 'r', '7', 'J']) >= 0) parts.Add("corners");
        if (all.IndexOfAny(['^', 'v', '<', '>']) >= 0) parts.Add("arrows");
        if (all.Contains('s')) parts.Add("stops");
        if (all.Contains('_')) parts.Add("holes");
        if (all.Any(char.IsDigit)) parts.Add("pads");
        if (all.Contains('~')) parts.Add("water");
        if (all.Contains('A')) parts.Add("rising walls");
        string count = rooms.Count switch { 1 => "One room", 2 => "Two rooms", 3 => "Three rooms", 4 => "Four rooms", 5 => "Five rooms", _ => $"{rooms.Count} rooms" };
        return parts.Count == 0 ? count + " of walls and bricks" : count + ": " + string.Join(", ", parts);
    }
}
