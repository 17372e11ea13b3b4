/*
 * Reduces a piece to the set of special tile types found in its grid, one bit each, and prints
 * such a set as short names in ascending bit order.
 */
namespace Brickway.Game.Levels.Pieces;

/// <summary>What a piece asks the player to understand beyond walls and bricks.</summary>
[Flags]
public enum Mechanic
{
    /// <summary>
    /// Each value is a separate bit so that flags combine: corners and holes together give 1 + 8 =
    /// 9.
    /// </summary>
    None = 0,
    Corner = 1,
    Arrow = 2,
    Stop = 4,
    Hole = 8,
    Teleport = 16,
    RisingWall = 32,
    RaisedFloor = 64,
    Water = 128,
}

public static class Mechanics
{
    public static Mechanic Of(Piece p)
    {
        var found = Mechanic.None;
        for (int row = 0; row < p.PatternLength; row++)
            for (int dx = -p.HalfWidth; dx <= p.HalfWidth; dx++)
            {
                var t = p.At(dx, row);
                // Void counts as water whatever its decoration, while Nothing, plain floor, walls
                // and brick spots add no flag.
                found |= t.Kind switch
                {
                    TileKind.Corner => Mechanic.Corner,
                    TileKind.Arrow => Mechanic.Arrow,
                    TileKind.Stop => Mechanic.Stop,
                    TileKind.Hole => Mechanic.Hole,
                    TileKind.Teleport => Mechanic.Teleport,
                    TileKind.AppearWall => Mechanic.RisingWall,
                    TileKind.Void => Mechanic.Water,
                    _ => Mechanic.None,
                };
                // Height is tested apart from the kind because a raised tile can also be an arrow
                // or a corner, and then sets both flags.
                if (t.IsWalkable && t.Height > 0) found |= Mechanic.RaisedFloor;
            }
        return found;
    }

    /// <summary>Short names, in the order the early levels teach them: "corner arrow stop".</summary>
    public static string Names(Mechanic m) =>
        m == Mechanic.None ? "-" : string.Join(' ', Enum.GetValues<Mechanic>().Where(f => f != Mechanic.None && m.HasFlag(f)).Select(f => f switch
        {
            Mechanic.RisingWall => "rising-wall",
            Mechanic.RaisedFloor => "raised-floor",
            _ => f.ToString().ToLowerInvariant(),
        }));
}
