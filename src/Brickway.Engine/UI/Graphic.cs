using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;

namespace Brickway.Engine.UI;

/// <summary>
/// Something drawn in a rect: the base of images, raw images and texts. Drawn while active and enabled;
/// hit by the pointer when <see cref="RaycastTarget"/> is set (and no canvas group above turns raycasts off).
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rect;

    /// <summary>The colour set by the game (or a tween).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The multiplier a selectable applies for its state (pressed, disabled); white otherwise.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (and so the controls above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => rect is { IsDestroyed: false } ? rect : rect = GameObject.GetOrAddRectTransform();

    public Canvas? Canvas => Canvas.RootOf(GameObject);

    protected internal override void Awake() => _ = RectTransform;
}
