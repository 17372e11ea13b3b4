/*
 * Measures a single host step while 60 objects each carry five tweens, all started in Setup and
 * kept alive for the whole measurement.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brickway.Engine.Core;
using Brickway.Engine.Hosting;
using Brickway.Engine.Tweening;

namespace Brickway.Benchmarks;

/// <summary>One frame of 300 running tweens of every kind (moves, jumps, shakes, sequences, delayed calls); should allocate nothing.</summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (int i = 0; i < 60; i++)
        {
            var t = new GameObject($"obj{i}").Transform;
            t.TweenMove(new Vector3(i, 1f, 2f), 1f).SetLoops(-1, LoopType.Yoyo);
            t.TweenRotate(new Vector3(0f, 180f, 0f), 2f).SetLoops(-1, LoopType.Restart);
            t.TweenShakePosition(0.5f, 0.2f).SetLoops(-1, LoopType.Restart);
            Tweens.Sequence().Append(t.TweenJump(new Vector3(i, 0f, 5f), 1f, 2, 1f)).AppendInterval(0.2f).SetLoops(-1, LoopType.Yoyo);
            // With a delay of 1e6 seconds the call stays pending throughout, making 60 x 5 = 300
            // tweens.
            Tweens.DelayedCall(1e6f, () => { });
        }
        // Steps past the tweens' first frames, so their start-up work stays out of the measured
        // ones.
        host.Step(120);
    }

    [Benchmark]
    public void Frame() => host.Step();
}
