/*
 * Checks how a Sequence lays child tweens, intervals and callbacks on one timeline and plays them.
 * The tests build a sequence under a TweenKit, whose default frame lasts 0.25 s, so a time t on
 * the timeline is reached on frame 4t. They then step frames and compare logged events or probed
 * values with that arithmetic.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Tweening;

namespace Brickway.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Append_join_insert_and_callbacks_happen_at_their_times()
    {
        using var kit = new TweenKit();
        var log = new List<string>();
        // Each part logs its start and end with the frame number, which makes both timing and
        // order within a frame visible.
        Tweener<float> Part(string name, float duration)
        {
            float v = 0f;
            return Tweens.To(() => v, x => v = x, 1f, duration)
                .OnStart(() => log.Add($"{kit.Frame}:{name} start"))
                .OnComplete(() => log.Add($"{kit.Frame}:{name} done"));
        }
        // Join puts B beside A at 0, C follows at 1 s, D is inserted at 0.5 s without moving the
        // others, and the appended callback lands at the end, 2 s.
        var seq = Tweens.Sequence()
            .Append(Part("A", 1f))
            .Join(Part("B", 1f))
            .Append(Part("C", 1f))
            .Insert(0.5f, Part("D", 0.5f))
            .AppendCallback(() => log.Add($"{kit.Frame}:end callback"))
            .InsertCallback(0.25f, () => log.Add($"{kit.Frame}:quarter callback"))
            .OnComplete(() => log.Add($"{kit.Frame}:sequence done"));
        Assert.Equal(2f, seq.Duration());

        kit.Step(10);
        // D at 0.5 s falls on frame 2, and the boundary at 1 s on frame 4. There the finished
        // parts report done before C starts, and the sequence itself completes last.
        Assert.Equal(
            ["1:A start", "1:B start", "1:quarter callback", "2:D start",
             "4:A done", "4:B done", "4:D done", "4:C start",
             "8:C done", "8:end callback", "8:sequence done"],
            log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Prepending_pushes_the_timeline_later()
    {
        using var kit = new TweenKit();
        var starts = new List<string>();
        Tween Part(string name, float duration) =>
            Tweens.To(() => 0f, _ => { }, 1f, duration).OnStart(() => starts.Add($"{kit.Frame}:{name}"));
        // Prepending B moves A to 0.5 s, and C joins B at 0. The prepended interval then shifts
        // everything by 0.5 s, so B and C start on frame 2 and A on frame 4, while the callback
        // stays at 0 and fires on frame 1.
        var seq = Tweens.Sequence()
            .Append(Part("A", 1f))
            .Prepend(Part("B", 0.5f))
            .Join(Part("C", 0.25f))
            .PrependInterval(0.5f)
            .PrependCallback(() => starts.Add($"{kit.Frame}:callback"));
        Assert.Equal(2f, seq.Duration());
        kit.Step(8);
        Assert.Equal(["1:callback", "2:B", "2:C", "4:A"], starts);
    }

    [Fact]
    public void A_nested_tween_reads_its_start_when_the_timeline_reaches_it()
    {
        using var kit = new TweenKit();
        var t = new GameObject("hero").Transform;
        Tweens.Sequence()
            .Append(t.TweenMoveY(-1f, 0.5f))
            .Append(t.TweenMove(new Vector3(3f, -1f, 4f), 0.5f));
        // After 0.75 s the second move is half done. It started from the y of -1 left by the first
        // move, so y holds still while x is 3 * 0.75 = 2.25.
        kit.Step(3);
        float half = EaseCurve.Evaluate(Ease.OutQuad, 0.5f);
        Assert.Equal(new Vector3(3f * half, -1f, 4f * half), t.Position);
        kit.Step(1);
        Assert.Equal(new Vector3(3f, -1f, 4f), t.Position);
    }

    [Fact]
    public void Delay_on_a_sequence_is_a_leading_interval_so_it_starts_at_once()
    {
        using var kit = new TweenKit();
        var probe = new Probe();
        var child = new Probe();
        var seq = probe.Watch(Tweens.Sequence().Append(child.To(1f, 1f)).SetDelay(0.5f));
        kit.Step();
        Assert.Equal(1, probe.Starts);
        Assert.Equal(0, child.Starts);
        // This makes 0.75 s in all. Less the 0.5 s lead, the child has run for 0.25 s and its
        // linear value is 0.25.
        kit.Step(2);
        Assert.Equal(0.25f, child.Value);
        Assert.Equal(1.5f, seq.Duration());
    }

    [Theory]
    [InlineData(LoopType.Restart, 3, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    public void Looping_sequences_replay_their_callbacks_and_children(LoopType type, int loops, float end)
    {
        using var kit = new TweenKit();
        var child = new Probe();
        int calls = 0;
        Tweens.Sequence().AppendCallback(() => calls++).Append(child.To(1f, 1f)).SetLoops(loops, type);
        // Six frames are 1.5 s, the middle of the second pass, where the value is 0.5 whether that
        // pass runs forwards or backwards.
        kit.Step(4 + 2);
        Assert.Equal(0.5f, child.Value);
        kit.Step(4 * loops);
        Assert.Equal(end, child.Value);
        // Restart passes the callback at the start of each loop. The two Yoyo passes run it once,
        // on the way forward.
        Assert.Equal(type == LoopType.Restart ? loops : 1, calls);
    }

    [Fact]
    public void Ease_of_a_sequence_warps_its_whole_timeline()
    {
        using var kit = new TweenKit();
        var child = new Probe();
        Tweens.Sequence().Append(child.To(1f, 1f)).SetEase(Ease.InQuad);
        // Half of the time squared puts the timeline at 0.25 s, and the linear child reads 0.25
        // there.
        kit.Step(2);
        Assert.Equal(0.25f, child.Value, 5);
    }

    [Fact]
    public void Sequences_nest_and_a_started_tween_cannot_be_added()
    {
        using var kit = new TweenKit();
        var a = new Probe();
        var b = new Probe();
        // The inner sequence starts at 0.5 s in the outer one and itself waits 0.5 s, so b begins
        // to move at 1 s.
        var inner = Tweens.Sequence().AppendInterval(0.5f).Append(b.To(1f, 0.5f));
        Tweens.Sequence().Append(a.To(1f, 0.5f)).Append(inner);
        var late = new Probe();
        var started = late.To(1f, 1f);
        kit.Step(2);
        Assert.Equal((1f, 0f), (a.Value, b.Value));
        // The refusal is a logged problem, not an exception, and started keeps running by itself,
        // so late still reaches 1 below.
        Tweens.Sequence().Append(started);
        Assert.Contains(kit.Problems, p => p.Contains("sequence"));
        kit.Step(4);
        Assert.Equal((1f, 1f, 1f), (a.Value, b.Value, late.Value));
    }
}
