using System.Numerics;

namespace Brickway.Engine.Mathematics;

/// <summary>Vector helpers with the tolerance rules the game's distance checks assume.</summary>
public static class Vectors
{
    public static readonly Vector3 Up = Vector3.UnitY;
    public static readonly Vector3 Down = -Vector3.UnitY;
    public static readonly Vector3 Forward = Vector3.UnitZ;
    public static readonly Vector3 Back = -Vector3.UnitZ;
    public static readonly Vector3 Right = Vector3.UnitX;
    public static readonly Vector3 Left = -Vector3.UnitX;

    /// <summary>Moves toward the target by at most maxDelta; a negative maxDelta moves away.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        Vector3 d = target - current;
        float sq = d.LengthSquared();
        if (sq == 0f || (maxDelta >= 0f && sq <= maxDelta * maxDelta)) return target;
        return current + d / MathF.Sqrt(sq) * maxDelta;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathx.Clamp01(t));

    /// <summary>Zero for vectors shorter than 1e-5, like the engine the tuning was done on.</summary>
    public static Vector3 Normalized(Vector3 v)
    {
        float m = v.Length();
        return m > 1e-5f ? v / m : Vector3.Zero;
    }

    public static bool ApproxEqual(Vector3 a, Vector3 b) => (a - b).LengthSquared() < 1e-10f;

    public static Vector3 Scale(Vector3 a, Vector3 b) => a * b;
}
