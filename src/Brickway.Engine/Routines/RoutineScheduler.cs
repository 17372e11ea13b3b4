/*
 * Steps routines by hand: Start runs one at once up to its first wait, Park records on the
 * Coroutine what it waits for, and three resume passes call Advance on those whose wait has ended.
 * A routine that ends goes through Finish, which continues the routines waiting for it. The passes
 * share one slot array in start order; a removal leaves a null hole so that indices stay valid
 * mid-pass, and the end of each pass closes the holes.
 */
using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Routines;

/// <summary>
/// Resumes routines at their waits. Frame waits (null, seconds, conditions) resume in the pass after Update;
/// physics-step waits after each step's triggers; end-of-frame waits after rendering.
/// A routine ends when its owner's object is deactivated or destroyed, or on request.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly World world;
    private Coroutine?[] running = new Coroutine?[32];
    private int count;
    private int holes;
    /// <summary>
    /// Numbers of the physics-step and end-of-frame passes begun so far; Park stamps those waits
    /// with them, as it stamps frame waits with FrameCount.
    /// </summary>
    private long fixedPass, endPass;

    internal RoutineScheduler(World world) => this.world = world;

    public int RunningCount => count - holes;

    internal Coroutine? Start(Behaviour owner, IEnumerator routine)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"cannot start a routine on inactive or destroyed object {owner.GameObject.Name}");
            return null;
        }
        var co = new Coroutine(owner, routine);
        // Added before the first step, so that a StopAll made from inside that step finds it. The
        // routine returned may already be done.
        Add(co);
        Advance(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        if (co.IsDone) return;
        co.IsDone = true;
        Remove(co);
    }

    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (co != null && co.Owner == owner) Stop(co);
        }
    }

    internal void StopAllOn(GameObject go)
    {
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (co != null && co.Owner.GameObject == go) Stop(co);
        }
    }

    /// <summary>The post-Update pass: next-frame, seconds, real-time and condition waits.</summary>
    internal void ResumeFrameWaits()
    {
        int frame = world.Time.FrameCount;
        double t = world.Time.Time, rt = world.Time.RealtimeAsDouble;
        // Routines started during the pass land at slot n or beyond and are left for a later pass.
        int n = count;
        for (int i = 0; i < n; i++)
        {
            var co = running[i];
            // A wait parked in frame 10 carries stamp 10 and is skipped until frame 11; this also
            // holds back a parent that a finishing child continued earlier in this same pass.
            if (co == null || co.Stamp >= frame) continue;
            bool resume = co.Kind switch
            {
                Coroutine.Wait.NextFrame => true,
                Coroutine.Wait.Seconds => t >= co.ResumeAt,
                Coroutine.Wait.Realtime => rt >= co.ResumeAt,
                Coroutine.Wait.Until => Check(co, true),
                Coroutine.Wait.While => Check(co, false),
                _ => false,
            };
            if (resume) Advance(co);
        }
        Compact();
    }

    internal void ResumeFixedWaits()
    {
        long pass = ++fixedPass;
        int n = count;
        for (int i = 0; i < n; i++)
        {
            var co = running[i];
            // A routine that yields this wait again during pass 5 is stamped 5, and 5 < 5 fails,
            // so it resumes in pass 6.
            if (co != null && co.Kind == Coroutine.Wait.Fixed && co.Stamp < pass) Advance(co);
        }
        Compact();
    }

    internal void ResumeEndOfFrameWaits()
    {
        long pass = ++endPass;
        int n = count;
        for (int i = 0; i < n; i++)
        {
            var co = running[i];
            if (co != null && co.Kind == Coroutine.Wait.EndOfFrame && co.Stamp < pass) Advance(co);
        }
        Compact();
    }

    private static bool Check(Coroutine co, bool until)
    {
        try { return co.Condition!() == until; }
        catch (Exception e)
        {
            Log.Error($"routine condition on {co.Owner.GameObject.Name} failed: {e}");
            // A throwing condition counts as met for both kinds of wait, so the routine goes on
            // and the error is not logged again each frame.
            return true;
        }
    }

    /// <summary>Runs the routine until its next wait that is not already satisfied.</summary>
    private void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            bool more;
            try { more = co.Routine.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"routine on {co.Owner.GameObject.Name} ({co.Owner.GetType().Name}) failed: {e}");
                more = false;
            }
            // The step may have stopped its own routine; its slot is already cleared then, so it
            // must not be parked or finished.
            if (co.IsDone) return;
            if (!more) { Finish(co); return; }
            if (!Park(co, co.Routine.Current)) continue;
            return;
        }
    }

    /// <summary>Records what the routine waits for; false when it may go on at once.</summary>
    private bool Park(Coroutine co, object? yielded)
    {
        var time = world.Time;
        co.Child = null;
        co.Condition = null;
        switch (yielded)
        {
            case WaitForSeconds s:
                co.Kind = Coroutine.Wait.Seconds;
                co.Stamp = time.FrameCount;
                // At time 2.0 a wait of 0.5 gives 2.5, and the first frame pass at or past that
                // resumes it. A wait of 0 still lasts until the next frame because of the stamp.
                co.ResumeAt = (double)time.Time + s.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                co.Kind = Coroutine.Wait.Realtime;
                co.Stamp = time.FrameCount;
                co.ResumeAt = time.RealtimeAsDouble + r.Seconds;
                return true;
            case WaitForFixedUpdate:
                co.Kind = Coroutine.Wait.Fixed;
                co.Stamp = fixedPass;
                return true;
            case WaitForEndOfFrame:
                co.Kind = Coroutine.Wait.EndOfFrame;
                co.Stamp = endPass;
                return true;
            case WaitUntil u:
                co.Kind = Coroutine.Wait.Until;
                co.Condition = u.Condition;
                co.Stamp = time.FrameCount;
                return !Check(co, true);
            case WaitWhile w:
                co.Kind = Coroutine.Wait.While;
                co.Condition = w.Condition;
                co.Stamp = time.FrameCount;
                return !Check(co, false);
            case Coroutine other:
                return WaitOn(co, other);
            case IEnumerator nested:
                // The nested enumerator becomes a routine of the same owner and runs to its first
                // wait here; if it ends before one, or could not start, the parent goes on at
                // once. A yielded AsyncRequest takes this path.
                var child = Start(co.Owner, nested);
                return child != null && WaitOn(co, child);
            default:
                co.Kind = Coroutine.Wait.NextFrame;
                co.Stamp = time.FrameCount;
                return true;
        }
    }

    private static bool WaitOn(Coroutine co, Coroutine child)
    {
        if (child.IsDone) return false;
        co.Kind = Coroutine.Wait.Child;
        co.Child = child;
        (child.Waiters ??= []).Add(co);
        return true;
    }

    private void Finish(Coroutine co)
    {
        co.IsDone = true;
        Remove(co);
        if (co.Waiters == null) return;
        var waiters = co.Waiters;
        co.Waiters = null;
        // Waiting parents run on inside this call, not a frame later; one stopped in the meantime
        // is skipped.
        foreach (var w in waiters)
            if (!w.IsDone && w.Child == co) Advance(w);
    }

    private void Add(Coroutine co)
    {
        if (count == running.Length) Array.Resize(ref running, running.Length * 2);
        co.Slot = count;
        running[count++] = co;
    }

    private void Remove(Coroutine co)
    {
        if (co.Slot < 0) return;
        running[co.Slot] = null;
        co.Slot = -1;
        holes++;
    }

    private void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var co = running[r];
            if (co == null) continue;
            co.Slot = w;
            running[w++] = co;
        }
        // With A, hole, B the survivors take slots 0 and 1, and slot 2 is cleared so that no stale
        // reference stays behind.
        Array.Clear(running, w, count - w);
        count = w;
        holes = 0;
    }
}
