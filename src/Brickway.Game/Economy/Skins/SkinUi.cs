using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Economy.Skins;

/// <summary>The worn skin, turning slowly about its upright axis, on the menu's store button; placed again each time the button shows.</summary>
public sealed class SkinUi : Behaviour
{
    public const float SpinSpeed = 20f;

    // Scene settings
    public SkinStage? stage;
    public RawImage? picture;
    public float modelScale = 1f;

    public GameObject? model;

    protected override void OnEnable() => Place();

    protected override void OnDisable()
    {
        if (model != null && !model.IsDestroyed) GameObject.Destroy(model);
        model = null;
        stage?.SetFilming(false);
    }

    /// <summary>Shows the selected skin (after a purchase, at once).</summary>
    public void Place()
    {
        if (model != null && !model.IsDestroyed) GameObject.Destroy(model);
        model = null;
        var values = SharedValues.Of(World);
        if (stage == null || values.skinModels.Count == 0) return;
        int index = Math.Clamp(values.selectionnedSkin.Value, 0, values.skinModels.Count - 1);
        model = stage.Place(values.skinModels[index], 0, Vector3.Zero, modelScale, animate: true);
        // About the upright axis only: a hero tumbling head over heels reads badly on a small button.
        model.AddComponent(new Rotator(SpinSpeed, false, true, false));
        shownSkin = index;
        if (picture != null) stage.Show(picture, 0);
        stage.SetFilming(true);
    }

    private int shownSkin = -1;

    // The selection can change while the menu shows (the store, the stage-passed pop-up).
    protected override void Update()
    {
        if (SharedValues.Of(World).selectionnedSkin.Value != shownSkin) Place();
    }
}
