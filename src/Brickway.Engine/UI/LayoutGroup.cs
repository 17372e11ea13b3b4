using System.Numerics;
using Brickway.Engine.Core;

namespace Brickway.Engine.UI;

/// <summary>Inner margins of a layout group, canvas units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float v) => new(v, v, v, v);
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>
/// Places the object's active child rects (their anchors, position and size are taken over). Layout runs
/// top-down before the UI is drawn and before the event system hit-tests, and at once on <see cref="Rebuild"/>.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> children = [];

    public Padding Padding { get; set; }

    /// <summary>Where the block of children sits when it is smaller than the group's rect.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Resize the group's own rect along its growth axis to hold its children (a scroll view's content).</summary>
    public bool FitContent { get; set; }

    public RectTransform RectTransform => GameObject.GetOrAddRectTransform();

    /// <summary>Lays the children out now from the current values.</summary>
    public void Rebuild()
    {
        if (IsActiveAndEnabled) Arrange(RectTransform.LocalRect.Size);
    }

    /// <summary>Places the children inside a rect of this size (and may resize the group itself).</summary>
    internal abstract void Arrange(Vector2 ownSize);

    /// <summary>The active children with rects, in sibling order; the list is reused.</summary>
    protected List<RectTransform> LayoutChildren()
    {
        children.Clear();
        foreach (var t in Transform.Children)
        {
            if (!t.GameObject.ActiveSelf) continue;
            var rt = t.GameObject.GetComponent<RectTransform>();
            if (rt != null) children.Add(rt);
        }
        return children;
    }

    /// <summary>Pins a child's top-left corner at an offset from the group's top-left corner.</summary>
    protected static void PlaceChild(RectTransform child, Vector2 topLeft, Vector2 size)
    {
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.Zero;
        child.SizeDelta = size;
        child.AnchoredPosition = topLeft + size * child.Pivot;
    }

    /// <summary>Offset of a block of children inside the padded area, by the child alignment.</summary>
    protected Vector2 BlockStart(Vector2 ownSize, Vector2 block)
    {
        var available = ownSize - new Vector2(Padding.Horizontal, Padding.Vertical);
        return new Vector2(Padding.Left, Padding.Top) + (available - block) * ChildAlignment.Fraction();
    }

    /// <summary>Lays out every active group in a subtree, parents first (sizes flow down).</summary>
    public static void RebuildTree(RectTransform root)
    {
        foreach (var g in root.GameObject.GetComponentsInChildren<LayoutGroup>()) g.Rebuild();
    }
}
