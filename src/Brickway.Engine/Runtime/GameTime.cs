namespace Brickway.Engine.Runtime;

/// <summary>The clock of one world. Values change only at the start of a frame and around fixed steps.</summary>
public sealed class GameTime
{
    private float timeScale = 1f;
    private float deltaTime;
    // Kept in double so the fixed-step count does not drift over long runs.
    private double time, fixedTime, unscaledTime, realtime;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedTimeStep ? FixedDeltaTime : deltaTime;
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since start; inside a fixed step, the fixed time.</summary>
    public float Time => InFixedTimeStep ? FixedTime : (float)time;
    public float UnscaledTime => (float)unscaledTime;
    /// <summary>Real seconds since start, whatever the time scale.</summary>
    public float RealtimeSinceStartup => (float)realtime;
    public double RealtimeAsDouble => realtime;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float FixedTime => (float)fixedTime;
    public float MaximumDeltaTime { get; set; } = 0.33333334f;
    public int FrameCount { get; private set; }
    public bool InFixedTimeStep { get; internal set; }
    /// <summary>Frames per second the window host aims for; -1 means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>Number of fixed steps run so far.</summary>
    public long FixedStepCount { get; private set; }

    /// <summary>0 pauses scaled time and the fixed steps; negative values are ignored. Takes effect from the next frame.</summary>
    public float TimeScale
    {
        get => timeScale;
        set { if (value >= 0f) timeScale = value; }
    }

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f) realDelta = 0f;
        FrameCount++;
        realtime += realDelta;
        float capped = MathF.Min(realDelta, MathF.Max(MaximumDeltaTime, FixedDeltaTime));
        UnscaledDeltaTime = capped;
        unscaledTime += capped;
        deltaTime = capped * timeScale;
        time += deltaTime;
    }

    /// <summary>True while another whole fixed step fits before the frame's time; advances the fixed clock.</summary>
    internal bool NextFixedStep()
    {
        if (FixedDeltaTime <= 0f || fixedTime + FixedDeltaTime > time + 1e-9) return false;
        fixedTime += FixedDeltaTime;
        FixedStepCount++;
        return true;
    }
}
