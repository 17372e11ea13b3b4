/*
 * Checks how a tween repeats: the value each loop type ends on, how many step and completion
 * callbacks fire, and that an endless tween stays active. The tests open a TweenKit, start a tween
 * on a Probe and advance frames with Step, then compare the probe's value and counters.
 */
using Brickway.Engine.Tweening;

namespace Brickway.Engine.Tests.Tweening;

public class TweenLoopTests
{
    [Theory]
    [InlineData(1, LoopType.Restart, 10f, 1)]
    [InlineData(3, LoopType.Restart, 10f, 3)]
    [InlineData(2, LoopType.Yoyo, 0f, 2)]
    [InlineData(3, LoopType.Yoyo, 10f, 3)]
    [InlineData(3, LoopType.Incremental, 30f, 3)]
    public void Loops_end_where_their_type_says_with_one_step_per_play(int loops, LoopType type, float end, int steps)
    {
        using var kit = new TweenKit();
        var probe = new Probe();
        var tween = probe.To(10f, 1f).SetLoops(loops, type);
        Assert.Equal(loops, tween.Duration());

        // A frame lasts 0.25 s, so a play of 1 s takes four. With 3 loops, 11 frames stop one
        // short of the end and 3 more overshoot it by two, which must add no extra step.
        kit.Step(4 * loops - 1);
        Assert.Equal(steps - 1, probe.Steps);
        Assert.Equal(0, probe.Completes);
        kit.Step(3);
        Assert.Equal(end, probe.Value);
        Assert.Equal(steps, probe.Steps);
        Assert.Equal(1, probe.Completes);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Yoyo_second_play_mirrors_the_ease_in_time()
    {
        using var kit = new TweenKit(0.125f);
        var probe = new Probe();
        // No ease is set, so the tween runs on the default, which the check below expects to be
        // OutQuad.
        Tweens.To(() => probe.Value, v => probe.Value = v, 10f, 1f).SetLoops(2, LoopType.Yoyo);
        var values = new float[17];
        for (int f = 1; f <= 16; f++)
        {
            kit.Step();
            values[f] = probe.Value;
        }
        Assert.Equal(10f * EaseCurve.Evaluate(Ease.OutQuad, 0.25f), values[2], 5);
        // The turn falls on frame 8, so frame 2 must equal frame 14.
        for (int f = 1; f < 8; f++) Assert.Equal(values[f], values[16 - f], 5);
        Assert.Equal(10f, values[8]);
        Assert.Equal(0f, values[16]);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        using var kit = new TweenKit();
        var probe = new Probe();
        var tween = probe.To(10f, 1f).SetLoops(-1, LoopType.Yoyo);
        kit.Step(40);
        Assert.True(tween.IsActive);
        Assert.Equal(10, probe.Steps);
        Assert.Equal(0, probe.Completes);
        Assert.Equal(0f, probe.Value, 5);
        // An endless tween has no end to jump to, so Complete must leave it active.
        tween.Complete();
        Assert.True(tween.IsActive);
    }
}
