using System.Numerics;

namespace Brickway.Engine.Physics;

/// <summary>A box given by its centre and size in the object's own space; the object's scale and rotation apply.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set { center = value; MarkShapeChanged(); }
    }

    public Vector3 Size
    {
        get => size;
        set { size = value; MarkShapeChanged(); }
    }

    /// <summary>
    /// The box around the eight transformed corners, computed as the transformed centre plus the half-size pushed
    /// through the absolute linear part of the matrix (the same box, without building the corners).
    /// </summary>
    internal override Bounds ComputeWorldBounds(in Matrix4x4 m)
    {
        var c = Vector3.Transform(center, m);
        var h = Vector3.Abs(size) * 0.5f;
        var e = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        return new Bounds(c - e, c + e);
    }
}
