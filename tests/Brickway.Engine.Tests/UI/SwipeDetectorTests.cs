/*
 * Checks how drags and keys become swipe directions. Scene puts a SwipeDetector in a world with a
 * UI and records both its general callback and its four directional ones. Drags sent through the
 * host are in window pixels, while those sent through the fixture are in canvas units. The tests
 * cover the distance and time limits, scaling with the window, presses that belong to widgets,
 * keys during a pause, and handlers that throw.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Input;
using Brickway.Engine.Runtime;
using Brickway.Engine.UI;

namespace Brickway.Engine.Tests.UI;

public class SwipeDetectorTests
{
    private static (UIFixture ui, List<SwipeDirection> swipes, List<string> named) Scene(float w = 540, float h = 960)
    {
        var ui = new UIFixture(w, h);
        var swipes = new List<SwipeDirection>();
        var named = new List<string>();
        // The detector sits outside the canvas, so it takes no place in layout or hit testing.
        var d = new GameObject("gestures").AddComponent<SwipeDetector>();
        // The general callback and the directional ones are recorded apart, so a test can make one
        // of the latter throw and still see the swipe arrive here.
        d.OnSwipe = swipes.Add;
        d.OnNorth = () => named.Add("N");
        d.OnSouth = () => named.Add("S");
        d.OnWest = () => named.Add("W");
        d.OnEast = () => named.Add("E");
        return (ui, swipes, named);
    }

    [Theory]
    // Window pixels on a 540 x 960 window (0.75 px per reference unit; 40 units = 30 px).
    [InlineData(0, -100, 6, "N")]
    [InlineData(0, 100, 6, "S")]
    [InlineData(-100, 0, 6, "W")]
    [InlineData(100, 0, 6, "E")]
    [InlineData(60, -50, 6, "E")]   // dominant axis
    [InlineData(-20, -90, 6, "N")]
    [InlineData(29, 0, 6, "")]      // 38.7 units: too short
    [InlineData(31, 0, 6, "E")]     // 41.3 units
    [InlineData(0, -200, 50, "N")]  // 51 frames: 0.85 s
    [InlineData(0, -200, 70, "")]   // 71 frames: 1.18 s, too slow
    public void A_drag_is_a_swipe_past_the_distance_within_the_time(float dx, float dy, int steps, string expected)
    {
        // The names are joined, so a drag that fired twice or in two directions would fail as
        // well. For (60, -50) the larger horizontal part wins, and only E may appear.
        var (ui, _, named) = Scene();
        var from = new Vector2(270, 480);
        ui.Host.Drag(from, from + new Vector2(dx, dy), steps);
        Assert.Equal(expected, string.Concat(named));
    }

    [Theory]
    [InlineData(540, 960, 30, true)]    // exactly 40 units: the threshold counts
    [InlineData(1080, 1920, 50, false)] // 33 units on a big window
    [InlineData(1080, 1920, 70, true)]  // 46.7 units
    [InlineData(1920, 1080, 40, true)]  // landscape: 0.84375 px per unit, 47.4 units
    public void The_distance_is_measured_in_reference_units(float w, float h, float px, bool swipe)
    {
        // The same pixels mean different distances: 50 px are 33 units here at 1.5 px per unit,
        // but would be 67 on a 540 x 960 window and count as a swipe.
        var (ui, swipes, _) = Scene(w, h);
        var from = new Vector2(w / 2, h / 2);
        ui.Host.Drag(from, from + new Vector2(0, px));
        Assert.Equal(swipe, swipes.Count == 1);
    }

    [Theory]
    [InlineData("button", false)]
    [InlineData("greyed", true)]   // a greyed-out button does not take the gesture
    [InlineData("panel", true)]    // a plain panel (the menu's backdrop) does not either
    [InlineData("scroll", false)]
    public void A_press_that_starts_on_an_interactable_widget_is_left_to_the_ui(string start, bool swipe)
    {
        var (ui, swipes, _) = Scene();
        // The full-size panel is created first, so the other widgets lie above it, and a start at
        // y = 800 touches the panel alone.
        ui.Panel("panel", 0, 0, 720, 1280);
        ui.Button("button", 0, 0, 300, 100, []);
        ui.Button("greyed", 0, 200, 300, 100, []).Interactable = false;
        var scroll = ui.Panel("scroll", 0, 400, 300, 100);
        scroll.GameObject.AddComponent<ScrollRect>();
        float y = start switch { "button" => 50, "greyed" => 250, "scroll" => 450, _ => 800 };

        // The drag is 300 units, far past the 40 needed, and ends at x = 450, outside the 300 wide
        // widgets. Only where it began can decide the result.
        ui.Drag(new Vector2(150, y), new Vector2(150 + 300, y));
        Assert.Equal(swipe, swipes.Count == 1);
    }

    [Fact]
    public void Arrow_keys_and_wasd_are_swipes_also_while_paused()
    {
        var (ui, swipes, _) = Scene();
        Time.TimeScale = 0f;
        // Each key is released and given a frame before the next, so every press is a fresh one.
        // Space and Escape are there to show that other keys add no swipe.
        foreach (var k in new[] { Key.Up, Key.W, Key.Down, Key.S, Key.Left, Key.A, Key.Right, Key.D, Key.Space, Key.Escape })
        {
            ui.Host.PressKey(k);
            ui.Host.Step();
            ui.Host.ReleaseKey(k);
            ui.Host.Step();
        }
        Assert.Equal(
            [SwipeDirection.North, SwipeDirection.North, SwipeDirection.South, SwipeDirection.South,
             SwipeDirection.West, SwipeDirection.West, SwipeDirection.East, SwipeDirection.East],
            swipes);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_detector_goes_on()
    {
        var (ui, swipes, _) = Scene();
        var d = ui.Host.World.FindObjectOfType<SwipeDetector>()!;
        d.OnNorth = () => throw new InvalidOperationException("boom");
        var errors = new List<string>();
        // Listening ends with this block, and only errors are kept, so other messages cannot upset
        // the count.
        using (Diagnostics.Log.Listen((level, msg) => { if (level == Diagnostics.LogLevel.Error) errors.Add(msg); }))
        {
            ui.Host.PressKey(Key.Up);
            ui.Host.Step();
            ui.Host.PressKey(Key.Right);
            ui.Host.Step();
        }
        // North is still reported although its own handler threw, and the next key works as
        // before.
        Assert.Equal([SwipeDirection.North, SwipeDirection.East], swipes);
        // One failure must give one error: it is neither swallowed nor logged again on the later
        // frame.
        Assert.Single(errors);
    }
}
