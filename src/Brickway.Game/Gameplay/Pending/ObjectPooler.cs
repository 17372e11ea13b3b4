/*
 * Hands out objects by tag, reusing hidden ones and instantiating another when none is free.
 * AddPool must register a tag before SpawnFromPool can serve it; callers give an object back just
 * by deactivating it.
 */
using System.Numerics;
using Brickway.Engine.Core;

namespace Brickway.Game.Levels.Building;

/// <summary>Stand-in: pooled objects by tag, each made by a template and reused once hidden.</summary>
public sealed class ObjectPooler : Behaviour
{
    private readonly Dictionary<string, (Template Template, List<GameObject> Items)> pools = [];

    public static ObjectPooler? Instance => Engine.Runtime.World.Current.FindObjectOfType<ObjectPooler>();

    /// <summary>
    /// Registering a tag again starts an empty pool, so objects of the earlier one are no longer
    /// reused.
    /// </summary>
    public void AddPool(string tag, Template template) => pools[tag] = (template, []);

    public GameObject? SpawnFromPool(string tag, Vector3 position, Quaternion rotation)
    {
        if (!pools.TryGetValue(tag, out var pool)) return null;
        GameObject? item = null;
        foreach (var candidate in pool.Items)
            if (!candidate.ActiveSelf && !candidate.IsDestroyed) { item = candidate; break; }
        if (item == null)
        {
            item = pool.Template.Instantiate(position, rotation);
            pool.Items.Add(item);
        }
        item.Transform.SetPositionAndRotation(position, rotation);
        item.SetActive(true);
        // The callbacks come last, so they find the object already placed and active.
        foreach (var spawned in item.GetComponents<IPooledObject>()) spawned.OnObjectSpawn();
        return item;
    }
}

/// <summary>Told when the pool hands the object out.</summary>
public interface IPooledObject
{
    void OnObjectSpawn();
}
