namespace Brickway.Game.Levels.Tiles;

/// <summary>The four ways the hero can travel, and none. North is +z.</summary>
public enum Direction
{
    North = 0,
    South = 1,
    West = 2,
    East = 3,
    Zero = 4,
}
