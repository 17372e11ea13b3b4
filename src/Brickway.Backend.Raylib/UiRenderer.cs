using System.Numerics;
using Brickway.Engine.Runtime;
using Brickway.Engine.UI;
using Raylib_cs;
using Image = Brickway.Engine.UI.Image;
using EngineTexture = Brickway.Engine.Rendering.Texture;
using EngineTexture2D = Brickway.Engine.Rendering.Texture2D;
using Brickway.Engine.Imaging;
using Brickway.Engine.Storage;
using RL = Raylib_cs.Raylib;
using UiRect = Brickway.Engine.UI.Rect;

namespace Brickway.Backend.Raylib;

/// <summary>
/// Draws the world's UI from its draw list, back to front, in window pixels (the list already letterboxes the
/// 720 x 1280 canvas): rounded panels, code-drawn icons, filled images, texts, and render textures.
/// </summary>
internal sealed class UiRenderer(FontAtlas font, FontAtlas boldFont, FontAtlas boldLargeFont, GpuTextures textures)
{
    private readonly UIDrawList list = new();
    private readonly UiText text = new(font, boldFont, boldLargeFont);
    // Sprite names that are not code-drawn icons resolve once to a picture resource (or to nothing).
    private readonly Dictionary<string, EngineTexture2D?> spritePictures = [];

    /// <summary>Asks the atlas for every glyph the UI will show this frame (call before any text is drawn).</summary>
    public IReadOnlyList<UIDrawCommand> Prepare(World world)
    {
        var commands = list.Build(world);
        foreach (var c in commands)
            if (c.Graphic is Text t) font.Glyphs.Require(t.Value);
        return commands;
    }

    public void Draw(IReadOnlyList<UIDrawCommand> commands)
    {
        Rlgl.DisableBackfaceCulling(); // 2D quads wind either way
        // One scissor stays open over a run of commands with the same clip: each change flushes the batch, and a
        // scrolling list of many widgets would otherwise flush once per widget.
        UiRect? open = null;
        foreach (var c in commands)
        {
            if (c.Color.A <= 0.001f) continue;
            var clip = c.ScreenClip;
            // Wholly outside its mask: nothing of it would show.
            if (clip is { } k && !Overlaps(k, c.ScreenRect)) continue;
            if (!SameClip(open, clip))
            {
                if (open != null) RL.EndScissorMode();
                if (clip is { } n) RL.BeginScissorMode((int)n.X, (int)n.Y, (int)MathF.Ceiling(n.Width), (int)MathF.Ceiling(n.Height));
                open = clip;
            }
            switch (c.Graphic)
            {
                case Image image: DrawImage(image, c); break;
                case Text t: text.Draw(t, c); break;
                case RawImage raw: DrawRaw(raw, c); break;
            }
        }
        if (open != null) RL.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }

    private static bool Overlaps(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static bool SameClip(UiRect? a, UiRect? b) =>
        a is { } x ? b is { } y && x.X == y.X && x.Y == y.Y && x.Width == y.Width && x.Height == y.Height : b == null;

    private void DrawImage(Image image, UIDrawCommand c)
    {
        var rect = c.ScreenRect;
        var color = SceneRenderer.ToRl(c.Color);
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
        {
            var (from, to) = image.RadialArc();
            if (to - from <= 0.01f) return;
            float r = MathF.Min(rect.Width, rect.Height) / 2;
            SmoothShapes.Sector(rect.Center, r, from, to, color);
            return;
        }
        if (image.Type == ImageType.Filled)
        {
            // Draw the whole picture, cut to the filled part.
            var part = image.FilledRect(rect);
            if (part.Width <= 0.5f || part.Height <= 0.5f) return;
            RL.BeginScissorMode((int)part.X, (int)part.Y, (int)MathF.Ceiling(part.Width), (int)MathF.Ceiling(part.Height));
            DrawShape(image, rect, c, color);
            RL.EndScissorMode();
            return;
        }
        DrawShape(image, rect, c, color);
    }

    private void DrawShape(Image image, UiRect rect, UIDrawCommand c, Raylib_cs.Color color)
    {
        if (image.Sprite != null)
        {
            if (SpritePicture(image.Sprite) is { } picture)
            {
                var gpu = textures.Get(picture);
                var r = image.PreserveAspect ? image.AspectRect(rect, picture.Width / (float)picture.Height) : rect;
                RL.DrawTexturePro(gpu, new Rectangle(0, 0, picture.Width, picture.Height), new Rectangle(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0f, color);
                return;
            }
            var iconRect = image.PreserveAspect ? image.AspectRect(rect, 1f) : rect;
            if (Icons.Draw(image.Sprite, iconRect, color)) return;
        }
        float radius = image.CornerRadius * c.Scale * WidgetScale(image, c);
        var rr = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        // Square full-window layers stay plain rects: nothing to smooth, and they are the biggest fills.
        if (radius <= 0.5f) RL.DrawRectangleRec(rr, color);
        else SmoothShapes.RoundedRect(rr, radius, color);
    }

    /// <summary>
    /// How much the graphic's own transforms scale it (1 when unscaled): the drawn rect over its laid-out size.
    /// Sizes given in canvas units (font sizes, radii) follow it.
    /// </summary>
    public static float WidgetScale(Brickway.Engine.UI.Graphic g, UIDrawCommand c)
    {
        if (g.GameObject.GetComponent<RectTransform>() is not { } rt) return 1f;
        var size = rt.Size * c.Scale;
        if (size.X > 0.5f) return c.ScreenRect.Width / size.X;
        if (size.Y > 0.5f) return c.ScreenRect.Height / size.Y;
        return 1f;
    }

    private EngineTexture2D? SpritePicture(string name)
    {
        if (spritePictures.TryGetValue(name, out var known)) return known;
        EngineTexture2D? found = null;
        if (!Icons.Knows(name) && Resources.Exists(name))
        {
            found = Resources.Load(name) switch
            {
                EngineTexture2D t => t,
                Picture p => EngineTexture2D.FromPicture(p),
                _ => null,
            };
        }
        spritePictures[name] = found;
        return found;
    }

    private void DrawRaw(RawImage raw, UIDrawCommand c)
    {
        if (raw.Texture is not EngineTexture tex) return;
        var gpu = textures.Get(tex);
        var uv = raw.UvRect;
        var src = new Rectangle(uv.X * gpu.Width, uv.Y * gpu.Height, uv.Width * gpu.Width, uv.Height * gpu.Height);
        if (tex is Brickway.Engine.Rendering.RenderTexture)
        {
            // Render targets are stored bottom-up.
            src.Y = (1 - uv.Y - uv.Height) * gpu.Height;
            src.Height = -src.Height;
        }
        var r = c.ScreenRect;
        RL.DrawTexturePro(gpu, src, new Rectangle(r.X, r.Y, r.Width, r.Height), Vector2.Zero, 0, SceneRenderer.ToRl(c.Color));
    }
}
