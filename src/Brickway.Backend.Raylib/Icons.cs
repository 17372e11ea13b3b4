/*
 * Draws each named icon by stacking SmoothShapes primitives, placed and sized as fractions of s,
 * the shorter side of the target rect. Draw picks the recipe by name and reports whether it had
 * one; Knows answers for a name without drawing. Arrow, Speaker and Cross are recipes the switch
 * calls with different positions or directions, and Mul tints the coin's golds. Y grows downward,
 * and later shapes cover earlier ones, so the order of calls within an icon matters.
 */
using System.Numerics;
using Brickway.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using UiRect = Brickway.Engine.UI.Rect;

namespace Brickway.Backend.Raylib;

/// <summary>
/// The UI's pictures, drawn in code as vector shapes tinted by the image colour: "coin", "lock", "tick",
/// "video", "play", "arrow_left/right/up/down", "pip", "pip_on", "circle", "star",
/// "sound_on/off", "vibration_on/off", "cross", "gear". Unknown names draw a plain rect.
/// </summary>
internal static class Icons
{
    private static readonly HashSet<string> warned = [];
    /// <summary>
    /// Shade and Shine are translucent and fixed: they darken or lighten what was drawn beneath,
    /// without following the tint.
    /// </summary>
    private static readonly Raylib_cs.Color Shade = new(0, 0, 0, 45);
    private static readonly Raylib_cs.Color Shine = new(255, 255, 255, 110);

    /// <summary>
    /// Must match the cases in Draw: a name missing here would be drawn there and yet denied by
    /// Knows.
    /// </summary>
    private static readonly HashSet<string> Names =
        ["coin", "lock", "tick", "video", "play", "arrow_left", "arrow_right", "arrow_up", "arrow_down", "pip", "pip_on", "circle", "star",
         "sound_on", "sound_off", "vibration_on", "vibration_off", "cross", "gear"];

    public static bool Knows(string name) => Names.Contains(name);

