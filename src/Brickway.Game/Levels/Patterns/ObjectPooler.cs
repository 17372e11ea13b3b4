/*
 * Start fills one queue per described pool with inactive copies; SpawnFromPool takes the front
 * copy, restarts it and puts it at the back, so a copy may be reused while still shown. Awake
 * registers the pooler with the world's services, where Instance looks it up. Until Start has
 * filled the queues, a spawn finds no pool and returns null.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;

namespace Brickway.Game.Levels.Patterns;

/// <summary>Ready-made copies of often shown objects, handed out in turn; a pool never grows.</summary>
public sealed class ObjectPooler : Behaviour
{
    public sealed class Pool
    {
        public string tag = "";
        public Template? prefab;
        public int size;
    }

    public static ObjectPooler? Instance => Engine.Runtime.World.CurrentOrNull?.Services.Get<ObjectPooler>();

    public List<Pool> pools = [];
    public Dictionary<string, Queue<GameObject>> poolDictionnary = [];

    protected override void Awake() => World.Services.Set(this);

    protected override void OnDestroy()
    {
        // Removes the registration only while it is still this pooler's, so another one registered
        // since stays.
        if (World.Services.Get<ObjectPooler>() == this) World.Services.Remove<ObjectPooler>();
    }

    protected override void Start()
    {
        foreach (var pool in pools)
        {
            var queue = new Queue<GameObject>();
            for (int i = 0; i < pool.size && pool.prefab != null; i++)
            {
                var copy = pool.prefab.Instantiate();
                copy.SetActive(false);
                queue.Enqueue(copy);
            }
            if (!poolDictionnary.TryAdd(pool.tag, queue)) Log.Error("Pool with " + pool.tag + " is described twice");
        }
    }

    /// <summary>The oldest copy of the pool, restarted at the given pose; none (and a warning) for an unknown tag.</summary>
    public GameObject? SpawnFromPool(string tag, Vector3 position, Quaternion rotation)
    {
        // An empty queue, from size 0 or a missing prefab, is treated like an unknown tag, as
        // Dequeue would throw on it.
        if (!poolDictionnary.TryGetValue(tag, out var queue) || queue.Count == 0)
        {
            Log.Warning("Pool with " + tag + " doesn't exist");
            return null;
        }
        var obj = queue.Dequeue();
        // Switching off first makes a copy that is still active go through activation again.
        obj.SetActive(false);
        obj.SetActive(true);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        // Hooks run after the pose is set, so they can read the new position.
        foreach (var hook in obj.GetComponents<IPooledObject>()) hook.OnObjectSpawn();
        queue.Enqueue(obj);
        return obj;
    }
}
