using System.Numerics;
using System.Text;
using Brickway.Engine.Runtime;
using Brickway.Engine.UI;

namespace Brickway.Game.Tests.UI;

/// <summary>
/// Lays out every drawn text as the window does (wrapping at spaces for Latin, anywhere between Chinese
/// characters; best fit shrinking to its minimum) with the face's widths rounded up, and names the texts that
/// overflow their rect or break a Latin word in two.
/// </summary>
public static class TextFit
{
    // Widths per font size in the bold face (sized by its line height): a little over the face's own, so a near miss counts.
    public static float Width(string text)
    {
        float w = 0;
        foreach (var r in text.EnumerateRunes())
            w += r.Value switch
            {
                ' ' => 0.2f,
                >= 0x2E80 => 0.72f,
                >= 'A' and <= 'Z' => 0.48f,
                'm' or 'w' or 'M' or 'W' => 0.58f,
                'i' or 'l' or 'j' or '.' or ',' or '!' or '\'' or ':' or '|' => 0.2f,
                _ => 0.42f,
            };
        return w;
    }

    public static List<string> Problems(World world, Vector2 window)
    {
        var problems = new List<string>();
        foreach (var c in new UIDrawList().Build(world, window))
        {
            if (c.Graphic is not Text t || string.IsNullOrWhiteSpace(t.Value) || c.Color.A <= 0.01f) continue;
            // A widget scaled to nothing (popping in, or hidden by its window) is not drawn.
            if (c.ScreenRect.Width < 1f || c.ScreenRect.Height < 1f) continue;
            // In canvas units as laid out, before any scaling of the widget, which scales its text alike.
            var size2 = t.GameObject.GetOrAddRectTransform().Size;
            float width = size2.X, height = size2.Y;
            float size = t.BestFit ? t.MinFontSize : t.FontSize;
            if (!Fits(t, width, height, size, out string why)) problems.Add($"{Path(t)} \"{t.Value}\" ({width:0}x{height:0} at {size:0}): {why}");
        }
        return problems;
    }

    private static bool Fits(Text t, float width, float height, float size, out string why)
    {
        why = "";
        var lines = new List<string>();
        foreach (var paragraph in t.Value.Split('\n'))
        {
            if (!t.Wrap) { lines.Add(paragraph); continue; }
            foreach (var word in paragraph.Split(' '))
                if (!word.Any(ch => ch >= 0x2E80) && Width(word) * size > width + 0.5f)
                {
                    why = $"the word \"{word}\" is wider than its box";
                    return false;
                }
            lines.AddRange(Wrap(paragraph, width, size));
        }
        float widest = lines.Max(l => Width(l) * size);
        if (widest > width + 0.5f)
        {
            why = $"a line is {widest:0} wide";
            return false;
        }
        float tall = lines.Count * size * t.LineSpacing;
        if (tall > height + 0.5f)
        {
            why = $"{lines.Count} lines are {tall:0} tall";
            return false;
        }
        return true;
    }

    private static List<string> Wrap(string paragraph, float width, float size)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        int lastSpace = -1;
        foreach (var r in paragraph.EnumerateRunes())
        {
            line.Append(r.ToString());
            if (r.Value == ' ') lastSpace = line.Length - 1;
            if (line.Length > 1 && Width(line.ToString()) * size > width)
            {
                int cut = lastSpace > 0 ? lastSpace : line.Length - r.Utf16SequenceLength;
                lines.Add(line.ToString(0, cut));
                line.Remove(0, lastSpace > 0 ? cut + 1 : cut);
                lastSpace = -1;
            }
        }
        lines.Add(line.ToString());
        return lines;
    }

    private static string Path(Graphic g)
    {
        var names = new List<string>();
        for (var t = g.GameObject.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
