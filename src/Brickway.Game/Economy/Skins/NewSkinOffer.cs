using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Tweening;
using Brickway.Engine.UI;
using Brickway.Game.Ads;
using Brickway.Game.Analytics;
using Brickway.Game.Data;
using Brickway.Game.Flow;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.UI;
using Brickway.Game.UI.Localization;

namespace Brickway.Game.Economy.Skins;

/// <summary>
/// The skin offer after each ordinary level: the next gauge skin large and spinning over its gauge, which takes a
/// level's step; more progress for a video, the skin for a video once full, or no thanks (a full gauge's skin then
/// goes to the store's video skins). Closing it goes on to the next level.
/// </summary>
public sealed class NewSkinOffer : Behaviour, INewSkinOffer
{
    public const float NoThanksDelay = 2f;
    public static readonly LanguageText TextGiveUp = unlockSkin.noThanks;
    public static readonly LanguageText TextContinue = skinScreens.continueGame;

    // Links to the shared values
    public SharedObjectList gameObjectsSkin = null!;
    public SharedInt selectionnedSkin = null!;
    public SharedBoolList unlockBoolSkinsVariable = null!;

    // Scene settings
    public SkinStage? positionToPlaceModel;
    public RawImage? panel;
    public GameObject? buttonRVSkinOffer, addPercentageButton, continueButton, glow;
    public Button? noThanksButton;
    public GameObject? noThanksButtonText;
    public Text? text_noThanksTapToContinue;
    public GameObject? leanWindowSkinOffer;
    public float modelScale = 1f;
    /// <summary>The names the player sees, skin i at index i, and the label that shows the one on offer.</summary>
    public LanguageText[] names = [];
    public Text? nameText;

    // State
    public GameObject? model, modelColorized;
    public Rotator? rotator, rotatorModelColorized;
    public bool addPercentAlreadyPressed, skinJustClaimed;
    public int index_NextShadowSkin;
    public GaugeNewSkin? gaugeScript;
    public int indexModelToOffer;

    private bool closing;

    protected override void Awake()
    {
        var values = SharedValues.Of(World);
        gameObjectsSkin ??= values.skinModels;
        selectionnedSkin ??= values.selectionnedSkin;
        unlockBoolSkinsVariable ??= values.unlockedSkins;
        leanWindowSkinOffer ??= GameObject;
        gaugeScript ??= GameObject.GetComponent<GaugeNewSkin>();
    }

    protected override void OnEnable()
    {
        GaugeNewSkin.OnGaugeFull += OnGaugeFull;
        GaugeNewSkin.OnGaugeNotFull += OnGaugeNotFull;
    }

    protected override void OnDisable()
    {
        GaugeNewSkin.OnGaugeFull -= OnGaugeFull;
        GaugeNewSkin.OnGaugeNotFull -= OnGaugeNotFull;
        DestroyModels();
    }

    private void ResetControls()
    {
        addPercentAlreadyPressed = false;
        skinJustClaimed = false;
        closing = false;
        if (noThanksButton != null) noThanksButton.Interactable = false;
        noThanksButtonText?.SetActive(false);
        addPercentageButton?.SetActive(false);
        buttonRVSkinOffer?.SetActive(false);
        glow?.SetActive(false);
    }

    /// <summary>Opens the offer over the won level: the skin on offer, then this level's step of the gauge.</summary>
    public void OpenPanel()
    {
        ResetControls();
        (leanWindowSkinOffer ?? GameObject).SetActive(true);
        if (!UpdateModel()) return;
        gaugeScript?.AddToGauge(false);
        Tweens.DelayedCall(NoThanksDelay, () =>
        {
            if (!addPercentAlreadyPressed && !skinJustClaimed) noThanksButtonText?.SetActive(true);
            if (noThanksButton != null) noThanksButton.Interactable = true;
        }).SetLink(GameObject);
    }

    /// <summary>The first gauge skin still to win: locked, of the gauge type, not passed over; 0 when none is left.</summary>
    public int FindModelToUnlockOffer()
    {
        index_NextShadowSkin = 0;
        var manager = SkinManager.Find();
        if (manager == null) return 0;
        for (int i = 0; i < manager.allButton.Count; i++)
        {
            if (manager.TypeOf(i) != SkinType.shadow || manager.TestSkinUnlocked(i)) continue;
            if (manager.allButton[i].SkinOfModel?.IsPassedOver == true) continue;
            index_NextShadowSkin = i;
            return i;
        }
        return 0;
    }

    /// <summary>Places the skin on offer; with none left the offer closes and the next level starts (false).</summary>
    public bool UpdateModel()
    {
        int index = FindModelToUnlockOffer();
        if (index == 0)
        {
            (leanWindowSkinOffer ?? GameObject).SetActive(false);
            GoToNextLevel();
            return false;
        }
        if (nameText != null) LocalizedText.Bind(nameText, index >= 0 && index < names.Length ? names[index] : skinScreens.none);
        DestroyModels();
        if (positionToPlaceModel != null && index < gameObjectsSkin.Count)
        {
            (model, modelColorized) = positionToPlaceModel.PlaceOffer(gameObjectsSkin[index], modelScale, animatePlain: false);
            rotator = model.GetComponent<Rotator>();
            rotatorModelColorized = modelColorized.GetComponent<Rotator>();
            if (panel != null) positionToPlaceModel.Show(panel, 0);
            positionToPlaceModel.SetFilming(true);
        }
        AD.OpenLoadMsg(1, true);
        return true;
    }

