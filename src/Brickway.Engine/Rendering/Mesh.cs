using System.Numerics;
using Brickway.Engine.Mathematics;

namespace Brickway.Engine.Rendering;

/// <summary>
/// Triangle geometry in the object's space. A front face winds clockwise seen from outside, so a face normal is
/// normalize(cross(b - a, c - a)). <see cref="Version"/> changes on every edit so the backend re-uploads.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uvs = [];
    private Color[] colors = [];
    private int[] indices = [];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }
    public int Version { get; private set; }

    /// <summary>Vertex positions; assigning new positions keeps the other channels only if their length still matches.</summary>
    public Vector3[] Vertices { get => vertices; set { vertices = value; Changed(); } }
    public Vector3[] Normals { get => normals; set { normals = value; Changed(); } }
    public Vector2[] Uvs { get => uvs; set { uvs = value; Changed(); } }

    /// <summary>Per-vertex colours multiplied with the material colour; empty means white.</summary>
    public Color[] Colors { get => colors; set { colors = value; Changed(); } }

    /// <summary>Three indices per triangle.</summary>
    public int[] Indices { get => indices; set { indices = value; Changed(); } }

    public int VertexCount => vertices.Length;
    public int TriangleCount => indices.Length / 3;

    /// <summary>The axis-aligned box around the vertices (empty mesh: a zero box at the origin).</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
            Vector3 min = vertices[0], max = vertices[0];
            foreach (var v in vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
            return (min, max);
        }
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted average of its triangles' face normals.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = Vectors.Normalized(n[i]);
        Normals = n;
    }

    /// <summary>Checks the channels agree and every index is in range; the backend refuses a mesh that fails.</summary>
    public string? Validate()
    {
        if (indices.Length % 3 != 0) return $"{Name}: index count {indices.Length} is not a multiple of 3";
        if (normals.Length != 0 && normals.Length != vertices.Length) return $"{Name}: {normals.Length} normals for {vertices.Length} vertices";
        if (uvs.Length != 0 && uvs.Length != vertices.Length) return $"{Name}: {uvs.Length} uvs for {vertices.Length} vertices";
        if (colors.Length != 0 && colors.Length != vertices.Length) return $"{Name}: {colors.Length} colours for {vertices.Length} vertices";
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length) return $"{Name}: index {i} out of range";
        return null;
    }

    private void Changed() => Version++;

    // Shared primitives: one instance each, so equal meshes batch together.
    private static readonly Lazy<Mesh> LazyCube = new(() => MeshBuilder.Box(Vector3.One, "Cube"));
    private static readonly Lazy<Mesh> LazySphere = new(() => MeshBuilder.Sphere(0.5f, 24, 16, "Sphere"));
    private static readonly Lazy<Mesh> LazyCylinder = new(() => MeshBuilder.Cylinder(0.5f, 2f, 24, "Cylinder"));
    private static readonly Lazy<Mesh> LazyCapsule = new(() => MeshBuilder.Capsule(0.5f, 2f, 24, 8, "Capsule"));
    private static readonly Lazy<Mesh> LazyPlane = new(() => MeshBuilder.Plane(10f, 10f, 1, "Plane"));
    private static readonly Lazy<Mesh> LazyQuad = new(() => MeshBuilder.Quad(1f, 1f, "Quad"));

    /// <summary>A unit cube centred on the origin.</summary>
    public static Mesh Cube => LazyCube.Value;
    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere => LazySphere.Value;
    /// <summary>A cylinder of diameter 1 and height 2 along y.</summary>
    public static Mesh Cylinder => LazyCylinder.Value;
    /// <summary>A capsule of diameter 1 and height 2 along y.</summary>
    public static Mesh Capsule => LazyCapsule.Value;
    /// <summary>A 10 x 10 plane in xz facing up.</summary>
    public static Mesh Plane => LazyPlane.Value;
    /// <summary>A 1 x 1 quad in xy facing -z (toward a camera looking along +z).</summary>
    public static Mesh Quad => LazyQuad.Value;

    public static Mesh Primitive(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube,
        PrimitiveType.Sphere => Sphere,
        PrimitiveType.Cylinder => Cylinder,
        PrimitiveType.Capsule => Capsule,
        PrimitiveType.Plane => Plane,
        PrimitiveType.Quad => Quad,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}

public enum PrimitiveType { Sphere, Capsule, Cylinder, Cube, Plane, Quad }
