using Brickway.Engine.Core;

namespace Brickway.Game.Ads.CrossPromotion;

internal static class CrossPromotionButtons
{
    /// <summary>Hidden at once (before this frame is drawn), destroyed at the end of the frame.</summary>
    public static void Remove(GameObject button)
    {
        button.SetActive(false);
        GameObject.Destroy(button);
    }
}
