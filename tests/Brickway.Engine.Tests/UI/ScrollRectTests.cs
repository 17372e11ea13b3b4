/*
 * Checks vertical scrolling of a grid of buttons inside a masked viewport. Store builds the scene
 * and lays it out once; the tests then scroll by setting the normalized position or by dragging,
 * and read where the content's top edge lands. A normalized position of 1 is the top and 0 the
 * bottom, so the content's top moves from 300 to -60. Taps and drags also show which buttons the
 * mask and the scroll view keep from being clicked.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Runtime;
using Brickway.Engine.UI;

namespace Brickway.Engine.Tests.UI;

public class ScrollRectTests
{
    // A 660 x 500 viewport at (30, 300) over a grid of 12 cells of 200 x 200, 3 per row with 20 spacing:
    // 4 rows, 860 tall, so 360 units of scroll.
    private static (UIFixture ui, ScrollRect scroll, RectTransform content, List<string> clicks) Store()
    {
        var ui = new UIFixture();
        var clicks = new List<string>();
        var viewport = ui.Panel("viewport", 30, 300, 660, 500);
        viewport.GameObject.AddComponent<RectMask>();
        var content = new GameObject("content", viewport.Transform).GetOrAddRectTransform();
        // Anchored along the viewport's top edge with the pivot at its top left, the content takes
        // the viewport's width and grows downwards when the grid fits its height to the rows.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = Vector2.Zero;
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200, 200);
        grid.Spacing = new Vector2(20, 20);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.FitContent = true;
        // The 10 x 10 size is only a placeholder, as the grid gives its children the cell size.
        for (int i = 0; i < 12; i++) ui.Button($"b{i}", 0, 0, 10, 10, clicks, content.Transform);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        // Without inertia the content stops where the drag ends, so positions can be checked
        // exactly; the glide test turns it back on.
        scroll.Inertia = false;
        // One frame lets layout run, so the tests begin with the cells in place.
        ui.Host.Step();
        return (ui, scroll, content, clicks);
    }

    /// <summary>
    /// The top is expected at 300 - (1 - position) x 360: for 1/3 that is 300 - 240 = 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 300f)]
    [InlineData(1f / 3f, 300f - 240f)]
    [InlineData(0f, 300f - 360f)]
    [InlineData(-2f, 300f - 360f)] // clamped
    [InlineData(5f, 300f)]
    public void Normalized_position_puts_the_content_top_between_its_ends(float set, float contentTop)
    {
        var (_, scroll, content, _) = Store();
        scroll.VerticalNormalizedPosition = set;
        Assert.Equal(contentTop, content.WorldRect.Top, 3);
        Assert.Equal(Math.Clamp(set, 0f, 1f), scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void Content_smaller_than_its_viewport_reads_as_the_top_and_stays_there()
    {
        var (_, scroll, content, _) = Store();
        // Three buttons remain, one row of 200 units in a 500 unit viewport, so there is nothing
        // to scroll and setting 0 must still read back as 1.
        foreach (var b in content.GameObject.GetComponentsInChildren<Button>().Skip(3)) b.GameObject.SetActive(false);
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        Assert.Equal(300f, content.WorldRect.Top, 3);
    }

    [Fact]
    public void Dragging_scrolls_with_the_finger_up_to_the_end_also_while_paused_and_never_clicks()
    {
        var (ui, scroll, content, clicks) = Store();
        Time.TimeScale = 0f;
        ui.Host.Step();

        // Start on a button; the drag belongs to the scroll view, so the button's press is cancelled.
        ui.Drag(new Vector2(130, 700), new Vector2(130, 580));
        Assert.Equal(300f - 120f, content.WorldRect.Top, 3);
        Assert.Equal(1f - 120f / 360f, scroll.VerticalNormalizedPosition, 4);

        // This asks for 600 units with only 240 left, so the content must stop at its end.
        ui.Drag(new Vector2(130, 700), new Vector2(130, 100));
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Cells_scrolled_out_of_the_viewport_cannot_be_tapped()
    {
        var (ui, scroll, _, clicks) = Store();
        scroll.VerticalNormalizedPosition = 0f; // rows 1..3 visible, row 0 above the viewport (top at -60)
        ui.Tap(130, 100); // over row 0's cell on the canvas, outside the viewport
        ui.Tap(130, 320); // row 1 (y 160 .. 360), inside the viewport from 300
        // Row 0 now spans -60 to 140, so the first tap would have clicked b0 if the mask did not
        // limit hits. The second lands on the first cell of row 1, index 3.
        Assert.Equal(["b3"], clicks);
    }

    [Fact]
    public void After_release_the_content_glides_on_and_slows_down()
    {
        var (ui, scroll, content, _) = Store();
        scroll.Inertia = true;
        ui.Drag(new Vector2(130, 700), new Vector2(130, 640), steps: 3);
        float atRelease = content.WorldRect.Top;
        ui.Host.Step(5);
        // Scrolling on lowers the content's top, so a positive difference means it kept moving the
        // way of the drag.
        float glided = atRelease - content.WorldRect.Top;
        ui.Host.Step(600);
        Assert.True(glided > 0, "no glide after release");
        // The comparison is exact: the speed has to reach zero, not just become very small.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The upper bound is where the 60 unit drag alone would leave the content, so it may not
        // spring back.
        Assert.InRange(scroll.VerticalNormalizedPosition, 0f, 1f - 60f / 360f);
    }
}
