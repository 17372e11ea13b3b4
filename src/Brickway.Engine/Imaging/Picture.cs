namespace Brickway.Engine.Imaging;

/// <summary>
/// A decoded picture: RGBA8 pixels, rows from the top, four bytes per pixel.
/// Plain data: the backend turns it into a texture, tools write it out as PNG.
/// </summary>
public sealed class Picture
{
    /// <summary>Guards against damaged or hostile headers asking for gigabytes.</summary>
    public const int MaxPixels = 64 * 1024 * 1024;

    /// <summary>A fully transparent picture.</summary>
    public Picture(int width, int height) : this(width, height, new byte[CheckedSize(width, height)]) { }

    /// <summary>Wraps existing RGBA8 pixels (not copied).</summary>
    public Picture(int width, int height, byte[] pixels)
    {
        long size = CheckedSize(width, height);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != size)
            throw new ArgumentException($"a {width}x{height} picture needs {size} bytes, got {pixels.Length}", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }

    /// <summary>R, G, B, A bytes per pixel; pixel (x, y) starts at (y * Width + x) * 4, y = 0 being the top row.</summary>
    public byte[] Pixels { get; }

    public Rgba32 GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return new Rgba32(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Rgba32 c)
    {
        int i = Index(x, y);
        Pixels[i] = c.R;
        Pixels[i + 1] = c.G;
        Pixels[i + 2] = c.B;
        Pixels[i + 3] = c.A;
    }

    public void Fill(Rgba32 c)
    {
        for (int i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = c.R;
            Pixels[i + 1] = c.G;
            Pixels[i + 2] = c.B;
            Pixels[i + 3] = c.A;
        }
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside a {Width}x{Height} picture");
        return (y * Width + x) * 4;
    }

    private static int CheckedSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > MaxPixels)
            throw new ArgumentOutOfRangeException(nameof(width), $"picture size {width}x{height} is empty or too large");
        return width * height * 4;
    }
}
