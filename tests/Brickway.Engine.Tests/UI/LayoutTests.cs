using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.UI;

namespace Brickway.Engine.Tests.UI;

public class LayoutTests
{
    public static TheoryData<string, float, float, Rect> Windows => new()
    {
        // A 100 x 50 badge pinned 20 units in from the top-right corner: canvas (600, 20) - (700, 70).
        { "badge", 540, 960, new Rect(450, 15, 75, 37.5f) },
        { "badge", 1080, 1920, new Rect(900, 30, 150, 75) },
        // Landscape: scale 1080/1280 = 0.84375, the canvas is 607.5 wide, centred with 656.25 px bars.
        // A wide window: scale 0.84375, the canvas grows to the window's width, so the badge sits at its right edge.
        { "badge", 1920, 1080, new Rect(1920 - 120 * 0.84375f, 20 * 0.84375f, 100 * 0.84375f, 50 * 0.84375f) },
        // A panel stretched to the canvas with 20 units of margin: canvas (20, 20) - (700, 1260).
        { "panel", 540, 960, new Rect(15, 15, 510, 930) },
        { "panel", 1920, 1080, new Rect(20 * 0.84375f, 20 * 0.84375f, 1920 - 40 * 0.84375f, 1080 - 40 * 0.84375f) },
        // A 200 x 80 bar centred at the bottom, 10 units up: canvas (260, 1190) - (460, 1270).
        { "bar", 1080, 1920, new Rect(390, 1785, 300, 120) },
        // A child pinned 10 units into the panel's top-left corner: canvas (30, 30) - (80, 80).
        { "child", 540, 960, new Rect(22.5f, 22.5f, 37.5f, 37.5f) },
        // A wide, low window: scale 0.5, no bars.
        { "child", 1000, 640, new Rect(15, 15, 25, 25) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Anchors_and_pivots_place_rects_on_any_window(string which, float w, float h, Rect expected)
    {
        var ui = new UIFixture(w, h);
        var canvas = ui.Canvas.Transform;

        var badge = new GameObject("badge", canvas).GetOrAddRectTransform();
        badge.AnchorMin = badge.AnchorMax = new Vector2(1, 0);
        badge.Pivot = new Vector2(1, 0);
        badge.AnchoredPosition = new Vector2(-20, 20);
        badge.SizeDelta = new Vector2(100, 50);

        var panel = new GameObject("panel", canvas).GetOrAddRectTransform().Stretch();
        panel.SizeDelta = new Vector2(-40, -40);

        var bar = new GameObject("bar", canvas).GetOrAddRectTransform()
            .Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(200, 80));

        var child = new GameObject("child", panel.Transform).GetOrAddRectTransform()
            .Place(Vector2.Zero, new Vector2(10, 10), new Vector2(50, 50));

        var rt = which switch { "badge" => badge, "panel" => panel, "bar" => bar, _ => child };
        AssertRect(expected, ui.Canvas.ScreenRectOf(rt));
    }

    [Fact]
    public void Scale_grows_a_rect_and_its_children_about_the_pivot()
    {
        var ui = new UIFixture();
        // 100 x 100 centred on the canvas: (310, 590) - (410, 690); scaled 2 about its centre: (260, 540) - (460, 740).
        var box = new GameObject("box", ui.Canvas.Transform).GetOrAddRectTransform()
            .Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        box.Transform.LocalScale = new Vector3(2, 2, 1);
        var corner = new GameObject("corner", box.Transform).GetOrAddRectTransform()
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 10));

