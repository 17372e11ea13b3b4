/*
 * Checks scenes, activation, look-ups, templates and parenting on a headless host. Counter tallies
 * the lifecycle calls it receives and Marker is a bare component to search for, so tests can tell
 * whether an object was awake, started, updated or merely present. Changes such as a scene reload
 * take effect at the end of a frame, which is why steps stand between a request and its checks.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Hosting;

namespace Brickway.Engine.Tests.Runtime;

public class SceneTests
{
    private sealed class Counter : Behaviour
    {
        public int Updates, Destroys, Awakes, Starts;
        protected internal override void Awake() => Awakes++;
        protected internal override void Start() => Starts++;
        protected internal override void Update() => Updates++;
        protected internal override void OnDestroy() => Destroys++;
    }

    private sealed class Marker : Behaviour { }

    [Fact]
    public void Reload_replaces_the_scene_at_the_end_of_the_frame_and_keeps_survivors()
    {
        var host = new HeadlessHost();
        int builds = 0;
        // The builder runs on each load of scene 0, and the counter shows how often.
        host.World.Scenes.Register(0, "Game", w => { builds++; new GameObject("level").AddComponent<Counter>(); });
        host.World.Scenes.LoadNow(0);
        var survivor = new GameObject("data");
        var kept = survivor.AddComponent<Counter>();
        survivor.DontDestroyOnLoad();
        host.Step(2);
        // The survivor has a Counter too, so the name is needed to pick out the level.
        var firstLevel = host.World.FindObjectsOfType<Counter>().Single(c => c.Name == "level");

        host.World.Scenes.LoadScene(0);
        Assert.False(firstLevel.IsDestroyed); // still there for the rest of the frame
        host.Step();

        Assert.True(firstLevel.IsDestroyed);
        Assert.Equal(1, firstLevel.Destroys);
        Assert.Equal(2, builds);
        Assert.False(kept.IsDestroyed);
        // Two updates before the reload and one in the frame that performed it: the survivor
        // misses none.
        Assert.Equal(3, kept.Updates);
        var second = host.World.FindObjectsOfType<Counter>().Single(c => c.Name == "level");
        // The new level is built at the end of the frame, after the updates, so it has woken but
        // waits for the next frame to start.
        Assert.Equal((1, 0, 0), (second.Awakes, second.Starts, second.Updates));
        host.Step();
        Assert.Equal((1, 1), (second.Starts, second.Updates));
    }

    [Fact]
    public void Awake_waits_for_activation_and_start_for_enabling()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("parent", active: false);
        var child = new GameObject("child", parent.Transform).AddComponent<Counter>();
        child.Enabled = false;
        host.Step();
        Assert.Equal(0, child.Awakes);
        parent.SetActive(true);
        host.Step();
        // Activating the parent wakes the child even though the component is disabled; only Start
        // and Update wait for Enabled.
        Assert.Equal((1, 0, 0), (child.Awakes, child.Starts, child.Updates));
        child.Enabled = true;
        host.Step();
        Assert.Equal((1, 1, 1), (child.Awakes, child.Starts, child.Updates));
        Assert.Null(host.World.FindObjectOfType<Marker>());
    }

    [Fact]
    public void Look_ups_see_inactive_objects_only_when_asked()
    {
        var host = new HeadlessHost();
        var root = new GameObject("root");
        // The component is added while the object is still active, so the look-ups below turn on
        // its active state alone.
        var hidden = new GameObject("hidden", root.Transform) { Tag = "Puck" };
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        host.Step();
        Assert.Null(host.World.FindObjectOfType<Marker>());
        Assert.NotNull(host.World.FindObjectOfType<Marker>(includeInactive: true));
        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.NotNull(root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Null(host.World.FindWithTag("Puck"));
        hidden.SetActive(true);
        Assert.Same(hidden, host.World.FindWithTag("Puck"));
        // A path names the objects from the root down, parted by slashes.
        Assert.Same(hidden, host.World.Find("root/hidden"));
    }

    [Fact]
    public void Templates_build_fresh_copies_and_a_prototype_that_is_never_live()
    {
        var host = new HeadlessHost();
        // The function is a recipe run again for each copy, so copies share no components.
        var template = new Template("Coin", go =>
        {
            go.AddComponent<Counter>();
            go.Transform.LocalPosition = new Vector3(0, 1, 0);
            new GameObject("shine", go.Transform).AddComponent<Marker>();
        });
        Assert.True(template.Has<Counter>());
        Assert.Equal(0, template.Prototype.GetComponent<Counter>()!.Awakes);
        // Not even a search that includes inactive objects may find the prototype, or game code
        // would count it as a coin.
        Assert.Null(host.World.FindObjectOfType<Counter>(includeInactive: true));

        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var a = template.Instantiate(parent.Transform);
        var b = template.Instantiate(new Vector3(0, 0, 9), Quaternion.Identity);
        Assert.Equal("Coin(Clone)", a.Name);
        // The recipe's local (0, 1, 0) is added to the parent's (5, 0, 0). The overload with a
        // position replaces the recipe's offset instead, giving (0, 0, 9).
        Assert.Equal(new Vector3(5, 1, 0), a.Transform.Position);
        Assert.Equal(new Vector3(0, 0, 9), b.Transform.Position);
        Assert.Equal(1, a.GetComponent<Counter>()!.Awakes);
        Assert.Equal(2, host.World.FindObjectsOfType<Counter>().Count);
        Assert.NotSame(a.GetComponent<Counter>(), b.GetComponent<Counter>());
    }

    [Fact]
    public void Set_parent_keeps_world_pose_unless_told_not_to()
    {
        var host = new HeadlessHost();
        var p = new GameObject("p");
        p.Transform.Position = new Vector3(10, 0, 0);
        p.Transform.EulerAngles = new Vector3(0, 90, 0);
        var c = new GameObject("c");
        c.Transform.Position = new Vector3(10, 0, 1);
        c.Transform.SetParent(p.Transform);
        Assert.True(Vector3.Distance(new Vector3(10, 0, 1), c.Transform.Position) < 1e-5f);
        // The 90 degree turn about Y sends local +Z to world +X and local +X to world -Z. The
        // world offset of +Z from the parent is therefore local -X.
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 0), c.Transform.LocalPosition) < 1e-5f);

        var d = new GameObject("d");
        d.Transform.LocalPosition = new Vector3(0, 0, 1);
        d.Transform.SetParent(p.Transform, worldPositionStays: false);
        // Here the local (0, 0, 1) is kept, so the object jumps to the parent's position plus +X:
        // 10 + 1 = 11.
        Assert.True(Vector3.Distance(new Vector3(11, 0, 0), d.Transform.Position) < 1e-5f);
        p.Transform.Position = new Vector3(0, 0, 0);
        // World positions follow the parent at once, without a step in between.
        Assert.True(Vector3.Distance(new Vector3(1, 0, 0), d.Transform.Position) < 1e-5f);
        host.Step();
    }
}
