/*
 * Holds the table of brick skins and the painter that turns a skin and a face position into a
 * colour. BrickSkinContent walks the table to register resources, then calls Paint once per texel
 * or icon pixel. Paint keeps no state and its noise is a fixed hash, so the same skin comes out
 * identical on each build.
 */
using Brickway.Engine.Mathematics;

namespace Brickway.Game.Scene.BrickSkins;

/// <summary>How a brick skin looks: a base colour and a pattern painted over the brick's faces.</summary>
public sealed record BrickSkinLook(string Name, Color Base, Color Accent, BrickPattern Pattern);

/// <summary>
/// Every pattern but Plain has its own arm in Paint. A new member without one silently paints the
/// base colour.
/// </summary>
public enum BrickPattern { Plain, Stripes, Checker, Rim, Flames, Frost, Swirl, Stars, Shine, Grain, Veins }

/// <summary>The looks of the shipped brick skins, by the name part of their "PuckMat_NAME" / "PuckIcon_NAME" resources.</summary>
public static class BrickSkinLooks
{
    public const string MaterialPrefix = "PuckMat_";
    public const string IconPrefix = "PuckIcon_";

    /// <summary>
    /// Names become part of the resource keys, so renaming an entry changes both its material key
    /// and its icon key.
    /// </summary>
    public static readonly IReadOnlyList<BrickSkinLook> All =
    [
        new("Classic", Color.FromHex("#FFC247"), Color.FromHex("#FFE08A"), BrickPattern.Plain),
        new("Mint", Color.FromHex("#5FD3A8"), Color.FromHex("#B8F2DC"), BrickPattern.Plain),
        new("Coral", Color.FromHex("#FF7B6B"), Color.FromHex("#FFC1B8"), BrickPattern.Plain),
        new("Sky", Color.FromHex("#5BB8FF"), Color.FromHex("#C4E6FF"), BrickPattern.Plain),
        new("Striped", Color.FromHex("#FFFFFF"), Color.FromHex("#FF6F91"), BrickPattern.Stripes),
        new("Checker", Color.FromHex("#2F3A4F"), Color.FromHex("#F4F4F4"), BrickPattern.Checker),
        new("Rounded", Color.FromHex("#B38CFF"), Color.FromHex("#E6D9FF"), BrickPattern.Rim),
        new("Lava", Color.FromHex("#D7263D"), Color.FromHex("#FFB627"), BrickPattern.Flames),
        new("Ice", Color.FromHex("#BDEBFF"), Color.FromHex("#FFFFFF"), BrickPattern.Frost),
        new("Candy", Color.FromHex("#FF9ECF"), Color.FromHex("#FFFFFF"), BrickPattern.Swirl),
        new("Galaxy", Color.FromHex("#2B1B5A"), Color.FromHex("#F8E16C"), BrickPattern.Stars),
        new("Gold", Color.FromHex("#F2B01E"), Color.FromHex("#FFF3B0"), BrickPattern.Shine),
        new("Wood", Color.FromHex("#B9783F"), Color.FromHex("#8A5427"), BrickPattern.Grain),
        new("Marble", Color.FromHex("#F2F0EB"), Color.FromHex("#9A9AA8"), BrickPattern.Veins),
    ];

    /// <summary>The pattern's colour at (u, v) in 0..1 across one face.</summary>
    public static Color Paint(BrickSkinLook look, float u, float v)
    {
        Color b = look.Base, a = look.Accent;
        // Distance to the nearest side of the face: 0 on the border, 0.5 in the centre. Rim and
        // Frost use it to colour their borders.
        float edge = MathF.Min(MathF.Min(u, 1 - u), MathF.Min(v, 1 - v));
        // Stripes, Checker and Swirl pick a colour by the parity of a cell number: for Stripes, u
        // + v = 0.1 falls in cell 0 (base) and 0.2 in cell 1 (accent). Shine peaks where u + v is
        // 0.9 and fades out 0.2 to either side. Grain never blends in more than half the accent.
        // Veins show only where the sine is within 0.25 of zero, and squaring thins them.
        Color c = look.Pattern switch
        {
            BrickPattern.Stripes => ((int)MathF.Floor((u + v) * 6f) & 1) == 0 ? b : a,
            BrickPattern.Checker => (((int)(u * 4) + (int)(v * 4)) & 1) == 0 ? b : a,
            BrickPattern.Rim => edge < 0.12f ? a : b,
            BrickPattern.Flames => Color.Lerp(b, a, Mathx.Clamp01(MathF.Sin(u * 18f + MathF.Sin(v * 7f) * 2f) * 0.5f + v * 0.8f - 0.2f)),
            BrickPattern.Frost => Color.Lerp(b, a, Hash(u, v) > 0.93f ? 1f : edge < 0.08f ? 0.6f : 0f),
            BrickPattern.Swirl => ((int)MathF.Floor((u - v) * 5f + 10f) & 1) == 0 ? b : a,
            BrickPattern.Stars => Hash(u, v) > 0.97f ? a : Color.Lerp(b, Color.FromHex("#5A3FA0"), v * 0.6f),
            BrickPattern.Shine => Color.Lerp(b, a, MathF.Max(0f, 1f - MathF.Abs(u + v - 0.9f) * 5f)),
            BrickPattern.Grain => Color.Lerp(b, a, (MathF.Sin(v * 40f + MathF.Sin(u * 6f) * 3f) * 0.5f + 0.5f) * 0.5f),
            BrickPattern.Veins => Color.Lerp(b, a, MathF.Pow(MathF.Max(0f, 1f - MathF.Abs(MathF.Sin(u * 9f + v * 4f + MathF.Sin(v * 11f))) * 4f), 2f)),
            _ => b,
        };
        // Forces an opaque result whatever alpha the blend produced.
        return c with { A = 1f };
    }

    /// <summary>
    /// Repeatable noise in 0..1, constant within each cell of a 64 by 64 grid. Cell (0, 0) hashes
    /// to 0, so it stays below the Frost and Stars thresholds.
    /// </summary>
    private static float Hash(float u, float v)
    {
        int x = (int)(u * 64), y = (int)(v * 64);
        // These products exceed the int range from x = 6 or y = 4 on and rely on wrapping, so the
        // arithmetic must stay unchecked.
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        return (h & 0xFFFF) / 65535f;
    }
}