        AssertRect(new Rect(260, 540, 200, 200), box.WorldRect);
        AssertRect(new Rect(260, 540, 20, 20), corner.WorldRect);
        Assert.Equal(new Vector2(10, 10), corner.Size);
    }

    [Theory]
    [InlineData(540, 960, 100, 200)]
    [InlineData(1920, 1080, 656.25f, 0)]
    [InlineData(1920, 1080, 10, 500)] // beyond the reference width: the canvas grew to reach it
    public void Window_and_canvas_points_map_back_and_forth(float w, float h, float sx, float sy)
    {
        var box = Letterbox.Expand(new Vector2(w, h), Canvas.DefaultReferenceResolution);
        var screen = new Vector2(sx, sy);
        var back = box.CanvasToScreen(box.ScreenToCanvas(screen));
        Assert.Equal(sx, back.X, 3);
        Assert.Equal(sy, back.Y, 3);
        Assert.Equal(MathF.Min(w / 720, h / 1280), box.Scale, 5);
    }

    [Theory]
    // 7 cells of 100 x 50, spacing 10, 3 columns: child 4 is at row 1, column 1.
    [InlineData(GridConstraint.FixedColumnCount, 3, 4, 110, 60)]
    [InlineData(GridConstraint.FixedColumnCount, 3, 6, 0, 120)]
    // 2 rows: 4 columns, child 5 at row 1, column 1.
    [InlineData(GridConstraint.FixedRowCount, 2, 5, 110, 60)]
    // Flexible in a 340-wide rect with padding 10 each side: (320 + 10) / 110 = 3 columns.
    [InlineData(GridConstraint.Flexible, 0, 3, 0, 60)]
    public void Grid_places_children_row_by_row(GridConstraint constraint, int count, int index, float x, float y)
    {
        var ui = new UIFixture();
        var gridObj = UIFixture.Node("grid", ui.Canvas.Transform, 0, 0, 340, 400);
        var grid = gridObj.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        grid.Padding = new Padding(10, 10, 5, 5);
        var cells = Enumerable.Range(0, 7).Select(i => new GameObject($"c{i}", gridObj.Transform).GetOrAddRectTransform()).ToList();

        grid.Rebuild();
        AssertRect(new Rect(10 + x, 5 + y, 100, 50), cells[index].WorldRect);
    }

    [Fact]
    public void Grid_fitting_its_content_grows_to_its_rows_and_keeps_its_top()
    {
        var ui = new UIFixture();
        var gridObj = UIFixture.Node("grid", ui.Canvas.Transform, 0, 100, 660, 10);
        var grid = gridObj.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200, 200);
        grid.Spacing = new Vector2(20, 20);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.FitContent = true;
        grid.Padding = new Padding(0, 0, 10, 10);
        for (int i = 0; i < 10; i++) new GameObject($"c{i}", gridObj.Transform).GetOrAddRectTransform();

        grid.Rebuild();
        // 4 rows: 4 x 200 + 3 x 20 + 20 of padding.
        AssertRect(new Rect(0, 100, 660, 880), gridObj.GetOrAddRectTransform().WorldRect);
    }

    [Fact]
    public void Vertical_group_stacks_children_and_aligns_them()
    {
        var ui = new UIFixture();
        var col = UIFixture.Node("col", ui.Canvas.Transform, 0, 0, 300, 500);
        var group = col.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.ChildAlignment = TextAnchor.UpperCenter;
        var a = UIFixture.Node("a", col.Transform, 0, 0, 100, 40).GetOrAddRectTransform();
        var hidden = UIFixture.Node("hidden", col.Transform, 0, 0, 100, 40);
        hidden.SetActive(false);
        var b = UIFixture.Node("b", col.Transform, 0, 0, 200, 60).GetOrAddRectTransform();

        // Layout runs on its own before the UI is drawn.
        new UIDrawList().Build(ui.Host.World);
        AssertRect(new Rect(100, 0, 100, 40), a.WorldRect);
        AssertRect(new Rect(50, 50, 200, 60), b.WorldRect);
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        const int digits = 3;
        Assert.True(
            MathF.Round(expected.X - actual.X, digits) == 0 && MathF.Round(expected.Y - actual.Y, digits) == 0 &&
            MathF.Round(expected.Width - actual.Width, digits) == 0 && MathF.Round(expected.Height - actual.Height, digits) == 0,
            $"expected {expected}, got {actual}");
    }
}
