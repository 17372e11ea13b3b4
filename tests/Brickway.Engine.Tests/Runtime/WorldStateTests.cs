/*
 * Checks that the state behind static classes such as AppPaths, Resources, RandomSource and Log
 * belongs to a world, and what disposing that world leaves behind. Building a HeadlessHost makes
 * its world current, and the static calls then act on whichever world is current at that moment.
 * Going back to an earlier world takes an explicit MakeCurrent.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Runtime;
using Brickway.Engine.Storage;

namespace Brickway.Engine.Tests.Runtime;

public sealed class WorldStateTests
{
    private sealed class Resource : IDisposable
    {
        public bool Disposed;
        public void Dispose() => Disposed = true;
    }

    private sealed class Breaks : IDisposable
    {
        public void Dispose() => throw new InvalidOperationException("cannot let go");
    }

    [Fact]
    public void Each_world_has_its_own_folders_random_source_resources_and_log_listeners()
    {
        using var a = new HeadlessHost(seed: 7);
        AppPaths.ResourcesPath = "/a";
        Resources.Register("Coin", new object());
        var heardByA = new List<string>();
        Log.ToConsole = false;
        using var listening = Log.Listen((_, line) => heardByA.Add(line));
        float firstOfA = RandomSource.Value;

        using var b = new HeadlessHost(seed: 7);
        Assert.NotEqual(Path.GetFullPath("/a"), AppPaths.ResourcesPath);
        Assert.False(Resources.Exists("Coin"));
        // Both hosts use seed 7. A shared source would already have moved past firstOfA, so equal
        // values show that b starts its own sequence.
        Assert.Equal(firstOfA, RandomSource.Value);
        Log.Info("said in b");

        a.World.MakeCurrent();
        Log.Info("said in a");
        Assert.Equal(["said in a"], heardByA);
        Assert.Equal(Path.GetFullPath("/a"), AppPaths.ResourcesPath);
    }

    [Fact]
    public void A_disposed_world_stops_being_current_disposes_its_services_despite_a_failing_one_and_cannot_run_again()
    {
        var host = new HeadlessHost();
        var world = host.World;
        Log.ToConsole = false;
        // The throwing service must neither keep Resource from being disposed nor let its
        // exception out of host.Dispose(), which is called below without a guard.
        world.Services.Set(new Breaks());
        var resource = world.Services.GetOrAdd<Resource>();
        host.Dispose();

        Assert.True(resource.Disposed);
        Assert.Null(World.CurrentOrNull);
        Assert.Null(world.Services.Get<Resource>());
        Assert.Throws<ObjectDisposedException>(() => host.Step());
        Assert.Throws<InvalidOperationException>(() => new GameObject("late"));
        world.Dispose(); // twice is harmless
    }
}
