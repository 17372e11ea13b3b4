namespace Brickway.Engine.Runtime;

/// <summary>A small type-keyed registry for host-provided services (a renderer, a channel SDK).</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service) where T : class => services[typeof(T)] = service;
    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
    public bool Remove<T>() where T : class => services.Remove(typeof(T));
}
