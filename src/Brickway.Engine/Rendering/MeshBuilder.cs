using System.Numerics;
using Brickway.Engine.Mathematics;

namespace Brickway.Engine.Rendering;

/// <summary>
/// Builds meshes in code: the primitives, and custom shapes from quads and triangles. Triangles added with an
/// outward hint are turned to face it, so callers need not think about winding.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];
    private bool hasColors;

    public int VertexCount => vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        if (color is { } c) { hasColors = true; colors.Add(c); }
        else colors.Add(Color.White);
        return vertices.Count - 1;
    }

    /// <summary>A triangle as given: clockwise seen from its front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a); indices.Add(b); indices.Add(c);
    }

    /// <summary>A triangle turned so that its front faces along the hint; degenerate triangles are dropped.</summary>
    public void AddTriangleFacing(int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (face.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(face, outward) < 0) AddTriangle(a, c, b);
        else AddTriangle(a, b, c);
    }

    /// <summary>A flat quad centred at centre, spanning ±halfU and ±halfV, facing cross(halfU, halfV).</summary>
    public void AddQuad(Vector3 centre, Vector3 halfU, Vector3 halfV, Color? color = null)
    {
        var n = Vectors.Normalized(Vector3.Cross(halfU, halfV));
        int a = AddVertex(centre - halfU - halfV, n, new Vector2(0, 1), color);
        int b = AddVertex(centre + halfU - halfV, n, new Vector2(1, 1), color);
        int c = AddVertex(centre + halfU + halfV, n, new Vector2(1, 0), color);
        int d = AddVertex(centre - halfU + halfV, n, new Vector2(0, 0), color);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>An axis-aligned box with flat faces (24 vertices, 12 triangles).</summary>
    public void AddBox(Vector3 centre, Vector3 size, Color? color = null)
    {
        var h = size * 0.5f;
        Vector3 x = new(h.X, 0, 0), y = new(0, h.Y, 0), z = new(0, 0, h.Z);
        AddQuad(centre + x, y, z, color);
        AddQuad(centre - x, z, y, color);
        AddQuad(centre + y, z, x, color);
        AddQuad(centre - y, x, z, color);
        AddQuad(centre + z, x, y, color);
        AddQuad(centre - z, y, x, color);
    }

    /// <summary>
    /// A surface of revolution about y: each profile point is (radius, height) with its normal in the
    /// (radial, up) plane. Rings carry a seam column so textures wrap once.
    /// </summary>
    public void AddRevolution(IReadOnlyList<(float Radius, float Y, Vector2 Normal)> profile, int segments)
    {
        int start = vertices.Count;
        for (int i = 0; i < profile.Count; i++)
        {
            var (r, y, n) = profile[i];
            for (int j = 0; j <= segments; j++)
            {
                float phi = j * MathF.Tau / segments;
                float cos = MathF.Cos(phi), sin = MathF.Sin(phi);
                AddVertex(new Vector3(r * cos, y, r * sin), Vectors.Normalized(new Vector3(n.X * cos, n.Y, n.X * sin)),
                    new Vector2(j / (float)segments, 1f - i / (float)(profile.Count - 1)));
            }
        }
        int row = segments + 1;
        for (int i = 0; i + 1 < profile.Count; i++)
            for (int j = 0; j < segments; j++)
            {
                int a = start + i * row + j, b = a + 1, c = a + row + 1, d = a + row;
                var outward = normals[a] + normals[b] + normals[c] + normals[d];
                AddTriangleFacing(a, b, c, outward);
                AddTriangleFacing(a, c, d, outward);
            }
    }

    /// <summary>A flat disc at height y facing up (or down).</summary>
    public void AddDisc(float radius, float y, bool up, int segments)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = vertices.Count;
        for (int j = 0; j <= segments; j++)
        {
            float phi = j * MathF.Tau / segments;
            AddVertex(new Vector3(radius * MathF.Cos(phi), y, radius * MathF.Sin(phi)), n,
                new Vector2(0.5f + 0.5f * MathF.Cos(phi), 0.5f + 0.5f * MathF.Sin(phi)));
        }
        for (int j = 0; j < segments; j++) AddTriangleFacing(centre, first + j, first + j + 1, n);
    }

    public Mesh Build(string name = "Mesh") => new(name)
    {
        Vertices = [.. vertices],
        Normals = [.. normals],
        Uvs = [.. uvs],
        Colors = hasColors ? [.. colors] : [],
        Indices = [.. indices],
    };

    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, size);
        return b.Build(name);
    }

    public static Mesh Quad(float width, float height, string name = "Quad")
    {
        var b = new MeshBuilder();
        b.AddQuad(Vector3.Zero, new Vector3(0, height / 2, 0), new Vector3(width / 2, 0, 0));
        return b.Build(name);
    }

    /// <summary>A plane in xz facing +y, split into cells per side.</summary>
    public static Mesh Plane(float width, float depth, int cells, string name = "Plane")
    {
        var b = new MeshBuilder();
        cells = Math.Max(1, cells);
        float cw = width / cells, cd = depth / cells;
        for (int i = 0; i < cells; i++)
            for (int k = 0; k < cells; k++)
            {
                var centre = new Vector3(-width / 2 + cw * (i + 0.5f), 0, -depth / 2 + cd * (k + 0.5f));
                b.AddQuad(centre, new Vector3(0, 0, cd / 2), new Vector3(cw / 2, 0, 0));
            }
        return b.Build(name);
    }

    public static Mesh Sphere(float radius, int segments, int rings, string name = "Sphere")
    {
        var profile = new List<(float, float, Vector2)>();
        for (int i = 0; i <= rings; i++)
        {
            float theta = MathF.PI * i / rings; // from the bottom pole up
            var n = new Vector2(MathF.Sin(theta), -MathF.Cos(theta));
            profile.Add((radius * n.X, radius * n.Y, n));
        }
        var b = new MeshBuilder();
        b.AddRevolution(profile, segments);
        return b.Build(name);
    }

    public static Mesh Cylinder(float radius, float height, int segments, string name = "Cylinder")
    {
        var b = new MeshBuilder();
        b.AddRevolution([(radius, -height / 2, Vector2.UnitX), (radius, height / 2, Vector2.UnitX)], segments);
        b.AddDisc(radius, height / 2, up: true, segments);
        b.AddDisc(radius, -height / 2, up: false, segments);
        return b.Build(name);
    }

    /// <summary>A capsule along y: a cylinder of the given total height with hemispherical ends.</summary>
    public static Mesh Capsule(float radius, float height, int segments, int capRings, string name = "Capsule")
    {
        float half = MathF.Max(0, height / 2 - radius);
        var profile = new List<(float, float, Vector2)>();
        for (int i = 0; i <= capRings; i++)
        {
            float theta = MathF.PI / 2 * i / capRings;
            var n = new Vector2(MathF.Sin(theta), -MathF.Cos(theta));
            profile.Add((radius * n.X, -half + radius * n.Y, n));
        }
        for (int i = 0; i <= capRings; i++)
        {
            float theta = MathF.PI / 2 + MathF.PI / 2 * i / capRings;
            var n = new Vector2(MathF.Sin(theta), -MathF.Cos(theta));
            profile.Add((radius * n.X, half + radius * n.Y, n));
        }
        var b = new MeshBuilder();
        b.AddRevolution(profile, segments);
        return b.Build(name);
    }
}
