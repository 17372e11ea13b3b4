using System.Numerics;
using Brickway.Engine.Rendering;
using Brickway.Engine.UI;

namespace Brickway.Game.UI;

/// <summary>Puts screen-space widgets over points of the 3D world, through the main camera.</summary>
public static class WorldAnchor
{
    /// <summary>The canvas point over a world point; false when it is behind the camera or there is no camera.</summary>
    public static bool ToCanvas(Canvas canvas, Vector3 world, out Vector2 canvasPoint)
    {
        canvasPoint = default;
        if (Camera.Main is not { } cam) return false;
        var p = cam.WorldToScreenPoint(world);
        if (p.Z <= 0.01f) return false;
        canvasPoint = canvas.ScreenToCanvas(new Vector2(p.X, p.Y));
        return true;
    }

    /// <summary>
    /// The in-game display's panels, looked up once per scene: per-frame widgets ask whether play is on, and a
    /// scene-wide search every frame would cost more than what they draw.
    /// </summary>
    public sealed class PlayWatch
    {
        private UIPanel[]? panels;

        public bool Playing(Brickway.Engine.Runtime.World world)
        {
            if (panels == null || (panels.Length > 0 && panels[0].IsDestroyed))
                panels = world.FindObjectOfType<UIManager>() is { } ui ? Array.FindAll(ui.AllGamePanels, p => p.type == UIPanelType.Game) : null;
            if (panels == null) return false;
            foreach (var p in panels) if (p.GameObject.ActiveInHierarchy) return true;
            return false;
        }
    }

    /// <summary>Centres a widget (anchored at the canvas's top-left) on a canvas point.</summary>
    public static void Place(RectTransform rt, Vector2 canvasPoint)
    {
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = canvasPoint;
    }
}
