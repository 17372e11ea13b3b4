using System.Globalization;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Shell;
using Brickway.Game.UI.Localization;

namespace Brickway.Game.Economy.Skins;

/// <summary>
/// Keeps the unlocked hero skins and the selection, draws the store's buttons and runs the coin and video
/// purchases. It lives outside the store panel, so the skins are known (and unlockable by orders or the boot)
/// while the store is closed. Every unlock and purchase is saved at once.
/// </summary>
public sealed partial class SkinManager : Behaviour, IBootSkins, IHeroSkinStore
{
    // Links to the shared values
    public SharedObjectList gameObjectsSkin = null!;
    public SharedInt selectionnedSkin = null!, moneyGeneral = null!;
    public SharedBoolList unlockBoolSkinsVariable = null!, unlockSkinsBoolVariable = null!;

    // Scene settings
    public GameObject? buttonsRoot;
    public GameObject? panelBuy;
    public PanelBuy? panelBuyLean;
    public Text? buttonPriceText;
    public Button? buyBtn;
    public GameObject? adsBtn, shadowCompleteLvlsText, orderUnlockText;
    public Color color_selected, color_selectedButNotUnlocked, color_lockedSkin, color_UnlockedSkin, color_buyButtonColorNotEnough;
    /// <summary>Coin button colour when the wallet can pay.</summary>
    public Color color_buyButtonColorEnough = new(0f, 1f, 0f);
    public Vector3 rotationModelInUi;
    /// <summary>The stage the store's small models stand on, one cell per button.</summary>
    public SkinStage? storeStage;
    public float storeModelScale = 1f;

    // State
    public List<SkinButton> allButton = [];
    public SkinButton? pressedButton;
    public int selectionnedSkinIndex;
    public bool isSkinAdReady = true;

    public static readonly LanguageText StageLabel = skinScreens.stageUnlock;
    public static readonly LanguageText OrderLabel = skinScreens.orderUnlock;

    /// <summary>The skin manager of the running scene, or none.</summary>
    public static SkinManager? Find() => Engine.Runtime.World.Current.FindObjectOfType<SkinManager>(includeInactive: true);

    protected override void Awake()
    {
        var values = SharedValues.Of(World);
        gameObjectsSkin ??= values.skinModels;
        selectionnedSkin ??= values.selectionnedSkin;
        moneyGeneral ??= values.money;
        unlockBoolSkinsVariable ??= values.unlockedSkins;
        unlockSkinsBoolVariable ??= unlockBoolSkinsVariable;
    }

    // The buttons are drawn once at start, so the gauge offer and the stage-passed rule find their skins' states.
    protected override void Start() => StoreShown();

    private int SkinCount => gameObjectsSkin.Count;
    private Money? Wallet => World.FindObjectOfType<Money>();

    /// <summary>The store's list became visible: skin 0 owned, the worn skin's button picked, everything redrawn.</summary>
    public void StoreShown()
    {
        bool changed = SkinSaveCheck.TakeRepaired();
        if (unlockBoolSkinsVariable.Count > 0 && !unlockBoolSkinsVariable[0])
        {
            unlockBoolSkinsVariable[0] = true;
            changed = true;
        }
        panelBuy?.SetActive(false);
        HideBuyButton();
        RefreshSkinStore();
        int selected = selectionnedSkin.Value;
        if (selected >= 0 && selected < allButton.Count)
        {
            pressedButton = allButton[selected];
            selectionnedSkinIndex = selected;
        }
        RefreshSkinStore();
        HideBuyButton();
        // Nothing else here changes the save; writing it at every scene start would only cost a disk flush.
        if (changed) Save();
    }

