namespace Brickway.Game.Levels.Tiles;

/// <summary>A corner tile, named by its two exits.</summary>
public enum CornerDirection
{
    nordEast = 0,
    eastSouth = 1,
    southWest = 2,
    westNorth = 3,
}
