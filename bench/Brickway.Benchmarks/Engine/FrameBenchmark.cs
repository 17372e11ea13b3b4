/*
 * Setup builds both hosts once and each benchmark then steps its own, so a measured call carries
 * on from the state the last one left.
 */
using BenchmarkDotNet.Attributes;
using Brickway.Engine.Hosting;

namespace Brickway.Benchmarks.Engine;

/// <summary>One frame of the level scene (2,000 objects, 1,000 colliders, moving bodies, 50 routines), and an empty scene.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class FrameBenchmark
{
    private HeadlessHost level = null!;
    private HeadlessHost empty = null!;

    [GlobalSetup]
    public void Setup()
    {
        level = LevelScene.Build(withMotion: true);
        // Runs after the build's 120 warm-up frames: a zero count means no trigger enter was
        // heard, and 50 is the scene's cap on routines.
        if (LevelScene.ContactEnters == 0 || level.World.Routines.RunningCount != 50)
            throw new InvalidOperationException("the level scene does not exercise contacts and routines");
        empty = new HeadlessHost();
        empty.Step(10);
    }

    [Benchmark(Description = "level frame")]
    public void LevelFrame() => level.Step();

    [Benchmark(Description = "empty scene, 10,000 frames")]
    public void EmptyScene10000Frames() => empty.Step(10_000);
}
