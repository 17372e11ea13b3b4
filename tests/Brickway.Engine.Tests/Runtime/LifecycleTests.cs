/*
 * Checks the order in which the engine calls a behaviour's lifecycle methods. Recorder writes each
 * call to a shared list as "object.method", and the tests compare the whole list after stepping
 * the host, so a missing, extra or misplaced call fails. Its OnUpdate hook lets a test create or
 * destroy objects in the middle of a frame.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Hosting;

namespace Brickway.Engine.Tests.Runtime;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        // Set before AddComponent, since Awake and OnEnable run inside it.
        [ThreadStatic] public static List<string>? Sink;
        /// <summary>
        /// Throws a null reference if a test adds a Recorder on a thread where Sink is unset, as
        /// the list is kept per thread.
        /// </summary>
        private List<string> Log => Sink!;
        private string Id => GameObject.Name;
        public Action<Recorder>? OnUpdate;
        protected internal override void Awake() => Log.Add($"{Id}.Awake");
        protected internal override void OnEnable() => Log.Add($"{Id}.OnEnable");
        protected internal override void Start() => Log.Add($"{Id}.Start");
        /// <summary>
        /// Logs before the hook runs, so whatever the hook causes appears after this object's
        /// Update.
        /// </summary>
        protected internal override void Update() { Log.Add($"{Id}.Update"); OnUpdate?.Invoke(this); }
        protected internal override void LateUpdate() => Log.Add($"{Id}.LateUpdate");
        protected internal override void OnDisable() => Log.Add($"{Id}.OnDisable");
        protected internal override void OnDestroy() => Log.Add($"{Id}.OnDestroy");
    }

    [Fact]
    public void Object_created_in_update_starts_before_late_update_and_updates_next_frame()
    {
        var host = new HeadlessHost();
        var log = Recorder.Sink = [];
        var a = new GameObject("a").AddComponent<Recorder>();
        // Without the flag the second frame would create another "b" and lengthen the log.
        bool spawned = false;
        a.OnUpdate = _ =>
        {
            if (spawned) return;
            spawned = true;
            new GameObject("b").AddComponent<Recorder>();
        };
        host.Step(2);
        // The first line ends with frame one: b wakes inside a's Update, then starts, but gets no
        // Update until frame two.
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "b.Awake", "b.OnEnable", "b.Start", "a.LateUpdate", "b.LateUpdate",
             "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"],
            log);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        var log = Recorder.Sink = [];
        var a = new GameObject("a").AddComponent<Recorder>();
        host.Step();
        // Drops the start-up calls so that the expected list covers only the frame with the
        // destruction.
        log.Clear();
        a.OnUpdate = r => { GameObject.Destroy(r.GameObject); Assert.False(r.GameObject.IsDestroyed); };
        host.Step();
        // LateUpdate still runs after Destroy was called, and OnDisable comes before OnDestroy.
        Assert.Equal(["a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], log);
        Assert.True(a.GameObject.IsDestroyed);
        Assert.Null(host.World.FindObjectOfType<Recorder>());
    }
}
