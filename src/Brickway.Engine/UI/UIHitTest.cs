using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.UI;

/// <summary>Finds what the pointer is over: the topmost hittable graphic, and the control that takes its events.</summary>
internal static class UIHitTest
{
    /// <summary>
    /// The topmost graphic under a window point: canvases from the highest sort order down, within a canvas the
    /// last drawn first. Only raycast targets count, outside groups that let raycasts through, inside their masks.
    /// </summary>
    public static Graphic? Topmost(World world, Vector2 screen, out Canvas? canvas, out Vector2 canvasPoint)
    {
        var registry = UIRegistry.Of(world);
        var canvases = registry.Canvases;
        var tree = registry.HitTree;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var cv = canvases[c];
            if (!cv.IsActiveAndEnabled) continue;
            var p = cv.ScreenToCanvas(screen);
            tree.Collect(cv, cv.Size);
            var entries = tree.Entries;
            for (int i = entries.Count - 1; i >= 0; i--)
            {
                var e = entries[i];
                if (!e.Graphic.RaycastTarget || !e.BlocksRaycasts || !e.Rect.Contains(p)) continue;
                if (e.Clip is Rect clip && !clip.Contains(p)) continue;
                canvas = cv;
                canvasPoint = p;
                return e.Graphic;
            }
        }
        canvas = null;
        canvasPoint = screen;
        return null;
    }

    /// <summary>The nearest object, from the given one upward, with a live component matching the test.</summary>
    public static GameObject? HandlerObject(GameObject? from, Func<Component, bool> matches)
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (matches(c) && c is Behaviour { IsActiveAndEnabled: true }) return t.GameObject;
        return null;
    }

    public static bool TakesPress(Component c) => c is IPointerDownHandler or IPointerClickHandler;
    public static bool TakesDrag(Component c) => c is IDragHandler;

    /// <summary>
    /// The control under a window point that would respond to the pointer (an interactable selectable, a scroll
    /// view, any other press handler), or null over plain UI or no UI.
    /// </summary>
    public static GameObject? InteractableAt(World world, Vector2 screen)
    {
        var hit = Topmost(world, screen, out _, out _);
        if (hit == null) return null;
        var press = HandlerObject(hit.GameObject, TakesPress);
        if (press != null)
        {
            var sel = press.GetComponent<Selectable>();
            if (sel == null || sel.IsInteractable()) return press;
        }
        return HandlerObject(hit.GameObject, TakesDrag);
    }
}
