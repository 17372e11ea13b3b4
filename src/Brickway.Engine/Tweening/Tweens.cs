using System.Numerics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Tweening;

/// <summary>
/// Makes tweens in the world running on this thread. Every tween starts on the next frame, reads its start value
/// then, and runs on game time unless <see cref="TweenSettings.SetUpdate{T}"/> says otherwise.
/// Modules add their own shortcuts on top of <c>To</c>, passing the animated object as target.
/// </summary>
public static class Tweens
{
    /// <summary>The ease of new tweens and of the sequences built by the jump shortcuts.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private static TweenManager Manager => World.Current.Tweens;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration, object? target = null) =>
        new(getter, setter, endValue, duration, TweenMath.Float, target);

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration, object? target = null) =>
        new(getter, setter, endValue, duration, TweenMath.Int, target);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration, object? target = null) =>
        new(getter, setter, endValue, duration, TweenMath.Vector2, target);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration, object? target = null) =>
        new(getter, setter, endValue, duration, TweenMath.Vector3, target);

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration, object? target = null) =>
        new(getter, setter, endValue, duration, TweenMath.Quaternion, target);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration, object? target = null) =>
        new(getter, setter, endValue, duration, TweenMath.Color, target);

    /// <summary>A tween of any value type, given its arithmetic.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math, object? target = null)
        where T : struct => new(getter, setter, endValue, duration, math, target);

    /// <summary>An empty timeline to fill with <see cref="Sequence.Append"/> and friends.</summary>
    public static Sequence Sequence(object? target = null) => new(target);

    /// <summary>Calls back once after a delay; by default in real time, so a time scale of 0 does not hold it back.</summary>
    public static Sequence DelayedCall(float delay, Action callback, bool ignoreTimeScale = true) =>
        Sequence().AppendInterval(delay).OnStepComplete(callback).SetUpdate(ignoreTimeScale);

    /// <summary>A float that runs from one value to another and is handed to a callback each frame.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onUpdate)
    {
        float value = from;
        return To(() => value, v => { value = v; onUpdate(v); }, to, duration);
    }

    /// <summary>A position offset path: shakes around the value found at startup and returns to it.</summary>
    public static Tweener Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, bool vectorBased = true, object? target = null) =>
        OffsetPath.Shake(getter, setter, duration, strength, vibrato, randomness, fadeOut, vectorBased, target);

    /// <summary>A punch: out by the given offset, back and forth with shrinking swings, and home again.</summary>
    public static Tweener Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f, object? target = null) =>
        OffsetPath.Punch(getter, setter, punch, duration, vibrato, elasticity, target);

    public static float EasedValue(float from, float to, float progress, Ease ease) => EaseCurve.EasedValue(from, to, progress, ease);

    /// <summary>Kills the tweens targeting this object (a transform's shortcuts target the transform, not its object).</summary>
    public static int Kill(object target, bool complete = false) => Manager.Kill(target, complete);

    public static int KillById(object id, bool complete = false) => Manager.KillById(id, complete);

    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    public static bool IsTweening(object target) => Manager.IsTweening(target);

    public static int ActiveCount => Manager.ActiveCount;
}
