namespace Brickway.Engine.Runtime;

/// <summary>
/// What one world owns besides its objects, one instance per type: backend services, channel SDKs and the state
/// behind the static facades (folders, preferences, resources, random source, log listeners, the game's events).
/// Main thread only.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service) where T : class => services[typeof(T)] = service;
    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
    public bool Remove<T>() where T : class => services.Remove(typeof(T));

    /// <summary>The instance of T, made on first use.</summary>
    public T GetOrAdd<T>() where T : class, new()
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T();
        services[typeof(T)] = made;
        return made;
    }

    /// <summary>Forgets everything, disposing what can be disposed (a failing dispose does not stop the others).</summary>
    internal void Clear(Action<Exception> onError)
    {
        var all = services.Values.ToArray();
        services.Clear();
        foreach (var s in all)
        {
            if (s is not IDisposable d) continue;
            try { d.Dispose(); }
            catch (Exception e) { onError(e); }
        }
    }
}
