using Brickway.Engine.Runtime;

namespace Brickway.Engine.Physics;

/// <summary>Colliders, bodies, triggers and ray casts of one world. (Placeholder: the physics module fills this in.)</summary>
public sealed class PhysicsWorld
{
    private readonly World world;

    internal PhysicsWorld(World world) => this.world = world;

    /// <summary>One simulation step: bodies move, then trigger enter/exit callbacks are sent.</summary>
    internal void Step(float dt) { _ = world; _ = dt; }
}
