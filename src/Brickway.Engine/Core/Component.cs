using Brickway.Engine.Runtime;

namespace Brickway.Engine.Core;

/// <summary>A piece of data or behaviour attached to one <see cref="Core.GameObject"/>.</summary>
public abstract class Component
{
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;
    public bool CompareTag(string tag) => GameObject.Tag == tag;
    public World World => GameObject.World;

    /// <summary>True once the component (or its object) has been removed at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between a Destroy call and the removal at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    internal int RegistryIndex = -1;

    internal void Attach(GameObject owner) => gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Engine components (colliders, renderers) hear of their object entering or leaving the live scene here.</summary>
    internal virtual void OnLiveChanged(bool live) { }

    /// <summary>Engine components release what they hold here; runs at removal.</summary>
    internal virtual void OnRemoved() { }

    public override string ToString() => gameObject == null ? GetType().Name : $"{gameObject.Name} ({GetType().Name})";
}

/// <summary>Null-safe liveness checks, standing in for the "destroyed compares equal to null" idiom.</summary>
public static class ComponentExtensions
{
    public static bool IsAlive(this Component? c) => c is { IsDestroyed: false };
    public static bool IsAlive(this GameObject? g) => g is { IsDestroyed: false };
}
