/*
 * Maps engine textures to GPU textures, creating each on first request. Get sends render targets
 * to Target and pixel textures to Picture, and answers anything else with the shared White pixel.
 * Picture compares versions to decide when to upload again, while a target is created once, at the
 * size it has then. The GPU textures are owned here until Dispose, which needs a live graphics
 * context, so callers must not unload what they receive.
 */
using Brickway.Engine.Rendering;
using Raylib_cs;
using EngineTexture = Brickway.Engine.Rendering.Texture;
using EngineTexture2D = Brickway.Engine.Rendering.Texture2D;
using RL = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Brickway.Backend.Raylib;

/// <summary>Engine textures on the GPU: code-drawn pixels (re-uploaded on Apply) and render targets.</summary>
internal sealed class GpuTextures : IDisposable
{
    private readonly Dictionary<EngineTexture2D, (RlTexture Texture, int Version)> pictures = [];
    private readonly Dictionary<RenderTexture, RenderTexture2D> targets = [];
    private RlTexture white;

    /// <summary>A 1 x 1 white texture for untextured surfaces.</summary>
    public RlTexture White
    {
        get
        {
            // Id 0 marks a texture not made yet. The CPU image can go right after the upload,
            // since the GPU has its own copy.
            if (white.Id == 0)
            {
                var img = RL.GenImageColor(1, 1, Raylib_cs.Color.White);
                white = RL.LoadTextureFromImage(img);
                RL.UnloadImage(img);
            }
            return white;
        }
    }

    public RenderTexture2D Target(RenderTexture rt)
    {
        if (targets.TryGetValue(rt, out var t)) return t;
        t = RL.LoadRenderTexture(rt.Width, rt.Height);
        RL.SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        targets[rt] = t;
        return t;
    }

    /// <summary>The GPU texture of any engine texture (render targets are stored bottom-up: flip when drawing).</summary>
    public RlTexture Get(EngineTexture texture) => texture switch
    {
        RenderTexture rt => Target(rt).Texture,
        EngineTexture2D t2 => Picture(t2),
        _ => White,
    };

    private unsafe RlTexture Picture(EngineTexture2D t)
    {
        if (pictures.TryGetValue(t, out var e) && e.Version == t.Version) return e.Texture;
        var bytes = new byte[t.Width * t.Height * 4];
        var px = t.Pixels;
        // Four bytes per pixel in R, G, B, A order, matching the format named below: pixel 3 fills
        // bytes 12 to 15.
        for (int i = 0; i < px.Length; i++)
        {
            bytes[i * 4] = GpuMeshes.ToByte(px[i].R); bytes[i * 4 + 1] = GpuMeshes.ToByte(px[i].G);
            bytes[i * 4 + 2] = GpuMeshes.ToByte(px[i].B); bytes[i * 4 + 3] = GpuMeshes.ToByte(px[i].A);
        }
        RlTexture tex;
        // With no cached entry e is all default and its id is 0, which leads to the creating
        // branch. At an unchanged size the pixels are replaced in place, so the id stays the same
        // and the filter and wrap set at creation remain in force.
        if (e.Texture.Id != 0 && e.Texture.Width == t.Width && e.Texture.Height == t.Height)
        {
            tex = e.Texture;
            fixed (byte* p = bytes) RL.UpdateTexture(tex, p);
        }
        else
        {
            fixed (byte* p = bytes)
            {
                // The image only borrows the pinned array, so it must not go to UnloadImage, which
                // would try to free managed memory.
                var img = new Image { Data = p, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                tex = RL.LoadTextureFromImage(img);
            }
            RL.SetTextureFilter(tex, t.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
            RL.SetTextureWrap(tex, t.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        }
        pictures[t] = (tex, t.Version);
        return tex;
    }

    public void Dispose()
    {
        foreach (var e in pictures.Values) RL.UnloadTexture(e.Texture);
        foreach (var t in targets.Values) RL.UnloadRenderTexture(t);
        if (white.Id != 0) RL.UnloadTexture(white);
        pictures.Clear();
        targets.Clear();
    }
}
