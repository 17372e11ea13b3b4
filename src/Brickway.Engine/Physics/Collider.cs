using Brickway.Engine.Core;

namespace Brickway.Engine.Physics;

/// <summary>Base of the colliders. (Placeholder: the physics module fills this in.)</summary>
public abstract class Collider : Component
{
    public bool Enabled { get; set; } = true;
    public bool IsTrigger { get; set; }
}
