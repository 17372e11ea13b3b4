/*
 * Paints a level grid into a picture, one square of Cell by Cell pixels for each grid cell. Render
 * walks the cells, asks Colours for a fill and an optional centre mark, and darkens two sides of
 * the square through Shade so that neighbouring tiles stay apart. No state is kept between calls.
 */
using Brickway.Engine.Imaging;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;

namespace Brickway.LevelTool;

/// <summary>A top-down picture of a level, north up, a few pixels per tile, in the game's first theme.</summary>
public static class MapPicture
{
    public const int Cell = 12;

    public static Picture Render(LevelGrid grid)
    {
        var pic = new Picture(grid.Width * Cell, grid.Depth * Cell);
        for (int i = 0; i < grid.Count; i++)
        {
            var (x, z) = grid.Position(i);
            var c = grid[i];
            var (fill, mark) = Colours(c);
            // Picture rows grow downwards while z grows northwards, so z is flipped: with MinZ 0
            // and Depth 10, z = 9 lands on row 0 and z = 0 on row 108. Subtracting MinX and MinZ
            // lets a grid start at any coordinate.
            int px = (x - grid.MinX) * Cell, py = (grid.MinZ + grid.Depth - 1 - z) * Cell;
            for (int dy = 0; dy < Cell; dy++)
                for (int dx = 0; dx < Cell; dx++)
                {
                    // With Cell at 12 the mark covers pixels 3 to 8 both ways, a centred square of
                    // 6 by 6.
                    bool inner = dx >= Cell / 4 && dx < Cell - Cell / 4 && dy >= Cell / 4 && dy < Cell - Cell / 4;
                    // Only the left and top sides count, so two adjoining tiles share one dark
                    // line instead of two.
                    bool edge = dx == 0 || dy == 0;
                    var col = mark is { } m && inner ? m : fill;
                    if (edge && c.Tile.Kind != TileKind.Nothing) col = Shade(col);
                    pic.SetPixel(px + dx, py + dy, col);
                }
        }
        return pic;
    }

    private static Rgba32 Shade(Rgba32 c) => new((byte)(c.R * 0.85), (byte)(c.G * 0.85), (byte)(c.B * 0.85));

    private static (Rgba32 Fill, Rgba32? Mark) Colours(GridCell c)
    {
        var floor = new Rgba32(0xF3, 0xEE, 0xE4);
        if (c.Tile.Height > 0 && c.Tile.IsWalkable) floor = new Rgba32(0xE0, 0xD6, 0xC0);
        // Tested before the kind, so a goal cell shows the goal mark whatever its tile is.
        if (c.IsGoal) return (floor, new Rgba32(0xF0, 0x68, 0x7F));
        return c.Tile.Kind switch
        {
            TileKind.Nothing => (new Rgba32(0x55, 0xB7, 0xE8), null),
            TileKind.Void => (new Rgba32(0x3A, 0x8F, 0xC8), null),
            TileKind.Wall => (new Rgba32(0x4F, 0x7B, 0xD9), null),
            TileKind.Brick => (floor, new Rgba32(0xFF, 0x8A, 0x3D)),
            TileKind.Hole => (new Rgba32(0x1F, 0x21, 0x2E), null),
            TileKind.Arrow => (floor, new Rgba32(0xFF, 0xC8, 0x3D)),
            TileKind.Corner => (floor, new Rgba32(0xE0, 0xA0, 0x20)),
            TileKind.Stop => (floor, new Rgba32(0xE6, 0x40, 0x40)),
            TileKind.Teleport => (floor, new Rgba32(0x99, 0x59, 0xFF)),
            TileKind.AppearWall => (floor, new Rgba32(0x90, 0xA8, 0xE8)),
            TileKind.Start => (floor, new Rgba32(0x59, 0xD9, 0x80)),
            _ => (floor, null),
        };
    }
}
