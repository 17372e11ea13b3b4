using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;
using static Brickway.Game.Levels.Pieces.GridDirection;

namespace Brickway.Game.Tests.Levels;

public class SolverTests
{
    private static LevelGrid Grid(string rows, string? heights = null)
    {
        string text = "kind: first\ngrid:\n" + rows + (heights == null ? "" : "\n\nheights:\n" + heights);
        var (piece, errors) = PieceParser.Parse(text, "t.piece");
        Assert.True(piece != null, string.Join("; ", errors));
        return LevelGrid.ForPiece(piece);
    }

    /// <summary>Plays the swipes and returns where the hero stands (x, z relative to the piece) and its bricks.</summary>
    private static (SlideOutcome Outcome, int X, int Z, int Bricks) Play(LevelGrid g, params GridDirection[] swipes)
    {
        var steps = LevelSolver.Replay(g, swipes);
        var (o, s) = steps[^1];
        var (x, z) = g.Position(s.Cell);
        return (o, x, z, s.Bricks);
    }

    [Theory]
    // slide to the tile before the first wall, picking up bricks on the way
    [InlineData("###.###\n#.....#\n#.o@..#\n#######", new[] { West }, SlideOutcome.Moved, -2, 1, 1)]
    // an arrow pulls the hero onto it and sends it on
    [InlineData("###.###\n#.....#\n#.^.@.#\n#######", new[] { West }, SlideOutcome.Moved, -1, 2, 0)]
    // a corner turns a westward slide north (nordEast: horizontal arrivals leave North)
    [InlineData("###.###\n#.....#\n#.L.@.#\n#######", new[] { West }, SlideOutcome.Moved, -1, 2, 0)]
    // a stop tile stops the slide on it
    [InlineData("###.###\n#.....#\n#.s.@.#\n#######", new[] { West }, SlideOutcome.Moved, -1, 1, 0)]
    // a teleport moves the hero to its partner, once
    [InlineData("###.###\n#....1#\n#.1.@.#\n#######", new[] { West }, SlideOutcome.Moved, 2, 2, 0)]
    // water with a fall trigger loses the level
    [InlineData("###.###\n#.....#\n#~..@.#\n#######", new[] { West }, SlideOutcome.Lost, 0, 0, 0)]
    // a hole takes a brick and the slide goes on over it
    [InlineData("###.###\n#.....#\n#._o@.#\n#######", new[] { West }, SlideOutcome.Moved, -2, 1, 0)]
    // without a brick, the hero goes back onto the last brick it laid
    [InlineData("###.###\n#.....#\n#__o@.#\n#######", new[] { West }, SlideOutcome.Moved, -1, 1, 0)]
    // the last trigger touched does nothing the second time: back through the stop tile without stopping
    [InlineData("###.###\n#.....#\n#.s.@.#\n#######", new[] { West, East, West }, SlideOutcome.Moved, -2, 1, 0)]
    public void EachRuleOnce(string rows, GridDirection[] swipes, SlideOutcome outcome, int x, int z, int bricks)
    {
        var r = Play(Grid(rows), swipes);
        Assert.Equal(outcome, r.Outcome);
        if (outcome == SlideOutcome.Moved) Assert.Equal((x, z, bricks), (r.X, r.Z, r.Bricks));
    }

    [Theory]
    // back over the stop just left: the game ignores it, the check for hidden rules calls it a loss
    [InlineData("###.###\n#.....#\n#.s.@.#\n#######", new[] { West, East, West }, false, SlideOutcome.Moved)]
    [InlineData("###.###\n#.....#\n#.s.@.#\n#######", new[] { West, East, West }, true, SlideOutcome.Lost)]
    // a stop touched again after another one in between is an honest stop
    [InlineData("###.###\n#.....#\n#s.@.s#\n#######", new[] { West, East, West }, true, SlideOutcome.Moved)]
    public void CrossingATriggerJustTouchedLosesOnlyWhenHiddenRulesAreOff(string rows, GridDirection[] swipes, bool strict, SlideOutcome outcome)
    {
        var g = Grid(rows);
        g.NoRepeatedTriggers = strict;
        Assert.Equal(outcome, LevelSolver.Replay(g, swipes)[^1].Outcome);
    }

