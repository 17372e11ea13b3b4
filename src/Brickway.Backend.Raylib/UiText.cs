using System.Numerics;
using System.Text;
using Brickway.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brickway.Backend.Raylib;

/// <summary>UI text: wrapping (at spaces for Latin, anywhere between Chinese characters), alignment, best fit, shadow and outline.</summary>
internal sealed class UiText(FontAtlas atlas, FontAtlas boldAtlas, FontAtlas boldLargeAtlas)
{
    // From this drawn size on, bold text comes from the large atlas (each atlas reads well from about 0.4x to 1.5x of its size).
    private const float LargeFrom = 64f;

    private readonly List<string> lines = [];

    public void Draw(Text t, UIDrawCommand c)
    {
        if (string.IsNullOrEmpty(t.Value)) return;
        var rect = c.ScreenRect;
        // A widget scaled by its transform (a button popping in, a pressed button) scales its text with it.
        float scale = c.Scale * UiRenderer.WidgetScale(t, c);
        if (scale < 0.02f) return;
        float size = t.FontSize * scale;
        var font = !t.Bold || !boldAtlas.Covers(t.Value) ? atlas.Font
            : (t.BestFit ? t.MaxFontSize * scale : size) >= LargeFrom ? boldLargeAtlas.Font : boldAtlas.Font;
        if (t.BestFit)
        {
            size = t.MaxFontSize * scale;
            float min = t.MinFontSize * scale;
            while (size > min && !Fits(font, t, rect, size)) size -= MathF.Max(1f, size * 0.05f);
        }
        Layout(font, t.Value, t.Wrap ? rect.Width : float.MaxValue, size);
        float lineHeight = size * t.LineSpacing;
        float spacing = Spacing(size);
        var frac = t.Alignment.Fraction();
        float blockHeight = lines.Count * lineHeight;
        float y = rect.Y + (rect.Height - blockHeight) * frac.Y;
        float fade = t.Color.A > 0 ? c.Color.A / t.Color.A : 0f;
        foreach (var line in lines)
        {
            float w = RL.MeasureTextEx(font, line, size, spacing).X;
            var pos = new Vector2(MathF.Round(rect.X + (rect.Width - w) * frac.X), MathF.Round(y));
            if (t.ShadowOffset != Vector2.Zero)
                RL.DrawTextEx(font, line, pos + t.ShadowOffset * scale, size, spacing, Faded(t.ShadowColor, fade));
            if (t.OutlineWidth > 0)
            {
                float o = t.OutlineWidth * scale;
                var oc = Faded(t.OutlineColor, fade);
                // Copies every 1.5 px around the edge: eight leave a bumpy rim on thick outlines.
                int copies = Math.Clamp((int)MathF.Ceiling(MathF.Tau * o / 1.5f), 8, 24);
                for (int k = 0; k < copies; k++)
                {
                    float a = k * MathF.Tau / copies;
                    RL.DrawTextEx(font, line, pos + new Vector2(MathF.Cos(a), MathF.Sin(a)) * o, size, spacing, oc);
                }
            }
            RL.DrawTextEx(font, line, pos, size, spacing, SceneRenderer.ToRl(c.Color));
            y += lineHeight;
        }
    }

    private static float Spacing(float size) => size / FontAtlas.BaseSize;

    private static Raylib_cs.Color Faded(Brickway.Engine.Mathematics.Color color, float fade) =>
        SceneRenderer.ToRl(color with { A = color.A * fade });

    private bool Fits(Font font, Text t, Brickway.Engine.UI.Rect rect, float size)
    {
        Layout(font, t.Value, t.Wrap ? rect.Width : float.MaxValue, size);
        float widest = 0;
        foreach (var l in lines) widest = MathF.Max(widest, RL.MeasureTextEx(font, l, size, Spacing(size)).X);
        return lines.Count * size * t.LineSpacing <= rect.Height + 0.5f && widest <= rect.Width + 0.5f;
    }

    /// <summary>Greedy line breaking: a line ends at the last space that fits, else before the rune that does not.</summary>
    private void Layout(Font font, string value, float maxWidth, float size)
    {
        lines.Clear();
        float spacing = Spacing(size);
        foreach (var paragraph in value.Split('\n'))
        {
            var line = new StringBuilder();
            int lastSpace = -1;
            foreach (Rune r in paragraph.EnumerateRunes())
            {
                line.Append(r.ToString());
                if (r.Value == ' ') lastSpace = line.Length - 1;
                // Closing punctuation never starts a line: it hangs at the end of the one before.
                if (line.Length > 1 && !IsClosingPunctuation(r) && RL.MeasureTextEx(font, line.ToString(), size, spacing).X > maxWidth)
                {
                    if (lastSpace > 0)
                    {
                        lines.Add(line.ToString(0, lastSpace));
                        line.Remove(0, lastSpace + 1);
                    }
                    else
                    {
                        int cut = line.Length - r.Utf16SequenceLength;
                        lines.Add(line.ToString(0, cut));
                        line.Remove(0, cut);
                    }
                    lastSpace = -1;
                }
            }
            lines.Add(line.ToString());
        }
    }

    private static bool IsClosingPunctuation(Rune r) => r.Value is '，' or '。' or '！' or '？' or '、' or '；' or '：' or '）' or '」' or '』' or '”' or '…' or ',' or '.' or '!' or '?' or ')';
}
