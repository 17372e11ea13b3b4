namespace Brickway.Engine.UI;

/// <summary>Where content sits inside a rect (texts, and the block of a layout group's children).</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public static class TextAnchorExtensions
{
    /// <summary>The anchor as fractions of the rect: (0, 0) top-left, (1, 1) bottom-right.</summary>
    public static System.Numerics.Vector2 Fraction(this TextAnchor a) => new((int)a % 3 * 0.5f, (int)a / 3 * 0.5f);
}
