/*
 * Checks that a SingletonComponent keeps one live instance through a scene reload, and that
 * reading inst after that instance was destroyed builds a fresh one. The nested Service carries
 * public counters, which show which object survived and how often it was updated. A ShellFixture
 * must be open before inst is touched, since its world holds the component.
 */
using Brickway.Engine.Core;
using Brickway.Game.Shell;

namespace Brickway.Game.Tests.Shell;

public class SingletonComponentTests
{
    private sealed class Service : SingletonComponent<Service>
    {
        public int State;
        public int Updates;
        protected override void Update() => Updates++;
    }

    [Fact]
    public void A_duplicate_in_a_new_scene_is_removed_at_once_and_the_survivor_keeps_its_state()
    {
        using var f = new ShellFixture();
        f.Host.World.Scenes.Register(0, "Game", _ => new GameObject("placed").AddComponent<Service>());
        f.Host.World.Scenes.LoadNow(0);
        var first = Service.inst;
        first.State = 42;
        f.Host.Step();

        // The scene places its own Service, so this second load brings a duplicate next to the
        // survivor.
        f.Host.World.Scenes.LoadScene(0);
        f.Host.Step(3);

        var live = f.Host.World.FindObjectsOfType<Service>();
        Assert.Same(first, Assert.Single(live));
        Assert.Equal(42, Service.inst.State);
        // One frame before the reload and three after it give 1 + 3 = 4.
        Assert.Equal(4, first.Updates);
    }

    [Fact]
    public void Reading_inst_after_the_instance_was_destroyed_makes_a_new_one()
    {
        using var f = new ShellFixture();
        var first = Service.inst;
        Assert.Equal(typeof(Service).FullName, first.Name);
        GameObject.Destroy(first.GameObject);
        f.Host.Step();
        var second = Service.inst;
        Assert.NotSame(first, second);
        Assert.True(second.GameObject.SurvivesSceneLoad);
    }
}
