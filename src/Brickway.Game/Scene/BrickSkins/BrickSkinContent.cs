/*
 * Turns each entry of BrickSkinLooks.All into a material and an icon picture, registered under
 * prefixed names as factories that run when the resource is loaded. Both factories take their
 * colours from BrickSkinLooks.Paint, so a pattern looks alike on the brick and in its icon.
 * Register has to run before anything loads a skin by name.
 */
using Brickway.Engine.Imaging;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Engine.Storage;

namespace Brickway.Game.Scene.BrickSkins;

/// <summary>
/// Registers every brick skin's material ("PuckMat_NAME", a tinted, patterned surface) and icon picture
/// ("PuckIcon_NAME", a brick drawn face-on) as resources, built on first load.
/// </summary>
public static class BrickSkinContent
{
    public const int TextureSize = 64;
    public const int IconSize = 128;

    public static void Register()
    {
        foreach (var look in BrickSkinLooks.All)
        {
            var l = look;
            Resources.Register(BrickSkinLooks.MaterialPrefix + l.Name, () => MaterialOf(l));
            Resources.Register(BrickSkinLooks.IconPrefix + l.Name, () => IconOf(l));
        }
    }

    public static Material MaterialOf(BrickSkinLook look)
    {
        var material = new Material(Color.White, BrickSkinLooks.MaterialPrefix + look.Name);
        // A plain skin needs no texture: its base colour tints the material directly. Patterned
        // skins keep the white tint, so the painted colours are not tinted a second time.
        if (look.Pattern == BrickPattern.Plain) material.Color = look.Base;
        else
        {
            var texture = new Texture2D(TextureSize, TextureSize, look.Name);
            // Sampling at texel centres keeps u and v strictly inside 0..1 and gives each texel
            // its own cell in Paint's 64 by 64 noise grid.
            texture.Fill((x, y) => BrickSkinLooks.Paint(look, (x + 0.5f) / TextureSize, (y + 0.5f) / TextureSize));
            material.MainTexture = texture;
        }
        if (look.Pattern is BrickPattern.Shine or BrickPattern.Frost) material.SetFloat("_Rim", 0.35f);
        return material;
    }

    /// <summary>A rounded brick face with a darker lower edge, the skin's pattern on top.</summary>
    public static Picture IconOf(BrickSkinLook look)
    {
        var p = new Picture(IconSize, IconSize) { Name = BrickSkinLooks.IconPrefix + look.Name };
        const int left = 10, right = IconSize - 10, top = 34, bottom = IconSize - 34, radius = 14;
        for (int y = top; y < bottom + 10; y++)
            for (int x = left; x < right; x++)
            {
                bool side = y >= bottom;
                // The ten rows below the face reuse rows 84 to 93, so the darker edge continues
                // the pattern and follows the same rounded outline.
                int yy = side ? y - 10 : y;
                if (!InsideRounded(x, yy, left, top, right, bottom, radius)) continue;
                float u = (x - left) / (float)(right - left), v = (yy - top) / (float)(bottom - top);
                var c = BrickSkinLooks.Paint(look, u, v);
                if (side) c = c * 0.72f;
                p.SetPixel(x, y, ToRgba(c));
            }
        return p;
    }

    private static bool InsideRounded(int x, int y, int l, int t, int r, int b, int radius)
    {
        // Distances are zero except in the corner zones. With left 10 and radius 14, x = 10 gives
        // 14 and x = 23 gives 1; the right side mirrors this.
        int dx = x < l + radius ? l + radius - x : x >= r - radius ? x - (r - radius - 1) : 0;
        int dy = y < t + radius ? t + radius - y : y >= b - radius ? y - (b - radius - 1) : 0;
        return dx * dx + dy * dy <= radius * radius;
    }

    private static Rgba32 ToRgba(Color c) =>
        new((byte)(Mathx.Clamp01(c.R) * 255), (byte)(Mathx.Clamp01(c.G) * 255), (byte)(Mathx.Clamp01(c.B) * 255), 255);
}
