using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Rendering;
using Brickway.Engine.Runtime;

namespace Brickway.Game.Scene.Levels;

/// <summary>Slides the water's ripple texture slowly, in Update, so the surface drifts instead of standing still.</summary>
public sealed class WaterDrift : Behaviour
{
    /// <summary>Texture repeats per second along the plane's two axes.</summary>
    public Vector2 speed = new(0.06f, 0.015f);

    protected override void Update()
    {
        var material = GetComponent<MeshRenderer>()?.SharedMaterial;
        if (material == null) return;
        var o = material.MainTextureOffset + speed * Time.DeltaTime;
        // Whole repeats look the same: keep the offset small so it never loses precision.
        material.MainTextureOffset = new Vector2(o.X - MathF.Floor(o.X), o.Y - MathF.Floor(o.Y));
    }
}
