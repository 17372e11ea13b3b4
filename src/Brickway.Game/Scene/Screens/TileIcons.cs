/*
 * Paints the special-tile pictures pixel by pixel into square textures. For chooses a symbol
 * function by item type, and Paint asks it for a colour at each point inside a rounded tile,
 * falling back to the rim or tile colour on null. Shapes use coordinates from 0 to 1, so they do
 * not depend on Size. Each call creates a new texture, so a caller should keep the result.
 */
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Game.UI;

namespace Brickway.Game.Scene.Screens;

/// <summary>The pictures of the special tiles for the new-item announcement, painted in code on a rounded tile.</summary>
public static class TileIcons
{
    public const int Size = 128;

    private static readonly Color Tile = Color.FromHex("#EEF2F8"), Edge = Color.FromHex("#C9D3E3");

    public static Texture2D For(NewItemType kind) => kind switch
    {
        NewItemType.Corner => Paint("corner", (x, y) => x > 0.3f && y > 0.3f && (x < 0.5f || y < 0.5f) ? Color.FromHex("#FF9F43") : (Color?)null),
        NewItemType.Teleport => Paint("teleport", (x, y) => Ring(x, y, 0.36f, 0.08f) || Ring(x, y, 0.2f, 0.07f) ? Color.FromHex("#9B5DE5") : null),
        NewItemType.Arrow => Paint("arrow", (x, y) => ArrowUp(x, y) ? Color.FromHex("#3DCB7A") : null),
        NewItemType.WallAppear => Paint("wall", (x, y) => Brick(x, y) ? Color.FromHex("#FF5E62") : null),
        _ => Paint("stop", (x, y) => Dist(x, y) < 0.32f ? (Dist(x, y) < 0.24f && MathF.Abs(y - 0.5f) < 0.05f && MathF.Abs(x - 0.5f) < 0.16f ? Color.White : Color.FromHex("#E63946")) : null),
    };

    private static Texture2D Paint(string name, Func<float, float, Color?> symbol)
    {
        var t = new Texture2D(Size, Size, "newitem_" + name);
        t.Fill((px, py) =>
        {
            // Samples the pixel's centre: pixel 0 maps to 0.5 / 128, about 0.004, which keeps the
            // picture symmetric about 0.5.
            float x = (px + 0.5f) / Size, y = (py + 0.5f) / Size;
            float edge = RoundedBoxDistance(x, y, 0.44f, 0.14f);
            if (edge > 0) return Color.Clear;
            // The symbol wins over the rim. The rim is the outer 0.04 of the tile, about 5 pixels
            // at size 128.
            var c = symbol(x, y) ?? (edge > -0.04f ? Edge : Tile);
            return c;
        });
        t.Apply();
        return t;
    }

    private static float Dist(float x, float y) => MathF.Sqrt((x - 0.5f) * (x - 0.5f) + (y - 0.5f) * (y - 0.5f));
    private static bool Ring(float x, float y, float r, float w) => MathF.Abs(Dist(x, y) - r) < w / 2;

    private static bool ArrowUp(float x, float y)
    {
        float dx = MathF.Abs(x - 0.5f);
        // Half the head's width grows from 0 at y = 0.2 to 0.27 at y = 0.5, where the shaft takes
        // over with a half width of 0.08.
        bool head = y > 0.2f && y < 0.5f && dx < (y - 0.2f) * 0.9f;
        bool shaft = y >= 0.5f && y < 0.8f && dx < 0.08f;
        return head || shaft;
    }

    private static bool Brick(float x, float y)
    {
        if (x < 0.2f || x > 0.8f || y < 0.25f || y > 0.75f) return false;
        // Three rows of bricks 0.2 wide, with odd rows shifted by half a brick. At x = 0.21, row 0
        // gives u = 0.05, a joint, while row 1 gives 0.55, inside a brick.
        int row = (int)((y - 0.25f) / (0.5f / 3));
        float offset = row % 2 == 0 ? 0 : 0.1f;
        float u = (x - 0.2f + offset) / 0.2f;
        float v = (y - 0.25f) / (0.5f / 3);
        return u - MathF.Floor(u) > 0.1f && v - MathF.Floor(v) > 0.15f;
    }

    /// <summary>
    /// Signed distance to the rounded square: negative inside, 0 on the outline, positive outside.
    /// With half 0.44 and radius 0.14, the centre gives -0.3 - 0.14 = -0.44 and the point (0.94,
    /// 0.5) gives 0.
    /// </summary>
    private static float RoundedBoxDistance(float x, float y, float half, float radius)
    {
        float qx = MathF.Abs(x - 0.5f) - (half - radius), qy = MathF.Abs(y - 0.5f) - (half - radius);
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }
}
