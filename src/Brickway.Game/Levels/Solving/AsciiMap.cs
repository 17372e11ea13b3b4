using System.Text;
using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Solving;

/// <summary>
/// A top-down map of a laid-out level, north at the top, in the piece files' legend, with the parts named in the
/// right margin. Raised floor shows its height in bricks; '=' is the end-run trigger.
/// </summary>
public static class AsciiMap
{
    public static string Render(LevelGrid grid, int? heroCell = null)
    {
        var sb = new StringBuilder();
        for (int z = grid.MinZ + grid.Depth - 1; z >= grid.MinZ; z--)
        {
            var line = new StringBuilder();
            for (int x = grid.MinX; x < grid.MinX + grid.Width; x++)
            {
                int i = grid.Index(x, z);
                line.Append(heroCell == i ? 'H' : Symbol(grid[i]));
            }
            string row = line.ToString().TrimEnd();
            if (grid.Notes.TryGetValue(z, out var note)) row = line.ToString() + "   " + z.ToString().PadLeft(4) + "  " + note;
            sb.Append(row.TrimEnd()).Append('\n');
        }
        return sb.ToString();
    }

    private static char Symbol(in GridCell c)
    {
        if (c.IsGoal) return '=';
        if (c.Part == CellPart.Exit && c.Tile.Kind == TileKind.Floor) return 'E';
        if (c.Tile.Height > 0 && c.Tile.Kind == TileKind.Floor) return (char)('0' + Math.Min(9, c.Tile.Height));
        return PieceLegend.Symbol(c.Tile);
    }
}
