/*
 * Checks the shipped piece library for teaching order, brick supply and titles. Two theories share
 * one table of mechanics and levels and use Has, which scans a piece's tiles, to find a mechanic
 * that turns up too soon. Offending pieces are gathered by name and the list must be empty, so a
 * failure says which piece to look at.
 */
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Tests.Levels;

/// <summary>
/// The early pieces are a ramp: each mechanic first shows up at its level and never before, and every piece a
/// level starts with carries enough bricks for a full bridge. A piece edit that breaks the order fails here.
/// </summary>
public class ContentRampTests
{
    private static readonly Lazy<PieceLibrary> Library = new(() => PieceLibrary.Load(PieceLibrary.DefaultFolder));

    public enum Mechanic { Corner, Arrow, Stop, Hole, Teleport, RisingWall, RaisedFloor, Water }

    /// <summary>The level whose pieces introduce each mechanic.</summary>
    public static TheoryData<Mechanic, int> FirstLevels => new()
    {
        { Mechanic.Corner, 2 },
        { Mechanic.Arrow, 4 },
        { Mechanic.Stop, 6 },
        { Mechanic.Hole, 8 },
        { Mechanic.Teleport, 10 },
        { Mechanic.RisingWall, 12 },
        { Mechanic.RaisedFloor, 14 },
        { Mechanic.Water, 17 },
    };

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void EachMechanicArrivesAtItsLevel(Mechanic mechanic, int level)
    {
        // Early pieces go two to a level in library order, so level n uses indexes 2(n-1) and
        // 2(n-1)+1. For Arrow at level 4, the first six pieces must have no arrow and at least one
        // of the next two must.
        var early = Library.Value[PieceKind.Early];
        var before = early.Take(2 * (level - 1)).Where(p => Has(p, mechanic)).Select(p => p.Name);
        Assert.Empty(before);
        Assert.Contains(early.Skip(2 * (level - 1)).Take(2), p => Has(p, mechanic));
    }

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void AnEarlyBossLevelUsesOnlyWhatHasBeenTaught(Mechanic mechanic, int level)
    {
        // Looks at levels 5 to 30 in fives, but only those below the mechanic's own: Water at 17
        // checks 5, 10 and 15, while Corner at 2 checks none. Index 1 is the piece after the
        // opener.
        var early = Enumerable.Range(1, 6).Select(k => 5 * k).Where(l => l < level)
            .Select(l => LevelLayoutBuilder.Build(l, false, Library.Value).Pieces[1].Piece)
            .Where(p => Has(p, mechanic)).Select(p => p.Name);
        Assert.Empty(early);
    }

    [Fact]
    public void PiecesBeforeABridgeFillAFullOne()
    {
        var lib = Library.Value;
        // Ten bricks fill the smallest full bridge; with nine it is built shortened. Boss and demo
        // pieces are not held to this.
        var shortOnes = lib[PieceKind.First].Concat(lib[PieceKind.Early]).Concat(lib[PieceKind.Basic]).Concat(lib[PieceKind.Long])
            .Where(p => p.BrickCount < 10).Select(p => $"{p.Name}: {p.BrickCount}");
        Assert.Empty(shortOnes);
    }

    [Fact]
    public void EveryPieceSaysWhatItIsAbout()
    {
        Assert.Empty(Library.Value.All.Where(p => string.IsNullOrWhiteSpace(p.Title)).Select(p => p.Name));
    }

    private static bool Has(Piece p, Mechanic m)
    {
        for (int row = 0; row < p.PatternLength; row++)
            for (int dx = -p.HalfWidth; dx <= p.HalfWidth; dx++)
            {
                var t = p.At(dx, row);
                // Water is matched by the last arm, which would also catch a mechanic added to the
                // enum without an arm of its own.
                bool hit = m switch
                {
                    Mechanic.Corner => t.Kind == TileKind.Corner,
                    Mechanic.Arrow => t.Kind == TileKind.Arrow,
                    Mechanic.Stop => t.Kind == TileKind.Stop,
                    Mechanic.Hole => t.Kind == TileKind.Hole,
                    Mechanic.Teleport => t.Kind == TileKind.Teleport,
                    Mechanic.RisingWall => t.Kind == TileKind.AppearWall,
                    Mechanic.RaisedFloor => t.IsWalkable && t.Height > 0,
                    _ => t.Kind == TileKind.Void,
                };
                if (hit) return true;
            }
        return false;
    }
}
