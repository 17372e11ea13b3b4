using System.Numerics;
using Brickway.Engine.Core;

namespace Brickway.Engine.Animation;

/// <summary>What a clip sees while it plays: the animator, its target and the target's rest pose.</summary>
public sealed class AnimationContext
{
    internal AnimationContext(Animator animator) => Animator = animator;

    public Animator Animator { get; }
    public Transform Target => Animator.Transform;

    /// <summary>The target's local pose when the animator first woke: clips animate relative to it.</summary>
    public Vector3 RestPosition { get; internal set; }
    public Quaternion RestRotation { get; internal set; } = Quaternion.Identity;
    public Vector3 RestScale { get; internal set; } = Vector3.One;

    public float GetFloat(string name) => Animator.GetFloat(name);

    /// <summary>Puts the target back on its rest pose.</summary>
    public void ResetPose()
    {
        Target.LocalPosition = RestPosition;
        Target.LocalRotation = RestRotation;
        Target.LocalScale = RestScale;
    }
}
