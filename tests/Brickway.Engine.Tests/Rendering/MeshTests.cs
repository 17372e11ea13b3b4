/*
 * Checks the built-in primitive meshes and the mesh tools: winding, normals, bounds, validation
 * and versions. The rule that ties them together is that the cross product of a triangle's edges,
 * taken in index order, points the same way as its normals. RecalculateNormals derives normals
 * from that rule, and the primitives are tested against it.
 */
using System.Numerics;
using Brickway.Engine.Rendering;

namespace Brickway.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// The number is the expected index count, 6 for each square face, so 36 for a cube; -1 means
    /// the count is not checked.
    /// </summary>
    public static TheoryData<PrimitiveType, int> Primitives => new()
    {
        { PrimitiveType.Cube, 36 },
        { PrimitiveType.Plane, 6 },
        { PrimitiveType.Quad, 6 },
        { PrimitiveType.Sphere, -1 },
        { PrimitiveType.Cylinder, -1 },
        { PrimitiveType.Capsule, -1 },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_are_valid_with_unit_normals_and_front_faces_agreeing_with_them(PrimitiveType type, int expectedIndices)
    {
        var mesh = Mesh.Primitive(type);
        // Must come before the loop below, which reads indices in threes and relies on them being
        // complete and in range.
        Assert.Null(mesh.Validate());
        if (expectedIndices >= 0) Assert.Equal(expectedIndices, mesh.Indices.Length);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            // The sum of the three corner normals stands for the triangle's direction, which also
            // works on curved shapes where the corners differ.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0, $"{type}: triangle {i / 3} winds against its normals");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Capsule)]
    public void Closed_primitives_face_outward(PrimitiveType type)
    {
        // These shapes are convex and surround the origin, so the position of a vertex doubles as
        // an outward direction to compare its normal with.
        var mesh = Mesh.Primitive(type);
        for (int i = 0; i < mesh.VertexCount; i++)
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i]) > 0, $"{type}: vertex {i} normal points inward");
    }

    [Fact]
    public void Primitive_sizes_match_their_documented_bounds()
    {
        Assert.Equal((new Vector3(-0.5f), new Vector3(0.5f)), Mesh.Cube.Bounds);
        var (min, max) = Mesh.Capsule.Bounds;
        // The capsule is 2 high in total, caps included, with a radius of 0.5.
        Assert.Equal(-1f, min.Y, 3);
        Assert.Equal(1f, max.Y, 3);
        Assert.Equal(0.5f, max.X, 3);
    }

    [Fact]
    public void Custom_mesh_gets_normals_from_its_winding()
    {
        // Clockwise seen from above (+y): a, then toward +z, then toward +x.
        var mesh = new Mesh("floor")
        {
            Vertices = [Vector3.Zero, Vector3.UnitZ, Vector3.UnitX],
            Indices = [0, 1, 2],
        };
        // The edges are +Z and then +X, and Z cross X is +Y, so the floor faces up. Swapping the
        // last two indices would turn it down.
        mesh.RecalculateNormals();
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Theory]
    [InlineData(new[] { 0, 1, 3 }, "out of range")]
    [InlineData(new[] { 0, 1 }, "multiple of 3")]
    public void Validate_names_the_fault(int[] indices, string expected)
    {
        // With three vertices the highest valid index is 2, so 3 is out of range, while [0, 1] is
        // in range but leaves a triangle incomplete.
        var mesh = new Mesh("broken") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Indices = indices };
        Assert.Contains(expected, mesh.Validate());
    }

    [Fact]
    public void Editing_a_mesh_changes_its_version()
    {
        var mesh = MeshBuilder.Box(Vector3.One);
        int before = mesh.Version;
        // The copy has equal content: assigning the array is what counts, not a difference in
        // values.
        mesh.Vertices = [.. mesh.Vertices];
        Assert.NotEqual(before, mesh.Version);
    }
}
