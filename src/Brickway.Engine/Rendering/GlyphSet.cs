using System.Text;

namespace Brickway.Engine.Rendering;

/// <summary>
/// The codepoints a font atlas holds. Texts ask for theirs before drawing; when one brings new codepoints the
/// version changes and the backend rebuilds the atlas once, before the frame's first text is drawn.
/// </summary>
public sealed class GlyphSet
{
    private readonly SortedSet<int> codepoints = [];

    /// <summary>Printable ASCII, the full-width punctuation Chinese texts use, and any extra text.</summary>
    public GlyphSet(string extra = "")
    {
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        Require("，。！？：；、“”‘’（）《》—…·％＋－×" + extra);
        Version = 0;
    }

    public int Version { get; private set; }
    public int Count => codepoints.Count;

    public bool Contains(int codepoint) => codepoints.Contains(codepoint);

    /// <summary>Adds the text's codepoints (line breaks and other control characters skipped); true if any were new.</summary>
    public bool Require(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        bool grew = false;
        foreach (Rune r in text.EnumerateRunes())
        {
            if (r.Value < 32 || Rune.IsControl(r)) continue;
            grew |= codepoints.Add(r.Value);
        }
        if (grew) Version++;
        return grew;
    }

    public int[] ToArray() => [.. codepoints];
}
