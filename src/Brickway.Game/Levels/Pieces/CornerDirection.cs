namespace Brickway.Game.Levels.Pieces;

/// <summary>A corner tile, named by its two exits.</summary>
public enum CornerDirection
{
    nordEast = 0,
    eastSouth = 1,
    southWest = 2,
    westNorth = 3,
}

public static class CornerDirections
{
    /// <summary>The exit taken by a hero that arrives moving West or East.</summary>
    public static GridDirection VerticalExit(this CornerDirection c) =>
        c is CornerDirection.nordEast or CornerDirection.westNorth ? GridDirection.North : GridDirection.South;

    /// <summary>The exit taken by a hero that arrives moving North or South.</summary>
    public static GridDirection HorizontalExit(this CornerDirection c) =>
        c is CornerDirection.nordEast or CornerDirection.eastSouth ? GridDirection.East : GridDirection.West;

    /// <summary>Where a corner sends a hero that arrives moving <paramref name="moving"/>.</summary>
    public static GridDirection Redirect(this CornerDirection c, GridDirection moving) =>
        moving.IsHorizontal() ? c.VerticalExit() : c.HorizontalExit();

    /// <summary>A mirrored piece keeps the North/South exit and swaps the West/East one.</summary>
    public static CornerDirection Mirrored(this CornerDirection c) => c switch
    {
        CornerDirection.nordEast => CornerDirection.westNorth,
        CornerDirection.westNorth => CornerDirection.nordEast,
        CornerDirection.eastSouth => CornerDirection.southWest,
        _ => CornerDirection.eastSouth,
    };
}
