using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Routines;

/// <summary>
/// Work whose outcome is produced elsewhere (a worker thread, or at once) and handed over on the main thread.
/// Yield the request from a routine to wait for it; the routine checks it once per frame, after Update.
/// It is done no sooner than the frame after the one it was made in, and only once the main thread has seen
/// its outcome, so the completed callback and every read of the outcome happen on the main thread.
/// </summary>
public abstract class AsyncRequest : IEnumerator
{
    private volatile bool outcomeReady;
    private World? madeIn;
    private int madeInFrame;

    protected AsyncRequest() => StampFrame();

    /// <summary>True once the outcome has been handed over on the main thread (and the callback has run).</summary>
    public bool IsDone { get; private set; }

    /// <summary>Hands the outcome over if it is ready and this is a later frame; true once done. Main thread.</summary>
    public bool Poll()
    {
        if (IsDone) return true;
        if (!outcomeReady) return false;
        if (madeIn != null && World.CurrentOrNull == madeIn && madeIn.Time.FrameCount == madeInFrame) return false;
        IsDone = true;
        try { RaiseCompleted(); }
        catch (Exception e) { Log.Error($"{GetType().Name} completed callback failed: {e}"); }
        return true;
    }

    /// <summary>Starts a routine on the owner that waits for this request, so the callback runs without a routine of one's own.</summary>
    public Coroutine? WaitOn(Behaviour owner) => owner.StartCoroutine(this);

    /// <summary>Called on any thread once the outcome fields are written; publishes them to the main thread.</summary>
    protected void MarkOutcomeReady() => outcomeReady = true;

    /// <summary>Restarts the later-frame rule from now (a request made ahead and sent later).</summary>
    protected void StampFrame()
    {
        madeIn = World.CurrentOrNull;
        madeInFrame = madeIn?.Time.FrameCount ?? 0;
    }

    /// <summary>Runs on the main thread, once, when the request becomes done.</summary>
    protected abstract void RaiseCompleted();

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => !Poll();

    void IEnumerator.Reset() => throw new NotSupportedException();
}
