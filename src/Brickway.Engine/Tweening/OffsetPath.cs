using System.Numerics;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Mathematics;

namespace Brickway.Engine.Tweening;

/// <summary>
/// A tween through a list of offsets from the value found at startup, each segment with its own ease; the last
/// offset is zero, so it ends where it began. The tween's own ease is not used. Shakes and punches are built here.
/// </summary>
internal sealed class OffsetPath : Tweener
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3[] offsets;
    private readonly double[] segmentEnds;
    private readonly Ease segmentEase;
    private Vector3 start;

    private OffsetPath(Func<Vector3> getter, Action<Vector3> setter, Vector3[] offsets, float[] weights, float duration, Ease segmentEase, object? target)
        : base(duration, target)
    {
        this.getter = getter;
        this.setter = setter;
        this.offsets = offsets;
        this.segmentEase = segmentEase;
        Ease = Ease.Linear;
        segmentEnds = new double[weights.Length];
        double total = 0;
        foreach (float w in weights) total += w;
        double sum = 0;
        for (int i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            segmentEnds[i] = total > 0 ? OneLoop * sum / total : 0;
        }
    }

    public bool Snapping { get; set; }

    /// <summary>
    /// Segments: max(2, vibrato × duration), later ones longer when fading out. Each offset turns about half a
    /// circle from the last, within the XY plane give or take the randomness, then is yawed about the up axis by
    /// up to the randomness; its length starts at the strength and, when fading out, shrinks by an equal step each time.
    /// A vector strength limits each axis.
    /// </summary>
    internal static OffsetPath Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato,
        float randomness, bool fadeOut, bool vectorBased, object? target)
    {
        int n = SegmentCount(vibrato, duration);
        var weights = new float[n];
        for (int i = 0; i < n; i++) weights[i] = fadeOut ? i + 1 : 1;
        var offsets = new Vector3[n];
        float magnitude = vectorBased ? strength.Length() : strength.X;
        float step = magnitude / n;
        float angle = RandomSource.Range(0f, 360f);
        for (int i = 0; i < n - 1; i++)
        {
            if (i > 0) angle = angle - 180f + RandomSource.Range(-randomness, randomness);
            var yaw = Rotations.AngleAxis(RandomSource.Range(-randomness, randomness), Vector3.UnitY);
            float rad = angle * Mathx.Deg2Rad;
            var v = Vector3.Transform(new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f) * magnitude, yaw);
            if (vectorBased)
            {
                v = new Vector3(ClampAbs(v.X, strength.X), ClampAbs(v.Y, strength.Y), ClampAbs(v.Z, strength.Z));
            }
            offsets[i] = v;
            if (fadeOut)
            {
                magnitude -= step;
                if (vectorBased) strength = ClampMagnitude(strength, magnitude);
            }
        }
        return new OffsetPath(getter, setter, offsets, weights, duration, Ease.Linear, target);
    }

    /// <summary>
    /// Segments: max(2, vibrato × duration), later ones longer. Offsets: the punch, then alternately its reverse
    /// (at most elasticity × the remaining strength) and itself (at most the remaining strength), the strength
    /// shrinking by an equal step each time; each segment eases OutQuad.
    /// </summary>
    internal static OffsetPath Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato,
        float elasticity, object? target)
    {
        int n = SegmentCount(vibrato, duration);
        elasticity = Mathx.Clamp01(elasticity);
        var weights = new float[n];
        var offsets = new Vector3[n];
        float strength = punch.Length();
        float step = strength / n;
        for (int i = 0; i < n; i++)
        {
            weights[i] = i + 1;
            if (i == n - 1) break;
            offsets[i] = i == 0 ? punch
                : i % 2 == 1 ? -ClampMagnitude(punch, strength * elasticity)
                : ClampMagnitude(punch, strength);
            strength -= step;
        }
        return new OffsetPath(getter, setter, offsets, weights, duration, Ease.OutQuad, target);
    }

    private static int SegmentCount(int vibrato, float duration) => Math.Max(2, (int)(vibrato * duration));

    private static float ClampAbs(float v, float limit)
    {
        limit = MathF.Abs(limit);
        return v < -limit ? -limit : v > limit ? limit : v;
    }

    private static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        if (max <= 0f) return Vector3.Zero;
        float sq = v.LengthSquared();
        return sq > max * max ? v / MathF.Sqrt(sq) * max : v;
    }

    private protected override bool Startup()
    {
        if (!TargetAlive()) return false;
        try { start = getter(); }
        catch (Exception e)
        {
            Log.Warning($"tween killed: reading its start value failed: {e.Message}");
            return false;
        }
        return true;
    }

    private protected override bool Apply(int play, double local, bool backwards, bool silent)
    {
        if (!CheckTarget()) return false;
        Vector3 value = start + OffsetAt(local);
        if (Snapping) value = new Vector3(Mathx.Round(value.X), Mathx.Round(value.Y), Mathx.Round(value.Z));
        try { setter(value); }
        catch (Exception e)
        {
            Log.Warning($"tween killed: setting its value failed: {e.Message}");
            Root.Terminate(fireKill: true);
            return false;
        }
        return true;
    }

    private Vector3 OffsetAt(double time)
    {
        int last = offsets.Length - 1;
        if (OneLoop <= 0 || time >= OneLoop) return offsets[last];
        if (time <= 0) return Vector3.Zero;
        int i = 0;
        while (i < last && segmentEnds[i] < time) i++;
        double segStart = i == 0 ? 0 : segmentEnds[i - 1];
        double length = segmentEnds[i] - segStart;
        float p = length > 0 ? (float)((time - segStart) / length) : 1f;
        Vector3 from = i == 0 ? Vector3.Zero : offsets[i - 1];
        return Vector3.Lerp(from, offsets[i], EaseCurve.Evaluate(segmentEase, p));
    }

    private protected override void RewindValues() => Apply(0, 0, backwards: true, silent: true);
}
