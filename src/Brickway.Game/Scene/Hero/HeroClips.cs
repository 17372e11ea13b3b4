using System.Numerics;
using Brickway.Engine.Animation;
using Brickway.Engine.Mathematics;

namespace Brickway.Game.Scene.Hero;

/// <summary>
/// The hero model's clips: a breathing idle with swinging arms, and the reaction to a new brick (a squash with
/// arms flung up and knees bent). They pose the limbs of <see cref="HeroLimbs"/> around the rest pose the
/// model builder gives them.
/// </summary>
public static class HeroClips
{
    public const string Idle = "Idle";
    public const string StackReaction = "StackReaction";

    public static Animator AddTo(Brickway.Engine.Core.GameObject model)
    {
        var animator = model.AddComponent<Animator>();
        animator.AddState(Idle, IdleClip);
        animator.AddState(StackReaction, ReactionClip, next: Idle);
        return animator;
    }

    private static readonly AnimationClip IdleClip = AnimationClip.FromCode(1.4f, true, (ctx, t) =>
    {
        var limbs = ctx.Target.GameObject.GetComponent<HeroLimbs>();
        float s = MathF.Sin(t * MathF.Tau);
        ctx.Target.LocalScale = ctx.RestScale;
        ctx.Target.LocalPosition = ctx.RestPosition + new Vector3(0f, 0.012f * (s + 1f), 0f);
        if (limbs == null) return;
        Pose(limbs.armL, HeroModel.ArmL, Rotations.Euler(0f, 0f, 8f + 4f * s));
        Pose(limbs.armR, HeroModel.ArmR, Rotations.Euler(0f, 0f, -8f - 4f * s));
        Pose(limbs.legL, HeroModel.LegL, Quaternion.Identity);
        Pose(limbs.legR, HeroModel.LegR, Quaternion.Identity);
        Pose(limbs.head, HeroModel.Head, Rotations.Euler(0f, 6f * MathF.Sin(t * MathF.Tau * 0.5f), 0f));
    });

    private static readonly AnimationClip ReactionClip = AnimationClip.FromCode(0.28f, false, (ctx, t) =>
    {
        var limbs = ctx.Target.GameObject.GetComponent<HeroLimbs>();
        // Damped squash: flattened on the landing brick, a stretch, then rest.
        float squash = -0.22f * MathF.Cos(t * MathF.PI * 2f) * (1f - t);
        ctx.Target.LocalScale = ctx.RestScale * new Vector3(1f - squash * 0.5f, 1f + squash, 1f - squash * 0.5f);
        ctx.Target.LocalPosition = ctx.RestPosition;
        if (limbs == null) return;
        float up = MathF.Sin(t * MathF.PI);
        Pose(limbs.armL, HeroModel.ArmL, Rotations.Euler(0f, 0f, 8f + 120f * up));
        Pose(limbs.armR, HeroModel.ArmR, Rotations.Euler(0f, 0f, -8f - 120f * up));
        Pose(limbs.legL, HeroModel.LegL, Rotations.Euler(-25f * up, 0f, 0f));
        Pose(limbs.legR, HeroModel.LegR, Rotations.Euler(25f * up, 0f, 0f));
    });

    private static void Pose(Brickway.Engine.Core.Transform? limb, Vector3 rest, Quaternion rotation)
    {
        if (limb == null) return;
        limb.LocalPosition = rest;
        limb.LocalRotation = rotation;
    }
}
