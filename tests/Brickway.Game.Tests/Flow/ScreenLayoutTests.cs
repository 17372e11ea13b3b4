/*
 * Builds the UI draw list of each screen state at several window sizes and checks the rectangles
 * that would be drawn. One pass over the draw commands checks dimmers and window bounds and
 * collects the controls; a second compares those controls in pairs. Faults are gathered in a list,
 * so one failure reports them together.
 */
using System.Numerics;
using Brickway.Engine.UI;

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
        var controls = new List<(Rect Rect, object Owner, string Path)>();
        foreach (var c in new UIDrawList().Build(f.Host.World, new Vector2(w, h)))
        {
            var r = c.ScreenRect;
            // A dimmer may reach past the window but not fall short of it; half a pixel is allowed
            // for rounding.
            if (c.Graphic.GameObject.Name == "Dim" && !(r.X <= 0.5f && r.Y <= 0.5f && r.Right >= w - 0.5f && r.Bottom >= h - 0.5f))
                faults.Add($"dimmer {Path(c.Graphic)} covers only {r}");
            // Only a button's target graphic counts as the control, so labels and icons inside it
            // are not measured.
            if (c.Graphic.GameObject.GetComponentInParent<Button>() is { } b && b.TargetGraphic == c.Graphic
                && !(r.X >= -0.5f && r.Y >= -0.5f && r.Right <= window.Right + 0.5f && r.Bottom <= window.Bottom + 0.5f))
                faults.Add($"control {Path(c.Graphic)} at {r} leaves the window");
            if (c.Graphic.GameObject.GetComponentInParent<Button>() is { } own && own.TargetGraphic == c.Graphic)
                controls.Add((r, Owner(c.Graphic), Path(c.Graphic)));
        }
        // Two controls of one panel or window never lie on each other: the one drawn last would hide the other.
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
                if (controls[i].Owner == controls[j].Owner && Overlap(controls[i].Rect, controls[j].Rect) > 1f)
                    faults.Add($"controls {controls[i].Path} and {controls[j].Path} overlap");
        Assert.Empty(faults);
    }

    /// <summary>
    /// Climbs to the nearest panel or pop-up window, or the root if there is neither. Owners are
    /// compared by reference, so a panel opened on top may cover the controls beneath it.
    /// </summary>
    private static object Owner(Graphic g)
    {
        for (var t = g.GameObject.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Brickway.Game.UI.UIPanel>() is { } panel) return panel;
            else if (t.GameObject.GetComponent<Brickway.Game.UI.PopUpWin>() is { } window) return window;
        return g.GameObject.Transform.Root;
    }

    /// <summary>
    /// Each side is clamped at zero, or two negative gaps would multiply into a positive area. Two
    /// 100 by 40 rects shifted 90 sideways share 10 by 40, which is 400.
    /// </summary>
    private static float Overlap(Rect a, Rect b) =>
        Math.Max(0f, Math.Min(a.Right, b.Right) - Math.Max(a.X, b.X)) * Math.Max(0f, Math.Min(a.Bottom, b.Bottom) - Math.Max(a.Y, b.Y));

    private static string Path(Graphic g)
    {
        var names = new List<string>();
        for (var t = g.GameObject.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
