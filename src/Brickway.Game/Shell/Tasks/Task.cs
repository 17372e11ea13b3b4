using System.Collections;
using Brickway.Engine.Routines;

namespace Brickway.Game.Shell.Tasks;

/// <summary>
/// A controllable wrapper around a step-wise routine: start, pause, resume, stop, completion callbacks,
/// continuations and waiting for several tasks. Its runner lives on <see cref="TaskManager"/>, so it survives
/// scene loads. Main thread only; pause, resume and stop take effect at the runner's next step.
/// </summary>
public sealed class Task
{
    private sealed class Counter { public uint nextTaskId; }

    private string _name = "Task";
    private readonly IEnumerator? routine;

    private Task(IEnumerator? co, Action<Task>? onCompleted, bool autoStart)
    {
        // One counter per running game, so the first task of each game is "Task1".
        uint id = ++ProcessState.Of<Counter>().nextTaskId;
        _name = "Task" + id;
        routine = co;
        if (onCompleted != null) this.onCompleted += onCompleted;
        if (autoStart) Start();
    }

    public event Action<Task>? onStarted;
    public event Action<Task>? onUpdate;
    public event Action<Task>? onPaused;
    public event Action<Task>? onUnpaused;
    public event Action<Task>? onCompleted;
    public event Action<Task>? onStoped;

    public bool IsRunning { get; private set; }
    public bool IsCompleted { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsStoped { get; private set; }

    /// <summary>The task's name; a blank name is ignored.</summary>
    public string Name
    {
        get => _name;
        set { if (!string.IsNullOrWhiteSpace(value)) _name = value; }
    }

    public Task SetName(string name)
    {
        Name = name;
        return this;
    }

    public static Task Start(IEnumerator? co) => new(co, null, true);
    public static Task Start(IEnumerator? co, Action<Task>? onCompleted) => new(co, onCompleted, true);
    public static Task Create(IEnumerator? co, bool autoStart) => new(co, null, autoStart);
    public static Task Create(IEnumerator? co, Action<Task>? onCompleted, bool autoStart) => new(co, onCompleted, autoStart);

    /// <summary>Starts the runner (its first step is one frame later); a running task is left as it is.</summary>
    public Task Start()
    {
        if (IsRunning) return this;
        IsRunning = true;
        var manager = TaskManager.inst;
        manager.AddTask(this);
        manager.StartCoroutine(Run());
        onStarted?.Invoke(this);
        return this;
    }

    public void Pause()
    {
        IsPaused = true;
        onPaused?.Invoke(this);
    }

    public void Unpause()
    {
        IsPaused = false;
        onUnpaused?.Invoke(this);
    }

    /// <summary>Ends the task at the runner's next step with onStoped; a stopped task never completes.</summary>
    public void Stop()
    {
        IsRunning = false;
        IsStoped = true;
    }

    public Task OnStart(Action<Task>? act) { if (act != null) onStarted += act; return this; }
    public Task OnUpdate(Action<Task>? act) { if (act != null) onUpdate += act; return this; }
    public Task OnPause(Action<Task>? act) { if (act != null) onPaused += act; return this; }
    public Task OnUnPause(Action<Task>? act) { if (act != null) onUnpaused += act; return this; }
    public Task OnComplete(Action<Task>? act) { if (act != null) onCompleted += act; return this; }
    public Task OnStop(Action<Task>? act) { if (act != null) onStoped += act; return this; }

    public Task Then(IEnumerator? co, Action<Task>? onCompleted = null) => ContinueWith(co, onCompleted);
    public Task Then(Task task) => ContinueWith(task);

    /// <summary>A new task from the routine, started once this one has completed.</summary>
    public Task ContinueWith(IEnumerator? co, Action<Task>? onCompleted = null)
    {
        var next = new Task(co, onCompleted, false);
        Start(Watch(next));
        return next;
    }

    /// <summary>Holds <paramref name="task"/> paused (started if need be) until this one has completed.</summary>
    public Task ContinueWith(Task task)
    {
        task.IsPaused = true;
        Start(Watch(task));
        return task;
    }

    /// <summary>A started task that completes once every given task has completed.</summary>
    public static Task WhenAll(params IEnumerable<Task> tasks) => Start(AllOf(tasks.ToList()));

    public static Task WhenAny(params IEnumerable<Task> tasks) => WhenAny(1, tasks);

    /// <summary>A started task that completes once <paramref name="count"/> (1..number of tasks) have completed.</summary>
    public static Task WhenAny(int count, params IEnumerable<Task> tasks)
    {
        var list = tasks.ToList();
        int needed = list.Count == 0 ? 0 : Math.Clamp(count, 1, list.Count);
        return Start(SomeOf(list, needed));
    }

    internal void RaiseUpdate() => onUpdate?.Invoke(this);

    private IEnumerator Run()
    {
        yield return null;
        while (IsRunning)
        {
            if (IsPaused)
            {
                yield return null;
                continue;
            }
            // An exception of the body ends this runner; the scheduler logs it with its stack.
            if (routine != null && routine.MoveNext()) yield return routine.Current;
            else IsRunning = false;
        }
        if (IsStoped) onStoped?.Invoke(this);
        else
        {
            IsCompleted = true;
            onCompleted?.Invoke(this);
        }
    }

    private IEnumerator Watch(Task next)
    {
        while (!IsCompleted) yield return null;
        if (!next.IsRunning) next.Start();
        next.IsPaused = false;
        while (!next.IsCompleted) yield return null;
    }

    private static IEnumerator AllOf(List<Task> tasks)
    {
        foreach (var t in tasks)
            while (!t.IsCompleted) yield return WaitForEndOfFrame.Instance;
    }

    private static IEnumerator SomeOf(List<Task> tasks, int needed)
    {
        while (tasks.Count(t => t.IsCompleted) < needed) yield return WaitForEndOfFrame.Instance;
    }

    public override string ToString() => _name;
}
