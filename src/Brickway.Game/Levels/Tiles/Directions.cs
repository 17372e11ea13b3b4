using System.Numerics;
using Brickway.Engine.UI;
using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Tiles;

/// <summary>
/// Every conversion between the ways of naming a direction: the hero's <see cref="Direction"/>, the grid's
/// <see cref="GridDirection"/>, a swipe, an arrow tile's <see cref="ArrowDirection"/>, the yaw a tile is placed with,
/// and the world vector.
/// The first four share their values (North, South, West, East).
/// </summary>
public static class Directions
{
    public static Direction ToDirection(this GridDirection d) => (Direction)(int)d;

    /// <summary>The grid direction, or null for <see cref="Direction.Zero"/> (standing still).</summary>
    public static GridDirection? ToGrid(this Direction d) => d == Direction.Zero ? null : (GridDirection)(int)d;

    public static SwipeDirection ToSwipe(this GridDirection d) => (SwipeDirection)(int)d;

    public static ArrowDirection ToArrow(this Direction d) => (ArrowDirection)(int)d;

    /// <summary>The unit step in the world (North is +z, East +x); zero for standing still.</summary>
    public static Vector3 ToVector(this Direction d) => d switch
    {
        Direction.North => Vector3.UnitZ,
        Direction.South => -Vector3.UnitZ,
        Direction.West => -Vector3.UnitX,
        Direction.East => Vector3.UnitX,
        _ => Vector3.Zero,
    };

    /// <summary>East and West trade places in a mirrored piece; North, South and standing still stay.</summary>
    public static Direction Mirrored(this Direction d) => d switch
    {
        Direction.West => Direction.East,
        Direction.East => Direction.West,
        _ => d,
    };

    /// <summary>The way an arrow placed with this snapped yaw (0, 90, 180 or 270) points.</summary>
    public static Direction FromYaw(int snappedYaw) => snappedYaw switch
    {
        0 => Direction.North,
        90 => Direction.East,
        180 => Direction.South,
        _ => Direction.West,
    };

    /// <summary>The yaw an arrow template is placed with so that it reads this direction back.</summary>
    public static int Yaw(this GridDirection d) => d switch
    {
        GridDirection.North => 0,
        GridDirection.East => 90,
        GridDirection.South => 180,
        _ => 270,
    };

    /// <summary>The corner a tile placed with this snapped yaw (0, 90, 180 or 270) is.</summary>
    public static CornerDirection CornerFromYaw(int snappedYaw) => (CornerDirection)(snappedYaw / 90);

    /// <summary>The yaw a corner template is placed with so that it reads this kind back.</summary>
    public static int Yaw(this CornerDirection c) => (int)c * 90;

    /// <summary>A corner's two exits: the North or South one, then the West or East one.</summary>
    public static (Direction NorthOrSouth, Direction WestOrEast) Exits(this CornerDirection c) =>
        (c.VerticalExit().ToDirection(), c.HorizontalExit().ToDirection());
}
