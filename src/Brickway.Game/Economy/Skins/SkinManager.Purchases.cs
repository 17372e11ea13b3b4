using Brickway.Engine.Diagnostics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Ads;
using Brickway.Game.Analytics;
using Brickway.Game.Data;
using Brickway.Game.UI;

namespace Brickway.Game.Economy.Skins;

// The store's purchases, the unlocks other screens ask for, and the stage-passed rule.
public sealed partial class SkinManager
{
    public const int CoinsForVideo = 100;

    private int PressedIndex => pressedButton == null ? -1 : IndexOfButtonClicked(pressedButton);

    /// <summary>A store button was pressed: an owned skin is worn, a locked one opens the purchase pop-up (an order skin, the orders).</summary>
    public void PressButtonSkin(SkinButton button)
    {
        int index = IndexOfButtonClicked(button);
        if (index < 0) return;
        pressedButton = button;
        selectionnedSkinIndex = index;
        Log.Info("index == " + index);
        if (TestSkinUnlocked(index))
        {
            RefreshSkinStore();
            Select(index);
            Save();
            RefreshSkinStore();
            panelBuy?.SetActive(false);
            HideBuyButton();
            return;
        }
        RefreshSkinStore();
        var type = TypeOf(index);
        switch (type)
        {
            case SkinType.normal:
                SetButtonSkinType(type);
                int price = PriceOf(index);
                if (buttonPriceText != null) buttonPriceText.Value = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
                OpenPopUp(index);
                if (buyBtn != null)
                {
                    buyBtn.GameObject.SetActive(true);
                    buyBtn.Interactable = true;
                    if (buyBtn.TargetGraphic != null)
                        buyBtn.TargetGraphic.Color = moneyGeneral.Value < price ? color_buyButtonColorNotEnough : color_buyButtonColorEnough;
                }
                break;
            case SkinType.shadow:
            case SkinType.adsReward:
                SetButtonSkinType(type);
                OpenPopUp(index);
                break;
            case SkinType.order:
                PopUpCanvas.Show("OrderWin");
                break;
        }
    }

    private void OpenPopUp(int index)
    {
        panelBuy?.SetActive(true);
        panelBuyLean?.UpdateModel(index);
    }

    /// <summary>Which of the pop-up's controls and texts show for a skin of the type.</summary>
    public void SetButtonSkinType(SkinType type)
    {
        int index = PressedIndex;
        bool passedOver = index >= 0 && allButton[index].SkinOfModel?.IsPassedOver == true;
        bool coin = type == SkinType.normal;
        bool video = false, levels = false, order = false;
        switch (type)
        {
            case SkinType.shadow when passedOver:
                video = isSkinAdReady = AD.IsVideoReady(AdNames.Video_ShopSkin, true);
                break;
            case SkinType.shadow:
                levels = true;
                break;
            case SkinType.adsReward:
                video = isSkinAdReady = AD.IsVideoReady(AdNames.Video_ShopSkin, true);
                levels = !video;
                break;
            case SkinType.order:
                levels = order = true;
                break;
        }
        buyBtn?.GameObject.SetActive(coin);
        adsBtn?.SetActive(video);
        if (video && adsBtn?.GetComponentInChildren<Text>(true) is { } text) text.Value = Count(GetSkinAdCount(index), PriceOf(index));
        shadowCompleteLvlsText?.SetActive(levels);
        orderUnlockText?.SetActive(order);
    }

    /// <summary>The pop-up's coin button.</summary>
    public void PressButtonBuy()
    {
        int i = PressedIndex;
        if (i < 0 || TestSkinUnlocked(i) || !PayAndOwn(i)) return;
        HideBuyButton();
        panelBuyLean?.TurnOnColorizedModel();
        Save();
        ReplaceModel(i);
        // The button shows its new owned look at once, not at the next visit.
        RefreshSkinStore();
        TJ.ShopBuySkin(i, false);
    }

    /// <summary>The pop-up's one-press purchase: buys and closes (videos go through <see cref="PressButtonAds"/>).</summary>
    public void UnlockFirstSkin()
    {
        int i = PressedIndex;
        if (i < 0) return;
        switch (TypeOf(i))
        {
            case SkinType.adsReward:
                PressButtonAds();
                return;
            case SkinType.normal:
                if (!PayAndOwn(i)) return;
                panelBuyLean?.CloseWindow();
                HideBuyButton();
                RefreshSkinStore();
                panelBuyLean?.DeleteModel();
                Save();
                return;
        }
    }

    /// <summary>Both coin purchases start here: short of coins, the tip and nothing else; else paid, worn and owned.</summary>
    private bool PayAndOwn(int i)
    {
        int price = PriceOf(i);
        if (moneyGeneral.Value < price)
        {
            FloatTip.Show(FloatTip.NotEnoughCoins, 2);
            return false;
        }
        Spend(price);
        Select(i);
        SetUnlocked(i);
        return true;
    }

