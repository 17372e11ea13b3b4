using Brickway.Engine.Core;

namespace Brickway.Engine.UI;

/// <summary>One live graphic of a canvas, as laid out this moment. Rects are canvas units.</summary>
internal readonly record struct UIEntry(Graphic Graphic, Rect Rect, Rect? Clip, float Alpha, bool BlocksRaycasts);

/// <summary>
/// Walks a root canvas in draw order (parents before children, siblings in order), running layout groups on the
/// way and collecting each live graphic with its rect, clip, group opacity and raycast flag.
/// </summary>
internal sealed class UITree
{
    private readonly List<UIEntry> entries = [];

    public IReadOnlyList<UIEntry> Entries => entries;

    /// <summary>Collects a root canvas laid out at the given size in canvas units (see <see cref="Canvas.Size"/>).</summary>
    public void Collect(Canvas canvas, System.Numerics.Vector2 size)
    {
        entries.Clear();
        if (!canvas.IsActiveAndEnabled) return;
        rootSize = size;
        Walk(canvas.Transform, default, RectTransform.Frame.Identity, null, 1f, true, isRoot: true);
    }

    private System.Numerics.Vector2 rootSize;

    private void Walk(Transform t, Rect parentLocal, RectTransform.Frame parentFrame, Rect? clip, float alpha, bool blocks, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || go.IsDestroyed) return;

        Rect local;
        RectTransform.Frame frame;
        var rt = go.GetComponent<RectTransform>();
        if (isRoot)
        {
            local = new Rect(0, 0, rootSize.X, rootSize.Y);
            frame = RectTransform.Frame.Identity;
        }
        else if (rt != null)
        {
            rt.LayoutIn(parentLocal, parentFrame, out local, out frame);
            var group = go.GetComponent<LayoutGroup>();
            if (group is { IsActiveAndEnabled: true })
            {
                group.Arrange(local.Size);
                if (group.FitContent) rt.LayoutIn(parentLocal, parentFrame, out local, out frame);
            }
        }
        else
        {
            local = parentLocal;
            frame = parentFrame;
        }

        var rect = frame.Apply(local);
        var canvasGroup = go.GetComponent<CanvasGroup>();
        if (canvasGroup != null)
        {
            alpha *= canvasGroup.Alpha;
            blocks &= canvasGroup.BlocksRaycasts;
        }
        // Indexed loops: this walk runs every frame and must not allocate enumerators.
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } g) entries.Add(new UIEntry(g, rect, clip, alpha, blocks));
        if (go.GetComponent<RectMask>() is { IsActiveAndEnabled: true }) clip = clip?.Intersect(rect) ?? rect;

        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], local, frame, clip, alpha, blocks, false);
    }
}
