/*
 * Drives GameTimer through a stepped host and checks when its records fire, in what order, and
 * when they leave its lists. Timers count seconds, scaled or unscaled, while frame timers count
 * frames. Within one frame the timers are served first, then the frame timers from the last added
 * to the first, then OnMonoUpdate. The expected traces rest on that order and on a frame lasting
 * about a sixtieth of a second, so a change to either breaks several tests.
 */
using Brickway.Engine.Runtime;
using Brickway.Game.Shell.Tasks;

namespace Brickway.Game.Tests.Shell.Tasks;

public class GameTimerTests
{
    [Fact]
    public void A_timer_of_three_loops_fires_three_times_half_a_second_apart_then_leaves()
    {
        using var f = new ShellFixture();
        var firedAt = new List<int>();
        var timers = GameTimer.inst;
        timers.AddTimer(0.5f, 3, () => firedAt.Add(f.Host.Frame));
        f.Host.Step(200);
        Assert.Equal(3, firedAt.Count);
        // Zip pairs each firing with the one after it, so three firings give two gaps. Half a
        // second is 30 frames; the 31 leaves room for rounding in the summed frame times.
        Assert.All(firedAt.Zip(firedAt.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 30, 31));
        Assert.Empty(timers.timers);
    }

    [Fact]
    public void A_timer_with_negative_loops_fires_until_removed_at_most_once_a_frame()
    {
        using var f = new ShellFixture();
        int fired = 0;
        // Both timers share this one action, so the counter adds up their firings and one
        // RemoveTimer call, which goes by the action, must take out both records.
        void Tick() => fired++;
        var timers = GameTimer.inst;
        timers.AddTimer(1f, -1, Tick);
        timers.AddTimer(0.001f, -1, Tick);   // shorter than a frame: still once a frame
        f.Host.Step(60);
        // The short timer gives one firing in each of the 60 frames. The one-second timer adds its
        // first firing in frame 60 or just after it, hence 60 or 61.
        Assert.InRange(fired, 60, 61);
        timers.RemoveTimer(Tick);
        f.Host.Step(120);
        Assert.InRange(fired, 60, 61);
        Assert.Empty(timers.timers);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_timer_without_time_or_action_is_refused(float seconds)
    {
        using var f = new ShellFixture();
        Assert.Null(GameTimer.inst.AddTimer(seconds, () => { }));
        Assert.Null(GameTimer.inst.AddTimer(1f, null));
        // The cast turns the two cases into frame counts of 0 and -1, which are refused just like
        // the seconds.
        Assert.Null(GameTimer.inst.AddFrameTimer((int)seconds, () => { }));
        Assert.Null(GameTimer.inst.AddFrameTimer(null));
    }

    [Fact]
    public void Scaled_timers_stop_while_the_game_is_paused_and_unscaled_ones_run_on()
    {
        using var f = new ShellFixture();
        var fired = new List<string>();
        GameTimer.inst.AddTimer(0.25f, () => fired.Add("scaled"));
        GameTimer.inst.AddUnscaleTimer(0.25f, () => fired.Add("unscaled"));
        // At scale 0 the scaled timer gains no time, while 30 frames bring the unscaled one about
        // 0.5 s, past its 0.25 s. After the scale returns to 1 the scaled timer fires too, and the
        // unscaled one, having a single loop, does not come again.
        Time.TimeScale = 0f;
        f.Host.Step(30);
        Assert.Equal(["unscaled"], fired);
        Time.TimeScale = 1f;
        f.Host.Step(30);
        Assert.Equal(["unscaled", "scaled"], fired);
    }

    [Fact]
    public void A_frame_timer_fires_in_the_next_pass_once_and_records_added_by_an_action_wait_a_frame()
    {
        using var f = new ShellFixture();
        var timers = GameTimer.inst;
        var trace = new List<string>();
        timers.AddFrameTimer(() =>
        {
            trace.Add($"first {f.Host.Frame}");
            timers.AddFrameTimer(() => trace.Add($"added {f.Host.Frame}"));
            timers.AddTimer(0.0001f, () => trace.Add($"added timer {f.Host.Frame}"));
        });
        timers.AddTimer(0.0001f, () =>
        {
            trace.Add($"timer {f.Host.Frame}");
            // Added during the timer pass of frame 1, before that frame's frame timers are served,
            // yet it still waits for frame 2.
            timers.AddFrameTimer(() => trace.Add($"added by timer {f.Host.Frame}"));
        });
        // Due every 3 frames for 2 loops, so it fires in frames 3 and 6; the 8 steps then leave
        // the list empty.
        timers.AddFrameTimer(3, 2, () => trace.Add($"every third {f.Host.Frame}"));
        f.Host.Step(8);
        // In frame 2 "added" comes before "added by timer" because it joined the list later and
        // the list is served back to front.
        Assert.Equal(["timer 1", "first 1", "added timer 2", "added 2", "added by timer 2", "every third 3", "every third 6"], trace);
        Assert.Empty(timers.frameTimers);
    }

    [Fact]
    public void Removing_a_record_inside_a_pass_keeps_the_others_served_and_OnMonoUpdate_follows_the_timers()
    {
        using var f = new ShellFixture();
        var timers = GameTimer.inst;
        var trace = new List<string>();
        GameTimer.FrameTimerInfo? victim = null;
        victim = timers.AddFrameTimer(1, -1, () => trace.Add("victim"));
        timers.AddFrameTimer(1, -1, () => trace.Add("keeper"));
        // Added last, so it is served first. It has one loop, which is why the second frame shows
        // just "keeper" and "mono".
        timers.AddFrameTimer(1, 1, () => { trace.Add("remover"); timers.RemoveFrameTimer(victim!); });
        timers.OnMonoUpdate += (dt, udt) => trace.Add("mono");
        f.Host.Step(2);
        // Back to front: the remover runs before the victim, which then never fires.
        Assert.Equal(["remover", "keeper", "mono", "keeper", "mono"], trace);
    }

    [Fact]
    public void An_action_that_throws_ends_the_pass_and_is_logged()
    {
        using var f = new ShellFixture();
        f.ExpectError("timer broke");
        var trace = new List<string>();
        var timers = GameTimer.inst;
        timers.AddFrameTimer(() => trace.Add("front"));
        timers.AddFrameTimer(() => throw new InvalidOperationException("timer broke"));
        timers.AddFrameTimer(() => trace.Add("back"));
        timers.OnMonoUpdate += (_, _) => trace.Add("mono");
        f.Host.Step();
        // The middle record throws after "back" has run, so neither "front" nor OnMonoUpdate gets
        // its turn in this frame.
        Assert.Equal(["back"], trace);
        // The throwing lambda's stack frame carries the name of the method around it, so finding
        // that name shows that the stack is logged and not the message alone.
        Assert.Contains(f.Lines, l => l.Text.Contains("timer broke") && l.Text.Contains(nameof(An_action_that_throws_ends_the_pass_and_is_logged)));
    }
}
