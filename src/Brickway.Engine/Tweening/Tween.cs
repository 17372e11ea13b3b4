using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Routines;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Tweening;

/// <summary>
/// Something that changes over time. Top-level tweens are advanced by their world's <see cref="TweenManager"/>
/// once per frame, right after every Update; a tween created during a frame first moves on the next one.
/// Tweens inside a <see cref="Sequence"/> are driven by it instead.
/// Callbacks run on the main thread during that tween pass; an exception in one is logged, never thrown.
/// </summary>
public abstract class Tween
{
    private bool playing = true;
    private bool prepared;
    private bool started;
    private bool startFired;
    private float delayElapsed;
    private double position;

    internal TweenManager? Manager;
    internal int Slot = -1;
    internal int CreatedFrame;
    internal Sequence? Parent;

    /// <summary>Seconds of one play.</summary>
    internal double OneLoop;

    internal Func<float, float>? CustomEase;
    internal float Overshoot = EaseCurve.DefaultOvershoot;
    internal float Period;
    internal Action? StartCallback, UpdateCallback, StepCompleteCallback, CompleteCallback, KillCallback;

    private protected Tween(Ease ease, object? target)
    {
        Ease = ease;
        Target = target;
        Manager = World.Current.Tweens;
        Manager.Add(this);
    }

    public Ease Ease { get; internal set; }
    /// <summary>Total number of plays; -1 repeats for ever.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    /// <summary>Seconds waited before the start value is read and the tween begins.</summary>
    public float Delay { get; internal set; }
    /// <summary>True when the tween runs on unscaled (real) time, so a time scale of 0 does not stop it.</summary>
    public bool IsIndependentUpdate { get; internal set; }
    /// <summary>True when the end value is added to the start value read at startup.</summary>
    public bool IsRelative { get; internal set; }
    /// <summary>True when the tween is killed as soon as it completes (the default).</summary>
    public bool AutoKill { get; internal set; } = true;
    /// <summary>What the tween animates; kill-by-target finds it by this, and a destroyed one kills the tween.</summary>
    public object? Target { get; internal set; }
    /// <summary>An object whose destruction kills the tween.</summary>
    public GameObject? Link { get; internal set; }
    public object? Id { get; internal set; }

    /// <summary>False once the tween has been killed (by a call, by auto-kill, or because its target was destroyed).</summary>
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public int CompletedLoops { get; private set; }
    public bool IsPlaying => IsActive && (Parent?.IsPlaying ?? playing);
    internal bool HasStarted => started;

    /// <summary>Seconds from delay to end, as a sequence lays its children out.</summary>
    internal double FullSpan => Delay + (Loops < 0 ? double.PositiveInfinity : OneLoop * Loops);

    internal Tween Root
    {
        get
        {
            Tween t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    /// <summary>Length in seconds, without the delay: all plays, or one.</summary>
    public float Duration(bool includeLoops = true) =>
        !includeLoops ? (float)OneLoop : Loops < 0 ? float.PositiveInfinity : (float)(OneLoop * Loops);

    /// <summary>Seconds played since startup: over all plays, or within the current one.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        if (includeLoops) return (float)position;
        return IsComplete ? (float)OneLoop : (float)(position - CompletedLoops * OneLoop);
    }

    /// <summary>Progress 0..1, over all plays or within the current one (endless loops: within the current one).</summary>
    public float ElapsedPercentage(bool includeLoops = true)
    {
        if (IsComplete) return 1f;
        if (Loops < 0) includeLoops = false;
        float d = Duration(includeLoops);
        return d > 0f ? Elapsed(includeLoops) / d : 0f;
    }

    public void Play()
    {
        if (IsActive && Parent == null && !IsComplete) playing = true;
    }

    public void Pause()
    {
        if (Parent == null) playing = false;
    }

    public void TogglePause()
    {
        if (playing) Pause();
        else Play();
    }

    /// <summary>Back to the start values (read again only if never read) and playing, with or without the delay.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!IsActive || Parent != null) return;
        Rewind();
        delayElapsed = includeDelay ? 0f : Delay;
        playing = true;
    }

    /// <summary>Jumps to the end now, firing the callbacks on the way; no effect on endless loops.</summary>
    public void Complete()
    {
        if (!IsActive || Parent != null || Loops < 0) return;
        Prepare();
        delayElapsed = Delay;
        GotoPosition(OneLoop * Loops, silent: false);
        Settle();
    }

