namespace Brickway.Engine.Imaging;

/// <summary>One pixel of a <see cref="Picture"/>: 8 bits per channel, straight (not premultiplied) alpha.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A = 255)
{
    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