    public void OnGaugeFull()
    {
        Log.Info("OnGaugeFull");
        addPercentageButton?.SetActive(false);
        if (!skinJustClaimed) buttonRVSkinOffer?.SetActive(AD.IsVideoReady(AdNames.Video_UnlockSkin, true));
        SetNoThanks(TextGiveUp);
    }

    public void OnGaugeNotFull()
    {
        Log.Info("OnGaugeNotFull");
        buttonRVSkinOffer?.SetActive(false);
        addPercentageButton?.SetActive(AD.IsVideoReady(AdNames.Video_SkinProgress, true));
        if (addPercentAlreadyPressed)
        {
            SetNoThanks(TextContinue);
            addPercentageButton?.SetActive(false);
        }
    }

    private void SetNoThanks(LanguageText text)
    {
        if (text_noThanksTapToContinue != null) LocalizedText.Bind(text_noThanksTapToContinue, text);
        noThanksButtonText?.SetActive(true);
    }

    public void OnClickAddSkinProgress() => AD.OpenVideo(AdNames.Video_SkinProgress,
        onPlayed: () =>
        {
            addPercentPressed();
            gaugeScript?.AddToGauge(true);
        },
        onNotReady: () => FloatTip.Show(FloatTip.VideoNotReady, 2));

    public void addPercentPressed()
    {
        addPercentageButton?.SetActive(false);
        addPercentAlreadyPressed = true;
        if (text_noThanksTapToContinue != null) LocalizedText.Bind(text_noThanksTapToContinue, skinScreens.none);
    }

    public void OnClickClaimSkin() => AD.OpenVideo(AdNames.Video_UnlockSkin,
        onPlayed: RVWatchUnlockSkin,
        onNotReady: () => FloatTip.Show(FloatTip.VideoNotReady, 2));

    public void RVWatchUnlockSkin()
    {
        gaugeScript?.ResetGauge();
        gaugeScript?.SaveUnlockShadowSkinsNumbers();
        UnlockNewSkinOffer();
    }

    public void UnlockNewSkinOffer()
    {
        buttonRVSkinOffer?.SetActive(false);
        int i = FindModelToUnlockOffer();
        if (i <= 0) return;
        while (unlockBoolSkinsVariable.Count <= i) unlockBoolSkinsVariable.Add(false);
        unlockBoolSkinsVariable[i] = true;
        selectionnedSkin.Value = i;
        SkinManager.Find()?.RefreshSkinStore();
        glow?.SetActive(true);
        Data.Data.instance?.SaveData();
        SetNoThanks(TextContinue);
        if (noThanksButton != null) noThanksButton.Interactable = true;
        if (modelColorized is { IsDestroyed: false })
        {
            if (model is { IsDestroyed: false })
            {
                modelColorized.Transform.Rotation = model.Transform.Rotation;
                model.SetActive(false);
            }
            modelColorized.SetActive(true);
        }
        skinJustClaimed = true;
        TJ.AdUnlockSkin(i);
    }

    /// <summary>A full gauge's skin passed over: the store sells it for videos, and the gauge offers the next one.</summary>
    public void LoseShadowSkin()
    {
        if (gaugeScript?.gaugeFull != true) return;
        var manager = SkinManager.Find();
        int i = index_NextShadowSkin;
        if (manager != null && i > 0 && i < manager.allButton.Count && manager.allButton[i].SkinOfModel is { } skin)
            skin.SetIsAShadowSkinNotUnlockedDuringGame();
        else if (i > 0) GameData.SetString(GameDataKeys.ShadowSkin(i), GameDataKeys.ShadowSkinPassedOver);
        manager?.RefreshSkinStore();
    }

    /// <summary>
    /// The no-thanks and continue control. A full gauge whose skin was not just claimed gives its skin up to the
    /// store and starts again; a claimed skin is not given up (it is owned).
    /// </summary>
    public void OnClickNoThanks()
    {
        if (closing || noThanksButton is { Interactable: false }) return;
        if (!skinJustClaimed)
        {
            LoseShadowSkin();
            gaugeScript?.ResetGaugeIfGaugeFull();
        }
        ClosePopUp();
    }

    public void ClosePopUp()
    {
        if (closing) return;
        closing = true;
        if (buttonRVSkinOffer is { ActiveSelf: true })
        {
            TJ.UnlockSkinPop(FindModelToUnlockOffer(), skinJustClaimed);
            if (!skinJustClaimed) AD.OpenPlaqueByLevel(AdNames.Plaque_GiveUp, Data.Data.instance?.GetCurrentLevel() ?? 1);
        }
        AD.CloseLoadMsg();
        (leanWindowSkinOffer ?? GameObject).SetActive(false);
        GoToNextLevel();
    }

    private static void GoToNextLevel()
    {
        var manager = GameManager.inst;
        manager?.StartCoroutine(manager.Coroutine_GoToNextLevel());
    }

    private void DestroyModels()
    {
        if (model is { IsDestroyed: false }) GameObject.Destroy(model);
        if (modelColorized is { IsDestroyed: false }) GameObject.Destroy(modelColorized);
        model = modelColorized = null;
        positionToPlaceModel?.SetFilming(false);
    }
}