    [Fact]
    public void RaisedFloorIsClimbedWithBricksLeftAtItsFootAndLeftByPickingThemUp()
    {
        const string rows = "###.###\n#.###.#\n#.#o#.#\n#.#.#.#\n#..o..#\n#..o..#\n#..@..#\n#######";
        string Heights(char h) => $".......\n.......\n...{h}...\n...{h}...\n.......\n.......\n.......\n.......";
        // two bricks climb a floor two high and both stay at its foot
        var g = Grid(rows, Heights('2'));
        var (_, up) = LevelSolver.Replay(g, [North])[^1];
        Assert.Equal(((0, 4), 0, 2), (g.Position(up.Cell), up.Bricks, up.FootBricks));
        // sliding back south lands on the foot and takes them back
        var (_, down) = LevelSolver.Replay(g, [North, North, South])[^1];
        Assert.Equal(((0, 3), 3, -1), (g.Position(down.Cell), down.Bricks, down.Foot));
        // a floor three high stops the hero like a wall
        var h3 = Grid(rows, Heights('3'));
        var (_, stopped) = LevelSolver.Replay(h3, [North])[^1];
        Assert.Equal(((0, 3), 2), (h3.Position(stopped.Cell), stopped.Bricks));
    }

    private static (int, int, int) Pick((SlideOutcome, int X, int Z, int Bricks) r) => (r.X, r.Z, r.Bricks);

    [Fact]
    public void RisingWallStandsForTheNextSwipe()
    {
        var g = Grid("###.###\n#.....#\n#..A@.#\n#######");
        Assert.Equal((-2, 1), (Play(g, West).X, Play(g, West).Z));
        Assert.Equal(-1, Play(g, West, East).X);          // the wall behind stops the way back
        Assert.Equal(2, Play(g, West, North, East).X);    // later it has sunk again
    }

    [Fact]
    public void SolverFindsTheFewestSwipes()
    {
        var g = Grid("###.###\n#..o#.#\n#.###.#\n#o...o#\n#..@..#\n#######");
        var result = LevelSolver.Solve(g);
        Assert.True(result.Solved, result.Failure);
        Assert.Equal(SlideOutcome.Goal, LevelSolver.Replay(g, result.Swipes)[^1].Outcome);
        // no shorter sequence wins
        var all = new List<GridDirection[]> { Array.Empty<GridDirection>() };
        for (int len = 1; len < result.SwipeCount; len++)
        {
            all = all.SelectMany(a => GridDirections.All.Select(d => a.Append(d).ToArray())).ToList();
            Assert.DoesNotContain(all, seq => LevelSolver.Replay(g, seq)[^1].Outcome == SlideOutcome.Goal);
        }
    }

    private static Piece Piece(string kind, string rows)
    {
        var (piece, errors) = PieceParser.Parse($"kind: {kind}\ngrid:\n{rows}", "t.piece");
        Assert.True(piece != null, string.Join("; ", errors));
        return piece;
    }

    // Two pairs of bricks either side of a stop tile, and the way out through a hole: four spots, three carried out.
    private const string StopAndHole = "###.###\n###_###\n#oosoo#\n###.###";

