using System.Numerics;
using Brickway.Engine.Core;

namespace Brickway.Engine.UI;

/// <summary>
/// The rectangle of a UI object, laid out inside its parent's rectangle. Canvas units, origin at the top-left,
/// y growing downward: anchor (0, 0) is the parent's top-left corner, (1, 1) its bottom-right.
/// The object's <see cref="Transform.LocalScale"/> (x, y) scales it about its pivot, children included.
/// Rects are computed on demand from the current values, so they are right at any moment of the frame.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Where the rect's top-left corner is pinned, as a fraction of the parent's rect.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Where the rect's bottom-right corner is pinned, as a fraction of the parent's rect.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point, as a fraction of the rect, that the anchored position places and that scaling keeps fixed.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor reference point (the anchors' rect at the pivot's fraction).</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size added to the span between the anchors; with equal anchors it is simply the size.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>Transient scale a pressed button applies on top of the object's own scale.</summary>
    public float PressScale { get; internal set; } = 1f;

    /// <summary>The rect in the parent's (unscaled) units.</summary>
    public Rect LocalRect { get { Resolve(this, out var local, out _); return local; } }

    /// <summary>Laid-out size in the parent's units.</summary>
    public Vector2 Size => LocalRect.Size;

    /// <summary>The rect in canvas units, after every scale up the chain; this is what is drawn and hit.</summary>
    public Rect WorldRect
    {
        get
        {
            Resolve(this, out var local, out var frame);
            return frame.Apply(local);
        }
    }

    /// <summary>The root canvas this rect is drawn on, or null outside any canvas.</summary>
    public Canvas? Canvas => Canvas.RootOf(GameObject);

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public RectTransform Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
        return this;
    }

    /// <summary>A fixed-size rect: both anchors and the pivot at one fraction of the parent, placed at an offset.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Sets the laid-out size along one axis (0 = x, 1 = y), whatever the anchors' span.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        float parentSize = ParentLocalRect().Size[axis];
        float span = (AnchorMax[axis] - AnchorMin[axis]) * parentSize;
        var delta = SizeDelta;
        delta[axis] = size - span;
        SizeDelta = delta;
    }

    /// <summary>The rect of the parent in its own units (the reference rect at the root).</summary>
    internal Rect ParentLocalRect()
    {
        var parent = ParentRect(this);
        if (parent == null) return RootRect(this);
        Resolve(parent, out var local, out _);
        return local;
    }

    // Maps a rect's local units to canvas units: canvas = Origin + Scale * local.
    internal readonly record struct Frame(Vector2 Origin, Vector2 Scale)
    {
        public static readonly Frame Identity = new(Vector2.Zero, Vector2.One);
        public Vector2 Apply(Vector2 p) => Origin + Scale * p;
        public Rect Apply(Rect r) => Rect.FromMinMax(Apply(r.Min), Apply(r.Max));
        public Vector2 ApplyVector(Vector2 v) => Scale * v;
    }

    /// <summary>Lays this rect out inside its parent's rect; the frame maps its coordinates (and its children's) to the canvas.</summary>
    internal void LayoutIn(Rect parentLocal, Frame parentFrame, out Rect local, out Frame frame)
    {
        var aMin = parentLocal.Min + parentLocal.Size * AnchorMin;
        var aMax = parentLocal.Min + parentLocal.Size * AnchorMax;
        var size = aMax - aMin + SizeDelta;
        var pivotPoint = Vector2.Lerp(aMin, aMax, Pivot) + AnchoredPosition;
        var min = pivotPoint - size * Pivot;
        local = new Rect(min.X, min.Y, size.X, size.Y);

        var s = Transform.LocalScale;
        var k = new Vector2(s.X, s.Y) * PressScale;
        // Scaling about the pivot: x -> pivot + k (x - pivot), composed with the parent's frame.
        frame = new Frame(parentFrame.Origin + parentFrame.Scale * (pivotPoint * (Vector2.One - k)), parentFrame.Scale * k);
    }

    internal static void Resolve(RectTransform rt, out Rect local, out Frame frame)
    {
        if (Canvas.IsRootCanvasObject(rt.GameObject, out var canvas))
        {
            var r = canvas.Size;
            local = new Rect(0, 0, r.X, r.Y);
            frame = Frame.Identity;
            return;
        }
        var parent = ParentRect(rt);
        if (parent == null)
        {
            rt.LayoutIn(RootRect(rt), Frame.Identity, out local, out frame);
            return;
        }
        Resolve(parent, out var parentLocal, out var parentFrame);
        rt.LayoutIn(parentLocal, parentFrame, out local, out frame);
    }

    /// <summary>The nearest ancestor's rect; objects without one in between are passed through.</summary>
    internal static RectTransform? ParentRect(RectTransform rt)
    {
        for (var t = rt.Transform.Parent; t != null; t = t.Parent)
        {
            var r = t.GameObject.GetComponent<RectTransform>();
            if (r != null) return r;
            if (t.GameObject.GetComponent<Canvas>() != null) return t.GameObject.GetOrAddRectTransform();
        }
        return null;
    }

    private static Rect RootRect(RectTransform rt)
    {
        var size = Canvas.RootOf(rt.GameObject)?.Size ?? Canvas.DefaultReferenceResolution;
        return new Rect(0, 0, size.X, size.Y);
    }
}

/// <summary>Short-hands for building UI objects.</summary>
public static class RectTransformExtensions
{
    /// <summary>The object's rect, added on first use.</summary>
    public static RectTransform GetOrAddRectTransform(this GameObject go) =>
        go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}
