/*
 * Renders the scene for one camera at a time into whichever target is active. BeginFrame has to
 * run before the frame's Draw calls, because it stores the rim strength they add to each mesh
 * surface. Draw sets the matrices and lighting, then draws opaque meshes and particles, then
 * blended meshes, trails and texts with depth writes off, and finally restores the render state.
 * The groups, the blended list and the scratch array are refilled and reused between calls.
 */
using System.Numerics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Raylib_cs;
using Color = Brickway.Engine.Mathematics.Color;
using EngineCamera = Brickway.Engine.Rendering.Camera;
using EngineMaterial = Brickway.Engine.Rendering.Material;
using EngineMesh = Brickway.Engine.Rendering.Mesh;
using RL = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Brickway.Backend.Raylib;

/// <summary>
/// Draws the 3D scene of one camera: baked static batches, moving meshes instanced (grouped by mesh and texture,
/// the colour carried per instance), then particles, trails, world texts and blended surfaces back to front.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int CullFront = 0, CullBack = 1;

    // Indexed by [instanced, textured].
    private readonly LitShader[,] shaders = new LitShader[2, 2];
    private readonly RlMaterial[,] materials = new RlMaterial[2, 2];
    /// <summary>
    /// Lists are emptied on each draw but their keys stay, which keeps their capacity; a group can
    /// therefore be empty when drawn.
    /// </summary>
    private readonly Dictionary<InstanceKey, List<Matrix4x4>> groups = [];
    private readonly List<(float Distance, MeshRenderer Renderer)> blended = [];
    private Matrix4x4[] scratch = new Matrix4x4[256];
    private readonly EffectsRenderer effects;
    private readonly WorldTextRenderer texts;

    public SceneRenderer(GpuTextures textures, FontAtlas font)
    {
        Textures = textures;
        for (int i = 0; i < 2; i++)
            for (int t = 0; t < 2; t++)
            {
                shaders[i, t] = new LitShader(instanced: i == 1, textured: t == 1);
                materials[i, t] = RL.LoadMaterialDefault();
                // An invalid shader leaves raylib's default one in the material, so meshes can
                // still be drawn.
                if (shaders[i, t].Valid) materials[i, t].Shader = shaders[i, t].Shader;
            }
        effects = new EffectsRenderer(this);
        texts = new WorldTextRenderer(font);
    }

    public GpuMeshes Meshes { get; } = new();
    public GpuTextures Textures { get; }
    public StaticBatches Statics { get; } = new();

    /// <summary>Draws everything the camera sees into the current target of the given size.</summary>
    public void Draw(RenderScene scene, EngineCamera cam, int width, int height)
    {
        Statics.Update(scene);
        // A target of zero height gets aspect 1 instead of a division by zero.
        float aspect = height > 0 ? width / (float)height : 1f;
        var view = cam.ViewMatrix;
        var proj = EngineCamera.Perspective(cam.FieldOfView, aspect, cam.NearClipPlane, cam.FarClipPlane);
        var eye = cam.Transform.Position;

        // Flushes shapes batched earlier while their own matrices are still set; otherwise they
        // would be drawn through this camera.
        Rlgl.DrawRenderBatchActive();
        var savedProj = Rlgl.GetMatrixProjection();
        var savedView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(proj));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront); // our front faces wind clockwise on screen

        SetLighting(scene, eye);
        foreach (var batch in Statics.All)
            if (cam.Draws(batch.Layer)) DrawPlain(batch.Mesh, batch.Material, Matrix4x4.Identity);
        DrawMoving(scene, cam, eye);
        effects.DrawParticles(scene);

        // Depth testing stays on, so opaque meshes still hide what follows, but without depth
        // writes blended surfaces cannot block each other.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawBlended();
        effects.DrawTrails(scene, cam);
        texts.Draw(scene, cam);
        // Batched geometry must go out before the depth mask, culling and camera matrices change
        // back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProj);
        Rlgl.SetMatrixModelView(savedView);
    }

    private void SetLighting(RenderScene scene, Vector3 eye)
    {
        var s = scene.Settings;
        var sun = scene.Sun;
        var dir = sun?.Direction ?? Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
        var col = sun == null ? new Vector3(1f) : Rgb(sun.Color) * sun.Intensity;
        // With fog off, the range moves to one to two million units, far past ordinary scene
        // distances, so the shaders receive the same inputs either way.
        var fog = s.Fog ? new Vector2(s.FogStart, s.FogEnd) : new Vector2(1e6f, 2e6f);
        foreach (var shader in shaders) shader.SetFrame(dir, col, Rgb(s.AmbientLight), eye, Rgb(s.FogColor), fog);
    }

    private void DrawMoving(RenderScene scene, EngineCamera cam, Vector3 eye)
    {
        foreach (var list in groups.Values) list.Clear();
        blended.Clear();
        foreach (var r in scene.Renderers)
        {
            if (r.IsStatic || !r.IsVisible || !cam.Draws(r.GameObject.Layer)) continue;
            var material = r.SharedMaterial!;
            var m = r.DrawMatrix;
            if (material.IsTransparent)
            {
                // Squared distance to the mesh's origin sorts the same as true distance and saves
                // a square root.
                blended.Add((Vector3.DistanceSquared(eye, m.Translation), r));
                continue;
            }
            // Untextured meshes use a null material in the key, so differing colours still share
            // one draw: 300 red and blue copies of a mesh make one group if their rim and unlit
            // state match. Textured ones are split by material, since texture offset and scale are
            // set once per draw.
            var key = new InstanceKey(r.Mesh!, material.MainTexture == null ? null : material, material.ShaderName == "Unlit", material.GetFloat("_Rim"));
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = [];
            list.Add(Packed(m, material.Color));
        }
        foreach (var (key, list) in groups)
            if (list.Count > 0) DrawInstanced(key.Mesh, key.Material, key.Unlit, key.Rim, list);
    }

    /// <summary>The world matrix in raylib's layout with the colour in the bottom row the instanced shader reads.</summary>
    public static Matrix4x4 Packed(Matrix4x4 world, Color color)
    {
        // Transposing moves the translation to the last column and leaves M41 to M43 zero for an
        // affine matrix, which frees them for red, green and blue. Alpha is not carried.
        var t = Matrix4x4.Transpose(world);
        t.M41 = color.R; t.M42 = color.G; t.M43 = color.B;
        return t;
    }

    public unsafe void DrawInstanced(EngineMesh mesh, EngineMaterial? textured, bool unlit, float rim, List<Matrix4x4> transforms)
    {
        if (Meshes.Get(mesh) is not { } gpu) return;
        var tex = textured?.MainTexture;
        var offset = textured?.MainTextureOffset ?? Vector2.Zero;
        var scale = textured?.MainTextureScale ?? Vector2.One;
        int t = tex == null ? 0 : 1;
        var shader = shaders[1, t];
        // The struct copy points to the same maps as the stored material, so values written here
        // persist and each draw must set both colour and texture.
        var instancedMaterial = materials[1, t];
        shader.SetSurface(rim + currentRim, !unlit, new Vector4(offset.X, offset.Y, scale.X, scale.Y));
        instancedMaterial.Maps[0].Color = Raylib_cs.Color.White;
        instancedMaterial.Maps[0].Texture = tex == null ? Textures.White : Textures.Get(tex);
        // Growth at least doubles: from 256 slots, 300 transforms give 512 and 1000 give 1000.
        if (scratch.Length < transforms.Count) scratch = new Matrix4x4[Math.Max(transforms.Count, scratch.Length * 2)];
        transforms.CopyTo(scratch);
        if (!shader.Valid)
        {
            // The default shader cannot read the packed colour: draw one by one.
            for (int i = 0; i < transforms.Count; i++) RL.DrawMesh(gpu, instancedMaterial, scratch[i]);
            return;
        }
        // The array is pinned for the native call; the count excludes stale matrices left beyond
        // this group.
        fixed (Matrix4x4* p = scratch) RL.DrawMeshInstanced(gpu, instancedMaterial, p, transforms.Count);
    }

    private float currentRim;

    private unsafe void DrawPlain(RlMesh mesh, EngineMaterial material, Matrix4x4 world)
    {
        var tex = material.MainTexture;
        var offset = material.MainTextureOffset;
        var scale = material.MainTextureScale;
        int t = tex == null ? 0 : 1;
        var plainMaterial = materials[0, t];
        // Unlike the instanced path, colour travels in the material here, so alpha is kept and
        // blended meshes can use this method.
        shaders[0, t].SetSurface(material.GetFloat("_Rim") + currentRim, material.ShaderName != "Unlit", new Vector4(offset.X, offset.Y, scale.X, scale.Y));
        plainMaterial.Maps[0].Color = ToRl(material.Color);
        plainMaterial.Maps[0].Texture = tex == null ? Textures.White : Textures.Get(tex);
        RL.DrawMesh(mesh, plainMaterial, Matrix4x4.Transpose(world));
    }

    private void DrawBlended()
    {
        if (blended.Count == 0) return;
        // Farthest first, so nearer surfaces blend over those behind: squared distances 4, 25, 9
        // are drawn as 25, 9, 4.
        blended.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        // Draw turned culling off for trails and texts; closed blended meshes need it so their
        // back faces do not show through.
        Rlgl.EnableBackfaceCulling();
        foreach (var (_, r) in blended)
            if (Meshes.Get(r.Mesh!) is { } gpu) DrawPlain(gpu, r.SharedMaterial!, r.DrawMatrix);
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Called once per frame with the scene-wide rim strength.</summary>
    public void BeginFrame(RenderScene scene) => currentRim = scene.Settings.Rim;

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public static Raylib_cs.Color ToRl(Color c) =>
        new(GpuMeshes.ToByte(c.R), GpuMeshes.ToByte(c.G), GpuMeshes.ToByte(c.B), GpuMeshes.ToByte(c.A));

    /// <summary>
    /// The textures came in through the constructor and are left to their owner.
    /// </summary>
    public void Dispose()
    {
        Statics.Dispose();
        Meshes.Dispose();
        effects.Dispose();
        foreach (var shader in shaders) shader.Dispose();
    }

    private readonly record struct InstanceKey(EngineMesh Mesh, EngineMaterial? Material, bool Unlit, float Rim);
}
