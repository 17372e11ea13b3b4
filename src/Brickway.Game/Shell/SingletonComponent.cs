using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;

namespace Brickway.Game.Shell;

/// <summary>
/// Base of the shell's single-instance services: created on first use of <see cref="inst"/>, kept across scene
/// loads, and any second instance (say, one placed in a freshly loaded scene) is removed as it wakes.
/// </summary>
public abstract class SingletonComponent<T> : Behaviour where T : SingletonComponent<T>, new()
{
    // One slot per T and per running game.
    private sealed class Slot { public T? Instance; }

    private static Slot Current => ProcessState.Of<Slot>();

    /// <summary>The live instance; when there is none, a new object named after T is made for it. Main thread.</summary>
    public static T inst
    {
        get
        {
            var slot = Current;
            if (slot.Instance.IsAlive()) return slot.Instance!;
            slot.Instance = null;
            var go = new GameObject(typeof(T).FullName ?? typeof(T).Name);
            var created = go.AddComponent<T>();
            go.DontDestroyOnLoad();
            slot.Instance = created;
            return created;
        }
    }

    /// <summary>The live instance or null, without creating one.</summary>
    public static T? InstanceOrNull => Current.Instance.IsAlive() ? Current.Instance : null;

    /// <summary>Claims the slot when it is free, then removes every other live T (deactivated now, destroyed at the end of the frame).</summary>
    protected sealed override void Awake()
    {
        var slot = Current;
        if (!slot.Instance.IsAlive())
        {
            slot.Instance = (T)this;
            if (Transform.Parent == null) GameObject.DontDestroyOnLoad();
            else Log.Warning($"{typeof(T).Name} on a child object cannot survive scene loads");
        }
        foreach (var other in World.FindObjectsOfType<T>())
        {
            if (ReferenceEquals(other, slot.Instance) || other.GameObject == slot.Instance!.GameObject) continue;
            // Deactivated first so the duplicate never starts or updates before its removal.
            other.GameObject.SetActive(false);
            GameObject.Destroy(other.GameObject);
        }
        if (ReferenceEquals(slot.Instance, this)) AwakeSingleton();
    }

    /// <summary>Awake of the instance that holds the slot; duplicates never run it.</summary>
    protected virtual void AwakeSingleton() { }

    protected override void OnDestroy()
    {
        var slot = Current;
        if (ReferenceEquals(slot.Instance, this)) slot.Instance = null;
    }
}
