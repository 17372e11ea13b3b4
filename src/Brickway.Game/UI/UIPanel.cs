using System.Collections;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Routines;
using Brickway.Game.Flow;

namespace Brickway.Game.UI;

/// <summary>
/// A full-screen panel of one kind. The first time it becomes active in a scene it may reveal its elements one
/// after the other (the optional list on a bonus level) and may hand over to another panel after a delay.
/// </summary>
public sealed class UIPanel : Behaviour
{
    // Scene settings
    public UIPanelType type;
    public bool shouldStartByItself;
    public List<UIElement> panelElements = [];
    public List<UIElement> panelElementsOptionnel = [];
    public bool showPanelElementOptionnel;
    public bool ShouldChangeAfterXSeconds;
    public float timeBeforeChange;
    public UIPanel? nextPanel;

    protected override void Start()
    {
        showPanelElementOptionnel = Data.Data.instance?.isBonusLevel ?? false;
        Transform.LocalScale = Vector3.One;
        if (shouldStartByItself) StartCoroutine(RevealElements(showPanelElementOptionnel ? panelElementsOptionnel : panelElements));
        if (ShouldChangeAfterXSeconds) StartCoroutine(ChangeAfterDelay());
    }

    private static IEnumerator RevealElements(List<UIElement> elements)
    {
        foreach (var element in elements)
        {
            if (element.timeToWaitAfterPreviousElement > 0) yield return new WaitForSeconds(element.timeToWaitAfterPreviousElement);
            element.uiElement?.SetActive(true);
        }
    }

    private IEnumerator ChangeAfterDelay()
    {
        yield return new WaitForSeconds(timeBeforeChange);
        if (nextPanel != null) GameManager.uiManager?.OpenPanel(nextPanel);
    }

    public void ClosePanel() => GameObject.SetActive(false);
}
