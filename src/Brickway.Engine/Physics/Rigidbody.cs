using System.Numerics;
using Brickway.Engine.Core;

namespace Brickway.Engine.Physics;

/// <summary>
/// Makes an object a body: its colliders (and those of children without a body of their own) raise trigger
/// contacts, and unless it is kinematic each physics step moves it by its velocity, pulled by gravity.
/// Bodies pass through solid colliders: there is no collision response.
/// </summary>
public sealed class Rigidbody : Component
{
    private PhysicsWorld? physics;
    internal int Slot = -1;

    /// <summary>Pulled by the world's gravity each physics step (non-kinematic bodies only).</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by its transform; ignores velocity and gravity but still raises trigger contacts.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>World units per second, applied at each physics step.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about the world axes, applied at each physics step.</summary>
    public Vector3 AngularVelocity { get; set; }

    public RigidbodyConstraints Constraints { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Counts the teleports; the physics compares it to tell a jump from a move.</summary>
    internal int Teleports { get; private set; }

    /// <summary>
    /// Puts the body somewhere without a path: the next physics step sees its colliders only where they land, with
    /// no contacts along the way. Any other move of the transform is swept from the pose of the last step.
    /// </summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        Teleports++;
    }

    /// <summary>One physics step of a dynamic body: gravity, locks, then the move and turn.</summary>
    internal void Integrate(float dt, Vector3 gravity)
    {
        if (IsKinematic) return;
        var c = Constraints;
        var v = Velocity;
        if (UseGravity) v += gravity * dt;
        v = new Vector3(
            (c & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
            (c & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
            (c & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);
        Velocity = v;
        if (v != Vector3.Zero) Transform.Position += v * dt;

        var w = AngularVelocity;
        w = new Vector3(
            (c & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : w.X,
            (c & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : w.Y,
            (c & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : w.Z);
        AngularVelocity = w;
        float speed = w.Length();
        if (speed > 0f)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(w / speed, speed * dt) * Transform.Rotation;
    }

    internal override void OnLiveChanged(bool live)
    {
        physics ??= World.Physics;
        if (live) physics.Register(this);
        else physics.Unregister(this);
    }

    internal override void OnRemoved() => physics?.Unregister(this);
}
