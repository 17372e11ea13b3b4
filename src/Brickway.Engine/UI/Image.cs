using Brickway.Engine.Mathematics;

namespace Brickway.Engine.UI;

/// <summary>
/// A flat or pictured rect: a colour, an optional sprite (by name: a picture drawn in code and registered with the
/// renderer), rounded corners for panels, and a partial fill for bars, gauges and radial timers.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The sprite's key; null draws a plain (tinted) rect.</summary>
    public string? Sprite { get; set; }

    /// <summary>Corner radius in canvas units; 0 is square.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keep the sprite's proportions: draw it in the largest centred rect of its aspect.</summary>
    public bool PreserveAspect { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Direction of a radial sweep as seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>0..1, clamped; only drawn when <see cref="Type"/> is Filled.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Mathx.Clamp01(value);
    }

    /// <summary>
    /// The visible part of a horizontally or vertically filled image inside a rect (the whole rect otherwise).
    /// The sprite's texture coordinates shrink in the same proportion.
    /// </summary>
    public Rect FilledRect(Rect r)
    {
        if (Type != ImageType.Filled) return r;
        float a = fillAmount;
        return FillMethod switch
        {
            FillMethod.Horizontal when FillOrigin == FillOrigin.Right => new Rect(r.Right - r.Width * a, r.Y, r.Width * a, r.Height),
            FillMethod.Horizontal => new Rect(r.X, r.Y, r.Width * a, r.Height),
            FillMethod.Vertical when FillOrigin == FillOrigin.Top => new Rect(r.X, r.Y, r.Width, r.Height * a),
            FillMethod.Vertical => new Rect(r.X, r.Bottom - r.Height * a, r.Width, r.Height * a),
            _ => r,
        };
    }

    /// <summary>
    /// The drawn arc of a radial fill, in degrees with 0 pointing right and angles growing clockwise on screen
    /// (y down); From &lt;= To. A full circle for other fill methods.
    /// </summary>
    public (float From, float To) RadialArc()
    {
        if (Type != ImageType.Filled || FillMethod != FillMethod.Radial360) return (0f, 360f);
        float start = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        float sweep = 360f * fillAmount;
        return FillClockwise ? (start, start + sweep) : (start - sweep, start);
    }

    /// <summary>The rect a sprite of this aspect (width / height) takes when <see cref="PreserveAspect"/> is set.</summary>
    public Rect AspectRect(Rect r, float spriteAspect)
    {
        if (!PreserveAspect || spriteAspect <= 0 || r.Height <= 0) return r;
        float rectAspect = r.Width / r.Height;
        if (spriteAspect > rectAspect)
        {
            float h = r.Width / spriteAspect;
            return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
        }
        float w = r.Height * spriteAspect;
        return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
    }
}
