using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;

namespace Brickway.Engine.UI;

/// <summary>
/// A scroll view: its <see cref="Content"/> moves inside the <see cref="Viewport"/> when dragged, clamped to the
/// content's edges, and glides on after release (real time, so it works while the game is paused).
/// Normalized positions: vertical 1 = top, 0 = bottom; horizontal 0 = left, 1 = right.
/// Give the viewport a <see cref="RectMask"/> to clip what scrolls out.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private RectTransform? viewport;
    private bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rect when unset.</summary>
    public RectTransform Viewport
    {
        get => viewport is { IsDestroyed: false } ? viewport : GameObject.GetOrAddRectTransform();
        set => viewport = value;
    }

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per second, while gliding.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Raised with the normalized position (x, y) whenever the content moved.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public float VerticalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var content)) return 1f;
            float range = content.Height - view.Height;
            return range <= 0 ? 1f : Mathx.Clamp01(1f - (view.Top - content.Top) / range);
        }
        set => SetNormalized(1, value);
    }

    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!Bounds(out var view, out var content)) return 0f;
            float range = content.Width - view.Width;
            return range <= 0 ? 0f : Mathx.Clamp01((view.Left - content.Left) / range);
        }
        set => SetNormalized(0, value);
    }

    /// <summary>Moves the content to a normalized position (clamped to 0..1), laying it out first so its size is current.</summary>
    public void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        LayoutGroup.RebuildTree(Content);
        if (!Bounds(out var view, out var content)) return;
        value = Mathx.Clamp01(value);
        float range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        float target = axis == 0
            ? view.Left - value * MathF.Max(range, 0)
            : view.Top - (1f - value) * MathF.Max(range, 0);
        float current = axis == 0 ? content.Left : content.Top;
        var move = Vector2.Zero;
        move[axis] = target - current;
        MoveContent(move);
    }

    /// <summary>Stops a glide.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        dragging = true;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        if (Content == null) return;
        var delta = AllowedAxes(e.Delta);
        var moved = Scroll(delta);
        float dt = World.Time.UnscaledDeltaTime;
        if (dt > 0) Velocity = Vector2.Lerp(Velocity, moved / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    /// <summary>The glide after a drag, in real time.</summary>
    protected internal override void LateUpdate()
    {
        if (dragging || !Inertia || Content == null || Velocity == Vector2.Zero) return;
        float dt = World.Time.UnscaledDeltaTime;
        var moved = Scroll(Velocity * dt);
        Velocity *= MathF.Pow(DecelerationRate, dt);
        // Hitting an edge or slowing to a crawl ends the glide.
        if (moved.LengthSquared() < 1e-6f || Velocity.Length() < 1f) Velocity = Vector2.Zero;
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>Moves the content by a canvas-unit delta, clamped to its edges; returns the movement done.</summary>
    private Vector2 Scroll(Vector2 delta)
    {
        if (!Bounds(out var view, out var content)) return Vector2.Zero;
        var clamped = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            float viewMin = view.Min[axis], viewMax = view.Max[axis];
            float cMin = content.Min[axis], cMax = content.Max[axis];
            // The content's min edge may range from (viewMax - contentSize) up to viewMin.
            float lowest = MathF.Min(viewMin, viewMax - (cMax - cMin));
            float next = Math.Clamp(cMin + delta[axis], lowest, viewMin);
            clamped[axis] = next - cMin;
        }
        clamped = AllowedAxes(clamped);
        MoveContent(clamped);
        return clamped;
    }

    private Vector2 AllowedAxes(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    private void MoveContent(Vector2 canvasDelta)
    {
        if (Content == null || canvasDelta == Vector2.Zero) return;
        // The content's position is in its parent's units; undo the parent's scale.
        var parent = RectTransform.ParentRect(Content);
        var scale = Vector2.One;
        if (parent != null)
        {
            RectTransform.Resolve(parent, out _, out var frame);
            scale = frame.Scale;
        }
        Content.AnchoredPosition += new Vector2(scale.X == 0 ? 0 : canvasDelta.X / scale.X, scale.Y == 0 ? 0 : canvasDelta.Y / scale.Y);
        OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    private bool Bounds(out Rect view, out Rect content)
    {
        view = Viewport.WorldRect;
        content = Content?.WorldRect ?? default;
        return Content != null;
    }
}
