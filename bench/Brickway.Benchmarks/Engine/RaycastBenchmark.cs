/*
 * Compares two ways of casting the same rays at a motionless level scene. Setup fills three
 * parallel arrays, where index i describes one slide ray and one downward probe, and all four
 * benchmarks walk them in that order. Each returns the sum of its hit distances, which keeps the
 * work from being optimised away and lets Setup check index against scan before anything is
 * measured.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Brickway.Engine.Hosting;
using Brickway.Engine.Physics;

namespace Brickway.Benchmarks.Engine;

/// <summary>
/// Ray casts against the 1,000 colliders of the level scene, through the spatial index and by a scan of every
/// collider, on the same rays: slides toward the walls (mask 512, 500 units, the four directions) and short
/// downward probes (default mask, 4 units). Each operation casts 64 rays; figures are per ray.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class RaycastBenchmark
{
    private const int Rays = 64;
    private HeadlessHost host = null!;
    private PhysicsWorld physics = null!;
    private readonly Vector3[] slideOrigins = new Vector3[Rays], slideDirections = new Vector3[Rays], downOrigins = new Vector3[Rays];

    [GlobalSetup]
    public void Setup()
    {
        host = LevelScene.Build(withMotion: false);
        physics = host.World.Physics;
        // The fixed seed gives the same rays in every run, so figures can be compared between
        // runs.
        var rng = new Random(7);
        Vector3[] dirs = [Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX];
        for (int i = 0; i < Rays; i++)
        {
            // The upper bound is exclusive: x falls in 1 to 23 and z in 1 to 38, which keeps
            // origins off the border walls.
            int x = rng.Next(1, LevelScene.Width - 1), z = rng.Next(1, LevelScene.Length - 1);
            slideOrigins[i] = new Vector3(x, 0.5f, z);
            slideDirections[i] = dirs[i % 4];
            downOrigins[i] = new Vector3(x + 0.1f, 2f, z - 0.1f);
        }
        // Exact float equality works because both sides add in the same ray order; one differing
        // distance can change the sum.
        if (Slide() != SlideBruteForce() || Down() != DownBruteForce())
            throw new InvalidOperationException("the index and the scan disagree");
    }

    [Benchmark(OperationsPerInvoke = Rays, Description = "slide ray, index"), BenchmarkCategory("slide")]
    public float Slide()
    {
        float sum = 0;
        // Mask 512 is 1 << 9, the wall layer alone; a miss adds nothing.
        for (int i = 0; i < Rays; i++)
            if (physics.Raycast(slideOrigins[i], slideDirections[i], out var hit, 500f, 512)) sum += hit.Distance;
        return sum;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Rays, Description = "slide ray, scan"), BenchmarkCategory("slide")]
    public float SlideBruteForce()
    {
        float sum = 0;
        for (int i = 0; i < Rays; i++)
            if (physics.RaycastBruteForce(slideOrigins[i], slideDirections[i], out var hit, 500f, 512)) sum += hit.Distance;
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Rays, Description = "down ray, index"), BenchmarkCategory("down")]
    public float Down()
    {
        float sum = 0;
        for (int i = 0; i < Rays; i++)
            if (physics.Raycast(downOrigins[i], -Vector3.UnitY, out var hit, 4f)) sum += hit.Distance;
        return sum;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Rays, Description = "down ray, scan"), BenchmarkCategory("down")]
    public float DownBruteForce()
    {
        float sum = 0;
        for (int i = 0; i < Rays; i++)
            if (physics.RaycastBruteForce(downOrigins[i], -Vector3.UnitY, out var hit, 4f)) sum += hit.Distance;
        return sum;
    }
}
