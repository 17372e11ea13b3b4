/*
 * Shows one skin for purchase as a pair of models, of which the plain one is seen until the skin
 * is bought. UpdateModel builds the pair and starts the close button's timer, TurnOnColorizedModel
 * swaps the models after the purchase, and CloseWindow stops the timer and removes both. The
 * timer, the models and the filming state belong to the skin shown last, so each UpdateModel
 * clears its predecessor's first.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Tweening;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.UI.Localization;

namespace Brickway.Game.Economy.Skins;

/// <summary>
/// The purchase pop-up: the pressed skin large and spinning, still until bought, then playing its clips; a close
/// control that shows after two seconds.
/// </summary>
public sealed class PanelBuy : Behaviour
{
    public const float CloseDelay = 2f;

    // Scene settings
    public SharedObjectList gameObjectsSkin = null!;
    public SkinStage? positionToPlaceModel;
    public RawImage? panel;
    public GameObject? btnClose;
    /// <summary>Shown once the skin is owned, where the purchase controls were.</summary>
    public GameObject? ownedText;
    public float modelScale = 1f;
    /// <summary>The names the player sees, skin i at index i, and the label that shows the one on offer.</summary>
    public LanguageText[] names = [];
    public Text? nameText;

    public GameObject? model, modelColorized;
    public Rotator? rotator, rotatorModelColorized;
    public GameObject? leanWindow;
    public Sequence? tw;

    protected override void Awake()
    {
        // Scene settings win; the shared list and this object only fill gaps. UpdateModel reads
        // the list, so it relies on this having run.
        gameObjectsSkin ??= SharedValues.Of(World).skinModels;
        leanWindow ??= GameObject;
    }

    public bool IsOpen => (leanWindow ?? GameObject).ActiveInHierarchy;

    public void UpdateModel(int index)
    {
        // Without this, a skin pressed 1.5 seconds after another would get its close button after
        // half a second, from the older timer.
        tw?.Kill();
        btnClose?.SetActive(false);
        ownedText?.SetActive(false);
        tw = Tweens.DelayedCall(CloseDelay, () =>
        {
            if (IsOpen) btnClose?.SetActive(true);
        }).SetLink(GameObject);
        if (nameText != null) LocalizedText.Bind(nameText, index >= 0 && index < names.Length ? names[index] : skinScreens.none);
        DestroyModels();
        // An index without a model leaves the stage empty, but the close timer is already running,
        // so the window can still be left.
        if (positionToPlaceModel == null || index < 0 || index >= gameObjectsSkin.Count) return;
        (model, modelColorized) = positionToPlaceModel.PlaceOffer(gameObjectsSkin[index], modelScale, animatePlain: true);
        rotator = model.GetComponent<Rotator>();
        rotatorModelColorized = modelColorized.GetComponent<Rotator>();
        if (panel != null) positionToPlaceModel.Show(panel, 0);
        positionToPlaceModel.SetFilming(true);
    }

    public void TurnOnColorizedModel()
    {
        ownedText?.SetActive(true);
        if (modelColorized == null || modelColorized.IsDestroyed) return;
        if (model != null && !model.IsDestroyed)
        {
            // The bought model takes over the angle the plain one had reached, so the swap does
            // not make it jump.
            modelColorized.Transform.Rotation = model.Transform.Rotation;
            model.SetActive(false);
        }
        modelColorized.SetActive(true);
    }

    public void CloseWindow()
    {
        tw?.Kill();
        tw = null;
        (leanWindow ?? GameObject).SetActive(false);
        DeleteModel();
    }

    public void DeleteModel()
    {
        btnClose?.SetActive(false);
        DestroyModels();
        positionToPlaceModel?.SetFilming(false);
    }

    private void DestroyModels()
    {
        // A model may have been destroyed elsewhere while still referenced here, hence both tests.
        if (model != null && !model.IsDestroyed) GameObject.Destroy(model);
        if (modelColorized != null && !modelColorized.IsDestroyed) GameObject.Destroy(modelColorized);
        model = modelColorized = null;
    }
}
