using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Storage;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Gameplay;

namespace Brickway.Game.Economy.Orders;

/// <summary>One order's reward: coins "x{0}", a brick skin's icon, or a hero skin turning in a rendered view.</summary>
public sealed class OrderItem : Behaviour
{
    public const string PlayerShowResource = "PlayerShow";

    // Scene settings
    public GameObject? coinObj, imgObj, rawImgObj;
    public Text? coinAmount;
    public Image? img;
    public RawImage? rawImg;

    private GameObject? show;

    /// <summary>Shows the order at this position of the table.</summary>
    public void SetItem(int orderIndex)
    {
        var all = OrderData.allOrders;
        if (orderIndex >= 0 && orderIndex < all.Count) SetItem(all[orderIndex]);
    }

    public void SetItem(DOOrder order)
    {
        coinObj?.SetActive(false);
        imgObj?.SetActive(false);
        rawImgObj?.SetActive(false);
        if (show != null) GameObject.Destroy(show);
        show = null;
        switch (order.type)
        {
            case 2:
                imgObj?.SetActive(true);
                if (img != null) img.Sprite = DataConfig.GetPuck(order.val)?.icon;
                break;
            case 1:
                rawImgObj?.SetActive(true);
                ShowHeroSkin(order.val);
                break;
            case 0:
                coinObj?.SetActive(true);
                if (coinAmount != null) coinAmount.Value = string.Format("x{0}", order.val);
                break;
        }
    }

    private void ShowHeroSkin(int index)
    {
        if (rawImg == null) return;
        var template = Resources.Load<Template>(PlayerShowResource);
        if (template == null) return;
        show = template.Instantiate(Transform);
        var preview = show.GetComponent<PlayerShow>();
        if (preview?.gameObjectsSkin is { } skins && (index < 0 || index >= skins.Count))
            Log.Info($"hero skin {index} has no model in this build; its order shows no preview");
        if (preview == null) return;
        preview.SetSkinModel(index, rawImg);
        // The camera films only once it has its picture to draw into, never onto the screen.
        if (preview.cam is { TargetTexture: not null } cam) cam.Enabled = true;
    }
}
