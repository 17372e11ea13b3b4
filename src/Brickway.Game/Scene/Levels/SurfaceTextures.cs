using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Scene.Levels;

/// <summary>
/// Grey-scale textures painted in code that the theme colours tint: the floor's bevelled tile face and the water's
/// ripples. Both tile seamlessly, so a repeat shows no edge.
/// </summary>
public static class SurfaceTextures
{
    /// <summary>About one texel per screen pixel for a near tile at 540 x 960, so the seam neither blurs nor shimmers.</summary>
    private const int TileSize = 32;
    private const int WaterSize = 64;

    /// <summary>
    /// One tile face: a soft lit bevel along the top and left edges, a shaded one along the bottom and right,
    /// and a thin darker seam where two tiles meet.
    /// </summary>
    public static Texture2D Tile()
    {
        var t = new Texture2D(TileSize, TileSize, "FloorTile");
        t.Fill((x, y) =>
        {
            float u = (x + 0.5f) / TileSize, v = (y + 0.5f) / TileSize;
            float left = u, right = 1 - u, top = v, bottom = 1 - v;
            float edge = MathF.Min(MathF.Min(left, right), MathF.Min(top, bottom));
            float shade = 0.98f;
            if (edge < 0.04f) shade = 0.82f; // the seam
            else if (edge < 0.13f)
            {
                // The bevel fades out toward the face: lit on the edges facing the light, shaded on the others.
                float k = 1f - (edge - 0.04f) / 0.09f;
                bool lit = edge == left || edge == top;
                shade = lit ? 0.98f + 0.02f * k : 0.98f - 0.07f * k;
            }
            return new Color(shade, shade, shade, 1f);
        });
        t.Apply();
        return t;
    }

    /// <summary>Gentle bands of lighter water crossing each other; periodic in both directions.</summary>
    public static Texture2D Water()
    {
        var t = new Texture2D(WaterSize, WaterSize, "WaterRipples");
        t.Fill((x, y) =>
        {
            float u = (x + 0.5f) / WaterSize * MathF.Tau, v = (y + 0.5f) / WaterSize * MathF.Tau;
            float a = MathF.Sin(u + 0.6f * MathF.Sin(v * 2f));
            float b = MathF.Sin(v * 2f + 0.8f * MathF.Sin(u) + 1.3f);
            float c = MathF.Sin(u * 3f + v + 0.5f * a);
            float crest = MathF.Max(0f, a * b); // bright where the two bands agree
            float shade = 0.9f + 0.07f * crest * crest + 0.025f * c;
            return new Color(shade, shade, shade, 1f);
        });
        t.Apply();
        return t;
    }
}
