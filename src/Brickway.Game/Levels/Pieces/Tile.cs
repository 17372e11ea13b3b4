namespace Brickway.Game.Levels.Pieces;

/// <summary>One cell of a piece. <see cref="Height"/> is in bricks: a raised floor of height 2 needs two bricks to climb.</summary>
public readonly record struct Tile(
    TileKind Kind,
    GridDirection Arrow = GridDirection.North,
    CornerDirection Corner = CornerDirection.nordEast,
    int TeleportPair = 0,
    int Height = 0,
    Decoration Decoration = Decoration.None)
{
    /// <summary>The hero can stand on or slide over it.</summary>
    public bool IsWalkable => Kind is not (TileKind.Nothing or TileKind.Void or TileKind.Wall);

    public Tile Mirrored() => Kind switch
    {
        TileKind.Arrow => this with { Arrow = Arrow.Mirrored() },
        TileKind.Corner => this with { Corner = Corner.Mirrored() },
        _ => this,
    };
}
