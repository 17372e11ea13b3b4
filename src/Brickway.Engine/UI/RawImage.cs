namespace Brickway.Engine.UI;

/// <summary>
/// A texture the engine does not know the inside of: a render target (a camera's picture) or a texture handle,
/// both given by the rendering side as an opaque object.
/// </summary>
public sealed class RawImage : Graphic
{
    /// <summary>The renderer's texture or render-target handle; null draws nothing.</summary>
    public object? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates, origin top-left.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);
}
