using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;

namespace Brickway.Game.Tests.Levels;

/// <summary>The reachable states of a level, the dead ends among them and the swipes that lose from winnable states.</summary>
public class StateSpaceTests
{
    private static LevelGrid Grid(string rows)
    {
        var (piece, errors) = PieceParser.Parse("kind: first\ngrid:\n" + rows, "t.piece");
        Assert.True(piece != null, string.Join("; ", errors));
        return LevelGrid.ForPiece(piece);
    }

    [Theory]
    // the exit is straight ahead; a swipe aside passes the start and never comes back to it: two dead ends
    [InlineData("###.###\n#..@..#\n#######", 3, 2, 3, 2)]
    // a stop under the exit catches the ways back, except a slide across it just after leaving it, which the stop
    // ignores: the four places the hero can then reach, with that stop still the last one touched, are dead ends
    [InlineData("###.###\n#..s..#\n#..@..#\n#######", 11, 4, 18, 4)]
    // water on the west: the swipe into it loses, the one east is a dead end
    [InlineData("###.###\n~..@..#\n#######", 2, 1, 3, 2)]
    public void CountsStatesDeadEndsAndLosingSwipes(string rows, int states, int dead, int swipes, int losing)
    {
        var space = StateSpace.Explore(Grid(rows));
        Assert.Null(space.Failure);
        Assert.Equal((states, dead, swipes, losing), (space.States, space.DeadEnds, space.SwipesFromWinnable, space.LosingSwipes));
    }

    [Fact]
    public void GivesUpAtTheStateLimitInsteadOfReportingPartialFigures()
    {
        var space = StateSpace.Explore(Grid("###.###\n#..s..#\n#..@..#\n#######"), stateLimit: 2);
        Assert.NotNull(space.Failure);
    }
}
