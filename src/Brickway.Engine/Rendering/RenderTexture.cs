namespace Brickway.Engine.Rendering;

/// <summary>A texture a camera draws into (with its own depth buffer); a RawImage shows it.</summary>
public sealed class RenderTexture(int width, int height, string name = "RenderTexture") : Texture(width, height, name);
