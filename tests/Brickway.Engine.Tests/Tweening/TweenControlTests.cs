/*
 * Covers what ends, holds or replays a running tween: kills by handle, target or id, destroyed
 * objects, pause and restart, and callbacks that throw. A TweenKit steps quarter-second frames,
 * and a Probe supplies a linear value with callback counters, so expected values come from simple
 * fractions of the duration. Waiter records the frame in which a routine waiting on a tween
 * resumes.
 */
using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.Tweening;

namespace Brickway.Engine.Tests.Tweening;

public class TweenControlTests
{
    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_stops_and_completes_only_on_request(bool complete, float value, int completes)
    {
        using var kit = new TweenKit();
        var probe = new Probe();
        var order = new List<string>();
        var tween = probe.To(10f, 1f).OnComplete(() => order.Add("complete")).OnKill(() => order.Add("kill"));
        kit.Step(2);
        tween.Kill(complete);
        kit.Step(4);
        Assert.Equal(value, probe.Value);
        Assert.False(tween.IsActive);
        // When completion is requested, the value jumps to the end and the complete callback runs
        // before the kill callback; a plain kill leaves the value at 5 and skips completion.
        Assert.Equal(completes == 1 ? ["complete", "kill"] : ["kill"], order);
    }

    [Fact]
    public void Kill_by_target_takes_the_tweens_of_that_object_only()
    {
        using var kit = new TweenKit();
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.Transform.TweenMoveX(1f, 1f);
        a.Transform.TweenScale(2f, 1f);
        b.Transform.TweenMoveX(1f, 1f);
        // The target here is the GameObject and not its Transform, so killing by Transform leaves
        // this tween running and a.KillTweens() takes it alone.
        var onObject = Tweens.To(() => 0f, _ => { }, 1f, 1f, target: a);
        var tagged = Tweens.To(() => 0f, _ => { }, 1f, 1f).SetId("fade");
        kit.Step();
        float ax = a.Transform.Position.X, bx = b.Transform.Position.X;

        Assert.Equal(2, a.Transform.KillTweens());
        Assert.Equal(0, a.Transform.KillTweens());
        Assert.True(onObject.IsActive);
        Assert.Equal(1, a.KillTweens());
        Assert.Equal(1, Tweens.KillById("fade"));
        Assert.False(tagged.IsActive);
        kit.Step();
        Assert.Equal(ax, a.Transform.Position.X);
        Assert.True(b.Transform.Position.X > bx);
        // Five tweens were made; two, one and one were killed, which leaves only the move on b.
        Assert.Equal(1, Tweens.ActiveCount);
    }

    public enum Tie { Shortcut, Link, Jump }

    [Theory]
    [InlineData(Tie.Shortcut)]
    [InlineData(Tie.Link)]
    [InlineData(Tie.Jump)]
    public void Destroying_the_target_kills_the_tween_silently(Tie tie)
    {
        using var kit = new TweenKit();
        var go = new GameObject("target");
        var probe = new Probe();
        Tween tween = tie switch
        {
            Tie.Shortcut => go.Transform.TweenMoveX(5f, 1f),
            Tie.Link => probe.To(1f, 1f).SetLink(go),
            _ => go.Transform.TweenJump(new System.Numerics.Vector3(2f, 0f, 2f), 1f, 1, 1f),
        };
        // In the Link case To has already attached the counters. The kill count of 1 below
        // therefore relies on a second OnKill replacing the first callback, not adding to it.
        probe.Watch(tween);
        kit.Step();
        GameObject.Destroy(go);
        kit.Step(6);
        Assert.False(tween.IsActive);
        Assert.Equal(0, probe.Completes);
        Assert.Equal(1, probe.Kills);
        Assert.Empty(kit.Problems);
    }

    /// <summary>
    /// Left alone, the 1 s tween ends on frame 4 and the routine resumes in that same frame. Killed
    /// after frame 2, it lets the routine resume on frame 3.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 3)]
    public void Routines_wait_for_completion_or_kill(bool kill, int resumedFrame)
    {
        using var kit = new TweenKit();
        var tween = new Probe().To(1f, 1f);
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        waiter.StartCoroutine(waiter.WaitFor(tween));
        kit.Step(2);
        if (kill) tween.Kill();
        kit.Step(4);
        Assert.Equal(resumedFrame, waiter.ResumedAt);
    }

    [Fact]
    public void Pause_holds_and_restart_replays_from_the_start_values_read_first()
    {
        using var kit = new TweenKit();
        var probe = new Probe { Value = 2f };
        // Without this the finished tween would be killed and could not be restarted below.
        var tween = probe.To(10f, 1f).SetAutoKill(false);
        kit.Step(2);
        tween.Pause();
        kit.Step(2);
        // Two frames of play cover half the way from 2 to 10, and the two paused frames add
        // nothing.
        Assert.Equal(6f, probe.Value);
        Assert.False(tween.IsPlaying);
        tween.Play();
        kit.Step(2);
        Assert.Equal(10f, probe.Value);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);

        tween.Restart();
        // Restart writes the start value at once, before any frame runs. It reuses the 2 read at
        // first startup, not the current 10.
        Assert.Equal(2f, probe.Value);
        kit.Step(2);
        Assert.Equal(6f, probe.Value);
        // A restart does not count as a new start, and the replay is only half done, so Completes
        // still holds the first run alone.
        Assert.Equal(1, probe.Starts);
        Assert.Equal(1, probe.Completes);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_tween_goes_on()
    {
        using var kit = new TweenKit();
        var probe = new Probe();
        // The tween lasts two frames and the callback throws in both, so two problems are logged
        // while the value still reaches its end.
        probe.To(1f, 0.5f).OnUpdate(() => throw new InvalidOperationException("boom"));
        kit.Step(2);
        Assert.Equal(1f, probe.Value);
        Assert.Equal(2, kit.Problems.Count(p => p.Contains("boom")));
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Stays at -1 while the routine has not resumed, which no real frame number can match.
        /// </summary>
        public int ResumedAt = -1;

        public IEnumerator WaitFor(Tween tween)
        {
            yield return tween.WaitForCompletion();
            ResumedAt = World.Time.FrameCount;
        }
    }
}
