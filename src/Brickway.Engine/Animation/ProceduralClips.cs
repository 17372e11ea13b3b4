using System.Numerics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;

namespace Brickway.Engine.Animation;

/// <summary>The stock clips: a squash, a parameter-driven bounce, a rise-and-fade and an idle bob.</summary>
public static class ProceduralClips
{
    /// <summary>Squash and stretch around the rest scale: flattens, overshoots tall, settles.</summary>
    public static AnimationClip Squash(float amount = 0.25f, float length = 0.3f) => new SquashClip(amount) { Length = length };

    /// <summary>
    /// A damped bounce that tips the target toward (blendX, blendY) — x sideways, y forward — as a stop reaction.
    /// The parameters are read every sample, so changing them mid-bounce steers it.
    /// </summary>
    public static AnimationClip BounceBlend(float degrees = 14f, float lift = 0.08f, float length = 0.45f) =>
        new BounceClip(degrees, lift) { Length = length };

    /// <summary>Rises by distance over the clip while fading texts and renderers below the target to clear.</summary>
    public static AnimationClip MoveFade(float distance = 1f, float length = 0.8f) => new MoveFadeClip(distance) { Length = length };

    /// <summary>A slow breathing bob around the rest pose, looping.</summary>
    public static AnimationClip Idle(float bob = 0.03f, float period = 1.6f) => new IdleClip(bob) { Length = period, Loop = true };

    /// <summary>A short press down and back up (a tile stepped on).</summary>
    public static AnimationClip Press(float depth = 0.12f, float length = 0.25f) =>
        AnimationClip.FromCode(length, false, (ctx, t) =>
            ctx.Target.LocalPosition = ctx.RestPosition - new Vector3(0, depth * MathF.Sin(MathF.PI * t), 0));

    private sealed class SquashClip(float amount) : AnimationClip
    {
        public override void Sample(AnimationContext ctx, float time)
        {
            float t = Length > 0 ? time / Length : 1f;
            // Damped cosine: -amount at the start, a smaller overshoot, then rest.
            float s = -amount * MathF.Cos(t * MathF.PI * 2f) * (1f - t);
            float y = 1f + s, xz = 1f - s * 0.5f;
            ctx.Target.LocalScale = ctx.RestScale * new Vector3(xz, y, xz);
        }

        public override void Exit(AnimationContext ctx) => ctx.Target.LocalScale = ctx.RestScale;
    }

    private sealed class BounceClip(float degrees, float lift) : AnimationClip
    {
        public override void Sample(AnimationContext ctx, float time)
        {
            float t = Length > 0 ? time / Length : 1f;
            float wave = MathF.Sin(t * MathF.PI * 3f) * (1f - t);
            var dir = new Vector2(ctx.GetFloat("blendX"), ctx.GetFloat("blendY"));
            if (dir.LengthSquared() > 1f) dir = Vector2.Normalize(dir);
            // Tip about the axis perpendicular to the motion: forward (z) tips about x, sideways about -z.
            var tilt = Rotations.Euler(dir.Y * degrees * wave, 0f, -dir.X * degrees * wave);
            ctx.Target.LocalRotation = ctx.RestRotation * tilt;
            ctx.Target.LocalPosition = ctx.RestPosition + new Vector3(0, MathF.Abs(wave) * lift, 0);
        }

        public override void Exit(AnimationContext ctx)
        {
            ctx.Target.LocalRotation = ctx.RestRotation;
            ctx.Target.LocalPosition = ctx.RestPosition;
        }
    }

    private sealed class MoveFadeClip(float distance) : AnimationClip
    {
        public override void Sample(AnimationContext ctx, float time)
        {
            float t = Length > 0 ? time / Length : 1f;
            float eased = 1f - (1f - t) * (1f - t);
            ctx.Target.LocalPosition = ctx.RestPosition + new Vector3(0, distance * eased, 0);
            float alpha = 1f - t * t;
            foreach (var text in ctx.Target.GameObject.GetComponentsInChildren<TextMesh>())
                text.Color = text.Color.WithAlpha(alpha);
            foreach (var r in ctx.Target.GameObject.GetComponentsInChildren<MeshRenderer>())
                if (r.SharedMaterial != null) r.Material.Color = r.Material.Color.WithAlpha(alpha);
        }
    }

    private sealed class IdleClip(float bob) : AnimationClip
    {
        public override void Sample(AnimationContext ctx, float time)
        {
            float s = MathF.Sin(time / Length * MathF.Tau);
            ctx.Target.LocalPosition = ctx.RestPosition + new Vector3(0, bob * 0.5f * (s + 1f), 0);
            ctx.Target.LocalScale = ctx.RestScale * new Vector3(1f - bob * 0.3f * s, 1f + bob * 0.3f * s, 1f - bob * 0.3f * s);
        }

        public override void Exit(AnimationContext ctx) => ctx.ResetPose();
    }
}
