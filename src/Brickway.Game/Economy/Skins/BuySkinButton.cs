using Brickway.Engine.Core;

namespace Brickway.Game.Economy.Skins;

/// <summary>The purchase pop-up's button, with a video icon that shows for video purchases.</summary>
public sealed class BuySkinButton : Component
{
    public GameObject? videoAdsIcon;

    public void ActivatevideoAdsIcon() => videoAdsIcon?.SetActive(true);
    public void DesctivatevideoAdsIcon() => videoAdsIcon?.SetActive(false);
}
