using Brickway.Engine.Mathematics;

namespace Brickway.Engine.Rendering;

/// <summary>Pixels drawn in code (icons, stripes). Rows run top to bottom. Call <see cref="Apply"/> after edits.</summary>
public sealed class Texture2D : Texture
{
    private readonly Color[] pixels;

    public Texture2D(int width, int height, string name = "Texture") : base(width, height, name) =>
        pixels = new Color[width * height];

    public int Version { get; private set; }

    public ReadOnlySpan<Color> Pixels => pixels;

    public Color GetPixel(int x, int y) => pixels[Index(x, y)];
    public void SetPixel(int x, int y, Color c) => pixels[Index(x, y)] = c;

    public void Fill(Func<int, int, Color> paint)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) pixels[y * Width + x] = paint(x, y);
        Apply();
    }

    /// <summary>Marks the pixels changed; the backend uploads them before the next draw.</summary>
    public void Apply() => Version++;

    /// <summary>A texture with the picture's pixels (top row first, as pictures store them).</summary>
    public static Texture2D FromPicture(Imaging.Picture picture)
    {
        var t = new Texture2D(picture.Width, picture.Height, picture.Name);
        var px = picture.Pixels;
        for (int i = 0; i < t.pixels.Length; i++)
            t.pixels[i] = Color.FromBytes(px[i * 4], px[i * 4 + 1], px[i * 4 + 2], px[i * 4 + 3]);
        t.Apply();
        return t;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) outside {Width} x {Height}");
        return y * Width + x;
    }
}
