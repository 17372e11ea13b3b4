using Brickway.Engine.Core;

namespace Brickway.Game.Ads.Placements;

/// <summary>Sets the ad manager's A/B switch.</summary>
public sealed class ABTest : Behaviour
{
    public void SetAbTest(bool bolean)
    {
        if (World.FindObjectOfType<AdsManager>() is { } ads) ads.ABTestInterstitialBefore = bolean;
    }
}
