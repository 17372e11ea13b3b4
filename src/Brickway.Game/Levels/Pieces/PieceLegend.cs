/*
 * Translates between the single characters of a piece grid and Tile values, in both directions.
 * TryRead serves the parser as it fills the grid, and Symbol serves the layout signatures that
 * tell pieces and rooms apart. The two must stay inverse to each other, so a new character needs
 * an arm in the TryRead switch, a place in its closing test and an arm in Symbol.
 */
namespace Brickway.Game.Levels.Pieces;

/// <summary>The characters of a piece grid (documented in assets/pieces/FORMAT.md).</summary>
public static class PieceLegend
{
    /// <summary>
    /// For an unknown character the tile is default, whose kind is Nothing just as for a space, so
    /// callers must go by the returned bool and not by the tile.
    /// </summary>
    public static bool TryRead(char ch, out Tile tile)
    {
        tile = ch switch
        {
            ' ' => new Tile(TileKind.Nothing),
            '~' => new Tile(TileKind.Void),
            'm' => new Tile(TileKind.Void, Decoration: Decoration.MovingObstacle),
            'k' => new Tile(TileKind.Void, Decoration: Decoration.SinkingObstacle),
            'q' => new Tile(TileKind.Void, Decoration: Decoration.RandomObstacle),
            '.' => new Tile(TileKind.Floor),
            '#' => new Tile(TileKind.Wall),
            'o' => new Tile(TileKind.Brick),
            '_' => new Tile(TileKind.Hole),
            '^' => new Tile(TileKind.Arrow, Arrow: GridDirection.North),
            'v' => new Tile(TileKind.Arrow, Arrow: GridDirection.South),
            '<' => new Tile(TileKind.Arrow, Arrow: GridDirection.West),
            '>' => new Tile(TileKind.Arrow, Arrow: GridDirection.East),
            'L' => new Tile(TileKind.Corner, Corner: CornerDirection.nordEast),
            'r' => new Tile(TileKind.Corner, Corner: CornerDirection.eastSouth),
            '7' => new Tile(TileKind.Corner, Corner: CornerDirection.southWest),
            'J' => new Tile(TileKind.Corner, Corner: CornerDirection.westNorth),
            's' => new Tile(TileKind.Stop),
            'A' => new Tile(TileKind.AppearWall),
            '@' => new Tile(TileKind.Start),
            >= '1' and <= '6' => new Tile(TileKind.Teleport, TeleportPair: ch - '0'),
            _ => default,
        };
        // Repeats the characters handled above; one left out here would be reported as unknown
        // even though its tile was built.
        return ch is ' ' or '~' or 'm' or 'k' or 'q' or '.' or '#' or 'o' or '_' or '^' or 'v' or '<' or '>'
            or 'L' or 'r' or '7' or 'J' or 's' or 'A' or '@' or (>= '1' and <= '6');
    }

    /// <summary>
    /// The height is not part of the symbol, so signatures append it as a separate digit. A
    /// teleport gives back its pair number: '3' is read as pair 3 and written as '3'.
    /// </summary>
    public static char Symbol(Tile t) => t.Kind switch
    {
        TileKind.Nothing => ' ',
        TileKind.Void => t.Decoration switch
        {
            Decoration.MovingObstacle => 'm',
            Decoration.SinkingObstacle => 'k',
            Decoration.RandomObstacle => 'q',
            _ => '~',
        },
        TileKind.Floor => '.',
        TileKind.Wall => '#',
        TileKind.Brick => 'o',
        TileKind.Hole => '_',
        TileKind.Arrow => t.Arrow switch
        {
            GridDirection.North => '^',
            GridDirection.South => 'v',
            GridDirection.West => '<',
            _ => '>',
        },
        TileKind.Corner => t.Corner switch
        {
            CornerDirection.nordEast => 'L',
            CornerDirection.eastSouth => 'r',
            CornerDirection.southWest => '7',
            _ => 'J',
        },
        TileKind.Stop => 's',
        TileKind.Teleport => (char)('0' + t.TeleportPair),
        TileKind.AppearWall => 'A',
        TileKind.Start => '@',
        _ => '?',
    };
}
