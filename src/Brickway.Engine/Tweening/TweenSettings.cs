using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;

namespace Brickway.Engine.Tweening;

/// <summary>
/// Chainable settings and callbacks. Timing settings (delay, loops) are taken only before the tween first plays
/// and before it is put in a sequence; callbacks replace any set before.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.Ease = ease;
        t.CustomEase = null;
        return t;
    }

    /// <summary>An ease with its Back overshoot or Elastic amplitude.</summary>
    public static T SetEase<T>(this T t, Ease ease, float overshoot) where T : Tween
    {
        t.SetEase(ease).Overshoot = overshoot;
        return t;
    }

    /// <summary>An Elastic ease with its amplitude and period (0 = the usual period).</summary>
    public static T SetEase<T>(this T t, Ease ease, float amplitude, float period) where T : Tween
    {
        t.SetEase(ease, amplitude).Period = period;
        return t;
    }

    /// <summary>A custom curve mapping progress 0..1 to eased progress.</summary>
    public static T SetEase<T>(this T t, Func<float, float> curve) where T : Tween
    {
        t.CustomEase = curve;
        return t;
    }

    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        if (CanRetime(t, "delay")) t.Delay = MathF.Max(0f, seconds);
        return t;
    }

    /// <summary>Total number of plays (-1: for ever) and how they repeat.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (!CanRetime(t, "loops")) return t;
        t.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        t.LoopType = loopType;
        return t;
    }

    /// <summary>True: the tween runs on unscaled real time and ignores the time scale.</summary>
    public static T SetUpdate<T>(this T t, bool independentUpdate) where T : Tween
    {
        t.IsIndependentUpdate = independentUpdate;
        return t;
    }

    /// <summary>The end value becomes an offset added to the start value read at startup.</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween
    {
        if (!t.HasStarted) t.IsRelative = relative;
        return t;
    }

    /// <summary>Rounds the value to whole numbers every frame.</summary>
    public static Tweener<T> SetSnapping<T>(this Tweener<T> t, bool snapping = true) where T : struct
    {
        t.Snapping = snapping;
        return t;
    }

    public static T SetAutoKill<T>(this T t, bool autoKill = true) where T : Tween
    {
        t.AutoKill = autoKill;
        return t;
    }

    public static T SetTarget<T>(this T t, object? target) where T : Tween
    {
        t.Target = target;
        return t;
    }

    /// <summary>Ties the tween's life to an object: once the object is destroyed, the tween is killed.</summary>
    public static T SetLink<T>(this T t, GameObject? gameObject) where T : Tween
    {
        t.Link = gameObject;
        return t;
    }

    public static T SetId<T>(this T t, object? id) where T : Tween
    {
        t.Id = id;
        return t;
    }

    /// <summary>Runs when the tween first plays, after its delay and after its start values were read.</summary>
    public static T OnStart<T>(this T t, Action? callback) where T : Tween
    {
        t.StartCallback = callback;
        return t;
    }

    /// <summary>Runs every time the tween has set its value.</summary>
    public static T OnUpdate<T>(this T t, Action? callback) where T : Tween
    {
        t.UpdateCallback = callback;
        return t;
    }

    /// <summary>Runs at the end of every play.</summary>
    public static T OnStepComplete<T>(this T t, Action? callback) where T : Tween
    {
        t.StepCompleteCallback = callback;
        return t;
    }

    /// <summary>Runs once, after the last play.</summary>
    public static T OnComplete<T>(this T t, Action? callback) where T : Tween
    {
        t.CompleteCallback = callback;
        return t;
    }

    /// <summary>Runs when the tween dies, whether killed, auto-killed after completing, or its target destroyed.</summary>
    public static T OnKill<T>(this T t, Action? callback) where T : Tween
    {
        t.KillCallback = callback;
        return t;
    }

    private static bool CanRetime(Tween t, string what)
    {
        if (t.Parent == null && !t.HasStarted) return true;
        Log.Warning($"tween {what} ignored: set it before the tween plays or joins a sequence");
        return false;
    }
}
