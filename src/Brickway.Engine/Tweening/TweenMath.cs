/*
 * Supplies the per-type arithmetic that lets one generic tweener animate numbers, vectors,
 * rotations and colours. At startup the tweener calls Add to turn a relative end value into an
 * absolute one, then Subtract to get the change over one play. On each update it calls Lerp with
 * eased progress, adds the scaled change on later incremental plays, and calls Snap last when
 * snapping is on. The implementations hold no state, so tweens can share them.
 */
using System.Numerics;
using Brickway.Engine.Mathematics;

namespace Brickway.Engine.Tweening;

/// <summary>The arithmetic a <see cref="Tweener{T}"/> needs for its value type; one shared instance per type.</summary>
public abstract class TweenMath<T>
{
    /// <summary>Unclamped interpolation: eases that overshoot go past the ends.</summary>
    public abstract T Lerp(T from, T to, float t);
    public abstract T Add(T a, T b);
    /// <summary>
    /// Must undo Add with the operands in this order: Add(b, Subtract(a, b)) gives a. Incremental
    /// loops rely on it to start each play where the last one ended.
    /// </summary>
    public abstract T Subtract(T a, T b);
    /// <summary>
    /// The factor is the zero-based play number in incremental loops: for 0 to 10, play 2 adds 20
    /// and runs from 20 to 30.
    /// </summary>
    public abstract T Scale(T value, float factor);
    /// <summary>Rounds to whole numbers for tweens that snap.</summary>
    public virtual T Snap(T value) => value;
}

/// <summary>The built-in value types.</summary>
public static class TweenMath
{
    public static readonly TweenMath<float> Float = new FloatMath();
    public static readonly TweenMath<int> Int = new IntMath();
    public static readonly TweenMath<Vector2> Vector2 = new Vector2Math();
    public static readonly TweenMath<Vector3> Vector3 = new Vector3Math();
    public static readonly TweenMath<Quaternion> Quaternion = new QuaternionMath();
    public static readonly TweenMath<Color> Color = new ColorMath();

    private sealed class FloatMath : TweenMath<float>
    {
        /// <summary>
        /// Returning the end value at 1 avoids rounding error: from 100000000 to 1, the float
        /// formula would land on 0.
        /// </summary>
        public override float Lerp(float from, float to, float t) => t == 1f ? to : from + (to - from) * t;
        public override float Add(float a, float b) => a + b;
        public override float Subtract(float a, float b) => a - b;
        public override float Scale(float value, float factor) => value * factor;
        public override float Snap(float value) => Mathx.Round(value);
    }

    private sealed class IntMath : TweenMath<int>
    {
        /// <summary>
        /// Rounds only the final sum: 0 to 10 at 0.26 gives 2.6, so 3.
        /// </summary>
        public override int Lerp(int from, int to, float t) => t == 1f ? to : Mathx.RoundToInt(from + (to - from) * t);
        public override int Add(int a, int b) => a + b;
        public override int Subtract(int a, int b) => a - b;
        public override int Scale(int value, float factor) => Mathx.RoundToInt(value * factor);
    }

    private sealed class Vector2Math : TweenMath<Vector2>
    {
        public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => t == 1f ? to : from + (to - from) * t;
        public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
        public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
        public override Vector2 Scale(Vector2 value, float factor) => value * factor;
        public override Vector2 Snap(Vector2 v) => new(Mathx.Round(v.X), Mathx.Round(v.Y));
    }

    private sealed class Vector3Math : TweenMath<Vector3>
    {
        public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => t == 1f ? to : from + (to - from) * t;
        public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
        public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
        public override Vector3 Scale(Vector3 value, float factor) => value * factor;
        public override Vector3 Snap(Vector3 v) => new(Mathx.Round(v.X), Mathx.Round(v.Y), Mathx.Round(v.Z));
    }

    /// <summary>Spherical interpolation; a relative end value is a rotation applied after the start one, in its frame.</summary>
    private sealed class QuaternionMath : TweenMath<Quaternion>
    {
        public override Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
            t == 1f ? to : System.Numerics.Quaternion.Slerp(from, to, t);
        public override Quaternion Add(Quaternion a, Quaternion b) => a * b;
        /// <summary>
        /// Multiplication order matters for rotations: b * (Inverse(b) * a) is a, which matches
        /// Add.
        /// </summary>
        public override Quaternion Subtract(Quaternion a, Quaternion b) => System.Numerics.Quaternion.Inverse(b) * a;
        /// <summary>
        /// Slerp accepts factors above 1, so a 90 degree change at factor 2 becomes 180 degrees.
        /// </summary>
        public override Quaternion Scale(Quaternion value, float factor) =>
            System.Numerics.Quaternion.Slerp(System.Numerics.Quaternion.Identity, value, factor);
    }

    private sealed class ColorMath : TweenMath<Color>
    {
        /// <summary>
        /// The type is qualified because plain Color here would mean the static field above.
        /// </summary>
        public override Color Lerp(Color from, Color to, float t) => t == 1f ? to : Mathematics.Color.LerpUnclamped(from, to, t);
        public override Color Add(Color a, Color b) => a + b;
        public override Color Subtract(Color a, Color b) => a + b * -1f;
        public override Color Scale(Color value, float factor) => value * factor;
    }
}
