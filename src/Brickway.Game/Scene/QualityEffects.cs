using Brickway.Engine.Core;
using Brickway.Engine.Rendering;
using Brickway.Game.Scene.Levels;
using Brickway.Game.Shell.Performance;

namespace Brickway.Game.Scene;

/// <summary>
/// Turns the scene's costly effects up or down with <see cref="GraphicsQuality"/>: the ground's seam texture, the
/// water's ripples and their drift, and the length of the hero's trail (the confetti template reads its count when
/// it bursts). Applies when enabled and whenever the level changes.
/// </summary>
public sealed class QualityEffects : Behaviour
{
    // Scene settings
    public Material? ground;
    public Texture? groundSeams;
    public Material? water;
    public Texture? waterRipples;
    public WaterDrift? waterDrift;
    public TrailRenderer? trail;
    public float trailTime;

    protected override void OnEnable()
    {
        GraphicsQuality.Current.Changed += Apply;
        Apply();
    }

    protected override void OnDisable() => GraphicsQuality.Current.Changed -= Apply;

    public void Apply()
    {
        var quality = GraphicsQuality.Current;
        if (ground != null) ground.MainTexture = quality.TileSeams ? groundSeams : null;
        if (water != null) water.MainTexture = quality.WaterRipples ? waterRipples : null;
        if (waterDrift != null) waterDrift.Enabled = quality.WaterRipples;
        if (trail != null) trail.Time = quality.TrailTime(trailTime);
    }

    /// <summary>Hooks the effects of the scene just composed.</summary>
    public static QualityEffects Build(LevelMaterials materials, WaterDrift? drift, TrailRenderer? trail)
    {
        var go = new GameObject("QualityEffects");
        var effects = go.AddComponent<QualityEffects>();
        effects.ground = materials.ground;
        effects.groundSeams = materials.tileSeams;
        effects.water = materials.water;
        effects.waterRipples = materials.waterRipples;
        effects.waterDrift = drift;
        effects.trail = trail;
        effects.trailTime = trail?.Time ?? 0f;
        effects.Apply();
        return effects;
    }
}