    /// <summary>Stops the tween for good: OnKill fires, OnComplete does not unless <paramref name="complete"/> is set.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (Parent != null)
        {
            Log.Warning("a tween inside a sequence lives and dies with its sequence; kill the sequence instead");
            return;
        }
        if (complete)
        {
            Complete();
            if (!IsActive) return;
        }
        Terminate(fireKill: true);
    }

    /// <summary>A wait for routines that ends when the tween completes or is killed.</summary>
    public YieldInstruction WaitForCompletion() => new WaitUntil(() => !IsActive || IsComplete);

    /// <summary>One frame of a top-level tween.</summary>
    internal void Tick(float dt)
    {
        if (!playing || !IsActive) return;
        if (!TargetAlive())
        {
            Terminate(fireKill: true);
            return;
        }
        Prepare();
        if (delayElapsed < Delay)
        {
            delayElapsed += dt;
            if (delayElapsed < Delay) return;
            dt = delayElapsed - Delay;
        }
        GotoPosition(position + dt, silent: false);
        Settle();
    }

    /// <summary>Moves a nested tween to a time measured from its place in the parent (its delay included).</summary>
    internal void GotoNested(double local, bool silent)
    {
        double t = local - Delay;
        if (t < 0)
        {
            if (!started) return;
            t = 0;
        }
        GotoPosition(t, silent);
    }

    /// <summary>Shows the tween at a time since startup (all plays), firing callbacks unless silent.</summary>
    internal void GotoPosition(double to, bool silent)
    {
        if (!IsActive) return;
        if (!started)
        {
            started = true;
            if (!Startup())
            {
                Root.Terminate(fireKill: true);
                return;
            }
        }
        if (!startFired && !silent)
        {
            startFired = true;
            Fire(StartCallback);
            if (!IsActive) return;
        }

        double dur = OneLoop;
        int previousLoops = CompletedLoops;
        bool wasComplete = IsComplete;
        int loops;
        double pos;
        bool complete;
        if (dur <= 0)
        {
            loops = Loops < 0 ? 1 : Loops;
            to = 0;
            pos = 0;
            complete = true;
        }
        else if (Loops >= 0 && to >= dur * Loops)
        {
            loops = Loops;
            to = dur * Loops;
            pos = dur;
            complete = true;
        }
        else
        {
            if (to < 0) to = 0;
            loops = (int)Math.Floor(to / dur);
            pos = to - loops * dur;
            complete = false;
        }
        position = to;
        CompletedLoops = loops;
        IsComplete = complete;

        int play = complete ? Math.Max(0, loops - 1) : loops;
        bool backwards = LoopType == LoopType.Yoyo && (play & 1) == 1;
        if (!Apply(play, backwards ? dur - pos : pos, backwards, silent) || silent || !IsActive) return;

        Fire(UpdateCallback);
        for (int i = previousLoops; i < loops && IsActive; i++) Fire(StepCompleteCallback);
        if (complete && !wasComplete && IsActive) Fire(CompleteCallback);
    }

    /// <summary>Back to time 0 without callbacks; the start values already read are kept.</summary>
    internal void Rewind()
    {
        if (!started) return;
        position = 0;
        CompletedLoops = 0;
        IsComplete = false;
        RewindValues();
    }

    /// <summary>Ends the tween's life; nested tweens end with their root.</summary>
    internal void Terminate(bool fireKill)
    {
        if (!IsActive) return;
        IsActive = false;
        playing = false;
        Manager?.Remove(this);
        OnTerminated();
        if (fireKill) Fire(KillCallback);
    }

    internal bool TargetAlive() =>
        Target is not (Component { IsDestroyed: true } or GameObject { IsDestroyed: true }) && Link is not { IsDestroyed: true };

    internal float EaseValue(float p) => CustomEase?.Invoke(p) ?? EaseCurve.Evaluate(Ease, p, Overshoot, Period);

    /// <summary>Reads the start values when the tween first plays; false if its target is gone.</summary>
    private protected abstract bool Startup();

    /// <summary>Shows one play at a time within it (already mirrored for backward plays); false if the tween died.</summary>
    private protected abstract bool Apply(int play, double local, bool backwards, bool silent);

    private protected abstract void RewindValues();

    /// <summary>Runs once before the first frame (a sequence turns its delay into a leading interval here).</summary>
    private protected virtual void OnPrepare() { }

    private protected virtual void OnTerminated() { }

    private protected static void Fire(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Error($"tween callback failed: {e}"); }
    }

    private void Prepare()
    {
        if (prepared) return;
        prepared = true;
        OnPrepare();
    }

    private void Settle()
    {
        if (!IsActive || !IsComplete) return;
        playing = false;
        if (AutoKill) Terminate(fireKill: true);
    }
}
