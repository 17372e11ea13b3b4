using System.Numerics;
using Brickway.Engine.Mathematics;

namespace Brickway.Engine.UI;

/// <summary>
/// A string drawn in its rect with the game's font (Chinese and Latin). Sizes are canvas units; the drawer
/// scales them with the canvas. Labels do not catch the pointer unless asked to.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    /// <summary>The string shown.</summary>
    public string Value { get; set; } = "";

    public float FontSize { get; set; } = 32f;

    /// <summary>Set in the bold face (titles, buttons, numerals); a character the bold face lacks sends the text to the regular one.</summary>
    public bool Bold { get; set; }
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Break lines at the rect's width; otherwise lines run past it.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrink (or grow) the size within <see cref="MinFontSize"/>..<see cref="MaxFontSize"/> so the text fits its rect.</summary>
    public bool BestFit { get; set; }
    public float MinFontSize { get; set; } = 10f;
    public float MaxFontSize { get; set; } = 64f;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Drop-shadow offset in canvas units (y down); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }
    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);
}
