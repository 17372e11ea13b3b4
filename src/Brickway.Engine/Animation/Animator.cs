using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Animation;

/// <summary>
/// Named states, each playing a procedural clip on this object's transform, and float parameters the clips read.
/// The first state added is the default, entered on the first frame (the rest pose is taken then). Advances in Update by the scaled
/// frame time (times <see cref="Speed"/>); a finished clip moves on to its state's next state, if any.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimatorState> states = [];
    private readonly Dictionary<string, float> floats = [];
    private AnimationContext? context;
    private AnimatorState? current;
    private string? defaultState;

    public float Speed { get; set; } = 1f;

    public string? CurrentState => current?.Name;

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Progress through the current clip: 0 at entry, 1 at its end (grows past 1 while looping).</summary>
    public float NormalizedTime => current == null ? 0f : current.Clip.Length > 0 ? StateTime / current.Clip.Length : 1f;

    public IEnumerable<string> StateNames => states.Keys;

    /// <summary>Adds (or replaces) a state; next names the state to enter when a non-looping clip ends.</summary>
    public Animator AddState(string name, AnimationClip clip, string? next = null)
    {
        states[name] = new AnimatorState(name, clip, next);
        defaultState ??= name;
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    public bool IsInState(string name) => current?.Name == name;

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Enters a state from its start (or a normalized time); an unknown name logs a warning and changes nothing.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (!states.TryGetValue(state, out var next))
        {
            Log.Warning($"animator on {Name}: no state \"{state}\"");
            return;
        }
        var ctx = Context();
        current?.Clip.Exit(ctx);
        current = next;
        StateTime = next.Clip.Length * normalizedTime;
        next.Clip.Enter(ctx);
        next.Clip.Sample(ctx, ClipTime());
    }

    /// <summary>Advances the current clip; Update calls it with the scaled frame time.</summary>
    public void Advance(float dt)
    {
        // The default state starts on the first frame, after the scene code has placed the object.
        if (current == null && defaultState != null) Play(defaultState);
        if (current == null) return;
        StateTime += dt * Speed;
        var clip = current.Clip;
        if (!clip.Loop && StateTime >= clip.Length)
        {
            clip.Sample(Context(), clip.Length);
            if (current.Next != null) Play(current.Next);
            return;
        }
        clip.Sample(Context(), ClipTime());
    }

    /// <summary>Takes the target's current local pose as the rest pose the clips animate around.</summary>
    public void CaptureRestPose()
    {
        var ctx = Context();
        ctx.RestPosition = Transform.LocalPosition;
        ctx.RestRotation = Transform.LocalRotation;
        ctx.RestScale = Transform.LocalScale;
    }

    protected internal override void Update() => Advance(Time.DeltaTime);

    private float ClipTime()
    {
        var clip = current!.Clip;
        if (clip.Length <= 0) return 0f;
        if (clip.Loop) return StateTime % clip.Length;
        return MathF.Min(StateTime, clip.Length);
    }

    private AnimationContext Context()
    {
        if (context != null) return context;
        context = new AnimationContext(this)
        {
            RestPosition = Transform.LocalPosition,
            RestRotation = Transform.LocalRotation,
            RestScale = Transform.LocalScale,
        };
        return context;
    }

    private sealed record AnimatorState(string Name, AnimationClip Clip, string? Next);
}
