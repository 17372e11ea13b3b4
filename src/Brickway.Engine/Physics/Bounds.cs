using System.Numerics;

namespace Brickway.Engine.Physics;

/// <summary>An axis-aligned box in world space, kept as its minimum and maximum corners.</summary>
public readonly struct Bounds(Vector3 min, Vector3 max) : IEquatable<Bounds>
{
    public Vector3 Min { get; } = min;
    public Vector3 Max { get; } = max;

    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => (Max - Min) * 0.5f;

    public static Bounds FromCenterSize(Vector3 center, Vector3 size)
    {
        var half = Vector3.Abs(size) * 0.5f;
        return new Bounds(center - half, center + half);
    }

    /// <summary>The smallest box holding both.</summary>
    public static Bounds Union(in Bounds a, in Bounds b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    /// <summary>Inclusive of the faces.</summary>
    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    /// <summary>True when the boxes share a volume deeper than <paramref name="slop"/> on every axis (faces that only touch do not count).</summary>
    public bool Overlaps(in Bounds other, float slop = 0f) =>
        Min.X + slop < other.Max.X && other.Min.X + slop < Max.X &&
        Min.Y + slop < other.Max.Y && other.Min.Y + slop < Max.Y &&
        Min.Z + slop < other.Max.Z && other.Min.Z + slop < Max.Z;

    /// <summary>
    /// Slab test of a ray (unit direction, its reciprocal precomputed) against the box. A hit needs the entry point at
    /// or ahead of the origin, so a box that strictly contains the origin is never hit. Entry distance and the axis
    /// (0, 1, 2) whose face was crossed last come back.
    /// </summary>
    internal bool IntersectRay(Vector3 origin, Vector3 inverseDirection, float maxDistance, out float distance, out int axis)
    {
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        axis = -1;
        distance = 0f;
        if (!Slab(origin.X, inverseDirection.X, Min.X, Max.X, 0, ref tEnter, ref tExit, ref axis)) return false;
        if (!Slab(origin.Y, inverseDirection.Y, Min.Y, Max.Y, 1, ref tEnter, ref tExit, ref axis)) return false;
        if (!Slab(origin.Z, inverseDirection.Z, Min.Z, Max.Z, 2, ref tEnter, ref tExit, ref axis)) return false;
        if (tEnter > tExit || tEnter < 0f || tEnter > maxDistance || axis < 0) return false;
        distance = tEnter;
        return true;
    }

    private static bool Slab(float o, float inv, float min, float max, int index, ref float tEnter, ref float tExit, ref int axis)
    {
        if (float.IsInfinity(inv))
            return o >= min && o < max; // parallel: inside the slab or never; half-open, like the cells of the index
        float t1 = (min - o) * inv, t2 = (max - o) * inv;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tEnter) { tEnter = t1; axis = index; }
        if (t2 < tExit) tExit = t2;
        return true;
    }

    public bool Equals(Bounds other) => Min == other.Min && Max == other.Max;
    public override bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override int GetHashCode() => HashCode.Combine(Min, Max);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override string ToString() => $"Bounds(min {Min}, max {Max})";
}