    [Fact]
    public void AYieldIsWhatTheHeroCarriesOutAndABrickNoRunCollectsIsNamed()
    {
        var corridor = PieceYield.Measure(Piece("early", StopAndHole));
        Assert.Equal((3, 0), (corridor.Yield, corridor.Unreachable.Count));
        Assert.Contains("no yield declared; the solver's is 3", corridor.Problem);
        // A brick between two lanes that no slide stops at or crosses: an early drawing of level 1's second piece.
        var lanes = PieceYield.Measure(Piece("early", "###.###\n#oo.#o#\n#o###o#\n#o..#.#\n#o#.o.#\n#.#.#o#\n#.oo.o#\n###.###"));
        Assert.Equal([(1, 3)], lanes.Unreachable);
        Assert.Equal(11, lanes.Yield);
        var declared = PieceParser.Parse("kind: early\nyield: 4\ngrid:\n" + StopAndHole, "t.piece").Piece!;
        Assert.Equal("declares yield 4, the solver's is 3", PieceYield.Measure(declared).Problem);
    }

    [Fact]
    public void TheMostBricksPlanTakesWhatTheFewestSwipesLeaveAndNoShorterPlanBringsAsMany()
    {
        var g = LevelGrid.ForPiece(Piece("early", StopAndHole), withBridge: false);
        var fewest = LevelSolver.Solve(g);
        var most = LevelSolver.SolveMostBricks(g);
        Assert.Equal((4, 1), (fewest.SwipeCount, fewest.Bricks));
        Assert.Equal((6, 3), (most.SwipeCount, most.Bricks));
        var (outcome, end) = LevelSolver.Replay(g, most.Swipes)[^1];
        Assert.Equal((SlideOutcome.Goal, 3), (outcome, end.Bricks));
        var all = new List<GridDirection[]> { Array.Empty<GridDirection>() };
        for (int len = 1; len < most.SwipeCount; len++)
        {
            all = all.SelectMany(a => GridDirections.All.Select(d => a.Append(d).ToArray())).ToList();
            Assert.DoesNotContain(all, seq => LevelSolver.Replay(g, seq)[^1] is (SlideOutcome.Goal, { Bricks: 3 }));
        }
    }

    /// <summary>
    /// A snake of 82 bricks and 6 holes, from the entry (or the start) up to an arrow under the exit: a bridge50
    /// behind it, or a final line of 16 modules, gives one piece more items than two 64-bit masks hold.
    /// </summary>
    private static Piece Snake(string kind)
    {
        bool first = kind == "first";
        string rows = string.Join('\n',
            "########.########",
            "#ooooooo^ooooooo#",
            "###############.#",
            "#ooooooooooooooo#",
            "#.###############",
            "#oo___ooooooooo.#",
            "###############.#",
            "#ooooooooo___oo.#",
            "#.###############",
            "#ooooooooooooooo#",
            "###############.#",
            first ? "#@oooooooooooooo#" : "#ooooooo.ooooooo#",
            first ? "#################" : "########.########");
        var (piece, errors) = PieceParser.Parse($"kind: {kind}\ntitle: snake\ngrid:\n{rows}", "snake.piece");
        Assert.True(piece != null, string.Join("; ", errors));
        return piece;
    }

    [Fact]
    public void BigPieceBeforeABridgeOfFiftyIsSolved()
    {
        var g = LevelGrid.ForPiece(Snake("first"));
        Assert.Equal("bridge50", g.Notes.Values.Single(n => n.StartsWith("bridge")));
        var result = LevelSolver.Solve(g);
        Assert.True(result.Solved, result.Failure);
        Assert.Equal(SlideOutcome.Goal, LevelSolver.Replay(g, result.Swipes)[^1].Outcome);
    }

    [Fact]
    public void FinalLineBeyondTheTriggerDoesNotCountAgainstTheLastPiece()
    {
        var small = Grid("###.###\n#..^oo#\n#.###.#\n#oo@..#\n#######");
        var lib = PieceLibrary.FromPieces([small.Layout!.Pieces[0].Piece, Snake("boss")]);
        var layout = LevelLayoutBuilder.Build(2, false, lib, new LayoutOptions(BossMap: true));
        Assert.True(layout.Modules.Count >= 16, $"{layout.Modules.Count} modules");
        var result = LevelSolver.Solve(layout);
        Assert.True(result.Solved, result.Failure);
    }
}
