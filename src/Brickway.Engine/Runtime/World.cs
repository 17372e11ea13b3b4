using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Input;
using Brickway.Engine.Physics;
using Brickway.Engine.Routines;
using Brickway.Engine.Tweening;

namespace Brickway.Engine.Runtime;

/// <summary>
/// Everything one running game owns: its objects, clock, routines, physics, tweens, input and scenes.
/// A host makes a world current on its thread and calls <see cref="Tick"/> once per frame. The static facades
/// (folders, preferences, resources, random source, log listeners, the game's static events) resolve to the current
/// world's <see cref="Services"/>, so nothing outlives a disposed world.
/// </summary>
public sealed partial class World : IDisposable
{
    // The one static the engine keeps: how a facade finds the world running on its thread.
    [ThreadStatic] private static World? current;

    /// <summary>The world running on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("no world is running on this thread");
    public static World? CurrentOrNull => current;

    public GameTime Time { get; } = new();
    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; }
    public TweenManager Tweens { get; }
    public InputState Input { get; } = new();
    public SceneManager Scenes { get; }

    /// <summary>Called once per frame, after LateUpdate and the deferred destroys; the window host draws here.</summary>
    public Action<World>? Render { get; set; }

    /// <summary>Called at the start of each frame's input phase; the host fills <see cref="Input"/> here.</summary>
    public Action<InputState>? PollInput { get; set; }

    /// <summary>Services keyed by type that are not objects of the scene (backend renderers, channel SDKs).</summary>
    public ServiceRegistry Services { get; } = new();

    internal bool BuildingPrototype;

    /// <summary>This world's never-live copies of templates (templates are shared by every world of the process).</summary>
    internal Dictionary<Template, GameObject> Prototypes { get; } = [];

    public bool IsDisposed { get; private set; }

    // Versions of this world's transforms: each world counts its own, so games on other threads neither race
    // the count nor make this world's physics re-read its colliders.
    private int transformVersion;

    /// <summary>The newest transform version handed out; unchanged means no transform of this world has moved since.</summary>
    internal int LatestTransformVersion => transformVersion;

    internal int NextTransformVersion() => ++transformVersion;

    public World()
    {
        Routines = new RoutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenManager(this);
        Scenes = new SceneManager(this);
        updateList = new BehaviourList(b => b.UpdateSlot, (b, s) => b.UpdateSlot = s);
        fixedList = new BehaviourList(b => b.FixedSlot, (b, s) => b.FixedSlot = s);
        lateList = new BehaviourList(b => b.LateSlot, (b, s) => b.LateSlot = s);
    }

    /// <summary>Makes this the world of the calling thread (statics such as <see cref="Runtime.Time"/> read it).</summary>
    public void MakeCurrent()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        current = this;
    }

    public static void ClearCurrent() => current = null;

    /// <summary>
    /// One frame, in this order:
    /// 1. the clock advances (real delta capped, then scaled);
    /// 2. pending Start calls;
    /// 3. fixed steps, 0..n: FixedUpdate, physics step with trigger callbacks, then routines waiting for the step;
    /// 4. input (the host's poll);
    /// 5. pending Start calls; Update;
    /// 6. tweens; routines waiting a frame, seconds, real seconds or a condition;
    /// 7. pending Start calls (objects created in Update start before LateUpdate); LateUpdate;
    /// 8. deferred destroys; render; routines waiting for the end of the frame; deferred destroys again;
    /// 9. a requested scene load.
    /// </summary>
    public void Tick(float realDeltaSeconds)
    {
        MakeCurrent();
        Time.BeginFrame(realDeltaSeconds);
        RunPendingStarts();

        while (Time.NextFixedStep())
        {
            Time.InFixedTimeStep = true;
            try
            {
                RunFixedUpdate();
                Physics.Step(Time.FixedDeltaTime);
                Routines.ResumeFixedWaits();
            }
            finally { Time.InFixedTimeStep = false; }
            RunPendingStarts();
        }

        Input.BeginFrame();
        PollInput?.Invoke(Input);

        RunPendingStarts();
        RunUpdate();
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        RunDelayedDestroys();
        Routines.ResumeFrameWaits();
        RunPendingStarts();
        RunLateUpdate();

        ProcessDestroys();
        try { Render?.Invoke(this); }
        catch (Exception e) { Log.Error($"render failed: {e}"); }
        Routines.ResumeEndOfFrameWaits();
        ProcessDestroys();

        Scenes.ApplyPendingLoad();
    }

    /// <summary>
    /// Ends this world: it stops being current (and cannot be made current again), and its services and template
    /// copies are disposed and forgotten, so no static of the process reaches it any more. Objects get no further
    /// callbacks. Idempotent.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        if (current == this) current = null;
        Render = null;
        PollInput = null;
        Prototypes.Clear();
        Services.Clear(e => Log.Error($"disposing a world service failed: {e}"));
    }
}
