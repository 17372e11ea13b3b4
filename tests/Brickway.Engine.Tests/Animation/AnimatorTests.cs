/*
 * Drives an Animator frame by frame on a HeadlessHost and checks its state changes, the poses it
 * writes to the Transform and its clock. Most tests take the three-state model from NewAnimator,
 * step once so that the rest pose is captured, then call Play and step by a chosen time. The last
 * test builds its own animator around a code clip to watch the time values handed to it.
 */
using System.Numerics;
using Brickway.Engine.Animation;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;

namespace Brickway.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each starts with a fresh
    /// host, made before any GameObject.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Idle is added first and is therefore the state that plays without a Play call; the other two
    /// run once and return to it.
    /// </summary>
    private Animator NewAnimator()
    {
        var go = new GameObject("Model");
        var animator = go.AddComponent<Animator>();
        go.Transform.LocalPosition = new Vector3(0, 1, 0); // placed after the animator: the rest pose is taken on the first frame
        animator.AddState("Idle", ProceduralClips.Idle());
        animator.AddState("StackReaction", ProceduralClips.Squash(length: 0.3f), next: "Idle");
        animator.AddState("StopAnims", ProceduralClips.BounceBlend(length: 0.45f), next: "Idle");
        return animator;
    }

    [Fact]
    public void The_first_state_plays_from_the_first_frame_around_the_rest_pose()
    {
        var a = NewAnimator();
        host.Step();
        Assert.Equal("Idle", a.CurrentState);
        Assert.InRange(a.Transform.LocalPosition.Y, 1f, 1.05f);
    }

    /// <summary>
    /// The reaction lasts 0.3 s: after 0.25 s it is still current, after 0.35 s Idle has taken
    /// over.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "StackReaction")]
    [InlineData(0.35f, "Idle")]
    public void A_finished_clip_moves_on_to_its_next_state(float seconds, string expected)
    {
        var a = NewAnimator();
        host.Step();
        a.Play("StackReaction");
        host.StepSeconds(seconds);
        Assert.Equal(expected, a.CurrentState);
    }

    [Fact]
    public void The_squash_flattens_and_leaves_the_scale_as_it_found_it()
    {
        var a = NewAnimator();
        a.Transform.LocalScale = new Vector3(2, 2, 2);
        host.Step();
        a.Play("StackReaction");
        // No step lies between Play and this check, so Play itself must apply the first pose.
        Assert.True(a.Transform.LocalScale.Y < 2f && a.Transform.LocalScale.X > 2f);
        // 0.4 s outlasts the 0.3 s clip, so the second squash starts from a restored scale and is
        // then cut short.
        host.StepSeconds(0.4f);
        a.Play("StackReaction");
        a.Play("StopAnims"); // leaving mid-clip restores too
        Assert.Equal(2f, a.Transform.LocalScale.Y, 4);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 0f)]
    public void The_bounce_tips_toward_the_blend_parameters(float blendX, float blendY)
    {
        var a = NewAnimator();
        host.Step();
        a.SetFloat("blendX", blendX);
        a.SetFloat("blendY", blendY);
        a.Play("StopAnims");
        host.StepSeconds(0.06f);
        var up = Vector3.Transform(Vector3.UnitY, a.Transform.LocalRotation);
        // The sum is a dot product in which blendX goes with X and blendY with Z. For (-1, 0) a
        // top at X = -0.2 gives 0.2, so one threshold serves all directions.
        Assert.True(up.X * blendX + up.Z * blendY > 0.05f, $"top leans toward ({blendX}, {blendY}): {up}");
    }

    [Fact]
    public void An_unknown_state_is_logged_and_changes_nothing()
    {
        var a = NewAnimator();
        host.Step();
        var lines = new List<string>();
        using (Log.Listen((level, m) => { if (level == LogLevel.Warning) lines.Add(m); }))
            a.Play("Missing");
        Assert.Equal("Idle", a.CurrentState);
        Assert.Contains(lines, l => l.Contains("Missing"));
    }

    [Fact]
    public void Code_clips_get_normalized_time_and_freeze_when_game_time_stops()
    {
        var go = new GameObject("Chest");
        var seen = new List<float>();
        var a = go.AddComponent<Animator>();
        a.AddState("Open", AnimationClip.FromCode(1f, false, (ctx, t) => seen.Add(t)));
        host.StepSeconds(0.5f);
        Assert.InRange(a.NormalizedTime, 0.45f, 0.55f);
        host.World.Time.TimeScale = 0;
        float before = a.NormalizedTime;
        // Frames still run here, but with a time scale of 0 they add no game time.
        host.Step(5);
        Assert.Equal(before, a.NormalizedTime);
        Assert.All(seen, t => Assert.InRange(t, 0f, 1f));
    }
}
