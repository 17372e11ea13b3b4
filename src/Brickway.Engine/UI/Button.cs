namespace Brickway.Engine.UI;

/// <summary>A control that runs its <see cref="OnClick"/> handlers on a click (a short press released over it).</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    /// <summary>What a tap does, without the pointer (tests, keyboard shortcuts): select it and click if it is interactable.</summary>
    public void Press()
    {
        if (!IsInteractable()) return;
        Select();
        OnClick.Invoke();
    }
}
