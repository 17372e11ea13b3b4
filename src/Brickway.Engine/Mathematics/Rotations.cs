/*
 * Converts between quaternions, Euler angles in degrees and look directions, using System.Numerics
 * for the quaternion work. Euler and ToEuler share one rotation order, so an angle triple read
 * back describes the same rotation, though its numbers may differ from those put in. LookRotation
 * builds an orthonormal basis first and turns that into a quaternion.
 */
using System.Numerics;

namespace Brickway.Engine.Mathematics;

/// <summary>
/// Euler-angle conversions. Rotations apply Z first, then X, then Y (world axes), angles in degrees;
/// read-back angles are wrapped into [0, 360) so yaw comparisons like "355 snaps to 0" work.
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Mathx.Deg2Rad, x * Mathx.Deg2Rad, z * Mathx.Deg2Rad);

    public static Quaternion Euler(Vector3 euler) => Euler(euler.X, euler.Y, euler.Z);

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vectors.Normalized(axis), degrees * Mathx.Deg2Rad);

    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Decomposition of R = Ry * Rx * Rz.
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        // Near a pitch of 90 degrees (from about 89.74) yaw and roll turn about the same axis and
        // cannot be told apart, so the whole turn goes to y and z is 0. This branch also keeps a
        // sinX rounded above 1 away from Asin, which would return NaN.
        if (MathF.Abs(sinX) >= 0.99999f)
        {
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap(x * Mathx.Rad2Deg), Wrap(y * Mathx.Rad2Deg), Wrap(z * Mathx.Rad2Deg));
    }

    private static float Wrap(float a)
    {
        // Shifts by one turn at most: -5 becomes 355. The small margin keeps noise around zero
        // near 0, so -0.001 stays and 359.999 becomes about -0.001.
        if (a < -0.0057f) a += 360f;
        else if (a > 359.9943f) a -= 360f;
        return a;
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, hence Abs; Min keeps rounding from pushing Acos into
        // NaN. The cut-off on the next line reads angles below roughly 0.16 degrees as 0.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return dot > 1f - 1e-6f ? 0f : MathF.Acos(dot) * 2f * Mathx.Rad2Deg;
    }

    public static bool ApproxEqual(Quaternion a, Quaternion b) => Quaternion.Dot(a, b) > 1f - 1e-6f;

    /// <summary>Clamped, normalised component blend taking the short way round.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, Mathx.Clamp01(t));
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Mathx.Clamp01(t));

    /// <summary>A rotation whose forward (+z) looks along direction, with +y kept up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vectors.Normalized(forward);
        if (forward == Vector3.Zero) return Quaternion.Identity;
        Vector3 right = Vectors.Normalized(Vector3.Cross(up, forward));
        // Reached when up is parallel to forward or near zero, leaving no sideways direction.
        // Looking straight up with up = +y then gives newUp = -z.
        if (right == Vector3.Zero) right = Vector3.UnitX;
        Vector3 newUp = Vector3.Cross(forward, right);
        // System.Numerics multiplies row vectors, so the rows are where x, y and z end up.
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            newUp.X, newUp.Y, newUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);
}
