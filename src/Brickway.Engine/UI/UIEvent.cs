using Brickway.Engine.Diagnostics;

namespace Brickway.Engine.UI;

/// <summary>
/// A list of handlers set up with the scene (a button's click). A handler that throws is logged and the
/// next one still runs. Handlers added or removed during a call take effect from the next call.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> handlers = [];

    public int Count => handlers.Count;
    public void AddListener(Action handler) => handlers.Add(handler);
    public void RemoveListener(Action handler) => handlers.Remove(handler);
    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke()
    {
        foreach (var h in handlers.ToArray())
        {
            try { h(); }
            catch (Exception e) { Log.Error($"UI handler failed: {e}"); }
        }
    }
}

/// <summary>A handler list that passes a value (a toggle's new state, a scroll position).</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> handlers = [];

    public int Count => handlers.Count;
    public void AddListener(Action<T> handler) => handlers.Add(handler);
    public void RemoveListener(Action<T> handler) => handlers.Remove(handler);
    public void RemoveAllListeners() => handlers.Clear();

    public void Invoke(T value)
    {
        foreach (var h in handlers.ToArray())
        {
            try { h(value); }
            catch (Exception e) { Log.Error($"UI handler failed: {e}"); }
        }
    }
}
