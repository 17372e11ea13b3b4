/*
 * Checks confetti bursts and trails by stepping a headless host and reading their particles and
 * points, with nothing drawn. Bursts get a fixed seed from NewBurst, which makes their random
 * flight repeatable. Both effects age with the host's game time.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Hosting;
using Brickway.Engine.Rendering;

namespace Brickway.Engine.Tests.Rendering;

public class EffectsTests
{
    private readonly HeadlessHost host = new();

    private ParticleBurst NewBurst(int seed)
    {
        var burst = new GameObject("Burst").AddComponent<ParticleBurst>().UseConfetti();
        burst.Seed(seed);
        return burst;
    }

    [Fact]
    public void A_burst_throws_its_count_upward_falls_and_expires()
    {
        var burst = NewBurst(1);
        burst.Lifetime = 1f;
        burst.Play();
        Assert.Equal(burst.Count, burst.Particles.Count);
        Assert.All(burst.Particles, p => Assert.True(p.Velocity.Y > 0));
        float highest = burst.Particles.Max(p => p.Velocity.Y);

        host.StepSeconds(0.5f);
        Assert.Equal(burst.Count, burst.Particles.Count);
        // Measured against the fastest starting speed, so each particle, not just the average,
        // must have dropped below it by more than 2.
        Assert.All(burst.Particles, p => Assert.True(p.Velocity.Y < highest - 2f, "gravity and drag slow the climb"));
        host.StepSeconds(0.8f); // past the longest lifetime (1.2 x)
        Assert.False(burst.IsAlive);
    }

    [Fact]
    public void Bursts_with_the_same_seed_fly_the_same_way()
    {
        var a = NewBurst(7);
        var b = NewBurst(7);
        a.Play(); b.Play();
        // Simulate advances the particles directly, without a host frame.
        a.Simulate(0.3f); b.Simulate(0.3f);
        Assert.Equal(a.Particles.Select(p => p.Position), b.Particles.Select(p => p.Position));
    }

    [Fact]
    public void Particles_freeze_when_game_time_stops()
    {
        var burst = NewBurst(3);
        burst.Play();
        host.World.Time.TimeScale = 0f;
        // ToList takes a snapshot now; a lazy query would read the positions after the steps and
        // compare them with themselves.
        var before = burst.Particles.Select(p => p.Position).ToList();
        host.Step(10);
        Assert.Equal(before, burst.Particles.Select(p => p.Position));
    }

    [Fact]
    public void A_trail_records_moving_points_and_drops_old_ones()
    {
        var go = new GameObject("Hero");
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.1f;
        for (int i = 0; i < 20; i++)
        {
            go.Transform.Position = new Vector3(0, 0, i * 0.2f);
            host.Step();
        }
        // Each step of 0.2 exceeds the 0.1 minimum distance, and 20 frames last about a third of a
        // second, so no point has expired yet.
        Assert.Equal(20, trail.Points.Count);
        Assert.True(host.World.Time.Time - trail.Points[0].Time < 0.5f);
        host.StepSeconds(0.6f); // standing still: nothing new, everything expires
        // One point remains even after the whole trail has run out of time.
        Assert.Single(trail.Points);
    }
}
