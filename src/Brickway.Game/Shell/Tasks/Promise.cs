namespace Brickway.Game.Shell.Tasks;

/// <summary>
/// A chainable value settled once (resolved or rejected) that passes its outcome down a chain of links: a link
/// with callbacks calls the one matching the outcome, a link with an executor runs it whatever the outcome.
/// Driven by callbacks, not frames (only <see cref="All"/> and <see cref="Any(int, Promise[])"/> check once a
/// frame). Main thread only.
/// </summary>
public sealed class Promise
{
    public enum Status { None = 0, Pending = 1, Resolved = 2, Rejected = 3 }

    public delegate void ResolveCallback(params object[] ps);

    public delegate void Executor(ResolveCallback resolve, ResolveCallback reject);

    private Promise? thenPromise;
    private ResolveCallback? actResolve, actReject;
    private readonly Executor? handler;
    private object[] paras = [];

    /// <summary>A bare link, in <see cref="Status.None"/>.</summary>
    public Promise() { }

    /// <summary>A link whose executor runs at once with this link's resolve and reject.</summary>
    public Promise(Executor handler) : this(handler, null, null) => start(Status.None, []);

    private Promise(Executor? handler, ResolveCallback? onResolve, ResolveCallback? onReject)
    {
        this.handler = handler;
        actResolve = onResolve;
        actReject = onReject;
    }

    public Status status { get; set; }

    /// <summary>The values of the resolution or rejection.</summary>
    public IReadOnlyList<object> Values => paras;

    /// <summary>True when this link and every following link are resolved.</summary>
    public bool isResolvedRecursive
    {
        get
        {
            for (var p = this; p != null; p = p.thenPromise)
                if (p.status != Status.Resolved) return false;
            return true;
        }
    }

    public void resolve(params object[] ps) => Settle(Status.Resolved, ps);

    public void reject(params object[] ps) => Settle(Status.Rejected, ps);

    /// <summary>Adds a link with callbacks; on a settled promise the matching one runs now.</summary>
    public Promise Then(ResolveCallback? onResolve, ResolveCallback? onReject = null) => Link(new Promise(null, onResolve, onReject));

    /// <summary>Adds a link with an executor; on a settled promise it runs now.</summary>
    public Promise Then(Executor handler) => Link(new Promise(handler, null, null));

    /// <summary>Resolved (with no values) once every chain of the list is fully resolved; checked every frame.</summary>
    public static Promise All(params Promise[]? ps)
    {
        var all = new Promise();
        var waiting = (ps ?? []).ToList();
        void Check()
        {
            for (int i = waiting.Count - 1; i >= 0; i--)
                if (waiting[i].isResolvedRecursive) waiting.RemoveAt(i);
            if (waiting.Count == 0) all.resolve();
            else GameTimer.inst.AddFrameTimer(1, 1, Check);
        }
        Check();
        return all;
    }

    public static Promise? Any(params Promise[]? ps) => Any(1, ps);

    /// <summary>
    /// Resolved (with no values) once <paramref name="count"/> chains (1..length) are fully resolved; checked every
    /// frame. None for a missing or empty list.
    /// </summary>
    public static Promise? Any(int count, params Promise[]? ps)
    {
        if (ps == null || ps.Length == 0) return null;
        int needed = Math.Clamp(count, 1, ps.Length);
        var any = new Promise();
        var list = ps.ToList();
        void Check()
        {
            int resolved = 0;
            foreach (var p in list)
                if (p.isResolvedRecursive && ++resolved >= needed)
                {
                    any.resolve();
                    return;
                }
            GameTimer.inst.AddFrameTimer(1, 1, Check);
        }
        Check();
        return any;
    }

    private Promise Link(Promise next)
    {
        thenPromise = next;
        onStatus();
        return next;
    }

    private void Settle(Status outcome, object[]? ps)
    {
        paras = ps ?? [];
        status = outcome;
        onStatus();
    }

    private void start(Status parentStatus, object[] ps)
    {
        paras = ps;
        if (status == Status.None && handler != null)
        {
            status = Status.Pending;
            handler(resolve, reject);
        }
        else
        {
            status = parentStatus;
            onStatus();
        }
    }

    /// <summary>
    /// Calls this link's matching callback once, then hands a settled outcome down the chain. An unsettled link
    /// passes nothing on: a following executor must not run before its parent has an outcome.
    /// </summary>
    private void onStatus()
    {
        switch (status)
        {
            case Status.Rejected:
                var rejected = actReject;
                actReject = null;
                rejected?.Invoke(paras);
                break;
            case Status.Resolved:
                var resolved = actResolve;
                actResolve = null;
                resolved?.Invoke(paras);
                break;
            default:
                return;
        }
        thenPromise?.start(status, paras);
    }
}
