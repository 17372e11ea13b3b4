using System.Numerics;

namespace Brickway.Engine.UI;

/// <summary>
/// How a reference canvas sits in a window: scaled uniformly to fit (never stretched) and centred,
/// leaving bars on the long side. Maps window pixels to canvas units and back.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox Fit(Vector2 screenSize, Vector2 referenceResolution)
    {
        if (referenceResolution.X <= 0 || referenceResolution.Y <= 0 || screenSize.X <= 0 || screenSize.Y <= 0)
            return new Letterbox(1f, Vector2.Zero);
        float scale = MathF.Min(screenSize.X / referenceResolution.X, screenSize.Y / referenceResolution.Y);
        var offset = (screenSize - referenceResolution * scale) * 0.5f;
        return new Letterbox(scale, offset);
    }

    /// <summary>
    /// The reference scaled to fit the window's narrow side, with the canvas grown on the other side to fill the
    /// window: no bars, the canvas has the window's aspect (see <see cref="CanvasSize"/>).
    /// </summary>
    public static Letterbox Expand(Vector2 screenSize, Vector2 referenceResolution) =>
        new(Fit(screenSize, referenceResolution).Scale, Vector2.Zero);

    /// <summary>The canvas that fills the window, in canvas units: at least the reference on both sides.</summary>
    public static Vector2 CanvasSize(Vector2 screenSize, Vector2 referenceResolution)
    {
        if (referenceResolution.X <= 0 || referenceResolution.Y <= 0 || screenSize.X <= 0 || screenSize.Y <= 0) return referenceResolution;
        float scale = MathF.Min(screenSize.X / referenceResolution.X, screenSize.Y / referenceResolution.Y);
        return Vector2.Max(referenceResolution, screenSize / scale);
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - Offset) / Scale;
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * Scale + Offset;
    public Rect CanvasToScreen(Rect r) => new(r.X * Scale + Offset.X, r.Y * Scale + Offset.Y, r.Width * Scale, r.Height * Scale);
}
