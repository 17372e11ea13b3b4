namespace Brickway.Engine.Tweening;

/// <summary>A tween of one value read and written through a getter and a setter. Eases OutQuad unless told otherwise.</summary>
public abstract class Tweener : Tween
{
    private protected Tweener(float duration, object? target) : base(Tweens.DefaultEase, target)
    {
        OneLoop = MathF.Max(0f, duration);
    }

    /// <summary>Kills the whole tween (its root sequence too) without complaint when the target is gone.</summary>
    private protected bool CheckTarget()
    {
        if (TargetAlive()) return true;
        Root.Terminate(fireKill: true);
        return false;
    }

    /// <summary>Eased progress of one play at a local time (a zero-length play is at its end unless it runs backwards).</summary>
    private protected float EasedProgress(double local, bool backwards)
    {
        if (OneLoop <= 0) return backwards ? 0f : 1f;
        float p = (float)(local / OneLoop);
        return p switch { <= 0f => EaseValue(0f), >= 1f => EaseValue(1f), _ => EaseValue(p) };
    }
}
