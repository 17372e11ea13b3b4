/*
 * Keeps a GPU copy of each engine mesh that has been asked for. Get returns the cached copy while
 * the version matches; otherwise it frees the stale one, validates the mesh and calls Upload,
 * which converts the channels to raylib's layout. Meshes that cannot be drawn go into a refused
 * set, which is checked before an upload is tried. Dispose frees the copies, so it must run while
 * the graphics context still exists.
 */
using System.Numerics;
using Brickway.Engine.Diagnostics;
using Color = Brickway.Engine.Mathematics.Color;
using EngineMesh = Brickway.Engine.Rendering.Mesh;
using RL = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Brickway.Backend.Raylib;

/// <summary>Engine meshes uploaded to the GPU, re-uploaded when a mesh's version changes.</summary>
internal sealed class GpuMeshes : IDisposable
{
    private readonly Dictionary<EngineMesh, (RlMesh Mesh, int Version)> uploaded = [];
    private readonly HashSet<EngineMesh> refused = [];

    /// <summary>The GPU mesh, or null for a mesh that cannot be drawn (logged once).</summary>
    public RlMesh? Get(EngineMesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var e) && e.Version == mesh.Version) return e.Mesh;
        if (refused.Contains(mesh)) return null;
        // The stale copy goes before validation, so a mesh whose new content fails has no old
        // shape left to draw.
        if (uploaded.Remove(mesh, out var old)) RL.UnloadMesh(old.Mesh);
        // Indices are stored in 16 bits, hence the cap on vertices. An empty mesh is refused too,
        // but without a log line.
        string? problem = mesh.Validate() ?? (mesh.VertexCount > ushort.MaxValue ? $"{mesh.Name}: {mesh.VertexCount} vertices (at most {ushort.MaxValue})" : null);
        if (problem != null || mesh.VertexCount == 0)
        {
            if (problem != null) Log.Error($"mesh not drawn: {problem}");
            refused.Add(mesh);
            return null;
        }
        var gpu = Upload(mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Colors, mesh.Indices);
        uploaded[mesh] = (gpu, mesh.Version);
        return gpu;
    }

    /// <summary>Copies the channels into raylib-owned memory (raylib frees it on unload) and uploads them.</summary>
    public static unsafe RlMesh Upload(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices)
    {
        int n = vertices.Length;
        var m = new RlMesh { VertexCount = n, TriangleCount = indices.Length / 3 };
        m.Vertices = (float*)RL.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.Normals = (float*)RL.MemAlloc((uint)(n * 3 * sizeof(float)));
        m.TexCoords = (float*)RL.MemAlloc((uint)(n * 2 * sizeof(float)));
        for (int i = 0; i < n; i++)
        {
            var v = vertices[i];
            m.Vertices[i * 3] = v.X; m.Vertices[i * 3 + 1] = v.Y; m.Vertices[i * 3 + 2] = v.Z;
            // A channel whose length differs from the vertex count is treated as absent: normals
            // then point up and texture coordinates are zero.
            var nn = normals.Length == n ? normals[i] : Vector3.UnitY;
            m.Normals[i * 3] = nn.X; m.Normals[i * 3 + 1] = nn.Y; m.Normals[i * 3 + 2] = nn.Z;
            var uv = uvs.Length == n ? uvs[i] : Vector2.Zero;
            m.TexCoords[i * 2] = uv.X; m.TexCoords[i * 2 + 1] = uv.Y;
        }
        // Without a full colour channel the pointer stays null, and raylib feeds the shader opaque
        // white instead.
        if (colors.Length == n)
        {
            m.Colors = (byte*)RL.MemAlloc((uint)(n * 4));
            for (int i = 0; i < n; i++)
            {
                var c = colors[i];
                m.Colors[i * 4] = ToByte(c.R); m.Colors[i * 4 + 1] = ToByte(c.G); m.Colors[i * 4 + 2] = ToByte(c.B); m.Colors[i * 4 + 3] = ToByte(c.A);
            }
        }
        m.Indices = (ushort*)RL.MemAlloc((uint)(indices.Length * sizeof(ushort)));
        // The cast keeps only the low 16 bits, so a direct caller of Upload, which bypasses Get's
        // vertex limit, must pass indices of at most 65535.
        for (int i = 0; i < indices.Length; i++) m.Indices[i] = (ushort)indices[i];
        RL.UploadMesh(ref m, false);
        return m;
    }

    /// <summary>
    /// Clamps after rounding, so channels outside 0 to 1 saturate instead of wrapping: 1.2 becomes
    /// 306 and then 255.
    /// </summary>
    public static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);

    public void Dispose()
    {
        foreach (var e in uploaded.Values) RL.UnloadMesh(e.Mesh);
        uploaded.Clear();
    }
}