    /// <summary>
    /// Returns false, having drawn nothing, for a name without a recipe, which leaves the plain
    /// rect to the caller.
    /// </summary>
    public static bool Draw(string name, UiRect r, Raylib_cs.Color tint)
    {
        var c = r.Center;
        // Using the shorter side keeps icons undistorted: in an 80 x 40 rect s is 40, so the
        // coin's radius is 19.2.
        float s = MathF.Min(r.Width, r.Height);
        switch (name)
        {
            case "coin":
                // The shadow goes first and s * 0.04 lower, so the coin covers all but a thin
                // crescent at its foot.
                SmoothShapes.Circle(c + new Vector2(0, s * 0.04f), s * 0.48f, Shade);
                SmoothShapes.Circle(c, s * 0.48f, Mul(tint, 255, 200, 60));
                SmoothShapes.Circle(c, s * 0.36f, Mul(tint, 255, 224, 102));
                SmoothShapes.RoundedRect(new Rectangle(c.X - s * 0.06f, c.Y - s * 0.2f, s * 0.12f, s * 0.4f), s * 0.06f, Mul(tint, 230, 160, 30));
                SmoothShapes.Circle(c + new Vector2(-s * 0.18f, -s * 0.2f), s * 0.07f, Shine);
                return true;
            case "lock":
                // The half ring is the shackle, centred s * 0.12 above the middle; the shade dot
                // on the body is the keyhole.
                SmoothShapes.Ring(c + new Vector2(0, -s * 0.12f), s * 0.16f, s * 0.26f, 180, 360, tint);
                SmoothShapes.RoundedRect(new Rectangle(c.X - s * 0.34f, c.Y - s * 0.1f, s * 0.68f, s * 0.5f), s * 0.075f, tint);
                SmoothShapes.Circle(c + new Vector2(0, s * 0.12f), s * 0.07f, Shade);
                return true;
            case "tick":
                float w = s * 0.12f;
                SmoothShapes.Line(c + new Vector2(-s * 0.32f, 0), c + new Vector2(-s * 0.08f, s * 0.24f), w, tint);
                SmoothShapes.Line(c + new Vector2(-s * 0.08f, s * 0.24f), c + new Vector2(s * 0.34f, -s * 0.26f), w, tint);
                // A dot as wide as the strokes rounds the corner where they meet, which would
                // otherwise show a notch.
                SmoothShapes.Circle(c + new Vector2(-s * 0.08f, s * 0.24f), w / 2, tint);
                return true;
            case "video":
                SmoothShapes.RoundedRect(new Rectangle(c.X - s * 0.42f, c.Y - s * 0.28f, s * 0.6f, s * 0.56f), s * 0.084f, tint);
                SmoothShapes.Triangle(c + new Vector2(s * 0.2f, 0), c + new Vector2(s * 0.44f, s * 0.24f), c + new Vector2(s * 0.44f, -s * 0.24f), tint);
                // The play sign keeps its own white whatever the tint.
                SmoothShapes.Triangle(c + new Vector2(-s * 0.2f, -s * 0.13f), c + new Vector2(-s * 0.2f, s * 0.13f), c + new Vector2(0, 0), new Raylib_cs.Color(255, 255, 255, 230));
                return true;
            case "play":
                // A triangle pointing right, nudged right so it looks centred.
                SmoothShapes.Triangle(c + new Vector2(-s * 0.28f, -s * 0.36f), c + new Vector2(-s * 0.28f, s * 0.36f), c + new Vector2(s * 0.38f, 0), tint);
                return true;
            case "arrow_left": Arrow(c, s, new Vector2(-1, 0), tint); return true;
            case "arrow_right": Arrow(c, s, new Vector2(1, 0), tint); return true;
            case "arrow_up": Arrow(c, s, new Vector2(0, -1), tint); return true;
            case "arrow_down": Arrow(c, s, new Vector2(0, 1), tint); return true;
            case "pip":
                SmoothShapes.Ring(c, s * 0.3f, s * 0.42f, 0, 360, tint);
                return true;
            case "pip_on":
            case "circle":
                // The radius of 0.42 equals the outer radius of "pip", so switching a pip on fills
                // it without changing its size.
                SmoothShapes.Circle(c, s * (name == "circle" ? 0.5f : 0.42f), tint);
                return true;
            case "star":
                SmoothShapes.Star(c, s, tint);
                return true;
            case "sound_on":
            case "sound_off":
                // Both states share the speaker, whose horn ends at the centre; the right half
                // holds either two sound waves or a small cross.
                Speaker(c, s, tint);
                if (name == "sound_on")
                {
                    SmoothShapes.Ring(c + new Vector2(s * 0.02f, 0), s * 0.2f, s * 0.27f, -50, 50, tint);
                    SmoothShapes.Ring(c + new Vector2(s * 0.02f, 0), s * 0.34f, s * 0.41f, -50, 50, tint);
                }
                else Cross(c + new Vector2(s * 0.28f, 0), s * 0.34f, s * 0.08f, tint);
                return true;
            case "vibration_on":
            case "vibration_off":
                SmoothShapes.RoundedRect(new Rectangle(c.X - s * 0.16f, c.Y - s * 0.34f, s * 0.32f, s * 0.68f), s * 0.11f, tint);
                SmoothShapes.RoundedRect(new Rectangle(c.X - s * 0.1f, c.Y - s * 0.26f, s * 0.2f, s * 0.46f), s * 0.04f, Shade);
                if (name == "vibration_on")
                {
                    // Mirrors two bars to each side of the body; the outer ones are shorter, s *
                    // 0.2 against s * 0.36, so the shaking seems to fade outward.
                    foreach (float side in new[] { -1f, 1f })
                    {
                        SmoothShapes.Line(c + new Vector2(side * s * 0.27f, -s * 0.18f), c + new Vector2(side * s * 0.27f, s * 0.18f), s * 0.06f, tint);
                        SmoothShapes.Line(c + new Vector2(side * s * 0.38f, -s * 0.1f), c + new Vector2(side * s * 0.38f, s * 0.1f), s * 0.06f, tint);
                    }
                }
                else SmoothShapes.Line(c + new Vector2(-s * 0.36f, s * 0.36f), c + new Vector2(s * 0.36f, -s * 0.36f), s * 0.09f, tint);
                return true;
            case "cross":
                Cross(c, s * 0.8f, s * 0.16f, tint);
                return true;
            case "gear":
                // Eight teeth, 45 degrees apart, start inside the disc drawn after them, so their
                // outer s * 0.12 sticks out and no gap opens at the root.
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    SmoothShapes.Line(c + d * s * 0.2f, c + d * s * 0.46f, s * 0.16f, tint);
                }
                SmoothShapes.Circle(c, s * 0.34f, tint);
                SmoothShapes.Circle(c, s * 0.14f, Shade);
                return true;
            default:
                // Add is true only the first time a name is seen, so an unknown icon drawn every
                // frame logs one line.
                if (warned.Add(name)) Log.Warning($"no picture named \"{name}\"; drawing a plain rect");
                return false;
        }
    }

    private static void Arrow(Vector2 c, float s, Vector2 dir, Raylib_cs.Color tint)
    {
        // A quarter turn of dir, so one recipe serves all four directions and the corners keep the
        // same winding. For dir (1, 0) it is (0, 1), which points down the screen.
        var side = new Vector2(-dir.Y, dir.X);
        var tip = c + dir * s * 0.4f;
        var baseCentre = c - dir * s * 0.05f;
        SmoothShapes.Triangle(tip, baseCentre - side * s * 0.35f, baseCentre + side * s * 0.35f, tint);
        // The shaft runs s * 0.02 into the head, so no seam shows between them.
        SmoothShapes.Line(c - dir * s * 0.4f, baseCentre + dir * s * 0.02f, s * 0.2f, tint);
    }

    /// <summary>
    /// Scales a base colour by the tint, channel by channel, and takes alpha from the tint alone: a
    /// tint channel of 128 turns 200 into 100, and 255 leaves it as it is.
    /// </summary>
    private static Raylib_cs.Color Mul(Raylib_cs.Color tint, byte r, byte g, byte b) =>
        new((byte)(tint.R * r / 255), (byte)(tint.G * g / 255), (byte)(tint.B * b / 255), tint.A);
    private static void Speaker(Vector2 c, float s, Raylib_cs.Color tint)
    {
        var left = c + new Vector2(-s * 0.3f, 0);
        SmoothShapes.RoundedRect(new Rectangle(left.X, c.Y - s * 0.12f, s * 0.14f, s * 0.24f), s * 0.02f, tint);
        // Two triangles make the horn, widening from s * 0.24 to s * 0.6. It starts s * 0.04
        // inside the box, which hides the joint.
        SmoothShapes.Triangle(new Vector2(left.X + s * 0.1f, c.Y - s * 0.12f), new Vector2(left.X + s * 0.1f, c.Y + s * 0.12f), new Vector2(left.X + s * 0.3f, c.Y + s * 0.3f), tint);
        SmoothShapes.Triangle(new Vector2(left.X + s * 0.1f, c.Y - s * 0.12f), new Vector2(left.X + s * 0.3f, c.Y + s * 0.3f), new Vector2(left.X + s * 0.3f, c.Y - s * 0.3f), tint);
    }

    private static void Cross(Vector2 c, float size, float width, Raylib_cs.Color tint)
    {
        float h = size / 2;
        SmoothShapes.Line(c + new Vector2(-h, -h), c + new Vector2(h, h), width, tint);
        SmoothShapes.Line(c + new Vector2(-h, h), c + new Vector2(h, -h), width, tint);
    }
}
