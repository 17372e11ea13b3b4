/*
 * Checks when tweens and delayed calls start, advance and finish, frame by frame. A TweenKit
 * supplies the frames, and a Probe holds the animated value and counts starts, completions and
 * kills. The cases cover creation inside a running update, delays, a stopped time scale, and the
 * exact frame on which a delayed call fires.
 */
using Brickway.Engine.Runtime;
using Brickway.Engine.Tweening;

namespace Brickway.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Theory]
    [InlineData(1f, 4f)]   // startup reads 2, then a quarter of the way to 10
    [InlineData(0f, 10f)]  // no length: completes at startup
    public void Creation_frame_changes_nothing_and_start_is_read_at_startup(float duration, float afterStartup)
    {
        using var kit = new TweenKit();
        var probe = new Probe();
        Tween? tween = null;
        // The tween is created from inside an update, and that same frame must neither move the
        // value nor count as a start.
        kit.DuringNextUpdate(() => tween = probe.To(10f, duration));
        Assert.Equal(0f, probe.Value);
        Assert.Equal(0, probe.Starts);

        // Moving the value after creation shows when the start is read: a start of 0 taken at
        // creation would give 2.5 after one step, not 4.
        probe.Value = 2f;
        kit.Step();
        Assert.Equal(afterStartup, probe.Value);
        Assert.Equal(1, probe.Starts);
        Assert.Equal(duration == 0f, !tween!.IsActive);
    }

    /// <summary>
    /// The rows sit on both sides of each boundary. With a 0.5 s delay, frame 2 starts the tween at
    /// value 0, frame 3 is 0.25 s into it and gives 2.5, and frame 6 ends it. The rows one frame
    /// past the end show that nothing fires twice.
    /// </summary>
    public static TheoryData<float, int, float, bool, bool> Sweep => new()
    {
        // delay, frames of 0.25 s, value, started, completed
        { 0f, 3, 7.5f, true, false },
        { 0f, 4, 10f, true, true },
        { 0f, 5, 10f, true, true },
        { 0.5f, 1, 0f, false, false },
        { 0.5f, 2, 0f, true, false },
        { 0.5f, 3, 2.5f, true, false },
        { 0.5f, 5, 7.5f, true, false },
        { 0.5f, 6, 10f, true, true },
        { 0.5f, 7, 10f, true, true },
    };

    [Theory]
    [MemberData(nameof(Sweep))]
    public void Tween_starts_after_its_delay_and_completes_exactly_at_its_end(float delay, int frames, float value, bool started, bool completed)
    {
        using var kit = new TweenKit();
        var probe = new Probe();
        var tween = probe.To(10f, 1f).SetDelay(delay);
        kit.Step(frames);
        Assert.Equal(value, probe.Value, 5);
        Assert.Equal(started ? 1 : 0, probe.Starts);
        Assert.Equal(completed ? 1 : 0, probe.Completes);
        // Completing also kills the tween, so both counters must agree.
        Assert.Equal(completed ? 1 : 0, probe.Kills);
        Assert.Equal(!completed, tween.IsActive);
    }

    public enum Clock { GameTween, RealTimeTween, DelayedCall, DelayedCallOnGameTime }

    [Theory]
    [InlineData(Clock.GameTween, false)]
    [InlineData(Clock.RealTimeTween, true)]
    [InlineData(Clock.DelayedCall, true)]
    [InlineData(Clock.DelayedCallOnGameTime, false)]
    public void Time_scale_zero_freezes_game_time_tweens_only(Clock clock, bool runs)
    {
        using var kit = new TweenKit();
        var probe = new Probe();
        switch (clock)
        {
            case Clock.GameTween: probe.To(1f, 0.5f); break;
            case Clock.RealTimeTween: probe.To(1f, 0.5f).SetUpdate(true); break;
            // Called without ignoreTimeScale, a delayed call is expected to run on real time,
            // unlike a tween.
            case Clock.DelayedCall: Tweens.DelayedCall(0.5f, () => probe.Value = 1f); break;
            case Clock.DelayedCallOnGameTime: Tweens.DelayedCall(0.5f, () => probe.Value = 1f, ignoreTimeScale: false); break;
        }
        Time.TimeScale = 0f;
        kit.Step(2);
        Assert.Equal(runs ? 1f : 0f, probe.Value);

        Time.TimeScale = 1f;
        // Two more frames are the full 0.5 s, so a frozen tween finishes now only if it kept its
        // place, while those already done stay at 1.
        kit.Step(2);
        Assert.Equal(1f, probe.Value);
    }

    [Fact]
    public void Delayed_call_fires_once_on_the_frame_its_delay_is_reached()
    {
        // The step of 1/60 s is rounded as a float, so sixty of them need not add up to exactly 1
        // s. The call must still fire on frame 60, neither one early nor one late.
        using var kit = new TweenKit(1f / 60f);
        var fired = new List<int>();
        kit.DuringNextUpdate(() => Tweens.DelayedCall(1f, () => fired.Add(kit.Frame)));
        int created = kit.Frame;
        kit.Step(59);
        Assert.Empty(fired);
        kit.Step(1);
        Assert.Equal([created + 60], fired);
        kit.Step(30);
        Assert.Single(fired);
    }
}
