using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;

namespace Brickway.Engine.Rendering;

public enum TextFacing
{
    /// <summary>Always turned toward the camera (floating labels).</summary>
    Camera,
    /// <summary>In the object's local xy plane, read from its -z side; turn the object to lay it on the floor.</summary>
    Transform,
}

/// <summary>A text drawn in the world, centred on its object, in the render phase while enabled and live.</summary>
public sealed class TextMesh : Component
{
    private RenderScene? scene;

    public bool Enabled { get; set; } = true;
    public string Text { get; set; } = "";

    /// <summary>Height of one line in world units (before the object's scale).</summary>
    public float CharacterSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    /// <summary>An outline in this colour when its alpha is above 0, a quarter of it for a soft shadow.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    public TextFacing Facing { get; set; } = TextFacing.Camera;

    internal override void OnLiveChanged(bool live)
    {
        scene ??= RenderScene.Of(World);
        scene.Remove(this);
        if (live) scene.Add(this);
    }
}
