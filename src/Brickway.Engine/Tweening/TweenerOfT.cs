using Brickway.Engine.Diagnostics;

namespace Brickway.Engine.Tweening;

/// <summary>
/// A value tween from the value found at startup (first frame after creation, after any delay) to an end value.
/// Built by <see cref="Tweens.To(Func{float}, Action{float}, float, float, object?)"/> and its overloads.
/// </summary>
public sealed class Tweener<T> : Tweener where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly TweenMath<T> math;
    private T start, end, change;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math, object? target)
        : base(duration, target)
    {
        this.getter = getter;
        this.setter = setter;
        this.math = math;
        EndValue = endValue;
    }

    /// <summary>The end value as given (an offset when relative).</summary>
    public T EndValue { get; }
    /// <summary>The value read at startup.</summary>
    public T StartValue => start;
    public bool Snapping { get; internal set; }

    /// <summary>Adjusts the end value once the start is known (rotations take the shortest way round here).</summary>
    internal Func<T, T, T>? AdjustEnd;

    private protected override bool Startup()
    {
        if (!TargetAlive()) return false;
        try { start = getter(); }
        catch (Exception e)
        {
            Log.Warning($"tween killed: reading its start value failed: {e.Message}");
            return false;
        }
        end = IsRelative ? math.Add(start, EndValue) : AdjustEnd != null ? AdjustEnd(start, EndValue) : EndValue;
        change = math.Subtract(end, start);
        return true;
    }

    private protected override bool Apply(int play, double local, bool backwards, bool silent)
    {
        if (!CheckTarget()) return false;
        T value = math.Lerp(start, end, EasedProgress(local, backwards));
        if (play > 0 && LoopType == LoopType.Incremental) value = math.Add(value, math.Scale(change, play));
        if (Snapping) value = math.Snap(value);
        try { setter(value); }
        catch (Exception e)
        {
            Log.Warning($"tween killed: setting its value failed: {e.Message}");
            Root.Terminate(fireKill: true);
            return false;
        }
        return true;
    }

    private protected override void RewindValues() => Apply(0, 0, backwards: true, silent: true);
}
