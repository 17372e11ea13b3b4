using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;

namespace Brickway.Engine.Tweening;

/// <summary>
/// Tween shortcuts on transforms. Each targets the transform (kill them with <c>transform.DOKill()</c> or
/// <see cref="Tweens.Kill"/> on the transform) and dies quietly when its object is destroyed.
/// </summary>
public static class TransformTweens
{
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 endValue, float duration, bool snapping = false) =>
        Snap(Tweens.To(() => t.Position, v => t.Position = v, endValue, duration, t), snapping);

    public static Tweener<float> DOMoveX(this Transform t, float endValue, float duration, bool snapping = false) =>
        Snap(Tweens.To(() => t.Position.X, x => { var p = t.Position; p.X = x; t.Position = p; }, endValue, duration, t), snapping);

    public static Tweener<float> DOMoveY(this Transform t, float endValue, float duration, bool snapping = false) =>
        Snap(Tweens.To(() => t.Position.Y, y => { var p = t.Position; p.Y = y; t.Position = p; }, endValue, duration, t), snapping);

    public static Tweener<float> DOMoveZ(this Transform t, float endValue, float duration, bool snapping = false) =>
        Snap(Tweens.To(() => t.Position.Z, z => { var p = t.Position; p.Z = z; t.Position = p; }, endValue, duration, t), snapping);

    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 endValue, float duration, bool snapping = false) =>
        Snap(Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, endValue, duration, t), snapping);

    public static Tweener<float> DOLocalMoveX(this Transform t, float endValue, float duration, bool snapping = false) =>
        Snap(Tweens.To(() => t.LocalPosition.X, x => { var p = t.LocalPosition; p.X = x; t.LocalPosition = p; }, endValue, duration, t), snapping);

    public static Tweener<float> DOLocalMoveY(this Transform t, float endValue, float duration, bool snapping = false) =>
        Snap(Tweens.To(() => t.LocalPosition.Y, y => { var p = t.LocalPosition; p.Y = y; t.LocalPosition = p; }, endValue, duration, t), snapping);

    public static Tweener<float> DOLocalMoveZ(this Transform t, float endValue, float duration, bool snapping = false) =>
        Snap(Tweens.To(() => t.LocalPosition.Z, z => { var p = t.LocalPosition; p.Z = z; t.LocalPosition = p; }, endValue, duration, t), snapping);

    /// <summary>
    /// Hops to a world position: X and Z move linearly, Y rises by the jump power and falls back
    /// <paramref name="numJumps"/> times (each arc OutQuad up and its mirror down) while drifting to the end height.
    /// The returned sequence eases with the default ease, which warps the whole jump in time; set Linear on it for even progress.
    /// </summary>
    public static Sequence DOJump(this Transform t, Vector3 endValue, float jumpPower, int numJumps, float duration, bool snapping = false) =>
        Jump(t, endValue, jumpPower, numJumps, duration, snapping, local: false);

    /// <summary>The local-position form of <see cref="DOJump"/>.</summary>
    public static Sequence DOLocalJump(this Transform t, Vector3 endValue, float jumpPower, int numJumps, float duration, bool snapping = false) =>
        Jump(t, endValue, jumpPower, numJumps, duration, snapping, local: true);

    private static Sequence Jump(Transform t, Vector3 end, float jumpPower, int numJumps, float duration, bool snapping, bool local)
    {
        if (numJumps < 1) numJumps = 1;
        float startY = 0f, offsetY = 0f;
        bool offsetKnown = false;
        var sequence = Tweens.Sequence(t);
        var rise = (local ? t.DOLocalMoveY(jumpPower, duration / (numJumps * 2), snapping) : t.DOMoveY(jumpPower, duration / (numJumps * 2), snapping))
            .SetRelative()
            .SetEase(Ease.OutQuad)
            .SetLoops(numJumps * 2, LoopType.Yoyo)
            .OnStart(() => startY = local ? t.LocalPosition.Y : t.Position.Y);
        rise.OnUpdate(() =>
        {
            // The drift to the end height rides on top of the arcs, eased by the arcs' overall progress.
            if (!offsetKnown)
            {
                offsetKnown = true;
                offsetY = sequence.IsRelative ? end.Y : end.Y - startY;
            }
            float dy = EaseCurve.EasedValue(0f, offsetY, rise.ElapsedPercentage(), Ease.OutQuad);
            if (local) { var p = t.LocalPosition; p.Y += dy; t.LocalPosition = p; }
            else { var p = t.Position; p.Y += dy; t.Position = p; }
        });
        var moveX = local ? t.DOLocalMoveX(end.X, duration, snapping) : t.DOMoveX(end.X, duration, snapping);
        var moveZ = local ? t.DOLocalMoveZ(end.Z, duration, snapping) : t.DOMoveZ(end.Z, duration, snapping);
        return sequence
            .Append(moveX.SetEase(Ease.Linear))
            .Join(moveZ.SetEase(Ease.Linear))
            .Join(rise)
            .SetEase(Tweens.DefaultEase);
    }

    /// <summary>Rotates the world rotation to euler angles (degrees) in the given mode.</summary>
    public static Tweener<Vector3> DORotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(t, endValue, duration, mode, local: false);

    public static Tweener<Vector3> DOLocalRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotate(t, endValue, duration, mode, local: true);

    public static Tweener<Quaternion> DORotateQuaternion(this Transform t, Quaternion endValue, float duration) =>
        Tweens.To(() => t.Rotation, q => t.Rotation = q, endValue, duration, t);

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform t, Quaternion endValue, float duration) =>
        Tweens.To(() => t.LocalRotation, q => t.LocalRotation = q, endValue, duration, t);

    private static Tweener<Vector3> Rotate(Transform t, Vector3 end, float duration, RotateMode mode, bool local)
    {
        if (mode is RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd)
        {
            // The angles run from zero to the given ones and are applied to the rotation found at startup.
            var from = Quaternion.Identity;
            bool world = mode == RotateMode.WorldAxisAdd;
            return Tweens.To(
                () => { from = local ? t.LocalRotation : t.Rotation; return Vector3.Zero; },
                v =>
                {
                    var q = world ? Rotations.Euler(v) * from : from * Rotations.Euler(v);
                    if (local) t.LocalRotation = q;
                    else t.Rotation = q;
                },
                end, duration, t);
        }
        var tween = Tweens.To(
            () => local ? t.LocalEulerAngles : t.EulerAngles,
            v => { if (local) t.LocalEulerAngles = v; else t.EulerAngles = v; },
            end, duration, t);
        if (mode == RotateMode.Fast) tween.AdjustEnd = ShortestWay;
        return tween;
    }

    private static Vector3 ShortestWay(Vector3 from, Vector3 to) => new(
        from.X + Mathx.DeltaAngle(from.X, to.X),
        from.Y + Mathx.DeltaAngle(from.Y, to.Y),
        from.Z + Mathx.DeltaAngle(from.Z, to.Z));

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 endValue, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, endValue, duration, t);

    /// <summary>Uniform scale; relative adds the number to every axis.</summary>
    public static Tweener<Vector3> DOScale(this Transform t, float endValue, float duration) =>
        t.DOScale(new Vector3(endValue), duration);

    public static Tweener<float> DOScaleX(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.LocalScale.X, x => { var s = t.LocalScale; s.X = x; t.LocalScale = s; }, endValue, duration, t);

    public static Tweener<float> DOScaleY(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.LocalScale.Y, y => { var s = t.LocalScale; s.Y = y; t.LocalScale = s; }, endValue, duration, t);

    public static Tweener<float> DOScaleZ(this Transform t, float endValue, float duration) =>
        Tweens.To(() => t.LocalScale.Z, z => { var s = t.LocalScale; s.Z = z; t.LocalScale = s; }, endValue, duration, t);

    /// <summary>Punches the local scale by an offset and springs back to it.</summary>
    public static Tweener DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        OffsetPath.Punch(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity, t);

    /// <summary>Punches the local position by an offset and springs back to it.</summary>
    public static Tweener DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f, bool snapping = false)
    {
        var path = OffsetPath.Punch(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity, t);
        path.Snapping = snapping;
        return path;
    }

    /// <summary>Shakes the local position around where it is at startup and returns there; any axis may move.</summary>
    public static Tweener DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f,
        bool snapping = false, bool fadeOut = true)
    {
        var path = OffsetPath.Shake(() => t.LocalPosition, v => t.LocalPosition = v, duration, new Vector3(strength), vibrato, randomness, fadeOut, vectorBased: false, t);
        path.Snapping = snapping;
        return path;
    }

    /// <summary>Shakes the local position with a strength per axis (an axis with strength 0 stays put).</summary>
    public static Tweener DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool snapping = false, bool fadeOut = true)
    {
        var path = OffsetPath.Shake(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut, vectorBased: true, t);
        path.Snapping = snapping;
        return path;
    }

    /// <summary>Shakes the local rotation (euler degrees) around where it is at startup.</summary>
    public static Tweener DOShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        OffsetPath.Shake(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, duration, new Vector3(strength), vibrato, randomness, fadeOut, vectorBased: false, t);

    /// <summary>Shakes the local scale around where it is at startup.</summary>
    public static Tweener DOShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        OffsetPath.Shake(() => t.LocalScale, v => t.LocalScale = v, duration, new Vector3(strength), vibrato, randomness, fadeOut, vectorBased: false, t);

    /// <summary>Kills the tweens targeting this component (a transform's shortcuts target the transform).</summary>
    public static int DOKill(this Component c, bool complete = false) => Tweens.Kill(c, complete);

    /// <summary>Kills the tweens targeting this object itself (not those targeting its components).</summary>
    public static int DOKill(this GameObject g, bool complete = false) => Tweens.Kill(g, complete);

    private static Tweener<T> Snap<T>(Tweener<T> tween, bool snapping) where T : struct
    {
        tween.Snapping = snapping;
        return tween;
    }
}
