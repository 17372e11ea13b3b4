using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;

namespace Brickway.Engine.UI;

/// <summary>
/// The base of controls: an interactable flag, a colour tint per state applied to a target graphic, and an
/// optional press scale. A press selects it (<see cref="EventSystem.CurrentSelectedGameObject"/>).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private Graphic? targetGraphic;

    /// <summary>False greys the control (disabled tint) and ignores presses; it still blocks the pointer.</summary>
    public bool Interactable
    {
        get => interactable;
        set { interactable = value; if (!value) IsPressed = false; ApplyState(); }
    }

    /// <summary>The graphic tinted by state; by default the graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic is { IsDestroyed: false } ? targetGraphic : targetGraphic = GetComponent<Graphic>();
        set { if (targetGraphic != null) targetGraphic.Tint = Color.White; targetGraphic = value; ApplyState(); }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale of the control while held (1 = none, e.g. 0.95 for a slight push).</summary>
    public float PressedScale { get; set; } = 1f;

    /// <summary>Held down by the pointer right now.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable, live, and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>Selects it as if pressed, without pressing (the "focus").</summary>
    public void Select() => EventSystem.Current?.SetSelectedGameObject(GameObject);

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        EventSystem.Current?.SetSelectedGameObject(GameObject);
        IsPressed = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPressed = false;
        ApplyState();
    }

    protected internal override void OnEnable() => ApplyState();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        ApplyState();
    }

    private void ApplyState()
    {
        if (IsDestroyed || !Awakened) return;
        var g = TargetGraphic;
        bool usable = IsInteractable();
        if (g != null) g.Tint = !usable ? DisabledColor : IsPressed ? PressedColor : NormalColor;
        GameObject.GetOrAddRectTransform().PressScale = IsPressed && usable ? PressedScale : 1f;
    }

    /// <summary>Re-applies the state look after a canvas group above changed its interactable flag.</summary>
    public void RefreshState() => ApplyState();
}
