using System.Collections;

namespace Brickway.Game.Shell.Tasks;

/// <summary>
/// Hosts the runners of every <see cref="Task"/> and keeps a record of each live task for inspection.
/// One instance per game, kept across scene loads.
/// </summary>
public sealed class TaskManager : SingletonComponent<TaskManager>
{
    public sealed class TaskInfo
    {
        public string name = "";
        public bool running;
        public bool pause;
        public bool stoped;
        public Task task = null!;
    }

    public readonly List<TaskInfo> taskInfos = [];

    /// <summary>Records the task unless it already has a record.</summary>
    public void AddTask(Task task)
    {
        foreach (var info in taskInfos) if (ReferenceEquals(info.task, task)) return;
        taskInfos.Add(new TaskInfo { name = task.Name, running = task.IsRunning, pause = task.IsPaused, stoped = task.IsStoped, task = task });
    }

    public Task StartTask(IEnumerator? co, Action<Task>? onCompleted = null) => Task.Start(co, onCompleted);

    public Task CreateTask(IEnumerator? co, Action<Task>? onCompleted = null, bool autoStart = false) => Task.Create(co, onCompleted, autoStart);

    /// <summary>
    /// In Update: refreshes the records, raises onUpdate of each running task that is not paused, and drops the
    /// records of ended tasks so a long game does not pile them up.
    /// </summary>
    protected override void Update()
    {
        for (int i = taskInfos.Count - 1; i >= 0; i--)
        {
            var info = taskInfos[i];
            var task = info.task;
            info.name = task.Name;
            info.running = task.IsRunning;
            info.pause = task.IsPaused;
            info.stoped = task.IsStoped;
            if (!task.IsRunning)
            {
                taskInfos.RemoveAt(i);
                continue;
            }
            if (!task.IsPaused) task.RaiseUpdate();
        }
    }
}
