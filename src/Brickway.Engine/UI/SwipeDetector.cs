using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Input;

namespace Brickway.Engine.UI;

/// <summary>
/// The scene's gesture component: one finger pressed, dragged at least <see cref="MinSwipeDistance"/> and released
/// within <see cref="MaxSwipeTime"/> is a swipe along its dominant axis (screen y grows downward, so up is North).
/// Arrow keys and W/A/S/D are swipes too. A press that starts on an interactable widget is left to the UI.
/// Recognised in its Update, in real time (it also runs while the game is paused; the receiver decides).
/// </summary>
public sealed class SwipeDetector : Behaviour
{
    private bool tracking;
    private Vector2 start;
    private float startTime;

    /// <summary>Shortest swipe, in reference-canvas units (so the same gesture counts on any window size).</summary>
    public float MinSwipeDistance { get; set; } = 40f;

    /// <summary>Longest press-to-release time of a swipe, real seconds.</summary>
    public float MaxSwipeTime { get; set; } = 1f;

    /// <summary>The canvas size distances are measured in.</summary>
    public Vector2 ReferenceResolution { get; set; } = Canvas.DefaultReferenceResolution;

    public bool KeysAreSwipes { get; set; } = true;
    public bool IgnoreSwipesOnInteractables { get; set; } = true;

    /// <summary>Called for every swipe, before the per-direction callback.</summary>
    public Action<SwipeDirection>? OnSwipe { get; set; }
    public Action? OnNorth { get; set; }
    public Action? OnSouth { get; set; }
    public Action? OnWest { get; set; }
    public Action? OnEast { get; set; }

    /// <summary>The direction of a drag in window pixels (dominant axis; a tie counts as horizontal).</summary>
    public static SwipeDirection Classify(Vector2 delta) =>
        MathF.Abs(delta.X) >= MathF.Abs(delta.Y)
            ? delta.X < 0 ? SwipeDirection.West : SwipeDirection.East
            : delta.Y < 0 ? SwipeDirection.North : SwipeDirection.South;

    /// <summary>Runs the callbacks of a swipe, as a gesture would.</summary>
    public void Raise(SwipeDirection direction)
    {
        try
        {
            OnSwipe?.Invoke(direction);
            (direction switch
            {
                SwipeDirection.North => OnNorth,
                SwipeDirection.South => OnSouth,
                SwipeDirection.West => OnWest,
                _ => OnEast,
            })?.Invoke();
        }
        catch (Exception e) { Diagnostics.Log.Error($"swipe handler failed: {e}"); }
    }

    protected internal override void Update()
    {
        var input = World.Input;
        if (KeysAreSwipes)
            foreach (var key in input.KeysPressed)
                if (KeyDirection(key) is SwipeDirection d) Raise(d);

        if (input.PointerPressed) BeginPress(input.PointerPosition);
        if (input.PointerReleased && tracking) EndPress(input.PointerPosition);
    }

    protected internal override void OnDisable() => tracking = false;

    private void BeginPress(Vector2 screen)
    {
        tracking = !(IgnoreSwipesOnInteractables && UIHitTest.InteractableAt(World, screen) != null);
        start = screen;
        startTime = World.Time.UnscaledTime;
    }

    private void EndPress(Vector2 screen)
    {
        tracking = false;
        if (World.Time.UnscaledTime - startTime > MaxSwipeTime) return;
        var scale = Letterbox.Fit(World.Input.ScreenSize, ReferenceResolution).Scale;
        var delta = (screen - start) / scale;
        if (delta.Length() < MinSwipeDistance) return;
        Raise(Classify(delta));
    }

    private static SwipeDirection? KeyDirection(Key key) => key switch
    {
        Key.Up or Key.W => SwipeDirection.North,
        Key.Down or Key.S => SwipeDirection.South,
        Key.Left or Key.A => SwipeDirection.West,
        Key.Right or Key.D => SwipeDirection.East,
        _ => null,
    };
}
