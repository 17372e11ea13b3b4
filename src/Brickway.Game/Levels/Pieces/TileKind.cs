namespace Brickway.Game.Levels.Pieces;

public enum TileKind
{
    /// <summary>Open water with nothing in it; no floor may border it.</summary>
    Nothing,
    /// <summary>Water with a fall trigger: a hero that slides in is lost.</summary>
    Void,
    Floor,
    Wall,
    /// <summary>Floor with a brick spot; the brick placer lays a brick here.</summary>
    Brick,
    Hole,
    Arrow,
    Corner,
    Stop,
    Teleport,
    /// <summary>Floor whose wall rises behind the hero for a short while.</summary>
    AppearWall,
    /// <summary>Floor where the hero starts (first pieces only).</summary>
    Start,
}

/// <summary>Scenery standing in the water; it never touches the hero's way.</summary>
public enum Decoration
{
    None,
    MovingObstacle,
    SinkingObstacle,
    RandomObstacle,
}
