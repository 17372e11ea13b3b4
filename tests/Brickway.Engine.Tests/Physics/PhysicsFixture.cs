/*
 * Builds the small headless world that the physics tests share. A test places boxes, gives some of
 * them a body or a recorder, then calls Step and compares the log. Recorders write to the shared
 * Events list unless a test swaps their Sink, and the list grows until the test clears it.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Hosting;
using Brickway.Engine.Physics;

namespace Brickway.Engine.Tests.Physics;

/// <summary>A headless world with one fixed step per frame and helpers to place boxes.</summary>
internal sealed class PhysicsFixture
{
    public PhysicsFixture()
    {
        // 0.02 s frames with the default 0.02 s step: exactly one physics step per frame.
        Host = new HeadlessHost(frameTime: 0.02f);
    }

    public HeadlessHost Host { get; }
    public PhysicsWorld Physics => Host.World.Physics;
    public List<string> Events { get; } = [];

    public BoxCollider Box(string name, Vector3 position, Vector3? size = null, bool trigger = false, int layer = 0,
        Transform? parent = null)
    {
        var go = new GameObject(name, parent) { Layer = layer };
        // A world position, set after parenting, so a box under a moved parent still lands at the
        // given point.
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return box;
    }

    public Rigidbody Body(GameObject go, bool kinematic = true)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.IsKinematic = kinematic;
        return rb;
    }

    /// <summary>Logs every trigger callback as "receiver.Kind(other)".</summary>
    public TriggerRecorder Record(GameObject go)
    {
        var r = go.AddComponent<TriggerRecorder>();
        r.Sink = Events;
        return r;
    }

    public void Step(int frames = 1) => Host.Step(frames);
}

internal sealed class TriggerRecorder : Behaviour
{
    public List<string>? Sink;
    public Action<TriggerRecorder, Collider>? OnEnter;

    protected internal override void OnTriggerEnter(Collider other)
    {
        // Logged before OnEnter runs, so the entry stays even if that callback deactivates or
        // destroys one of the two objects.
        Sink?.Add($"{Name}.Enter({other.Name})");
        OnEnter?.Invoke(this, other);
    }

    protected internal override void OnTriggerStay(Collider other) => Sink?.Add($"{Name}.Stay({other.Name})");
    protected internal override void OnTriggerExit(Collider other) => Sink?.Add($"{Name}.Exit({other.Name})");
}
