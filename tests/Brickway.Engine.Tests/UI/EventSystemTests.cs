/*
 * Checks the path from pointer input to buttons, and from widgets to the list of things drawn. A
 * UIFixture holds a canvas, an event system and a host that steps frames; the tests place widgets
 * on it, send taps or presses, and read the recorded clicks, the selection or the draw commands.
 * Widgets are placed by x, y, width and height in canvas units, with y growing downwards, relative
 * to their parent. Hit testing, selection, click timing, tints and draw order are covered.
 */
using Brickway.Engine.Mathematics;
using Brickway.Engine.Runtime;
using Brickway.Engine.UI;

namespace Brickway.Engine.Tests.UI;

public class EventSystemTests
{
    public enum Cover { None, LaterSibling, HigherCanvas, LowerCanvasCreatedLater, NotRaycastTarget, NoBlockGroup, Inactive, NonInteractableButton, DisabledImage, LabelOnTop }

    [Theory]
    [InlineData(Cover.None, "under")]
    [InlineData(Cover.LaterSibling, "top")]
    [InlineData(Cover.HigherCanvas, "top")]
    [InlineData(Cover.LowerCanvasCreatedLater, "under")]
    [InlineData(Cover.NotRaycastTarget, "under")]
    [InlineData(Cover.NoBlockGroup, "under")]
    [InlineData(Cover.Inactive, "under")]
    [InlineData(Cover.DisabledImage, "under")]
    // A greyed-out button still catches the pointer: nothing beneath it is clicked.
    [InlineData(Cover.NonInteractableButton, "")]
    // A label above a button (catching the pointer or not) clicks the button it belongs to.
    [InlineData(Cover.LabelOnTop, "under")]
    public void A_tap_clicks_the_topmost_hittable_control(Cover cover, string expected)
    {
        var ui = new UIFixture();
        var clicks = new List<string>();
        // This button spans (100, 100) to (300, 200) and the covering one (150, 120) to (350,
        // 220), so the tap at (200, 150) lies in both and only the hit rules decide who gets it.
        var under = ui.Button("under", 100, 100, 200, 100, clicks);

        switch (cover)
        {
            case Cover.LaterSibling:
                ui.Button("top", 150, 120, 200, 100, clicks);
                break;
            case Cover.HigherCanvas:
                ui.Button("top", 150, 120, 200, 100, clicks, UIFixture.NewCanvas("over", 5).Transform);
                break;
            case Cover.LowerCanvasCreatedLater:
                // Created last but sorted at -1, this canvas must lose: the sorting order counts
                // before the order of creation.
                ui.Button("top", 150, 120, 200, 100, clicks, UIFixture.NewCanvas("below", -1).Transform);
                break;
            case Cover.NotRaycastTarget:
                ui.Button("top", 150, 120, 200, 100, clicks).TargetGraphic!.RaycastTarget = false;
                break;
            case Cover.NoBlockGroup:
                ui.Button("top", 150, 120, 200, 100, clicks).GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case Cover.Inactive:
                ui.Button("top", 150, 120, 200, 100, clicks).GameObject.SetActive(false);
                break;
            case Cover.DisabledImage:
                // A bare panel has no click to record. If its disabled image still caught the
                // pointer, the list would stay empty instead of holding "under".
                ui.Panel("top", 150, 120, 200, 100).Enabled = false;
                break;
            case Cover.NonInteractableButton:
                ui.Button("top", 150, 120, 200, 100, clicks).Interactable = false;
                break;
            case Cover.LabelOnTop:
                var label = UIFixture.Node("label", under.Transform, 0, 0, 200, 100).AddComponent<Text>();
                // Turning this on makes the label itself the thing hit, so the click has to climb
                // from it to the parent button.
                label.RaycastTarget = true;
                break;
        }

        ui.Tap(200, 150);
        // Joining the names also exposes a tap that clicks two controls, which would read
        // "top,under".
        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void A_press_selects_the_control_before_its_click_and_a_press_elsewhere_drops_it()
    {
        var ui = new UIFixture();
        var seen = new List<string?>();
        var a = ui.Button("a", 0, 0, 100, 100, []);
        var b = ui.Button("b", 200, 0, 100, 100, []);
        var off = ui.Button("off", 400, 0, 100, 100, []);
        off.Interactable = false;
        // The selection is read inside the click handler, so the names recorded prove that
        // selecting came first. Reading it after the tap could not tell the order.
        a.OnClick.AddListener(() => seen.Add(EventSystem.Current?.CurrentSelectedGameObject?.Name));
        b.OnClick.AddListener(() => seen.Add(EventSystem.Current?.CurrentSelectedGameObject?.Name));

        ui.Tap(50, 50);
        ui.Tap(250, 50);
        Assert.Equal(["a", "b"], seen);
        Assert.Equal(b.GameObject, ui.Events.CurrentSelectedGameObject);

        ui.Tap(450, 50); // a greyed-out button is not selected
        Assert.Null(ui.Events.CurrentSelectedGameObject);

        // A selection made from code must be dropped by a press on nothing, just as one made by a
        // press is.
        a.Select();
        Assert.Equal(a.GameObject, ui.Events.CurrentSelectedGameObject);
        ui.Tap(600, 600); // empty canvas
        Assert.Null(ui.Events.CurrentSelectedGameObject);
    }

    [Theory]
    // Held within the click time, released over the button: a click.
    [InlineData(30, 50, 50, true)]
    // Released off the button.
    [InlineData(30, 150, 50, false)]
    // Held past the click time (1 s real time).
    [InlineData(70, 50, 50, false)]
    // Released on the button's edge while it is shrunk by its press scale: still its click.
    [InlineData(5, 99, 99, true)]
    public void A_click_is_a_short_press_released_over_the_button(int heldFrames, float releaseX, float releaseY, bool clicked)
    {
        var ui = new UIFixture();
        var clicks = new List<string>();
        var button = ui.Button("b", 0, 0, 100, 100, clicks);
        // Shrinking while pressed is what the release at (99, 99) tests: the hit area must not
        // follow the smaller drawn size, or a press near the edge could lose its click.
        button.PressedScale = 0.9f;

        ui.Press(50, 50);
        Assert.True(button.IsPressed);
        Assert.Equal(0.9f, button.GetComponent<RectTransform>()!.PressScale);
        ui.MoveTo(releaseX, releaseY);
        // Frames here are 1/60 s, so 30 of them are 0.5 s and within the limit, while 70 are about
        // 1.17 s and past it.
        ui.Host.Step(heldFrames);
        ui.Release();

        Assert.Equal(clicked, clicks.Count == 1);
        // The pressed state and scale must be reset whether or not the release counted as a click.
        Assert.False(button.IsPressed);
        Assert.Equal(1f, button.GetComponent<RectTransform>()!.PressScale);
    }

    [Fact]
    public void Buttons_work_and_time_their_clicks_in_real_time_while_the_game_is_paused()
    {
        var ui = new UIFixture();
        var clicks = new List<string>();
        ui.Button("b", 0, 0, 100, 100, clicks);
        Time.TimeScale = 0f;
        ui.Host.Step();

        ui.Tap(50, 50);
        ui.Press(50, 50);
        ui.Host.Step(70); // 70 frames of real time: too long, paused game clock or not
        ui.Release();

        // Only the tap may be recorded; the long press that followed must add no second "b".
        Assert.Equal(["b"], clicks);
        // The game clock still reads 0, so only real time can have ruled out the long press.
        Assert.Equal(0f, ui.Host.World.Time.Time);
    }

    [Fact]
    public void Press_tint_and_disabled_tint_reach_the_drawn_colour()
    {
        var ui = new UIFixture();
        var b = ui.Button("b", 0, 0, 100, 100, []);
        b.TargetGraphic!.Color = new Color(1, 0.5f, 0);
        var group = ui.Canvas.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var list = new UIDrawList();

        ui.Press(50, 50);
        // Single also checks that the button's graphic is the only thing drawn.
        var pressed = list.Build(ui.Host.World).Single().Color;
        ui.Release();
        b.Interactable = false;
        var disabled = list.Build(ui.Host.World).Single().Color;

        // The press tint multiplies the colour by 0.78, giving 1 x 0.78 and 0.5 x 0.78 = 0.39, and
        // leaves alpha to the group's 0.5. The disabled tint also halves alpha: 0.5 x 0.5 = 0.25.
        Assert.Equal(new Color(0.78f, 0.39f, 0, 0.5f), pressed);
        Assert.Equal(new Color(0.78f, 0.39f, 0, 0.25f), disabled);
    }

    [Fact]
    public void Draw_list_is_back_to_front_in_window_pixels_with_mask_clips()
    {
        // This window is 1.5 times the 720 x 1280 reference, so canvas units grow by 1.5 in the
        // expected pixels.
        var ui = new UIFixture(1080, 1920);
        // Created before the panels but sorted at 3, so its panel must still be drawn last.
        var top = UIFixture.NewCanvas("top", 3);
        var lower = ui.Panel("lower", 0, 0, 10, 10);
        var viewport = ui.Panel("viewport", 100, 100, 200, 200);
        viewport.GameObject.AddComponent<RectMask>();
        var inside = ui.Panel("inside", 150, 150, 400, 50, viewport.Transform);
        var upper = ui.Panel("upper", 0, 0, 10, 10, top.Transform);
        var cmds = new UIDrawList().Build(ui.Host.World);

        Assert.Equal([lower, viewport, inside, upper], cmds.Select(c => (Graphic)c.Graphic));
        // A mask clips its children and not its own graphic, hence no clip on the viewport.
        Assert.Null(cmds[1].ScreenClip);
        LayoutTests.AssertRect(new Rect(150, 150, 300, 300), cmds[2].ScreenClip!.Value);
        // The child starts at 100 + 150 = 250 units, or 375 px, and is 600 px wide. Its rect is
        // reported whole, although the clip ends at 150 + 300 = 450 px.
        LayoutTests.AssertRect(new Rect(375, 375, 600, 75), cmds[2].ScreenRect);
        Assert.Equal(1.5f, cmds[2].Scale);
    }
}
