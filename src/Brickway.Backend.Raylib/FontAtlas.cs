using System.Diagnostics;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brickway.Backend.Raylib;

/// <summary>
/// The bundled font rasterized for the glyphs in use only, rebuilt (once per frame at most) when texts bring new
/// codepoints. Falls back to raylib's own font, with one logged line, when the font file is missing or unreadable.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    public const int BaseSize = 48;

    /// <summary>The pixel size glyphs are rasterized at (<see cref="BaseSize"/> unless asked otherwise).</summary>
    public int PixelSize { get; }

    private readonly byte[]? data;
    private readonly HashSet<int>? coverage;
    private int builtVersion = -1;
    private Font font;
    private bool ownsFont;

    /// <param name="coveragePath">
    /// For a subset face: a text file holding every character the face has. Only those are rasterized, and
    /// <see cref="Covers"/> tells texts whether the face can show them. Null: the face shows everything.
    /// </param>
    public FontAtlas(string path, GlyphSet glyphs, string? coveragePath = null, int pixelSize = BaseSize)
    {
        Glyphs = glyphs;
        PixelSize = pixelSize;
        try
        {
            data = File.ReadAllBytes(path);
            if (coveragePath != null)
            {
                coverage = [];
                foreach (var r in File.ReadAllText(coveragePath).EnumerateRunes()) coverage.Add(r.Value);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            data = null;
            coverage = null;
            Log.Error($"font {path} not readable ({e.Message}); texts use the built-in font and Chinese shows as '?'");
        }
    }

    /// <summary>False when the face was not found (texts should use another) or lacks a character of the text.</summary>
    public bool Covers(string text)
    {
        if (data == null) return false;
        if (coverage == null) return true;
        foreach (var r in text.EnumerateRunes())
            if (r.Value >= 32 && !coverage.Contains(r.Value)) return false;
        return true;
    }

    public GlyphSet Glyphs { get; }

    public Font Font
    {
        get
        {
            if (builtVersion != Glyphs.Version) Rebuild();
            return font;
        }
    }

    /// <summary>Rebuilds now if texts asked for new glyphs; call before drawing the frame's first text.</summary>
    public void Refresh()
    {
        if (builtVersion != Glyphs.Version) Rebuild();
    }

    private void Rebuild()
    {
        builtVersion = Glyphs.Version;
        var watch = Stopwatch.StartNew();
        if (data == null)
        {
            if (font.Texture.Id == 0) font = RL.GetFontDefault();
            return;
        }
        var codepoints = coverage == null ? Glyphs.ToArray() : Array.FindAll(Glyphs.ToArray(), coverage.Contains);
        var next = RL.LoadFontFromMemory(".ttf", data, PixelSize, codepoints, codepoints.Length);
        if (next.Texture.Id == 0 || next.GlyphCount < codepoints.Length / 2 || next.BaseSize != PixelSize)
        {
            Log.Error("font atlas could not be built; texts use the built-in font");
            if (font.Texture.Id == 0) font = RL.GetFontDefault();
            return;
        }
        RL.SetTextureFilter(next.Texture, TextureFilter.Bilinear);
        if (ownsFont) RL.UnloadFont(font);
        font = next;
        ownsFont = true;
        Log.Info($"font atlas: {codepoints.Length} glyphs, {font.Texture.Width} x {font.Texture.Height}, {watch.Elapsed.TotalMilliseconds:0} ms");
    }

    public void Dispose()
    {
        if (ownsFont) RL.UnloadFont(font);
        ownsFont = false;
    }
}
