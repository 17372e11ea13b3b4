namespace Brickway.Engine.Animation;

/// <summary>
/// A procedural animation: code that poses transforms for a moment of the clip. Clips are stateless and may be
/// shared by many animators; what a clip needs to remember lives in the <see cref="AnimationContext"/>.
/// </summary>
public abstract class AnimationClip
{
    /// <summary>Seconds; a clip of length 0 poses once and ends.</summary>
    public float Length { get; init; } = 1f;
    public bool Loop { get; init; }

    /// <summary>Once when the state is entered, before the first sample.</summary>
    public virtual void Enter(AnimationContext context) { }

    /// <summary>Poses the target at a time in 0..Length (wrapped when looping).</summary>
    public abstract void Sample(AnimationContext context, float time);

    /// <summary>Once when the state is left (another Play, or the end of a clip with a next state).</summary>
    public virtual void Exit(AnimationContext context) { }

    /// <summary>A clip from a lambda: sample(context, normalizedTime 0..1).</summary>
    public static AnimationClip FromCode(float length, bool loop, Action<AnimationContext, float> sample) =>
        new CodeClip(sample) { Length = length, Loop = loop };

    private sealed class CodeClip(Action<AnimationContext, float> sample) : AnimationClip
    {
        public override void Sample(AnimationContext context, float time) => sample(context, Length > 0 ? time / Length : 1f);
    }
}
