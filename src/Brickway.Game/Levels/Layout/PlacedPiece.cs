using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Layout;

/// <summary>
/// A piece as the builder places it: <see cref="OriginX"/>/<see cref="OriginZ"/> is the builder's placement point
/// (row 0 lies half a unit ahead of it), and a mirrored piece has its x negated about the origin.
/// </summary>
public sealed record PlacedPiece(Piece Piece, int Index, bool Mirrored, int OriginX, double OriginZ)
{
    /// <summary>World z of the centre of row 0 (a whole number).</summary>
    public int FirstRowZ => (int)Math.Round(OriginZ + 0.5);

    /// <summary>The tile at world (x, z), mirroring applied; Nothing outside the piece.</summary>
    public Tile TileAtWorld(int x, int z)
    {
        int dx = x - OriginX;
        if (Mirrored) dx = -dx;
        var t = Piece.At(dx, z - FirstRowZ);
        return Mirrored ? t.Mirrored() : t;
    }

    /// <summary>Sideways shift to the exit as placed (a mirrored piece's exit is on the other side).</summary>
    public int PlacedEndXOffset => Mirrored ? -Piece.EndXOffset : Piece.EndXOffset;
}
