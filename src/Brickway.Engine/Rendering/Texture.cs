namespace Brickway.Engine.Rendering;

/// <summary>A picture the backend uploads: either pixels made in code or a render target.</summary>
public abstract class Texture
{
    protected Texture(int width, int height, string name)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width} x {height}");
        Width = width;
        Height = height;
        Name = name;
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Bilinear by default; point filtering suits pixel-art icons.</summary>
    public bool PointFilter { get; set; }

    /// <summary>Repeats outside 0..1 (scrolling materials rely on it).</summary>
    public bool Repeat { get; set; } = true;
}
