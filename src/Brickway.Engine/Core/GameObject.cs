using System.Numerics;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Core;

/// <summary>
/// A named node of the scene: a transform, a tag, a layer, an active flag and components.
/// Creating one attaches it to the world running on this thread.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new(4);
    private bool activeSelf;
    private string tag = Tags.Untagged;
    private int layer;

    public string Name { get; set; }
    public Transform Transform { get; }
    public World World { get; }

    /// <summary>Scene objects are found by look-ups; a template's prototype is not.</summary>
    public bool IsPrototype { get; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Kept when the scene is loaded again (root objects only).</summary>
    public bool SurvivesSceneLoad { get; private set; }

    internal int RegistryIndex = -1;

    public string Tag
    {
        get => tag;
        set => tag = value ?? Tags.Untagged;
    }

    /// <summary>Physics layer 0..31; ray masks select by 1 &lt;&lt; layer.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0..31");
            if (layer == value) return;
            layer = value;
            World.Physics.OnLayerChanged(this); // its colliders' entries in the ray index carry the layer
        }
    }

    public IReadOnlyList<Component> Components => components;

    public GameObject(string name = "GameObject", Transform? parent = null, bool active = true)
        : this(World.Current, name, parent, active) { }

    public GameObject(World world, string name, Transform? parent = null, bool active = true)
    {
        World = world;
        Name = name;
        activeSelf = active;
        IsPrototype = world.BuildingPrototype || (parent?.GameObject.IsPrototype ?? false);
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        world.Register(this);
        if (parent != null) Transform.SetParent(parent, false);
        else RefreshActiveInHierarchy();
    }

    /// <summary>Convenience: a new object at a local position under a parent.</summary>
    public static GameObject Create(string name, Transform? parent, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches an existing component instance (built with its fields set); Awake/OnEnable run now if the object is active.</summary>
    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add a component to destroyed object {Name}");
        if (component is Transform) throw new InvalidOperationException("an object has exactly one transform");
        component.Attach(this);
        components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>Own components first, then the children depth-first; inactive children only on request.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsPrototype) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.GameObject.activeSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Depth-first pre-order: own components, then each child's subtree in sibling order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsPrototype) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.GameObject.activeSelf) continue;
            child.GameObject.CollectInChildren(list, includeInactive);
        }
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy && !IsPrototype) continue;
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string other) => tag == other;

    /// <summary>
    /// Activates or deactivates now: OnDisable runs at once on everything that leaves the live scene,
    /// and their routines end for good; Awake/OnEnable run on everything that enters it.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    private void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool shouldBe = activeSelf && !IsPrototype && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (shouldBe == ActiveInHierarchy) return;
        if (shouldBe) World.ActivateSubtree(this);
        else World.DeactivateSubtree(this);
    }

    /// <summary>Keeps this root object across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (Transform.Parent != null)
            throw new InvalidOperationException($"only root objects can survive a scene load ({Name})");
        SurvivesSceneLoad = true;
    }

    /// <summary>Marks the object (and its children) for removal at the end of this frame's update loop.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.IsDestroyPending) return;
        obj.World.QueueDestroy(obj);
    }

    public static void Destroy(GameObject? obj, float delaySeconds)
    {
        if (obj == null || obj.IsDestroyed) return;
        if (delaySeconds <= 0f) { Destroy(obj); return; }
        obj.World.QueueDelayedDestroy(obj, delaySeconds);
    }

    /// <summary>Removes one component at the end of the frame (the transform cannot be removed).</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed || component.IsDestroyPending) return;
        if (component is Transform) { Destroy(component.GameObject); return; }
        component.World.QueueDestroy(component);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    public override string ToString() => Name;
}

/// <summary>The tag every object starts with.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
}
