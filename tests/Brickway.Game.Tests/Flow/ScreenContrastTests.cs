using System.Numerics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.UI;
using Xunit;
using Color = Brickway.Engine.Mathematics.Color;

namespace Brickway.Game.Tests.Flow;

/// <summary>
/// Every text of every screen against the colours drawn behind it. What lies under the UI (the level) can be any
/// colour, so each text is checked over a black and over a white world, through every layer under its centre.
/// </summary>
public class ScreenContrastTests
{
    // Contrast a text needs: 4.5:1, or 3:1 for large type.
    private const float Normal = 4.5f, Large = 3f, LargeSize = 40f;

    [Theory]
    [MemberData(nameof(ScreenStates.Names), MemberType = typeof(ScreenStates))]
    public void Every_text_stands_out_from_what_is_drawn_behind_it(string screen)
    {
        using var f = ScreenStates.Open(screen);

        var commands = new UIDrawList().Build(f.Host.World, new Vector2(720, 1280));
        var faults = new List<string>();
        int texts = 0;
        for (int i = 0; i < commands.Count; i++)
        {
            if (commands[i].Graphic is not Text t || string.IsNullOrWhiteSpace(t.Value) || commands[i].Color.A < 0.05f) continue;
            texts++;
            float need = t.FontSize >= LargeSize ? Large : Normal;
            float worst = MathF.Min(ContrastOver(commands, i, Color.Black), ContrastOver(commands, i, Color.White));
            if (worst < need) faults.Add($"{Path(t)} \"{t.Value}\": {worst:0.0}:1, needs {need}:1");
        }
        Assert.True(texts > 0, $"no text shows on {screen}");
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("#FFFFFF", "#000000", 21f)]
    [InlineData("#FFFFFF", "#FFFFFF", 1f)]
    [InlineData("#FFFFFF", "#777777", 4.48f)]
    public void Contrast_ratio_follows_relative_luminance(string a, string b, float ratio) =>
        Assert.Equal(ratio, Contrast(Color.FromHex(a), Color.FromHex(b)), 2);

    private static float ContrastOver(IReadOnlyList<UIDrawCommand> commands, int index, Color world)
    {
        var cmd = commands[index];
        var t = (Text)cmd.Graphic;
        var centre = cmd.ScreenRect.Center;
        var behind = world;
        for (int j = 0; j < index; j++)
        {
            if (commands[j].Graphic is not Image img || !IsPlate(img) || !commands[j].ScreenRect.Contains(centre)) continue;
            behind = Over(commands[j].Color, behind);
        }
        // An outline is the text's own background.
        if (t.OutlineWidth >= 2f) behind = Over(t.OutlineColor, behind);
        return Contrast(Over(cmd.Color, behind), behind);
    }

    // Plain and rounded rects and discs cover their rect; line icons do not.
    private static bool IsPlate(Image img) => img.Sprite is null or "circle" or "pip_on" or "coin";

    private static Color Over(Color top, Color under)
    {
        float a = top.A;
        return new Color(top.R * a + under.R * (1 - a), top.G * a + under.G * (1 - a), top.B * a + under.B * (1 - a), 1f);
    }

    private static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    private static string Path(Text t)
    {
        var names = new List<string>();
        for (var tr = t.GameObject.Transform; tr != null; tr = tr.Parent) names.Add(tr.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
