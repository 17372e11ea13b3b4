using Brickway.Engine.Core;

namespace Brickway.Engine.Runtime;

// Look-ups by component kind, tag and name. Components are indexed by their exact type; a query for a base
// type or interface walks the cached list of matching indexes.
public sealed partial class World
{
    private readonly Dictionary<Type, List<Component>> byType = [];
    private readonly Dictionary<Type, List<Component>[]> matchCache = [];

    private void RegisterComponent(Component c)
    {
        var type = c.GetType();
        if (!byType.TryGetValue(type, out var list))
        {
            list = [];
            byType[type] = list;
            matchCache.Clear();
        }
        c.RegistryIndex = list.Count;
        list.Add(c);
    }

    private void UnregisterComponent(Component c)
    {
        int i = c.RegistryIndex;
        if (i < 0 || !byType.TryGetValue(c.GetType(), out var list)) return;
        int last = list.Count - 1;
        if (i != last)
        {
            list[i] = list[last];
            list[i].RegistryIndex = i;
        }
        list.RemoveAt(last);
        c.RegistryIndex = -1;
    }

    private List<Component>[] Matching(Type t) =>
        matchCache.TryGetValue(t, out var lists) ? lists : CacheMatching(t);

    // Apart from the hit path: a lambda capturing t would allocate its closure on every call.
    private List<Component>[] CacheMatching(Type t)
    {
        var lists = byType.Where(kv => t.IsAssignableFrom(kv.Key)).Select(kv => kv.Value).ToArray();
        matchCache[t] = lists;
        return lists;
    }

    /// <summary>The first component of kind T on an active object (or any object when asked).</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var list in Matching(typeof(T)))
            foreach (var c in list)
                if (!c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy)) return (T)(object)c;
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var list in Matching(typeof(T)))
            foreach (var c in list)
                if (!c.IsDestroyed && (includeInactive || c.GameObject.ActiveInHierarchy)) result.Add((T)(object)c);
        return result;
    }

    /// <summary>An active object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in objects)
            if (go.ActiveInHierarchy && go.Tag == tag && !go.IsDestroyed) return go;
        return null;
    }

    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var result = new List<GameObject>();
        foreach (var go in objects)
            if (go.ActiveInHierarchy && go.Tag == tag && !go.IsDestroyed) result.Add(go);
        return result;
    }

    /// <summary>An active object by name, or by a path "root/child/grandchild".</summary>
    public GameObject? Find(string nameOrPath)
    {
        int slash = nameOrPath.IndexOf('/');
        string head = slash < 0 ? nameOrPath : nameOrPath[..slash];
        foreach (var go in objects)
        {
            if (!go.ActiveInHierarchy || go.IsDestroyed || go.Name != head) continue;
            if (slash < 0) return go;
            var t = go.Transform.Find(nameOrPath[(slash + 1)..]);
            if (t != null && t.GameObject.ActiveInHierarchy) return t.GameObject;
        }
        return null;
    }

    /// <summary>Root objects of the live scene, inactive ones too, in no promised order.</summary>
    public List<GameObject> RootObjects()
    {
        var result = new List<GameObject>();
        foreach (var go in objects)
            if (go.Transform.Parent == null && !go.IsDestroyed) result.Add(go);
        return result;
    }
}
