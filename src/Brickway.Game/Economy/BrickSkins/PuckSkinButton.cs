/*
 * Draws one brick skin row and turns a click into selecting, buying, watching a video or opening
 * the order window. PucksWin creates the buttons, hands each its row through SetPuck, and later
 * calls Refresh with the current video readiness. Ownership, video counts and the skin in use are
 * read from PlayerGameData at each redraw, so a click changes them there and then has the window
 * redraw its buttons.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Ads;
using Brickway.Game.Analytics;
using Brickway.Game.Data;
using Brickway.Game.Levels.Flow;
using Brickway.Game.UI;

namespace Brickway.Game.Economy.BrickSkins;

/// <summary>One brick skin in the brick skin window: its icon, its price, video count or order label, the tick on the skin in use.</summary>
public sealed class PuckSkinButton : Behaviour
{
    // Scene settings: the button's parts.
    public Image? img;
    public GameObject? skinLock, skinChecked, icon_AdReward, price_Text, stageUnlock, orderUnlock;
    public Image? priceOrAdd;
    public Color colorPriceOrAdsOrange = Color.FromHex("#FF9F43"), colorPriceOrAdsGreen = Color.FromHex("#3DCB7A");

    public DOPuck? puck;
    /// <summary>True while it shows a locked video skin.</summary>
    public bool isAdPuck;

    private static PlayerGameData Player => PlayerGameData.inst;

    /// <summary>True when its skin is a video skin not owned yet (whether or not the button shows).</summary>
    public bool ShowsLockedVideoSkin => puck is { type: 1 } p && !Player.isPuckUnlocked(p.id);

    public void SetPuck(DOPuck row)
    {
        puck = row;
        if (img != null) img.Sprite = row.icon;
        // Drawn as if no video were ready, so a locked video skin stays hidden until the window's
        // next refresh brings the real answer.
        Refresh(false);
    }

    public void Refresh(bool isAdReady)
    {
        isAdPuck = false;
        // Undoes the hiding a previous call may have done for a video skin; otherwise a skin
        // unlocked since then would stay invisible.
        GameObject.SetActive(true);
        if (puck == null) return;
        skinLock?.SetActive(false);
        if (Player.isPuckUnlocked(puck.id))
        {
            priceOrAdd?.GameObject.SetActive(false);
            skinChecked?.SetActive(Player.currPuck == puck.id);
            return;
        }
        // Everything is switched off first, so the switch only has to turn on the part that fits
        // the row's type.
        priceOrAdd?.GameObject.SetActive(true);
        skinChecked?.SetActive(false);
        icon_AdReward?.SetActive(false);
        price_Text?.SetActive(false);
        stageUnlock?.SetActive(false);
        orderUnlock?.SetActive(false);
        switch (puck.type)
        {
            case 0:
                price_Text?.SetActive(true);
                SetChildText(price_Text, puck.price.ToString());
                break;
            case 1:
                isAdPuck = true;
                icon_AdReward?.SetActive(true);
                // For video skins the price is a number of videos: one watched of 3 shows "1/3".
                SetChildText(icon_AdReward, string.Format("{0}/{1}", Player.adCountOfPuck(puck.id), puck.price));
                // Only offered while a video can be watched.
                GameObject.SetActive(isAdReady);
                break;
            case 2:
                orderUnlock?.SetActive(true);
                break;
        }
    }

    public void OnClick()
    {
        if (puck == null) return;
        // Ownership is tested before type, so an owned skin is selected without paying again.
        if (Player.isPuckUnlocked(puck.id)) Player.currPuck = puck.id;
        else if (puck.type == 0)
        {
            var money = GameManager.money;
            if (money == null || money.GetMoney() < puck.price)
            {
                FloatTip.Show(FloatTip.NotEnoughCoins, 2);
                return;
            }
            money.BuyStuff(puck.price);
            Data.Data.instance?.SaveData();
            unlockPuck();
        }
        else if (puck.type == 1)
        {
            AD.OpenVideo(AdNames.Video_ShopPuck, onPlayed: onAdPlayed, onNotReady: () => FloatTip.Show(FloatTip.VideoNotReady, 2));
            // Returns without a refresh because the outcome arrives later, in onAdPlayed.
            return;
        }
        else if (puck.type == 2)
        {
            PopUpCanvas.Show(nameof(Orders.OrderWin));
            return;
        }
        // Redraws the whole window, since the tick must also leave the previously selected button.
        PucksWin.inst?.Refresh();
    }

    /// <summary>
    /// Neither checks nor charges the price, so callers must settle it first.
    /// </summary>
    public void unlockPuck()
    {
        if (puck == null) return;
        Player.UnlockPuck(puck.id);
        Player.currPuck = puck.id;
        TJ.BlockShop(puck.id);
    }

    public void onAdPlayed()
    {
        if (puck == null) return;
        Player.addAdOfPuck(puck.id);
        // With a price of 3, counts 1 and 2 stop here and 3 unlocks.
        if (Player.adCountOfPuck(puck.id) < puck.price) return;
        unlockPuck();
        isAdPuck = false;
        PucksWin.inst?.Refresh();
    }

    public void ChangePriceOrAdsGreen() => SetBackground(colorPriceOrAdsGreen);

    public void ChangePriceOrAdsOrange() => SetBackground(colorPriceOrAdsOrange);

    private void SetBackground(Color c)
    {
        // Only the colour changes; the image keeps its current alpha.
        if (priceOrAdd != null) priceOrAdd.Color = c with { A = priceOrAdd.Color.A };
    }

    private static void SetChildText(GameObject? holder, string value)
    {
        if (holder?.GetComponentInChildren<Text>(true) is { } text) text.Value = value;
    }
}
