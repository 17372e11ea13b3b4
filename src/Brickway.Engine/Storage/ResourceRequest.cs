using Brickway.Engine.Routines;

namespace Brickway.Engine.Storage;

/// <summary>
/// An asynchronous resource load (<see cref="Resources.LoadAsync{T}"/>). Yield it from a routine, or give it a
/// <see cref="Completed"/> callback and <see cref="AsyncRequest.WaitOn"/> an owner; it is done on the next frame.
/// </summary>
public sealed class ResourceRequest : AsyncRequest
{
    private readonly object? asset;

    internal ResourceRequest(string name, object? asset)
    {
        Name = name;
        this.asset = asset;
        MarkOutcomeReady();
    }

    public string Name { get; }

    /// <summary>The loaded object once done; null before, and when there is no such resource of the asked kind.</summary>
    public object? Asset => IsDone ? asset : null;

    private Action<ResourceRequest>? completed;

    /// <summary>Runs on the main thread when the request becomes done (from the routine that waits for it); at once when added after that.</summary>
    public event Action<ResourceRequest>? Completed
    {
        add { if (IsDone) value?.Invoke(this); else completed += value; }
        remove => completed -= value;
    }

    protected override void RaiseCompleted()
    {
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}
