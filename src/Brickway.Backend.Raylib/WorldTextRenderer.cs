/*
 * Draws the scene's texts straight into world space through Rlgl quads, one per rune. Draw picks
 * each text's axes and its scale from font pixels to world units, then calls DrawString for the
 * outline copies and last for the fill. DrawString lays out lines in font pixels around the
 * centre, using Measure for the width, and converts corners to world space only when it hands them
 * to Quad.
 */
using System.Numerics;
using System.Text;
using Brickway.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Brickway.Engine.Rendering.Camera;
using RL = Raylib_cs.Raylib;

namespace Brickway.Backend.Raylib;

/// <summary>World-space texts as textured glyph quads, centred on their object, facing the camera or lying in their object's plane.</summary>
internal sealed class WorldTextRenderer(FontAtlas atlas)
{
    public unsafe void Draw(RenderScene scene, EngineCamera cam)
    {
        if (scene.Texts.Count == 0) return;
        var font = atlas.Font;
        var camRot = cam.Transform.Rotation;
        foreach (var text in scene.Texts)
        {
            if (!text.Enabled || string.IsNullOrEmpty(text.Text) || !cam.Draws(text.GameObject.Layer)) continue;
            var t = text.Transform;
            // Camera-facing text copies the camera's rotation instead of aiming at its position,
            // so such texts all lie parallel to the view plane.
            var rot = text.Facing == TextFacing.Camera ? camRot : t.Rotation;
            var right = Vector3.Transform(Vector3.UnitX, rot);
            var up = Vector3.Transform(Vector3.UnitY, rot);
            // World units per font pixel: character size 0.5, vertical scale 2 and base size 64
            // give 1/64, making a line one unit tall.
            float pixel = text.CharacterSize * t.LossyScale.Y / font.BaseSize;
            var origin = t.Position;
            if (text.OutlineColor.A > 0)
            {
                var oc = SceneRenderer.ToRl(text.OutlineColor);
                float o = 2.5f * pixel;
                // The outline is the same string drawn at five offsets: left, right, down, up, and
                // a longer one to the lower right that weights that side like a shadow.
                foreach (var (dx, dy) in new[] { (-o, 0f), (o, 0f), (0f, -o), (0f, o), (o * 0.7f, -o * 1.1f) })
                    DrawString(font, text.Text, origin + right * dx + up * dy, right, up, pixel, oc);
            }
            DrawString(font, text.Text, origin, right, up, pixel, SceneRenderer.ToRl(text.Color));
        }
    }

    private static unsafe void DrawString(Font font, string s, Vector3 centre, Vector3 right, Vector3 up, float pixel, Raylib_cs.Color color)
    {
        var lines = s.Split('\n');
        float lineHeight = font.BaseSize;
        // Y grows upward here, so the block starts half its height above the centre: two lines of
        // 32 start at 32 and 0 and end at -32.
        float top = lines.Length * lineHeight / 2f;
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int li = 0; li < lines.Length; li++)
        {
            float width = Measure(font, lines[li]);
            float x = -width / 2f, y = top - li * lineHeight;
            foreach (Rune r in lines[li].EnumerateRunes())
            {
                int index = RL.GetGlyphIndex(font, r.Value);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                float pad = font.GlyphPadding;
                // Glyph offsets count downward from the line's top, hence the subtraction. The
                // quad and its texture area grow by the same padding, so the glyph keeps its size:
                // a width of 10 with padding 4 becomes 18, starting 4 further left.
                float gx = x + glyph.OffsetX - pad, gy = y - glyph.OffsetY + pad;
                float w = rec.Width + 2 * pad, h = rec.Height + 2 * pad;
                float u0 = (rec.X - pad) / font.Texture.Width, v0 = (rec.Y - pad) / font.Texture.Height;
                float u1 = u0 + w / font.Texture.Width, v1 = v0 + h / font.Texture.Height;
                Vector3 P(float px, float py) => centre + (right * px + up * py) * pixel;
                Quad(P(gx, gy), P(gx, gy - h), P(gx + w, gy - h), P(gx + w, gy), u0, v0, u1, v1);
                x += glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Must advance by the same rule as DrawString, including the fallback to the glyph's width
    /// when its advance is 0, or lines would sit off centre.
    /// </summary>
    private static unsafe float Measure(Font font, string line)
    {
        float w = 0;
        foreach (Rune r in line.EnumerateRunes())
        {
            int index = RL.GetGlyphIndex(font, r.Value);
            w += font.Glyphs[index].AdvanceX != 0 ? font.Glyphs[index].AdvanceX : font.Recs[index].Width;
        }
        return w;
    }

    /// <summary>
    /// Corners run counter-clockwise as seen from the front. The atlas stores its top row first, so
    /// v0 belongs to the upper corners.
    /// </summary>
    private static void Quad(Vector3 tl, Vector3 bl, Vector3 br, Vector3 tr, float u0, float v0, float u1, float v1)
    {
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
    }
}
