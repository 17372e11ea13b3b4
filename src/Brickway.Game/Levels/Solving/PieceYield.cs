using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Solving;

/// <summary>
/// What a best run gets out of one piece, entered with no brick: the most bricks the hero can hold when it leaves
/// the piece (its yield, which sizes the bridge after it and the final line), and the brick spots that no run that
/// leaves the piece picks up.
/// </summary>
public sealed record PieceYieldReport(Piece Piece, int Yield, IReadOnlyList<(int Dx, int Row)> Unreachable, string? Failure)
{
    public bool Solved => Failure == null;

    /// <summary>Why the piece's file is wrong, or null: it cannot be left, a brick is out of reach, or the declared yield differs.</summary>
    public string? Problem =>
        Failure ?? (Unreachable.Count > 0 ? $"{Unreachable.Count} brick(s) no run that leaves the piece picks up, at (column offset, row) {string.Join(" ", Unreachable)}"
        : Piece.DeclaredYield is not { } declared ? $"no yield declared; the solver's is {Yield}"
        : declared != Yield ? $"declares yield {declared}, the solver's is {Yield}"
        : null);
}

public static class PieceYield
{
    public static PieceYieldReport Measure(Piece piece, int stateLimit = LevelSolver.DefaultStateLimit)
    {
        // The end-run trigger stands right at the piece's exit, so what the hero carries onto it is what it left with.
        var grid = LevelGrid.ForPiece(piece, withBridge: false);
        if (LevelSolver.Arrivals(grid, stateLimit) is not var (yield, collectable))
        {
            var fewest = LevelSolver.Solve(grid, stateLimit);
            return new PieceYieldReport(piece, 0, [], fewest.Failure ?? $"gave up after {stateLimit} states");
        }
        var unreachable = new List<(int, int)>();
        for (int i = 0; i < grid.Count; i++)
            if (grid[i].Tile.Kind == TileKind.Brick && grid[i].Part == CellPart.Piece && !collectable.Contains(i))
                unreachable.Add(grid.Position(i));
        return new PieceYieldReport(piece, yield, unreachable, null);
    }

    /// <summary>Every piece of the library, measured in parallel, in library order.</summary>
    public static IReadOnlyList<PieceYieldReport> MeasureAll(PieceLibrary library)
    {
        var pieces = library.All.ToArray();
        var reports = new PieceYieldReport[pieces.Length];
        Parallel.For(0, pieces.Length, i => reports[i] = Measure(pieces[i]));
        return reports;
    }
}
