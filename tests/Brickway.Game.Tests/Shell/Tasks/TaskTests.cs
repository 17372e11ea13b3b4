/*
 * Checks the coroutine tasks: naming, start, pause, stop, chaining, WhenAll and WhenAny, the
 * manager's records and failing bodies. A started task does not run its body until the host steps,
 * and then advances it once a frame, so events can be attached after Task.Start. Most tests record
 * what ran in a shared trace list and compare the whole order. Names such as Task1 count on a new
 * fixture starting the numbering afresh.
 */
using System.Collections;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Routines;
using Brickway.Game.Shell.Tasks;
using Task = Brickway.Game.Shell.Tasks.Task;

namespace Brickway.Game.Tests.Shell.Tasks;

public class TaskTests
{
    /// <summary>
    /// Writes its n entries in n successive frames and ends in the frame after the last, so a task
    /// over Frames(1) completes in its second step and one over Frames(6) in its seventh. With n =
    /// 0 it ends in its first.
    /// </summary>
    private static IEnumerator Frames(int n, List<string>? trace = null, string tag = "")
    {
        for (int i = 0; i < n; i++)
        {
            trace?.Add($"{tag}{i}");
            yield return null;
        }
    }

    [Fact]
    public void Tasks_are_named_in_order_and_a_blank_name_is_ignored()
    {
        using var f = new ShellFixture();
        var a = Task.Create(null, false);
        var b = Task.Create(null, false).SetName("  ");
        Assert.Equal(("Task1", "Task2"), (a.Name, b.Name));
        Assert.Equal("loader", b.SetName("loader").Name);
    }

    [Fact]
    public void A_task_without_a_body_completes_one_frame_after_start_and_a_second_start_raises_nothing()
    {
        using var f = new ShellFixture();
        var events = new List<string>();
        var task = Task.Create(null, t => events.Add("completed " + t.Name), false).OnStart(_ => events.Add("started"));

        task.Start();
        // Called while the task is already running: the trace must still hold one "started".
        task.Start();
        Assert.Equal(["started"], events);
        Assert.True(task.IsRunning);

        f.Host.Step();
        Assert.Equal(["started", "completed Task1"], events);
        Assert.True(task.IsCompleted);
        Assert.False(task.IsRunning);
    }

    [Fact]
    public void Pause_holds_the_body_and_a_stopped_task_never_completes()
    {
        using var f = new ShellFixture();
        var trace = new List<string>();
        var paused = Task.Start(Frames(3, trace, "p"));
        var stopped = Task.Start(Frames(10, trace, "s")).OnComplete(_ => trace.Add("s completed")).OnStop(_ => trace.Add("s stopped"));

        f.Host.Step();               // both run their first step
        paused.Pause();
        f.Host.Step(3);
        // Frame 1 gives p0 and s0. The next three frames belong to the unpaused task alone, which
        // writes s1 to s3.
        Assert.Equal(["p0", "s0", "s1", "s2", "s3"], trace);

        paused.Unpause();
        // Stop raises nothing at this point. The event comes in the next frame when the task has
        // its turn, which is after the older task has written p1, hence "s stopped" between p1 and
        // p2.
        stopped.Stop();
        f.Host.Step(5);
        Assert.Equal(["p0", "s0", "s1", "s2", "s3", "p1", "s stopped", "p2"], trace);
        Assert.True(paused.IsCompleted);
        Assert.False(stopped.IsCompleted);
        Assert.True(stopped.IsStoped);
    }

    [Fact]
    public void A_body_waits_for_what_it_yields()
    {
        using var f = new ShellFixture();
        static IEnumerator Body() { yield return new WaitForSeconds(0.5f); }
        var task = Task.Start(Body());
        // 29 frames are about 0.48 s, just short of the wait; three more make about 0.53 s and
        // leave a margin for the frame in which the body ends.
        f.Host.Step(29);
        Assert.False(task.IsCompleted);
        f.Host.Step(3);
        Assert.True(task.IsCompleted);
    }

    [Fact]
    public void Then_a_routine_starts_after_the_first_completes_and_then_a_running_task_is_paused_until_then()
    {
        using var f = new ShellFixture();
        var trace = new List<string>();
        var first = Task.Start(Frames(2, trace, "a"));
        var second = first.Then(Frames(1, trace, "b"));
        var running = Task.Start(Frames(3, trace, "c"));
        // Then with an existing task returns that same task and pauses it. No frame has been
        // stepped since it was started, so its body has not written anything yet.
        Assert.Same(running, second.Then(running));
        Assert.False(second.IsRunning);

        Assert.True(f.Host.StepUntil(() => running.IsCompleted, 30));
        // "c" never runs before "b" has completed, although it was started first.
        Assert.Equal(["a0", "a1", "b0", "c0", "c1", "c2"], trace);
    }

    [Fact]
    public void WhenAll_and_WhenAny_complete_after_the_right_number_of_tasks()
    {
        using var f = new ShellFixture();
        var quick = Task.Start(Frames(1));
        var slow = Task.Start(Frames(6));
        var never = Task.Start(Frames(100));
        // WhenAll needs both tasks, so the slow one decides. After 3 steps quick has ended, which
        // satisfies any (one of three), while all and two still wait for slow; none has nothing to
        // wait for and completes as well.
        var all = Task.WhenAll([quick, slow]);
        var any = Task.WhenAny([slow, quick, never]);
        var two = Task.WhenAny(5, [quick, slow]);   // clamped to both
        var none = Task.WhenAny([]);

        f.Host.Step(3);
        Assert.Equal((false, true, false, true), (all.IsCompleted, any.IsCompleted, two.IsCompleted, none.IsCompleted));
        Assert.True(f.Host.StepUntil(() => all.IsCompleted && two.IsCompleted, 10));
        Assert.False(never.IsCompleted);
    }

    [Fact]
    public void The_manager_keeps_records_of_live_tasks_raises_their_updates_and_survives_a_scene_load()
    {
        using var f = new ShellFixture();
        f.Host.World.Scenes.Register(0, "Game", _ => { });
        f.Host.World.Scenes.LoadNow(0);
        int updates = 0;
        var task = TaskManager.inst.StartTask(Frames(5)).OnUpdate(_ => updates++);
        var info = Assert.Single(TaskManager.inst.taskInfos);
        Assert.Equal(("Task1", true), (info.name, info.running));

        // Reloads the scene while the task is in progress; the manager and its task must live on
        // for the body to reach its end.
        f.Host.World.Scenes.LoadScene(0);
        Assert.True(f.Host.StepUntil(() => task.IsCompleted, 20));
        // One more frame after completion: the count of 6 also shows that a finished task raises
        // no further update.
        f.Host.Step();
        Assert.Equal(6, updates);   // five frames of the body and the one in which it ends
        Assert.Empty(TaskManager.inst.taskInfos);
    }

    [Fact]
    public void An_exception_in_a_body_ends_the_task_and_is_logged_with_its_stack()
    {
        using var f = new ShellFixture();
        f.ExpectError("body broke");
        static IEnumerator Throws()
        {
            // The yield puts the throw into the second frame, inside a host step and not in the
            // call that starts the task.
            yield return null;
            throw new InvalidOperationException("body broke");
        }
        var task = Task.Start(Throws());
        f.Host.Step(4);
        Assert.False(task.IsCompleted);
        var error = Assert.Single(f.Lines, l => l.Level == LogLevel.Error).Text;
        Assert.Contains("body broke", error);
        // The iterator's name appears in the stack, so a log with the message alone would not
        // pass.
        Assert.Contains(nameof(Throws), error);
    }
}
