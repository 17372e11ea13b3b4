using Brickway.Engine.UI;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Tests.Levels.Tiles;

/// <summary>A tile placed from the piece file reads back the direction the file gave it, and a swipe means the same way.</summary>
public class DirectionsTests
{
    [Theory]
    [InlineData(GridDirection.North, Direction.North, SwipeDirection.North, ArrowDirection.north)]
    [InlineData(GridDirection.South, Direction.South, SwipeDirection.South, ArrowDirection.south)]
    [InlineData(GridDirection.West, Direction.West, SwipeDirection.West, ArrowDirection.west)]
    [InlineData(GridDirection.East, Direction.East, SwipeDirection.East, ArrowDirection.east)]
    public void AnArrowsYawReadsBackItsDirection(GridDirection grid, Direction hero, SwipeDirection swipe, ArrowDirection arrow)
    {
        Assert.Equal(hero, Directions.FromYaw(grid.Yaw()));
        Assert.Equal((hero, swipe, arrow, (GridDirection?)grid), (grid.ToDirection(), grid.ToSwipe(), hero.ToArrow(), hero.ToGrid()));
        Assert.Equal(grid.Mirrored().ToDirection(), hero.Mirrored());
    }

    [Theory]
    [InlineData(CornerDirection.nordEast)]
    [InlineData(CornerDirection.eastSouth)]
    [InlineData(CornerDirection.southWest)]
    [InlineData(CornerDirection.westNorth)]
    public void ACornersYawReadsBackItsKindAndMirroringSwapsItsSideExit(CornerDirection corner)
    {
        Assert.Equal(corner, Directions.CornerFromYaw(corner.Yaw()));
        Assert.Equal(corner.Mirrored().Exits().WestOrEast, corner.Exits().WestOrEast.Mirrored());
    }

    [Fact]
    public void StandingStillHasNoGridDirection() => Assert.Null(Direction.Zero.ToGrid());
}
