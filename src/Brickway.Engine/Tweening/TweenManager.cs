using Brickway.Engine.Runtime;

namespace Brickway.Engine.Tweening;

/// <summary>
/// Drives every top-level tween of one world, once per frame right after all Update callbacks, in creation order.
/// A tween created during a frame (before or during this pass) first moves on the next frame.
/// </summary>
public sealed class TweenManager
{
    private readonly World world;
    private Tween?[] tweens = new Tween?[64];
    private int count;
    private int holes;

    internal TweenManager(World world) => this.world = world;

    /// <summary>Live top-level tweens (a sequence counts once, whatever it holds).</summary>
    public int ActiveCount => count - holes;

    /// <summary>Advances game-time tweens by the scaled delta and independent (real-time) ones by the unscaled delta.</summary>
    internal void Update(float scaledDelta, float unscaledDelta)
    {
        int frame = world.Time.FrameCount;
        int n = count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t == null || t.CreatedFrame == frame) continue;
            t.Tick(t.IsIndependentUpdate ? unscaledDelta : scaledDelta);
        }
        Compact();
    }

    /// <summary>Kills the top-level tweens whose target is this object; returns how many.</summary>
    public int Kill(object target, bool complete = false) => KillWhere(t => ReferenceEquals(t.Target, target), complete);

    public int KillById(object id, bool complete = false) => KillWhere(t => Equals(t.Id, id), complete);

    public int KillAll(bool complete = false) => KillWhere(static _ => true, complete);

    /// <summary>True while a live tween targets this object.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < count; i++)
            if (tweens[i] is { } t && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    internal void Add(Tween tween)
    {
        if (count == tweens.Length) Array.Resize(ref tweens, count * 2);
        tween.CreatedFrame = world.Time.FrameCount;
        tween.Slot = count;
        tweens[count++] = tween;
    }

    internal void Remove(Tween tween)
    {
        if (tween.Slot < 0) return;
        tweens[tween.Slot] = null;
        tween.Slot = -1;
        holes++;
    }

    private int KillWhere(Func<Tween, bool> match, bool complete)
    {
        int killed = 0;
        int n = count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t == null || !match(t)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    private void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var t = tweens[r];
            if (t == null) continue;
            t.Slot = w;
            tweens[w++] = t;
        }
        Array.Clear(tweens, w, count - w);
        count = w;
        holes = 0;
    }
}
