using System.Numerics;
using Brickway.Engine.UI;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Tests.Levels.Tiles;

/// <summary>A tile placed from the piece file reads back the direction the file gave it; a swipe and a step mean the same way to the game and the solver.</summary>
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
        // The hero's step in the world is the solver's step on the grid.
        var (dx, dz) = grid.Step();
        Assert.Equal(new Vector3(dx, 0, dz), hero.ToVector());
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
    public void StandingStillHasNoGridDirectionAndNoStep() => Assert.Equal(((GridDirection?)null, Vector3.Zero), (Direction.Zero.ToGrid(), Direction.Zero.ToVector()));
}
