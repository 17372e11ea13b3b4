/*
 * Forges pieces from fixed seeds and judges them with the game's own parser, yield measure, state
 * search and solver. The first test reads the forged text back, so it checks what would be written
 * out and not just the piece in memory. The others cover a piece built onto a given base, and the
 * messages for plan lines that cannot be parsed.
 */
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;
using Brickway.LevelTool.Generation;

namespace Brickway.Game.Tests.Levels.Generation;

/// <summary>The generator keeps its promises: what it writes is a fair piece of new rooms, and a bad plan line is named.</summary>
public class PieceForgeTests
{
    [Theory]
    [InlineData(11, Mechanic.Corner | Mechanic.Hole, 6, 9)]
    [InlineData(9, Mechanic.Arrow | Mechanic.Teleport | Mechanic.Water, 6, 9)]
    [InlineData(13, Mechanic.Stop | Mechanic.RisingWall | Mechanic.Hole, 6, 9)]
    public void A_forged_piece_is_fair_uses_only_what_it_may_and_no_room_of_another(int columns, Mechanic allowed, int min, int max)
    {
        // The forge and the test share this set: the forge adds the rooms it uses, which is what
        // keeps the second piece below apart from the first.
        var used = new HashSet<string>();
        var forge = new PieceForge(used);
        var order = new PieceOrder(PieceKind.Basic, "T01", columns, 2, min, max, allowed);
        var forged = forge.Forge(order, seed: 7);
        Assert.NotNull(forged);

        var (piece, errors) = PieceParser.Parse(forged.Text, "T01.piece");
        Assert.Empty(errors);
        Assert.Equal(columns, piece!.Columns);
        Assert.Null(PieceYield.Measure(piece).Problem); // every brick reachable, the declared yield the solver's
        Assert.Equal(0, StateSpace.Explore(LevelGrid.ForPiece(piece, withBridge: false)).DeadEnds);
        // This is a second grid because NoRepeatedTriggers is set on the grid, and the dead-end
        // search above runs without it.
        var strict = LevelGrid.ForPiece(piece, withBridge: false);
        strict.NoRepeatedTriggers = true; // left without a trigger touched twice in a row, in the swipes ordered
        var plan = LevelSolver.Solve(strict);
        Assert.True(plan.Solved, plan.Failure);
        Assert.InRange(plan.SwipeCount, min, max);
        // Masking out the allowed mechanics must leave nothing: with Corner and Hole allowed, a
        // piece with a Stop would leave Stop. A piece need not use all it is allowed.
        Assert.Equal(Mechanic.None, Mechanics.Of(piece) & ~allowed);

        // Its rooms are now taken: the next piece from the same seed is made of other rooms.
        Assert.Subset(used, PieceRooms.Of(piece).ToHashSet());
        var again = forge.Forge(order with { Name = "T02" }, seed: 7);
        Assert.NotNull(again);
        Assert.Empty(PieceRooms.Of(again.Piece).Intersect(PieceRooms.Of(piece)));
    }

    [Fact]
    public void A_forged_piece_on_a_hand_made_base_keeps_it_and_leaves_by_the_middle()
    {
        // The base is nine columns wide and its exit is one left of the middle, so the added room
        // has to lead from there back to offset 0.
        const string baseText = "kind: boss\ntitle: A turn to the left\nendXOffset: -1\n\ngrid:\n###.#####\n#oo.#ooo#\n#o###o#o#\n#ooo.ooo#\n####.####\n";
        var (basePiece, errors) = PieceParser.Parse(baseText, "b.base");
        Assert.Empty(errors);
        var order = new PieceOrder(PieceKind.Boss, "T03", 9, 1, 3, 12, Mechanic.Corner) { Base = new PieceBase(basePiece!) };
        var forged = new PieceForge(new HashSet<string>()).Forge(order, seed: 3);
        Assert.NotNull(forged);
        Assert.Equal(0, forged.Piece.EndXOffset);
        // The base must keep its row numbers from 0 as well as its columns; nine columns, walls
        // included, are dx -4 to 4.
        for (int row = 0; row < basePiece!.PatternLength; row++)
            for (int dx = -4; dx <= 4; dx++)
                Assert.Equal(basePiece.At(dx, row), forged.Piece.At(dx, row));
        Assert.StartsWith("A turn to the left; then one room", forged.Piece.Title);
    }

    [Theory]
    [InlineData("basic B01 11 2 6-8 4-7", "line 1: kind name columns rooms swipes rows seed")]
    [InlineData("early B01 11 2 6-8 4-7 1", "line 1: kind must be basic, long or boss")]
    [InlineData("# a comment\nbasic B01 10 2 6-8 4-7 1", "line 2: columns must be odd")]
    [InlineData("basic B01 11 2 8-6 4-7 1", "line 1: 8-6 is not MIN-MAX")]
    [InlineData("basic B01 11 2 6-8 4-7 1 lava", "line 1: unknown mechanic lava")]
    [InlineData("basic ../B01 11 2 6-8 4-7 1", "line 1: a piece name is letters, digits")]
    public void A_plan_line_it_cannot_read_is_named(string plan, string message)
    {
        var e = Assert.Throws<FormatException>(() => PiecePlan.Parse(plan));
        Assert.StartsWith(message, e.Message);
    }
}
