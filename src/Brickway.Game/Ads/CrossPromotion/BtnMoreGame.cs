using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Shell;

namespace Brickway.Game.Ads.CrossPromotion;

/// <summary>The channel's more-games button: removed as it wakes on a channel without that page, so it never shows.</summary>
public sealed class BtnMoreGame : Behaviour
{
    protected override void Awake()
    {
        GetComponent<Button>()?.OnClick.AddListener(OnClickMoreGame);
        if (Platform.IsEditor || Platform.IsSupportMoreGame()) return;
        CrossPromotionButtons.Remove(GameObject);
    }

    public void OnClickMoreGame() => Platform.OpenMoreGame();
}
