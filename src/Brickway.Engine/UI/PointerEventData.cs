using System.Numerics;
using Brickway.Engine.Core;

namespace Brickway.Engine.UI;

/// <summary>The one pointer (finger or mouse) as the event system hands it to widgets. Positions are canvas units.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is, in the units of the canvas it pressed on.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event, canvas units.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Real seconds (unaffected by the time scale) when the press began.</summary>
    public float PressTime { get; internal set; }

    /// <summary>The canvas the press landed on, or null when it landed on no UI.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>The graphic hit at the press.</summary>
    public Graphic? PressedGraphic { get; internal set; }

    /// <summary>The object that takes the press and the click (a button), or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that takes drags (a scroll view), or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }
}
