namespace Brickway.Game.Levels.Layout;

/// <summary>
/// A bridge between two pieces: <see cref="Holes"/> holes in a line going north from the origin, one per row.
/// <see cref="Size"/> names the template (bridge10 ... bridge50); a shortened bridge10 keeps only its first holes.
/// A bonus bridge has no holes.
/// </summary>
public sealed record PlacedBridge(int Size, int Holes, int Length, bool Shortened, bool Bonus, int AfterPiece, int OriginX, double OriginZ)
{
    public int FirstRowZ => (int)Math.Round(OriginZ + 0.5);
}
