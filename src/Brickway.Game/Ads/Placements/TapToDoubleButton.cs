using Brickway.Engine.Core;
using Brickway.Engine.UI;

namespace Brickway.Game.Ads.Placements;

/// <summary>The victory screen's double-reward button; on a bonus level its label reads "x5".</summary>
public sealed class TapToDoubleButton : Behaviour
{
    public Text? textButton;

    protected override void Start()
    {
        if ((Data.Data.instance?.isBonusLevel ?? false) && textButton != null) textButton.Value = "x5";
    }
}
