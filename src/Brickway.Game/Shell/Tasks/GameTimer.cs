using Brickway.Engine.Runtime;

namespace Brickway.Game.Shell.Tasks;

/// <summary>
/// Time and frame timers with loop counts (above 0: firings left; negative: for ever; 0: finished), served
/// back to front once a frame in Update. A timer fires at most once a frame; records added while a pass runs
/// are first served in the next frame. One instance per game, kept across scene loads.
/// </summary>
public sealed class GameTimer : SingletonComponent<GameTimer>
{
    public sealed class TimerInfo
    {
        public float seconds;
        public float secondsPassed;
        public int loops = 1;
        public bool unscale;
        public Action action = null!;
    }

    public sealed class FrameTimerInfo
    {
        public int frames;
        public int framesPassed;
        public int loops = 1;
        public Action action = null!;
    }

    public readonly List<TimerInfo> timers = [];
    public readonly List<FrameTimerInfo> frameTimers = [];
    private bool inPass;

    /// <summary>Raised in Update after the timers, with the scaled and the unscaled frame time.</summary>
    public event Action<float, float>? OnMonoUpdate;

    public TimerInfo? AddTimer(float seconds, Action? act) => AddTimer(seconds, 1, false, act);
    public TimerInfo? AddTimer(float seconds, int loops, Action? act) => AddTimer(seconds, loops, false, act);
    public TimerInfo? AddUnscaleTimer(float seconds, Action? act) => AddTimer(seconds, 1, true, act);
    public TimerInfo? AddUnscaleTimer(float seconds, int loops, Action? act) => AddTimer(seconds, loops, true, act);

    /// <summary>A timer of <paramref name="seconds"/>; none when the time is not positive or there is no action.</summary>
    public TimerInfo? AddTimer(float seconds, int loops, bool unscale, Action? act)
    {
        if (seconds <= 0f || act == null) return null;
        var info = new TimerInfo { seconds = seconds, loops = loops, unscale = unscale, action = act };
        timers.Add(info);
        return info;
    }

    public FrameTimerInfo? AddFrameTimer(Action? act) => AddFrameTimer(1, 1, act);
    public FrameTimerInfo? AddFrameTimer(int frames, Action? act) => AddFrameTimer(frames, 1, act);

    /// <summary>A timer of <paramref name="frames"/> frames; none when the count is not positive or there is no action.</summary>
    public FrameTimerInfo? AddFrameTimer(int frames, int loops, Action? act)
    {
        if (frames <= 0 || act == null) return null;
        var info = new FrameTimerInfo { frames = frames, loops = loops, action = act };
        frameTimers.Add(info);
        return info;
    }

    // Inside a pass a removed record is only marked finished: taking it out would shift the records still to serve.
    public void RemoveTimer(Action act)
    {
        foreach (var t in timers) if (t.action == act) t.loops = 0;
        if (!inPass) timers.RemoveAll(t => t.loops == 0);
    }

    public void RemoveTimer(TimerInfo timerInfo)
    {
        timerInfo.loops = 0;
        if (!inPass) timers.Remove(timerInfo);
    }

    public void RemoveFrameTimer(Action act)
    {
        foreach (var t in frameTimers) if (t.action == act) t.loops = 0;
        if (!inPass) frameTimers.RemoveAll(t => t.loops == 0);
    }

    public void RemoveFrameTimer(FrameTimerInfo timerInfo)
    {
        timerInfo.loops = 0;
        if (!inPass) frameTimers.Remove(timerInfo);
    }

    /// <summary>
    /// Time timers, then frame timers, then <see cref="OnMonoUpdate"/>. An action that throws ends the pass; the
    /// engine logs it with its stack.
    /// </summary>
    protected override void Update()
    {
        float dt = Time.DeltaTime, unscaledDt = Time.UnscaledDeltaTime;
        // Counted first: records an action adds, of either kind, wait for the next frame.
        int timerCount = timers.Count, frameTimerCount = frameTimers.Count;
        inPass = true;
        try
        {
            for (int i = timerCount - 1; i >= 0; i--)
            {
                var t = timers[i];
                if (t.loops != 0)
                {
                    t.secondsPassed += t.unscale ? unscaledDt : dt;
                    if (t.secondsPassed >= t.seconds)
                    {
                        t.action();
                        if (t.loops > 0) t.loops--;
                        if (t.loops != 0) t.secondsPassed = 0f;
                    }
                }
                if (t.loops == 0) timers.RemoveAt(i);
            }
            for (int i = frameTimerCount - 1; i >= 0; i--)
            {
                var t = frameTimers[i];
                if (t.loops != 0)
                {
                    t.framesPassed++;
                    if (t.framesPassed >= t.frames)
                    {
                        t.action();
                        if (t.loops > 0) t.loops--;
                        if (t.loops != 0) t.framesPassed = 0;
                    }
                }
                if (t.loops == 0) frameTimers.RemoveAt(i);
            }
        }
        finally { inPass = false; }
        OnMonoUpdate?.Invoke(dt, unscaledDt);
    }
}
