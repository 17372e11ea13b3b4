using Brickway.Engine.Core;

namespace Brickway.Game.UI;

/// <summary>One element a panel reveals, and how long after the previous one.</summary>
public sealed class UIElement
{
    public GameObject? uiElement;
    public float timeToWaitAfterPreviousElement;

    public UIElement() { }

    public UIElement(GameObject element, float wait)
    {
        uiElement = element;
        timeToWaitAfterPreviousElement = wait;
    }
}
