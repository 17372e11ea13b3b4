using System.Numerics;
using Brickway.Engine.Core;

namespace Brickway.Engine.UI;

/// <summary>How a canvas is put on screen. Only the overlay on top of the 3D view exists.</summary>
public enum CanvasRenderMode
{
    ScreenSpaceOverlay,
}

/// <summary>
/// The root of a UI hierarchy: a reference size (720 x 1280 by default) scaled to fit the window's narrow side, the
/// canvas grown along the other side so it fills the whole window (never stretched, no bars): anchors reach the
/// window's edges and stretched layers cover it. Canvases draw in ascending <see cref="SortOrder"/>, later ones on top; within a
/// canvas, objects draw in hierarchy order (a parent before its children, siblings in order).
/// A canvas under another canvas is laid out as a plain rect of the outer one.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(720, 1280);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;
    public int SortOrder { get; set; }
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The canvas's rect (origin top-left, <see cref="Size"/> big).</summary>
    public RectTransform RectTransform => GameObject.GetOrAddRectTransform();

    /// <summary>The canvas's place in the window the host last reported (read it when drawing or hit-testing).</summary>
    public Letterbox Letterbox => Letterbox.Expand(World.Input.ScreenSize, ReferenceResolution);

    /// <summary>The canvas in canvas units for the window the host last reported: the reference, grown to the window's aspect.</summary>
    public Vector2 Size => Letterbox.CanvasSize(World.Input.ScreenSize, ReferenceResolution);

    public Vector2 ScreenToCanvas(Vector2 screenPixels) => Letterbox.ScreenToCanvas(screenPixels);
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => Letterbox.CanvasToScreen(canvasPoint);

    /// <summary>A UI object's rect in window pixels.</summary>
    public Rect ScreenRectOf(RectTransform rt) => Letterbox.CanvasToScreen(rt.WorldRect);

    internal int RegistrationOrder;

    protected internal override void OnEnable()
    {
        GameObject.GetOrAddRectTransform();
        if (IsRoot) UIRegistry.Of(World).Add(this);
    }

    protected internal override void OnDisable() => UIRegistry.Of(World).Remove(this);

    /// <summary>No canvas above it: it draws on its own.</summary>
    public bool IsRoot => GameObject.Transform.Parent?.GameObject.GetComponentInParent<Canvas>(true) == null;

    /// <summary>The outermost canvas above (or on) the object.</summary>
    public static Canvas? RootOf(GameObject go)
    {
        Canvas? found = null;
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c != null) found = c;
        }
        return found;
    }

    internal static bool IsRootCanvasObject(GameObject go, out Canvas canvas)
    {
        canvas = go.GetComponent<Canvas>()!;
        return canvas != null && canvas.IsRoot;
    }
}
