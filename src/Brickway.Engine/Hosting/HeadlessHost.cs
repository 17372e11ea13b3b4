using System.Numerics;
using Brickway.Engine.Input;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Hosting;

/// <summary>
/// Runs a world without a window: a fixed time per frame, no wall clock, no sleeping, single-threaded.
/// Scripted input is queued and delivered at the input phase of the next frame. Disposing the host disposes its world.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly Queue<Action<InputState>> pendingInput = new();

    public HeadlessHost(int seed = 0, float frameTime = 1f / 60f)
    {
        World = new World();
        World.MakeCurrent();
        FrameTime = frameTime;
        RandomSource.Seed(seed);
        World.PollInput = Deliver;
        World.Services.Set<IImmediateDraw>(ImmediateDraw);
    }

    public World World { get; }

    /// <summary>Immediate draws of this world: counted, each costing what a test sets on a simulated clock.</summary>
    public HeadlessImmediateDraw ImmediateDraw { get; } = new();

    /// <summary>Seconds of real time one frame stands for.</summary>
    public float FrameTime { get; set; }

    public int Frame => World.Time.FrameCount;

    /// <summary>Called after every frame this host runs, outside the frame (a test harness checks the log here).</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>Runs n frames.</summary>
    public void Step(int frames = 1)
    {
        World.MakeCurrent();
        for (int i = 0; i < frames; i++) Tick();
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false if maxFrames ran out first.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        World.MakeCurrent();
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Tick();
        }
        return condition();
    }

    /// <summary>Runs frames covering at least this many seconds of real time.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>Queues an input change for the next frame's input phase.</summary>
    public void QueueInput(Action<InputState> change) => pendingInput.Enqueue(change);

    public void PressKey(Key key) => QueueInput(s => { s.PressKey(key); });

    public void ReleaseKey(Key key) => QueueInput(s => s.ReleaseKey(key));

    /// <summary>A press, a straight drag and a release, one pointer event per frame (steps ≥ 1 frames of movement).</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        QueueInput(s => { s.MovePointer(from); s.PressPointer(); });
        Step();
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            QueueInput(s => s.MovePointer(p));
            Step();
        }
        QueueInput(s => s.ReleasePointer());
        Step();
    }

    /// <summary>A press and release at one point, on two consecutive frames.</summary>
    public void Tap(Vector2 at)
    {
        QueueInput(s => { s.MovePointer(at); s.PressPointer(); });
        Step();
        QueueInput(s => s.ReleasePointer());
        Step();
    }

    public void Dispose()
    {
        AfterFrame = null;
        pendingInput.Clear();
        World.Dispose();
    }

    private void Tick()
    {
        World.Tick(FrameTime);
        AfterFrame?.Invoke();
    }

    private void Deliver(InputState state)
    {
        // One queued change per frame keeps press and release in separate frames, as a real pointer would.
        if (pendingInput.Count > 0) pendingInput.Dequeue()(state);
    }
}
