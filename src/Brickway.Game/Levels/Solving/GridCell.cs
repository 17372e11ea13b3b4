using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Solving;

/// <summary>What the part of the level a cell belongs to is, for the map and the solver.</summary>
public enum CellPart
{
    Outside,
    Piece,
    Bridge,
    Stub,
    Entrance,
    Module,
    Exit,
}

/// <summary>
/// One tile of a laid-out level. <see cref="Segment"/> is the piece the cell belongs to (a bridge belongs to the
/// piece before it); <see cref="Item"/> indexes the cell's changeable thing (brick, hole, teleport pair, rising
/// wall) within its segment, or -1.
/// </summary>
public struct GridCell
{
    public Tile Tile;
    public CellPart Part;
    public int Segment;
    public int Item;
    /// <summary>Teleport partner cell, or -1.</summary>
    public int Partner;
    /// <summary>A raised cell climbed from the cell south of it.</summary>
    public bool IsFace;
    /// <summary>The end-run trigger: reaching it wins.</summary>
    public bool IsGoal;
}
