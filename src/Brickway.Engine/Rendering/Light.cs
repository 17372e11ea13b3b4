using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;

namespace Brickway.Engine.Rendering;

public enum LightType { Directional }

/// <summary>A directional light shining along its object's forward axis; the first enabled one lights the scene.</summary>
public sealed class Light : Component
{
    private RenderScene? scene;

    public bool Enabled { get; set; } = true;
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = new(1f, 0.96f, 0.9f);
    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    internal override void OnLiveChanged(bool live)
    {
        scene ??= RenderScene.Of(World);
        scene.Remove(this);
        if (live) scene.Add(this);
    }
}
