using System.Numerics;
using Brickway.Engine.Mathematics;

namespace Brickway.Engine.Rendering;

/// <summary>
/// How a surface is shaded: a shader name and its properties. Materials are shared by reference: every renderer
/// holding this instance changes at once when a property changes (themes rely on it).
/// Shaders: "Standard" (lit, fog, optional rim through "_Rim"), "Unlit" (flat colour, no fog).
/// A colour alpha below 1 draws the surface blended, after the opaque ones.
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, Color> colors = [];
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Texture?> textures = [];
    private readonly Dictionary<string, Vector2> offsets = [];
    private readonly Dictionary<string, Vector2> scales = [];

    public Material(string shaderName = "Standard", string name = "Material")
    {
        ShaderName = shaderName;
        Name = name;
        colors[ColorProperty] = Color.White;
    }

    public Material(Color color, string name = "Material") : this("Standard", name) => Color = color;

    /// <summary>A copy with the same shader and properties, independent from then on.</summary>
    public Material(Material source)
    {
        ShaderName = source.ShaderName;
        Name = source.Name;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in source.textures) textures[kv.Key] = kv.Value;
        foreach (var kv in source.offsets) offsets[kv.Key] = kv.Value;
        foreach (var kv in source.scales) scales[kv.Key] = kv.Value;
    }

    public string Name { get; set; }
    public string ShaderName { get; set; }

    /// <summary>Changes with every property write; the backend's caches key on it.</summary>
    public int Version { get; private set; }

    /// <summary>Unique per instance, stable for the process: a batching key.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);
    private static int nextId;

    /// <summary>Makes this material's pass the one <see cref="Graphics.DrawMeshNow"/> uses next.</summary>
    public bool SetPass(int pass) => Graphics.Immediate.SetPass(this, pass);

    public Color Color { get => GetColor(ColorProperty); set => SetColor(ColorProperty, value); }

    public bool IsTransparent => Color.A < 0.999f;

    public bool HasProperty(string name) =>
        colors.ContainsKey(name) || floats.ContainsKey(name) || textures.ContainsKey(name);

    /// <summary>The colour property, or white when it was never set.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Color.White;

    public void SetColor(string name, Color value)
    {
        colors[name] = value;
        Version++;
    }

    public float GetFloat(string name) => floats.TryGetValue(name, out var f) ? f : 0f;

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        Version++;
    }

    public Texture? MainTexture { get => GetTexture(MainTextureProperty); set => SetTexture(MainTextureProperty, value); }

    /// <summary>UV offset of the main texture; advancing it every frame scrolls the surface.</summary>
    public Vector2 MainTextureOffset { get => GetTextureOffset(MainTextureProperty); set => SetTextureOffset(MainTextureProperty, value); }
    public Vector2 MainTextureScale { get => GetTextureScale(MainTextureProperty); set => SetTextureScale(MainTextureProperty, value); }

    public Texture? GetTexture(string name) => textures.TryGetValue(name, out var t) ? t : null;

    public void SetTexture(string name, Texture? texture)
    {
        textures[name] = texture;
        Version++;
    }

    public Vector2 GetTextureOffset(string name) => offsets.TryGetValue(name, out var o) ? o : Vector2.Zero;

    public void SetTextureOffset(string name, Vector2 offset)
    {
        offsets[name] = offset;
        Version++;
    }

    public Vector2 GetTextureScale(string name) => scales.TryGetValue(name, out var s) ? s : Vector2.One;

    public void SetTextureScale(string name, Vector2 scale)
    {
        scales[name] = scale;
        Version++;
    }

    public override string ToString() => $"{Name} ({ShaderName})";
}
