using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.UI;

/// <summary>
/// Turns the pointer into UI events: press, release, click, drag; and keeps the current selection (the last
/// pressed control, or the one given the focus). Runs in its Update, which also runs while the game's time scale
/// is 0; every duration it measures is real time. One per scene.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private GameObject? selected;
    private PointerEventData? press;
    private Rect pressRect;
    private Vector2 lastScreen;

    /// <summary>The live event system of the world running on this thread, or null.</summary>
    public static EventSystem? Current => World.CurrentOrNull is { } w ? UIRegistry.Of(w).EventSystem : null;

    /// <summary>Movement, in canvas units, after which a held press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>A press held longer than this (real seconds) is not a click.</summary>
    public float MaxClickDuration { get; set; } = 1f;

    /// <summary>The selected object, or null (a destroyed one reads as null).</summary>
    public GameObject? CurrentSelectedGameObject => selected is { IsDestroyed: false } ? selected : null;

    /// <summary>The press in progress, or null while the pointer is up.</summary>
    public PointerEventData? CurrentPress => press;

    public void SetSelectedGameObject(GameObject? go) => selected = go;

    /// <summary>The topmost hittable graphic under a window point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPosition) => UIHitTest.Topmost(World, screenPosition, out _, out _);

    /// <summary>True when the point is over any UI that catches the pointer.</summary>
    public bool IsPointerOverUI(Vector2 screenPosition) => Raycast(screenPosition) != null;

    /// <summary>The control that would respond at a window point (a live, interactable button, toggle, scroll view), or null.</summary>
    public GameObject? InteractableAt(Vector2 screenPosition) => UIHitTest.InteractableAt(World, screenPosition);

    public bool IsPointerOverInteractable(Vector2 screenPosition) => InteractableAt(screenPosition) != null;

    protected internal override void OnEnable() => UIRegistry.Of(World).Add(this);

    protected internal override void OnDisable()
    {
        UIRegistry.Of(World).Remove(this);
        CancelPress();
    }

    /// <summary>Reads this frame's pointer (after the input phase) and sends the events it causes.</summary>
    protected internal override void Update()
    {
        var input = World.Input;
        var screen = input.PointerPosition;
        if (input.PointerPressed) BeginPress(screen);
        if (press != null && screen != lastScreen) Move(screen);
        if (input.PointerReleased && press != null) EndPress(screen);
    }

    private float Now => World.Time.UnscaledTime;

    private void BeginPress(Vector2 screen)
    {
        CancelPress();
        var hit = UIHitTest.Topmost(World, screen, out var canvas, out var p);
        var data = new PointerEventData
        {
            ScreenPosition = screen,
            Position = p,
            PressPosition = p,
            PressTime = Now,
            Canvas = canvas,
            PressedGraphic = hit,
        };
        if (hit != null)
        {
            data.PointerPress = UIHitTest.HandlerObject(hit.GameObject, UIHitTest.TakesPress);
            data.PointerDrag = UIHitTest.HandlerObject(hit.GameObject, UIHitTest.TakesDrag);
        }
        press = data;
        lastScreen = screen;

        // A press anywhere but on the selected control drops the selection; a selectable re-selects itself on press.
        var selectable = data.PointerPress?.GetComponent<Selectable>();
        if (selectable?.GameObject != CurrentSelectedGameObject) selected = null;

        if (data.PointerPress != null)
        {
            pressRect = data.PointerPress.GetOrAddRectTransform().WorldRect;
            Send<IPointerDownHandler>(data.PointerPress, h => h.OnPointerDown(data));
        }
    }

    private void Move(Vector2 screen)
    {
        var data = press!;
        var previous = data.Position;
        data.ScreenPosition = screen;
        data.Position = ToCanvas(data, screen);
        lastScreen = screen;

        if (!data.Dragging)
        {
            if (data.PointerDrag == null || Vector2.Distance(data.Position, data.PressPosition) < DragThreshold) return;
            data.Dragging = true;
            // A drag that belongs to another object (a scroll view under a button) cancels the press: no click.
            if (data.PointerPress != null && data.PointerPress != data.PointerDrag)
            {
                Send<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
                data.PointerPress = null;
            }
            data.Delta = Vector2.Zero;
            Send<IBeginDragHandler>(data.PointerDrag, h => h.OnBeginDrag(data));
            // The first drag event carries the whole way from the press, so the content keeps under the finger.
            previous = data.PressPosition;
        }
        data.Delta = data.Position - previous;
        if (data.PointerDrag != null) Send<IDragHandler>(data.PointerDrag, h => h.OnDrag(data));
    }

    private void EndPress(Vector2 screen)
    {
        var data = press!;
        press = null;
        data.ScreenPosition = screen;
        data.Position = ToCanvas(data, screen);

        if (data.Dragging && data.PointerDrag != null) Send<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
        var target = data.PointerPress;
        if (target == null) return;
        Send<IPointerUpHandler>(target, h => h.OnPointerUp(data));

        bool quick = Now - data.PressTime <= MaxClickDuration;
        bool stillLive = target is { IsDestroyed: false, ActiveInHierarchy: true };
        if (!quick || !stillLive || (data.Dragging && data.PointerDrag != target)) return;
        // Over the rect it had at the press (a press scale shrinks it), or over anything it owns.
        bool over = pressRect.Contains(data.Position) ||
                    UIHitTest.HandlerObject(Raycast(screen)?.GameObject, UIHitTest.TakesPress) == target;
        if (over) Send<IPointerClickHandler>(target, h => h.OnPointerClick(data));
    }

    private void CancelPress()
    {
        var data = press;
        press = null;
        if (data == null) return;
        if (data.Dragging && data.PointerDrag is { IsDestroyed: false }) Send<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
        if (data.PointerPress is { IsDestroyed: false }) Send<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
    }

    private Vector2 ToCanvas(PointerEventData data, Vector2 screen) =>
        data.Canvas is { IsDestroyed: false } c ? c.ScreenToCanvas(screen)
            : Letterbox.Expand(World.Input.ScreenSize, Canvas.DefaultReferenceResolution).ScreenToCanvas(screen);

    private static void Send<T>(GameObject go, Action<T> call) where T : class
    {
        foreach (var c in go.Components.ToArray())
        {
            if (c is not T handler || c is not Behaviour { IsActiveAndEnabled: true }) continue;
            try { call(handler); }
            catch (Exception e) { Diagnostics.Log.Error($"UI event on {c} failed: {e}"); }
        }
    }
}
