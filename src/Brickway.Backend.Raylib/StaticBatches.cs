/*
 * Merges static renderers into GPU meshes and rebakes only when a hash of the scene's static state
 * changes. Update compares Signature with the stored value and calls Rebuild on a difference.
 * Rebuild unloads the old batches, groups drawable renderers by material and layer, then appends
 * their world-space geometry to shared lists that a local Flush uploads as one Batch. The
 * resulting list owns its GPU meshes until Dispose unloads them.
 */
using System.Diagnostics;
using System.Numerics;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Brickway.Backend.Raylib;

/// <summary>
/// Static renderers merged into a few big meshes, one set per material and layer, so a level of a thousand tiles
/// costs a handful of draws. The material's colour stays a uniform, so recolouring a shared material needs no
/// re-bake; moving, adding, removing or hiding a static renderer does.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    /// <summary>
    /// Mesh indices are 16-bit on the GPU, so a batch must stay within 65,535 vertices.
    /// </summary>
    private const int MaxVertices = ushort.MaxValue;

    private readonly List<Batch> batches = [];
    private long signature = long.MinValue;

    public IReadOnlyList<Batch> All => batches;

    /// <summary>Re-bakes when any static renderer changed since the last frame.</summary>
    public void Update(RenderScene scene)
    {
        long sig = Signature(scene);
        if (sig == signature) return;
        signature = sig;
        Rebuild(scene);
    }

    /// <summary>
    /// Folds the static renderers into one order-sensitive number, seeded with the scene's static
    /// version. Anything baked into vertices or used for grouping has to feed it, or a change would
    /// leave stale batches on screen.
    /// </summary>
    private static long Signature(RenderScene scene)
    {
        long h = scene.StaticVersion;
        foreach (var r in scene.Renderers)
        {
            if (!r.IsStatic) continue;
            var mesh = r.Mesh;
            // A hidden renderer counts as a constant 1, so moving it while hidden triggers no
            // rebake, while showing it again does.
            int part = r.IsVisible ? r.Transform.Version * 31 + (mesh?.Version ?? 0) * 17 + r.SharedMaterial!.Id * 7 + r.GameObject.Layer : 1;
            h = h * 1_000_003 + part;
        }
        return h;
    }

    private void Rebuild(RenderScene scene)
    {
        var watch = Stopwatch.StartNew();
        Dispose();
        var groups = new Dictionary<(Material, int), List<MeshRenderer>>();
        foreach (var r in scene.Renderers)
        {
            if (!r.IsStatic || !r.IsVisible || r.Mesh!.Validate() != null) continue;
            var key = (r.SharedMaterial!, r.GameObject.Layer);
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = [];
            list.Add(r);
        }
        int count = 0;
        foreach (var ((material, layer), list) in groups)
        {
            var v = new List<Vector3>(); var n = new List<Vector3>(); var uv = new List<Vector2>(); var c = new List<Color>();
            var idx = new List<int>();
            // Decided for the whole group: if one mesh has colours, those without are padded with
            // white, keeping the colour list as long as the vertex list.
            bool anyColors = list.Exists(r => r.Mesh!.Colors.Length > 0);
            var centre = Vector3.Zero;
            // Uploads what has gathered and empties the lists for the next batch. The centre is a
            // running sum until here, so it must be divided before the vertices are cleared.
            void Flush()
            {
                if (v.Count == 0) return;
                var mesh = GpuMeshes.Upload(v.ToArray(), n.ToArray(), uv.ToArray(), anyColors ? c.ToArray() : [], idx.ToArray());
                batches.Add(new Batch(mesh, material, layer, centre / Math.Max(1, v.Count)));
                v.Clear(); n.Clear(); uv.Clear(); c.Clear(); idx.Clear(); centre = Vector3.Zero;
            }
            foreach (var r in list)
            {
                var mesh = r.Mesh!;
                // With 60,000 vertices gathered, a mesh of 10,000 starts a new batch. One that
                // exceeds the limit on its own is left out.
                if (v.Count + mesh.VertexCount > MaxVertices) Flush();
                if (mesh.VertexCount > MaxVertices) continue;
                var m = r.DrawMatrix;
                Matrix4x4.Invert(m, out var inv);
                // Normals need the inverse transpose to stay perpendicular under uneven scale:
                // with scale (2, 1, 1), normal (1, 1, 0) becomes (0.5, 1, 0) before normalizing.
                var normalMatrix = Matrix4x4.Transpose(inv);
                int baseIndex = v.Count;
                for (int i = 0; i < mesh.VertexCount; i++)
                {
                    var p = Vector3.Transform(mesh.Vertices[i], m);
                    v.Add(p);
                    centre += p;
                    n.Add(Vectors.Normalized(Vector3.TransformNormal(mesh.Normals.Length > i ? mesh.Normals[i] : Vector3.UnitY, normalMatrix)));
                    uv.Add(mesh.Uvs.Length > i ? mesh.Uvs[i] : Vector2.Zero);
                    c.Add(mesh.Colors.Length > i ? mesh.Colors[i] : Color.White);
                }
                // A mirroring scale turns faces inside out; swap the winding back.
                bool mirrored = m.GetDeterminant() < 0;
                // Indices shift by the vertices already in the batch: with a base of 100, triangle
                // 0, 1, 2 becomes 100, 101, 102, or 100, 102, 101 when mirrored.
                for (int i = 0; i + 2 < mesh.Indices.Length; i += 3)
                {
                    idx.Add(baseIndex + mesh.Indices[i]);
                    idx.Add(baseIndex + mesh.Indices[mirrored ? i + 2 : i + 1]);
                    idx.Add(baseIndex + mesh.Indices[mirrored ? i + 1 : i + 2]);
                }
                count++;
            }
            Flush();
        }
        if (count > 0) Log.Info($"baked {count} static renderers into {batches.Count} meshes in {watch.Elapsed.TotalMilliseconds:0.0} ms");
    }

    public void Dispose()
    {
        foreach (var b in batches) RL.UnloadMesh(b.Mesh);
        batches.Clear();
    }

    internal sealed record Batch(RlMesh Mesh, Material Material, int Layer, Vector3 Centre);
}
