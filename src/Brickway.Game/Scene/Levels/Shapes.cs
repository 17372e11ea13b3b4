using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Physics;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Scene.Levels;

/// <summary>Small helpers that make the boxes, discs and volumes the level's templates are built of.</summary>
internal static class Shapes
{
    public static GameObject Node(Transform parent, string name, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        return go;
    }

    /// <summary>A visible box of <paramref name="size"/> centred at <paramref name="centre"/>.</summary>
    public static GameObject Box(Transform parent, string name, Vector3 centre, Vector3 size, Material mat, bool isStatic = true)
    {
        var go = Node(parent, name, centre);
        go.Transform.LocalScale = size;
        go.AddComponent<MeshFilter>().Mesh = Mesh.Cube;
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = mat;
        r.IsStatic = isStatic;
        return go;
    }

    /// <summary>A flat disc of diameter <paramref name="diameter"/>, <paramref name="thickness"/> high, centred at <paramref name="centre"/>.</summary>
    public static GameObject Disc(Transform parent, string name, Vector3 centre, float diameter, float thickness, Material mat, bool isStatic = true)
    {
        var go = Node(parent, name, centre);
        go.Transform.LocalScale = new Vector3(diameter, thickness * 0.5f, diameter);
        go.AddComponent<MeshFilter>().Mesh = Mesh.Cylinder;
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = mat;
        r.IsStatic = isStatic;
        return go;
    }

    public static BoxCollider Collider(GameObject go, Vector3 centre, Vector3 size, bool trigger)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A solid box the slide's ray stops at (tag "Wall", layer 9) with its collider.</summary>
    public static GameObject Wall(Transform parent, string name, Vector3 centre, Vector3 size, Material mat)
    {
        var go = Box(parent, name, centre, size, mat);
        go.Tag = Tags.Wall;
        go.Layer = Layers.Wall;
        Collider(go, Vector3.Zero, Vector3.One, trigger: false);
        return go;
    }

    /// <summary>A tile's contact volume: a trigger the rays leave alone (layer 2).</summary>
    public static GameObject Volume(GameObject go, string tag, Vector3 centre, Vector3 size)
    {
        go.Tag = tag;
        go.Layer = Layers.IgnoreRaycast;
        Collider(go, centre, size, trigger: true);
        return go;
    }

    /// <summary>Gives an animator a first, empty state, so it stands still until a state is played.</summary>
    public static Brickway.Engine.Animation.Animator Resting(Brickway.Engine.Animation.Animator animator) =>
        animator.AddState("Rest", Brickway.Engine.Animation.AnimationClip.FromCode(0f, false, (_, _) => { }));

    public static Quaternion Yaw(float degrees) => Rotations.Euler(0, degrees, 0);
}