    private void Spend(int price)
    {
        if (Wallet is { } wallet) wallet.BuyStuff(price);
        else moneyGeneral.Value = Coins.Add(moneyGeneral.Value, -(long)price);
    }

    /// <summary>The pop-up's video button.</summary>
    public void PressButtonAds() => AD.OpenVideo(AdNames.Video_ShopSkin,
        onPlayed: () =>
        {
            UnlockSelectionnedSkinAfterAd();
            DealAdUnlockSkinReady();
            RefreshSkinStore();
        },
        onNotReady: () => FloatTip.Show(FloatTip.VideoNotReady, 2));

    /// <summary>One video for the pressed skin was watched; the one that reaches its price unlocks it.</summary>
    public void UnlockSelectionnedSkinAfterAd()
    {
        int i = PressedIndex;
        if (i < 0 || TestSkinUnlocked(i)) return;
        AddSkinAdCount(i);
        if (GetSkinAdCount(i) < PriceOf(i))
        {
            Save();
            SetButtonSkinType(TypeOf(i));
            return;
        }
        Select(i);
        SetUnlocked(i);
        panelBuyLean?.TurnOnColorizedModel();
        adsBtn?.SetActive(false);
        Save();
        ReplaceModel(i);
        TJ.ShopBuySkin(i, false);
    }

    /// <summary>Video skins show the video icon when a video is ready, the stage label otherwise.</summary>
    public void DealAdUnlockSkinReady()
    {
        var gathered = new List<SkinButton>();
        for (int i = 0; i < allButton.Count; i++)
        {
            var type = TypeOf(i);
            // Owned skins show no label at all.
            if (TestSkinUnlocked(i)) continue;
            if (type == SkinType.adsReward || (type == SkinType.shadow && allButton[i].SkinOfModel?.IsPassedOver == true)) gathered.Add(allButton[i]);
        }
        if (gathered.Count == 0) return;
        isSkinAdReady = AD.IsVideoReady(AdNames.Video_ShopSkin, false);
        foreach (var button in gathered) button.SetAdRewardIconVisible(isSkinAdReady);
    }

    /// <summary>Unlocks and selects skin index (orders, the gauge, the stage-passed pop-up); an index out of range does nothing.</summary>
    public void UnlockTheSkin(int index)
    {
        if (index < 0 || index >= unlockBoolSkinsVariable.Count) return;
        RefreshSkinStore();
        unlockBoolSkinsVariable[index] = true;
        Select(index);
        Save();
        for (int i = 0; i < allButton.Count; i++) ReplaceModel(i);
        RefreshSkinStore();
    }

    public void UnlockAllSkins()
    {
        for (int i = 0; i < unlockBoolSkinsVariable.Count; i++) unlockBoolSkinsVariable[i] = true;
        Save();
        for (int i = 0; i < allButton.Count; i++) ReplaceModel(i);
        RefreshSkinStore();
    }

    public void ResetSkin()
    {
        for (int i = 0; i < unlockBoolSkinsVariable.Count; i++) unlockBoolSkinsVariable[i] = false;
        SetUnlocked(0);
        Select(0);
        Save();
    }

    /// <summary>
    /// The skin offered after a level: none on a bonus level; at level 3 the first locked "Superman" model, free;
    /// at level 6 the first locked "SpiderMan" model, by video; otherwise at levels 3, 6, 9, ... a random locked
    /// coin or video skin, by video. (-1, false) for none.
    /// </summary>
    public (int Index, bool ByVideo) FindUnlockSkinForStagePassed()
    {
        if (Data.Data.instance?.isBonusLevel ?? false) return (-1, false);
        int level = Data.Data.instance?.GetCurrentLevel() ?? SharedValues.Of(World).level.Value;
        if (level == 6 && FirstLocked("SpiderMan") is int spider and >= 0) return (spider, true);
        if (level == 3 && FirstLocked("Superman") is int flyer and >= 0) return (flyer, false);
        if (level > 2 && (level - 3) % 3 == 0)
        {
            var candidates = new List<int>();
            for (int i = 0; i < Math.Min(SkinCount, allButton.Count); i++)
                if (!TestSkinUnlocked(i) && TypeOf(i) is SkinType.normal or SkinType.adsReward) candidates.Add(i);
            if (candidates.Count > 0) return (candidates[RandomSource.Range(0, candidates.Count)], true);
        }
        return (-1, false);
    }

    private int FirstLocked(string namePart)
    {
        for (int i = 0; i < SkinCount; i++)
            if (gameObjectsSkin[i].Name.Contains(namePart, StringComparison.Ordinal) && !TestSkinUnlocked(i)) return i;
        return -1;
    }
}
