using Brickway.Engine.Core;

namespace Brickway.Game.UI;

/// <summary>On a bonus level the victory panel shows everything at once instead of one element after the other.</summary>
public sealed class VictoryPanelUiUpdator : Behaviour
{
    // Awake, so it runs before the panel's own start.
    protected override void Awake()
    {
        if ((Data.Data.instance?.isBonusLevel ?? false) && GameObject.GetComponent<UIPanel>() is { } panel) panel.shouldStartByItself = false;
    }
}
