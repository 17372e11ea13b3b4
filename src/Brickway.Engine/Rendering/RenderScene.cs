using Brickway.Engine.Runtime;

namespace Brickway.Engine.Rendering;

/// <summary>
/// What one world draws: the live renderers, cameras, lights, particles, trails and world texts, and the scene's
/// render settings. Components join while their object is live; the backend reads it in the render phase.
/// </summary>
public sealed class RenderScene
{
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];
    private readonly List<ParticleBurst> particles = [];
    private readonly List<TrailRenderer> trails = [];
    private readonly List<TextMesh> texts = [];

    public static RenderScene Of(World world)
    {
        var scene = world.Services.Get<RenderScene>();
        if (scene == null) world.Services.Set(scene = new RenderScene());
        return scene;
    }

    public RenderSettings Settings { get; } = new();

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<ParticleBurst> Particles => particles;
    public IReadOnlyList<TrailRenderer> Trails => trails;
    public IReadOnlyList<TextMesh> Texts => texts;

    /// <summary>Changes when a static renderer joins or leaves or its static flag flips: the backend re-bakes.</summary>
    public int StaticVersion { get; private set; }

    internal void MarkStaticChanged() => StaticVersion++;

    internal void Add(MeshRenderer r)
    {
        r.SceneSlot = renderers.Count;
        renderers.Add(r);
        if (r.IsStatic) StaticVersion++;
    }

    internal void Remove(MeshRenderer r)
    {
        int i = r.SceneSlot;
        if (i < 0) return;
        int last = renderers.Count - 1;
        renderers[i] = renderers[last];
        renderers[i].SceneSlot = i;
        renderers.RemoveAt(last);
        r.SceneSlot = -1;
        if (r.IsStatic) StaticVersion++;
    }

    internal void Add(Camera c) => cameras.Add(c);
    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(Light l) => lights.Add(l);
    internal void Remove(Light l) => lights.Remove(l);
    internal void Add(ParticleBurst p) => particles.Add(p);
    internal void Remove(ParticleBurst p) => particles.Remove(p);
    internal void Add(TrailRenderer t) => trails.Add(t);
    internal void Remove(TrailRenderer t) => trails.Remove(t);
    internal void Add(TextMesh t) => texts.Add(t);
    internal void Remove(TextMesh t) => texts.Remove(t);

    /// <summary>The first enabled directional light, the sun of the lit shader.</summary>
    public Light? Sun
    {
        get
        {
            foreach (var l in lights) if (l.Enabled) return l;
            return null;
        }
    }
}
