using System.Numerics;
using Brickway.Engine.Core;

namespace Brickway.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public Collider Collider { get; } = collider;
    /// <summary>World point on the collider's surface.</summary>
    public Vector3 Point { get; } = point;
    /// <summary>Outward normal of the face that was hit.</summary>
    public Vector3 Normal { get; } = normal;
    /// <summary>World units from the ray's origin along its direction.</summary>
    public float Distance { get; } = distance;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public override string ToString() => $"hit {Collider} at {Point} (distance {Distance})";
}
