using Brickway.Engine.Core;
using Brickway.Engine.Tweening;
using Brickway.Engine.UI;
using Brickway.Game.Ads;
using Brickway.Game.Analytics;
using Brickway.Game.Data;
using Brickway.Game.Flow;
using Brickway.Game.Gameplay;
using Brickway.Game.Shell;
using Brickway.Game.UI;
using Brickway.Game.UI.Localization;

namespace Brickway.Game.Economy.Skins;

/// <summary>
/// The stage-passed pop-up over the menu: after certain levels one skin, free (no close control) or for a video
/// (a close control after three seconds). Armed by the victory screen, checked once by the next menu.
/// </summary>
public sealed class UnlockSkinCanvas : Behaviour, IUnlockSkinCheck
{
    public const float CloseDelay = 3f;

    private sealed class Check { public bool needCheck; }

    /// <summary>Outlives the scene load between the victory screen and the next menu.</summary>
    public bool needCheck { get => ProcessState.Of<Check>().needCheck; set => ProcessState.Of<Check>().needCheck = value; }

    // Links to the shared values
    public SharedObjectList gameObjectsSkin = null!;
    public SharedInt selectionnedSkin = null!;
    public SharedBoolList unlockBoolSkinsVariable = null!;

    // Scene settings
    public GameObject? panel;
    public GameObject? btnClose, btnUnlockFree, btnUnlockAd, glow;
    public SkinStage? modelPos;
    public RawImage? picture;
    public float modelScale = 1f;
    /// <summary>The names the player sees, skin i at index i, and the label that shows the one on offer.</summary>
    public LanguageText[] names = [];
    public Text? nameText;

    // State
    public int skin = -1;
    public bool unlockByAd;
    public GameObject? model, modelColorized;
    private Sequence? closeCall;

    protected override void Awake()
    {
        var values = SharedValues.Of(World);
        gameObjectsSkin ??= values.skinModels;
        selectionnedSkin ??= values.selectionnedSkin;
        unlockBoolSkinsVariable ??= values.unlockedSkins;
        panel ??= GameObject;
    }

    public void CheckShow()
    {
        if (!needCheck) return;
        needCheck = false;
        if (SkinManager.Find() is not { } manager) return;
        (skin, unlockByAd) = manager.FindUnlockSkinForStagePassed();
        if (skin < 0) return;
        if (unlockByAd && !AD.IsVideoReady(AdNames.Video_StageUnlockSkin, true)) return;
        GameManager.uiManager?.OpenPanelOnTop(UIPanelType.UnlockSkin);
        TJ.StartSkinShow(skin);
    }

    protected override void OnEnable()
    {
        AD.HideHutui(true);
        closeCall?.Kill();
        btnClose?.SetActive(false);
        if (unlockByAd) closeCall = Tweens.DelayedCall(CloseDelay, () => btnClose?.SetActive(true)).SetLink(GameObject);
        btnUnlockFree?.SetActive(!unlockByAd);
        btnUnlockAd?.SetActive(unlockByAd);
        glow?.SetActive(true);
        UpdateModel(skin);
    }

    protected override void OnDisable()
    {
        closeCall?.Kill();
        closeCall = null;
        if (model is { IsDestroyed: false }) GameObject.Destroy(model);
        if (modelColorized is { IsDestroyed: false }) GameObject.Destroy(modelColorized);
        model = modelColorized = null;
        modelPos?.SetFilming(false);
        AD.RestoreHutui();
    }

    public void UpdateModel(int index)
    {
        if (nameText != null) LocalizedText.Bind(nameText, index >= 0 && index < names.Length ? names[index] : skinScreens.none);
        if (modelPos == null || index < 0 || index >= gameObjectsSkin.Count) return;
        (model, modelColorized) = modelPos.PlaceOffer(gameObjectsSkin[index], modelScale, animatePlain: false);
        if (picture != null) modelPos.Show(picture, 0);
        modelPos.SetFilming(true);
    }

    public void OnClickUnlockFree() => Unlock();

    public void OnClickUnlockAd() => AD.OpenVideo(AdNames.Video_StageUnlockSkin,
        onPlayed: Unlock,
        onNotReady: () => FloatTip.Show(FloatTip.VideoNotReady, 2));

    private void Unlock()
    {
        if (skin < 0) return;
        SkinManager.Find()?.UnlockTheSkin(skin);
        TJ.StartBuySkin(selectionnedSkin.Value);
        // The hero on the menu wears it at once.
        World.FindObjectOfType<CharacterParent_FollowStack>()?.SetCharacter();
        Close();
    }

    public void Close() => GameManager.uiManager?.ClosePanel(UIPanelType.UnlockSkin);
}
