/*
 * Paints the picture pixel by pixel in painter's order: StackOfBricks works upward from the lowest
 * brick, and each later shape covers what lies beneath it. Slab and Disc decide which pixels
 * belong to a shape, and Blend alone writes them, mixing by alpha and clipping at the edges.
 */
using Brickway.Engine.Imaging;

namespace Brickway.Game.Shell;

/// <summary>The loading screen's picture, painted in code: a leaning stack of bricks with the hero on top.</summary>
public static class LoadingArt
{
    public const int Size = 384;
    public const string StackName = "loading_puck";

    public static Picture StackOfBricks()
    {
        var p = new Picture(Size, Size) { Name = StackName };
        var colours = new[] { (255, 138, 76), (255, 176, 59), (255, 209, 92), (120, 200, 140), (94, 172, 232) };
        int slabHeight = 34, gap = 6, baseY = Size - 40;
        for (int i = 0; i < colours.Length; i++)
        {
            int width = 250 - i * 22;
            int cx = Size / 2 + (i % 2 == 0 ? 0 : 8);
            // With baseY 344, the tops run from 304 for the first brick to 144 for the fifth.
            int top = baseY - (i + 1) * (slabHeight + gap);
            var (r, g, b) = colours[i];
            // Shifted down by 6, the same as the gap, the shadow ends exactly where the brick
            // below begins.
            Slab(p, cx - width / 2, top + 6, width, slabHeight, new Rgba32(0, 0, 0, 50));
            Slab(p, cx - width / 2, top, width, slabHeight, new Rgba32((byte)r, (byte)g, (byte)b));
            Slab(p, cx - width / 2 + 10, top + 5, width - 20, 7, new Rgba32(255, 255, 255, 90));
        }
        int headY = baseY - colours.Length * (slabHeight + gap) - 56;
        Disc(p, Size / 2, headY + 30, 30, new Rgba32(64, 120, 220));
        Disc(p, Size / 2, headY - 8, 22, new Rgba32(255, 224, 194));
        return p;
    }

    private static void Slab(Picture p, int x, int y, int w, int h, Rgba32 c)
    {
        int radius = Math.Min(h / 2, 12);
        for (int yy = 0; yy < h; yy++)
            for (int xx = 0; xx < w; xx++)
            {
                // Distance into a rounded corner, 0 along the straight part; with radius 12 the
                // outermost pixel gives 12 on either side.
                int dx = xx < radius ? radius - xx : xx >= w - radius ? xx - (w - radius - 1) : 0;
                int dy = yy < radius ? radius - yy : yy >= h - radius ? yy - (h - radius - 1) : 0;
                if (dx * dx + dy * dy > radius * radius) continue;
                Blend(p, x + xx, y + yy, c);
            }
    }

    private static void Disc(Picture p, int cx, int cy, int radius, Rgba32 c)
    {
        for (int y = -radius; y <= radius; y++)
            for (int x = -radius; x <= radius; x++)
                if (x * x + y * y <= radius * radius) Blend(p, cx + x, cy + y, c);
    }

    private static void Blend(Picture p, int x, int y, Rgba32 c)
    {
        // A negative coordinate cast to uint becomes huge, so one comparison rejects both ends.
        if ((uint)x >= (uint)p.Width || (uint)y >= (uint)p.Height) return;
        var d = p.GetPixel(x, y);
        float a = c.A / 255f, keep = 1f - a;
        byte Mix(byte s, byte t) => (byte)Math.Clamp(s * a + t * keep, 0, 255);
        p.SetPixel(x, y, new Rgba32(Mix(c.R, d.R), Mix(c.G, d.G), Mix(c.B, d.B), (byte)Math.Clamp(c.A + d.A * keep, 0, 255)));
    }
}
