namespace Brickway.Game.Levels.Pieces;

/// <summary>The four ways a swipe or a tile can send the hero; the values match the gameplay's <c>Direction</c>.</summary>
public enum GridDirection
{
    North = 0,
    South = 1,
    West = 2,
    East = 3,
}

public static class GridDirections
{
    public static readonly GridDirection[] All = [GridDirection.North, GridDirection.South, GridDirection.West, GridDirection.East];

    public static (int Dx, int Dz) Step(this GridDirection d) => d switch
    {
        GridDirection.North => (0, 1),
        GridDirection.South => (0, -1),
        GridDirection.West => (-1, 0),
        _ => (1, 0),
    };

    public static GridDirection Opposite(this GridDirection d) => d switch
    {
        GridDirection.North => GridDirection.South,
        GridDirection.South => GridDirection.North,
        GridDirection.West => GridDirection.East,
        _ => GridDirection.West,
    };

    public static bool IsHorizontal(this GridDirection d) => d is GridDirection.West or GridDirection.East;

    /// <summary>East and West trade places in a mirrored piece; North and South stay.</summary>
    public static GridDirection Mirrored(this GridDirection d) => d switch
    {
        GridDirection.West => GridDirection.East,
        GridDirection.East => GridDirection.West,
        _ => d,
    };

    public static char Letter(this GridDirection d) => d switch
    {
        GridDirection.North => 'N',
        GridDirection.South => 'S',
        GridDirection.West => 'W',
        _ => 'E',
    };
}
