using System.Collections;
using Brickway.Engine.Physics;
using Brickway.Engine.Routines;

namespace Brickway.Engine.Core;

/// <summary>
/// A component with an enabled flag and the per-frame callbacks. Where each callback runs in the frame is
/// documented on <see cref="Runtime.World.Tick"/>. Only overridden callbacks cost anything: the world reads the
/// overrides once per type and schedules accordingly.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awakened;
    internal bool Started;
    internal bool StartQueued;
    /// <summary>OnEnable has run and OnDisable has not since.</summary>
    internal bool LiveEnabled;
    internal CallbackMask Callbacks;
    internal int UpdateSlot = -1, FixedSlot = -1, LateSlot = -1;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsDestroyed || !Awakened || !GameObject.ActiveInHierarchy) return;
            if (value) World.EnableBehaviour(this);
            else World.DisableBehaviour(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Once, when the object first becomes active (even if this component is disabled).</summary>
    protected internal virtual void Awake() { }
    /// <summary>On every enable, right after Awake the first time.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before the first FixedUpdate/Update, only while enabled.</summary>
    protected internal virtual void Start() { }
    /// <summary>Every fixed physics step, before the simulation; frozen at time scale 0.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Every frame, after the fixed steps and input.</summary>
    protected internal virtual void Update() { }
    /// <summary>Every frame, after Update and the routines.</summary>
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    /// <summary>At removal, only for components that were awakened.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>After a physics step in which another collider started to overlap one of this object's triggers (or vice versa).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Runs the routine up to its first wait now; it then resumes on the world's schedule.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) { if (routine != null) World.Routines.Stop(routine); }
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>Calls a method after scaled seconds, as a routine of this behaviour.</summary>
    public void Invoke(Action action, float seconds) => StartCoroutine(InvokeAfter(action, seconds));

    private static IEnumerator InvokeAfter(Action action, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}

[Flags]
internal enum CallbackMask
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
}
