/*
 * Checks when coroutines resume, frame by frame, in a headless host. Make builds a host and an
 * owner behaviour, a test starts a routine on the owner, and then steps frames and looks at a flag
 * or a log. StartCoroutine runs the routine at once up to its first unfinished wait, so some
 * effects are visible before any step. Game time, real time and the owner's active state each
 * decide whether a wait ends.
 */
using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.Hosting;
using Brickway.Engine.Routines;

namespace Brickway.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Host : Behaviour { }

    private static (HeadlessHost Host, Host Owner) Make()
    {
        // The host comes first, because the new object joins the world that the host sets up.
        var host = new HeadlessHost();
        var owner = new GameObject("owner").AddComponent<Host>();
        return (host, owner);
    }

    /// <summary>
    /// Yields the given wait once, so the callback runs exactly when that wait is over.
    /// </summary>
    private static IEnumerator Waiting(object wait, Action done)
    {
        yield return wait;
        done();
    }

    /// <summary>
    /// At scale 0 game time stands still and no fixed steps run, so those two waits hang, while
    /// frames and real time go on.
    /// </summary>
    public static TheoryData<string, float, bool> PauseCases => new()
    {
        // wait kind, time scale, resumes within 2 s of frames
        { "seconds", 1f, true },
        { "seconds", 0f, false },
        { "realtime", 0f, true },
        { "null", 0f, true },
        { "fixed", 0f, false },
        { "fixed", 1f, true },
        { "endOfFrame", 0f, true },
    };

    [Theory]
    [MemberData(nameof(PauseCases))]
    public void Waits_under_time_scale(string kind, float timeScale, bool resumes)
    {
        var (host, owner) = Make();
        host.World.Time.TimeScale = timeScale;
        object wait = kind switch
        {
            "seconds" => new WaitForSeconds(0.5f),
            "realtime" => new WaitForSecondsRealtime(0.5f),
            "fixed" => WaitForFixedUpdate.Instance,
            "endOfFrame" => WaitForEndOfFrame.Instance,
            _ => null!,
        };
        bool done = false;
        host.Step();
        owner.StartCoroutine(Waiting(wait, () => done = true));
        // 120 frames are 2 seconds, well past the half-second waits, so a false result means stuck
        // rather than late.
        host.Step(120);
        Assert.Equal(resumes, done);
    }

    [Theory]
    [InlineData(0.5f, 29, false)] // just before half a second of frames
    [InlineData(0.5f, 31, true)]  // just after
    [InlineData(0f, 0, false)]    // a zero wait never resumes inside the frame that asked
    [InlineData(0f, 1, true)]     // ... but in the next one
    public void Wait_for_seconds_resumes_in_the_first_frame_past_the_time(float seconds, int frames, bool expected)
    {
        var (host, owner) = Make();
        bool done = false;
        host.Step();
        owner.StartCoroutine(Waiting(new WaitForSeconds(seconds), () => done = true));
        // Frame 30 would fall right on half a second, where rounding decides, so the cases use 29
        // and 31. Zero frames leaves only the part run by StartCoroutine.
        host.Step(frames);
        Assert.Equal(expected, done);
    }

    [Fact]
    public void Deactivating_the_owner_ends_its_routines_and_disabling_does_not()
    {
        var (host, owner) = Make();
        int ticks = 0;
        IEnumerator Counter() { while (true) { ticks++; yield return null; } }
        owner.StartCoroutine(Counter());
        host.Step(3);
        owner.Enabled = false;
        host.Step(3);
        Assert.Equal(7, ticks); // 1 at start + 3 + 3: disabling keeps it running
        // Switched off and on again with no frame between: the routine ends at the moment of
        // deactivation and reactivation does not revive it.
        owner.GameObject.SetActive(false);
        owner.GameObject.SetActive(true);
        host.Step(3);
        Assert.Equal(7, ticks);
        Assert.Equal(0, host.World.Routines.RunningCount);
    }

    [Fact]
    public void Nested_routine_resumes_its_parent_in_the_same_frame()
    {
        var (host, owner) = Make();
        var log = new List<string>();
        IEnumerator Child() { log.Add($"child {host.Frame}"); yield return null; log.Add($"child end {host.Frame}"); }
        // The child is yielded as a plain enumerator, without its own StartCoroutine. It starts in
        // frame 1 with the parent and ends in frame 2, where the parent goes on without losing a
        // frame.
        IEnumerator Parent() { yield return Child(); log.Add($"parent {host.Frame}"); }
        host.Step();
        owner.StartCoroutine(Parent());
        host.Step();
        Assert.Equal(["child 1", "child end 2", "parent 2"], log);
    }

    [Fact]
    public void Wait_until_already_true_goes_on_at_once()
    {
        var (host, owner) = Make();
        bool done = false;
        owner.StartCoroutine(Waiting(new WaitUntil(() => true), () => done = true));
        // No step has run yet, so the condition was tested inside StartCoroutine, unlike a
        // zero-second wait, which costs a frame.
        Assert.True(done);
        bool flag = false;
        bool later = false;
        owner.StartCoroutine(Waiting(new WaitUntil(() => flag), () => later = true));
        host.Step(5);
        Assert.False(later);
        flag = true;
        host.Step();
        Assert.True(later);
    }
}
