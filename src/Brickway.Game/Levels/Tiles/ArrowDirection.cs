/*
 * The numbers match the first four of Direction, because Directions.ToArrow casts by value.
 */
namespace Brickway.Game.Levels.Tiles;

public enum ArrowDirection
{
    north = 0,
    south = 1,
    west = 2,
    east = 3,
}
