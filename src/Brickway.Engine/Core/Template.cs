using System.Numerics;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Core;

/// <summary>
/// A prepared object hierarchy ("prefab"): a function that fills a fresh, inactive root with components and children.
/// Copies are built anew each time; <see cref="Prototype"/> is a never-live copy to inspect components on.
/// </summary>
public sealed class Template(string name, Action<GameObject> build, bool activeOnInstantiate = true)
{
    public string Name { get; } = name;

    /// <summary>
    /// A copy that is never live (not found by look-ups, never awakened), built on first use in each world and kept
    /// by that world (a template is shared by every world of the process, its copies are not).
    /// </summary>
    public GameObject Prototype
    {
        get
        {
            var world = World.Current;
            if (world.Prototypes.TryGetValue(this, out var prototype)) return prototype;
            world.BuildingPrototype = true;
            try
            {
                prototype = new GameObject(world, Name, null, false);
                build(prototype);
            }
            finally { world.BuildingPrototype = false; }
            world.Prototypes[this] = prototype;
            return prototype;
        }
    }

    /// <summary>True when the template's root carries a component of kind T.</summary>
    public bool Has<T>() where T : class => Prototype.GetComponent<T>() != null;

    /// <summary>A copy keeping the template's own local pose, as a root object.</summary>
    public GameObject Instantiate() => Make(null, null, null);

    /// <summary>A copy at a world position and rotation, optionally under a parent.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) => Make(parent, position, rotation);

    /// <summary>A copy whose template-local pose becomes its local pose under the parent.</summary>
    public GameObject Instantiate(Transform parent) => Make(parent, null, null);

    public T Instantiate<T>(Vector3 position, Quaternion rotation, Transform? parent = null) where T : class =>
        Instantiate(position, rotation, parent).GetComponent<T>() ?? throw new InvalidOperationException($"template {Name} has no {typeof(T).Name}");

    private GameObject Make(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var go = new GameObject(World.Current, Name + "(Clone)", null, false);
        build(go);
        if (parent != null) go.Transform.SetParent(parent, false);
        if (position is Vector3 p) go.Transform.Position = p;
        if (rotation is Quaternion r) go.Transform.Rotation = r;
        if (activeOnInstantiate) go.SetActive(true);
        return go;
    }
}
