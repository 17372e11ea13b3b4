using Brickway.Engine.Mathematics;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Rendering;

/// <summary>Scene-wide lighting and fog. <see cref="Current"/> is the running world's.</summary>
public sealed class RenderSettings
{
    public static RenderSettings Current => RenderScene.Of(World.Current).Settings;

    /// <summary>Light added to every lit surface regardless of the sun.</summary>
    public Color AmbientLight { get; set; } = new(0.55f, 0.57f, 0.66f);

    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.78f, 0.86f, 0.95f);

    /// <summary>Linear fog: distances from the camera where it starts and where it is full.</summary>
    public float FogStart { get; set; } = 25f;
    public float FogEnd { get; set; } = 70f;

    /// <summary>Strength of the light rim on lit surfaces seen edge-on (0 = none); a material's "_Rim" adds to it.</summary>
    public float Rim { get; set; } = 0.15f;
}
