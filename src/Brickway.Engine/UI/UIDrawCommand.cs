using Brickway.Engine.Mathematics;

namespace Brickway.Engine.UI;

/// <summary>
/// One graphic to draw this frame, already placed: its rect and clip in window pixels, its final colour
/// (colour x state tint, alpha x canvas groups), and the canvas scale (canvas units to pixels) for font sizes,
/// radii and outlines. Read the graphic itself for what it is (an <see cref="Image"/>, <see cref="Text"/>, <see cref="RawImage"/>).
/// </summary>
public readonly record struct UIDrawCommand(Graphic Graphic, Rect ScreenRect, Rect? ScreenClip, Color Color, float Scale, Canvas Canvas);