    public void RefreshSkinStore()
    {
        allButton.Clear();
        if (buttonsRoot != null)
            foreach (var child in buttonsRoot.Transform.Children)
                if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<SkinButton>() is { } b) allButton.Add(b);
        for (int i = 0; i < allButton.Count; i++)
        {
            if (i >= SkinCount)
            {
                allButton[i].GameObject.SetActive(false);
                continue;
            }
            FillingWithObjectsToBuy(i);
            if (TestSkinUnlocked(i)) UnlockSkin(i);
            else LockSkin(i);
            TestSkinButtonClicked(i);
        }
        if (allButton.Count > SkinCount) allButton.RemoveRange(SkinCount, allButton.Count - SkinCount);
    }

    public void FillingWithObjectsToBuy(int i)
    {
        var button = allButton[i];
        if (button.SkinOfModel != null) return;
        PlaceModel(i);
        if (TypeOf(i) == SkinType.adsReward) button.AddAdRewardIcon();
        button.SkinOfModel?.SetSkinIndexAndState(i);
    }

    /// <summary>Places a new small model without looking at the old one (callers destroy it first) and without loading its state.</summary>
    public void FillWithObjectNoMaterialBlack(int i) => PlaceModel(i);

    private void PlaceModel(int i)
    {
        var button = allButton[i];
        if (storeStage == null || i >= SkinCount) return;
        button.model = storeStage.Place(gameObjectsSkin[i], i, rotationModelInUi, storeModelScale, animate: false);
        if (button.position_Model_in_Button != null) storeStage.Show(button.position_Model_in_Button, i);
        // The small models stand still: the stage is filmed again only when one changes.
        if (buttonsRoot is { ActiveInHierarchy: true }) storeStage.Refresh();
        // Until the state is loaded the index is known at least.
        if (button.model.GetComponent<Skin>() is { } skin) skin._index = i;
    }

    /// <summary>Destroys a button's small model and places a new one, keeping its passed-over state.</summary>
    private void ReplaceModel(int i)
    {
        var button = allButton[i];
        string state = button.SkinOfModel?._state ?? "";
        if (button.model is { IsDestroyed: false } old) GameObject.Destroy(old);
        button.model = null;
        FillWithObjectNoMaterialBlack(i);
        if (button.SkinOfModel is { } skin) skin._state = state;
    }

    public void UnlockSkin(int i)
    {
        var button = allButton[i];
        button.SetColor(color_UnlockedSkin);
        button.Unlock();
        if (i == selectionnedSkin.Value) button.Check();
        else button.UnCheck();
        button.RemovePriceOrAdd();
    }

    public void LockSkin(int i)
    {
        var button = allButton[i];
        button.SetColor(color_lockedSkin);
        if (button.GetComponent<Button>() is { } control) control.Interactable = true;
        button.Lock();
        button.UnCheck();
        int price = PriceOf(i);
        switch (TypeOf(i))
        {
            case SkinType.normal:
                button.AddTextPrice();
                button.UpdatePriceText(price);
                if (DoIHaveEnoughMoneyForThisSkin(i)) button.ChangePriceOrAdsGreen();
                else button.ChangePriceOrAdsOrange();
                break;
            case SkinType.shadow:
                string state = button.SkinOfModel?.GetIsAShadowSkinNotUnlockedDuringGame() ?? "";
                Log.Info("allButton[index].GetComponentInChildren<Skin>().GetIsAShadowSkinNotUnlockedDuringGame() ==" + state);
                if (state == GameDataKeys.ShadowSkinPassedOver) VideoLabel(button, i, price);
                else button.AddTextStageUnlock();
                break;
            case SkinType.adsReward:
                VideoLabel(button, i, price);
                break;
            case SkinType.order:
                button.AddTextOrderUnlock();
                break;
        }
    }

    private void VideoLabel(SkinButton button, int i, int price)
    {
        button.ChangePriceOrAdsGreen();
        button.UpdateAdPriceText(price, GetSkinAdCount(i));
        button.SetAdRewardIconVisible(isSkinAdReady);
    }

    public void TestSkinButtonClicked(int i)
    {
        if (i != selectionnedSkinIndex) return;
        allButton[i].SetColor(TestSkinSelected(i) ? color_selected : color_selectedButNotUnlocked);
    }

    public bool TestSkinUnlocked(int i) => i >= 0 && i < unlockSkinsBoolVariable.Count && unlockSkinsBoolVariable[i];
    public bool TestSkinSelected(int i) => selectionnedSkin.Value == i;
    public bool DoIHaveEnoughMoneyForThisSkin(int i) => moneyGeneral.Value >= PriceOf(i);
    public int IndexOfButtonClicked(SkinButton button) => allButton.IndexOf(button);

    /// <summary>The skin's type, read from its model in the store (normal when it has none).</summary>
    public SkinType TypeOf(int i) =>
        i >= 0 && i < allButton.Count && allButton[i].SkinOfModel is { } skin ? skin.skinType : SkinType.normal;

    /// <summary>Coins or videos, from the button's price.</summary>
    public int PriceOf(int i) =>
        i >= 0 && i < allButton.Count ? allButton[i].GetComponentInChildren<Price>(true)?.price ?? 0 : 0;

    public int GetSkinAdCount(int i) => GameData.GetInt(GameDataKeys.SkinAdCount(i), GameDataKeys.SkinAdCountDefault);
    public void AddSkinAdCount(int i) => GameData.SetInt(GameDataKeys.SkinAdCount(i), GetSkinAdCount(i) + 1);

    private void Select(int i) => selectionnedSkin.Value = i;

    private void SetUnlocked(int i)
    {
        while (unlockBoolSkinsVariable.Count <= i) unlockBoolSkinsVariable.Add(false);
        unlockBoolSkinsVariable[i] = true;
    }

    private static void Save() => Data.Data.instance?.SaveData();

    private void HideBuyButton() => buyBtn?.GameObject.SetActive(false);

    private static string Count(int watched, int needed) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", watched, needed);

    public void UnlockSkinAfterAd() { }
    public void DeselectAllButtonsOtherButtons() { }
}
