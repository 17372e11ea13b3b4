using Brickway.Engine.Core;

namespace Brickway.Engine.Rendering;

/// <summary>Objects carrying a mesh and a renderer, ready to place (colliders are the caller's to add).</summary>
public static class Primitives
{
    public static GameObject Create(PrimitiveType type, Material? material = null, string? name = null, Transform? parent = null) =>
        Create(Mesh.Primitive(type), material, name ?? type.ToString(), parent);

    public static GameObject Create(Mesh mesh, Material? material, string name, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material ?? new Material();
        return go;
    }
}
