using System.Numerics;
using Brickway.Engine.UI;
using Xunit;

namespace Brickway.Game.Tests.Flow;

/// <summary>Every screen on phones, a tablet-like window, a wide desktop window and a small old one.</summary>
public class ScreenLayoutTests
{
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in ScreenStates.All)
            foreach (var (w, h) in new[] { (540, 960), (1080, 1920), (1920, 1080), (800, 600) })
                data.Add(screen, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Dimmers_cover_the_window_and_every_control_is_on_it(string screen, int w, int h)
    {
        using var f = ScreenStates.Open(screen);
        var window = new Rect(0, 0, w, h);
        f.Host.World.Input.ScreenSize = new Vector2(w, h);
        var faults = new List<string>();
        foreach (var c in new UIDrawList().Build(f.Host.World, new Vector2(w, h)))
        {
            var r = c.ScreenRect;
            if (c.Graphic.GameObject.Name == "Dim" && !(r.X <= 0.5f && r.Y <= 0.5f && r.Right >= w - 0.5f && r.Bottom >= h - 0.5f))
                faults.Add($"dimmer {Path(c.Graphic)} covers only {r}");
            if (c.Graphic.GameObject.GetComponentInParent<Button>() is { } b && b.TargetGraphic == c.Graphic
                && !(r.X >= -0.5f && r.Y >= -0.5f && r.Right <= window.Right + 0.5f && r.Bottom <= window.Bottom + 0.5f))
                faults.Add($"control {Path(c.Graphic)} at {r} leaves the window");
        }
        Assert.Empty(faults);
    }

    private static string Path(Graphic g)
    {
        var names = new List<string>();
        for (var t = g.GameObject.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
