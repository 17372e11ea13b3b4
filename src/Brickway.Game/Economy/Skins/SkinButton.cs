using System.Globalization;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;

namespace Brickway.Game.Economy.Skins;

/// <summary>
/// One store button: the skin's small model (a cell of the store's stage), the tick, and one of four labels
/// (price, video count, stage, order) on a background that is green when the label can be acted on.
/// </summary>
public sealed class SkinButton : Behaviour
{
    // Scene settings
    public GameObject? skinLock, skinChecked, icon_AdReward, price_Text, stageUnlock, orderUnlock, priceOrAdd;
    public RawImage? position_Model_in_Button;
    public Image? face;
    public Color colorPriceOrAdsOrange, colorPriceOrAdsGreen;
    public SkinManager? manager;

    /// <summary>The small model on the store's stage, once placed.</summary>
    public GameObject? model;

    public Skin? SkinOfModel => model is { IsDestroyed: false } m ? m.GetComponent<Skin>() : null;

    public void OnClick() => (manager ?? SkinManager.Find())?.PressButtonSkin(this);

    public void AddTextPrice() => ShowOnly(price_Text);
    public void AddAdRewardIcon() => ShowOnly(icon_AdReward);
    public void AddTextStageUnlock() => ShowOnly(stageUnlock);
    public void AddTextOrderUnlock() => ShowOnly(orderUnlock);

    /// <summary>The video icon when a video is ready, the stage label otherwise.</summary>
    public void SetAdRewardIconVisible(bool visible)
    {
        if (visible) AddAdRewardIcon();
        else AddTextStageUnlock();
    }

    public void RemoveTextPrice() => price_Text?.SetActive(false);
    public void RemoveAdRewardIcon() => icon_AdReward?.SetActive(false);
    public void RemoveTextStageUnlock() => stageUnlock?.SetActive(false);
    public void RemoveTextOrderUnlock() => orderUnlock?.SetActive(false);
    public void RemovePriceOrAdd() => priceOrAdd?.SetActive(false);

    public void Check() => skinChecked?.SetActive(true);
    public void UnCheck() => skinChecked?.SetActive(false);

    // The lock marker stays hidden for every skin: the label says how to get a locked one.
    public void Lock() => skinLock?.SetActive(false);
    public void Unlock() => skinLock?.SetActive(false);

    public void UpdatePriceText(int price) => SetText(price_Text, price.ToString(CultureInfo.InvariantCulture));

    public void UpdateAdPriceText(int price, int adCount) =>
        SetText(icon_AdReward, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", adCount, price));

    public void ChangePriceOrAdsGreen() => SetBackground(colorPriceOrAdsGreen);
    public void ChangePriceOrAdsOrange() => SetBackground(colorPriceOrAdsOrange);

    public void SetColor(Color color)
    {
        if (face != null) face.Color = color;
    }

    public string LabelText(GameObject? label) => label?.GetComponentInChildren<Text>(true)?.Value ?? "";

    private void SetBackground(Color color)
    {
        priceOrAdd?.SetActive(true);
        if (priceOrAdd?.GetComponent<Image>() is { } image) image.Color = color.WithAlpha(image.Color.A);
    }

    private void ShowOnly(GameObject? label)
    {
        priceOrAdd?.SetActive(true);
        foreach (var l in new[] { price_Text, icon_AdReward, stageUnlock, orderUnlock }) l?.SetActive(l == label);
    }

    private static void SetText(GameObject? label, string value)
    {
        if (label?.GetComponentInChildren<Text>(true) is { } text) text.Value = value;
    }
}
