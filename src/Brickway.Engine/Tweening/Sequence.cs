using Brickway.Engine.Diagnostics;

namespace Brickway.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline and driven together. Build it before it plays (it starts on
/// the next frame). Eases Linear unless told otherwise; its ease warps the whole timeline.
/// Nested tweens read their start values when the timeline reaches them.
/// </summary>
public sealed class Sequence : Tween
{
    private struct Item
    {
        public double Start;
        public double End;
        public Tween? Tween;
        public Action? Callback;
    }

    private readonly List<Item> items = [];
    private double lastInsertTime;
    // Timeline time shown last; -1 before the first frame so that callbacks at time 0 fire.
    private double lastTime = -1;
    private int lastPlay;

    internal Sequence(object? target) : base(Ease.Linear, target) { }

    /// <summary>Adds a tween at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(Length, tween);

    /// <summary>Adds a tween at the start time of the tween added last.</summary>
    public Sequence Join(Tween tween) => Place(lastInsertTime, tween);

    /// <summary>Adds a tween at an absolute time on the timeline.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(MathF.Max(0f, atSeconds), tween);

    /// <summary>Adds a tween at time 0, pushing everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween)) return this;
        Shift(tween.FullSpan);
        return Place(0, tween);
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanBuild()) OneLoop += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (CanBuild()) Shift(MathF.Max(0f, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(Length, callback);

    public Sequence InsertCallback(float atSeconds, Action callback) => PlaceCallback(MathF.Max(0f, atSeconds), callback);

    public Sequence PrependCallback(Action callback) => PlaceCallback(0, callback);

    private double Length => OneLoop;

    private Sequence Place(double at, Tween tween)
    {
        if (!CanAdd(tween)) return this;
        if (tween.Loops < 0)
        {
            Log.Warning("a tween with endless loops cannot go into a sequence; it plays once there");
            tween.Loops = 1;
        }
        tween.Manager?.Remove(tween);
        tween.Parent = this;
        double end = at + tween.FullSpan;
        Add(new Item { Start = at, End = end, Tween = tween });
        lastInsertTime = at;
        if (end > OneLoop) OneLoop = end;
        return this;
    }

    private Sequence PlaceCallback(double at, Action callback)
    {
        if (!CanBuild()) return this;
        Add(new Item { Start = at, End = at, Callback = callback });
        if (at > OneLoop) OneLoop = at;
        return this;
    }

    // Kept sorted by start time, equal starts in the order they were added, so one pass applies them in time order.
    private void Add(Item item)
    {
        int i = items.Count;
        while (i > 0 && items[i - 1].Start > item.Start) i--;
        items.Insert(i, item);
    }

    private void Shift(double by)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.Start += by;
            item.End += by;
            items[i] = item;
        }
        lastInsertTime += by;
        OneLoop += by;
    }

    private bool CanBuild()
    {
        if (IsActive && !HasStarted && Parent == null) return true;
        Log.Warning("a sequence can only be built before it plays and before it is nested");
        return false;
    }

    private bool CanAdd(Tween tween)
    {
        if (!CanBuild()) return false;
        if (tween == this || !tween.IsActive || tween.Parent != null || tween.HasStarted)
        {
            Log.Warning("only a fresh, live tween that is in no other sequence can be added to a sequence");
            return false;
        }
        return true;
    }

    // A delay on a top-level sequence is a leading interval, so its OnStart fires at once.
    private protected override void OnPrepare()
    {
        if (Parent != null || Delay <= 0f) return;
        Shift(Delay);
        Delay = 0f;
    }

    private protected override bool Startup() => TargetAlive();

    private protected override bool Apply(int play, double local, bool backwards, bool silent)
    {
        double time = Warp(local);
        if (play != lastPlay)
        {
            // Finish the play that was running, then turn round (yoyo) or start over.
            bool wasBackwards = LoopType == LoopType.Yoyo && (lastPlay & 1) == 1;
            double edge = wasBackwards ? 0 : Length;
            if (!Drive(lastTime, edge, silent)) return false;
            if (LoopType == LoopType.Yoyo) lastTime = edge;
            else
            {
                RewindChildren();
                lastTime = -1;
            }
            lastPlay = play;
        }
        if (!Drive(lastTime, time, silent)) return false;
        lastTime = time;
        return true;
    }

    private double Warp(double local)
    {
        if (Length <= 0) return 0;
        if (CustomEase == null && Ease == Ease.Linear) return local;
        float p = (float)(local / Length);
        return Length * EaseValue(p <= 0f ? 0f : p >= 1f ? 1f : p);
    }

    /// <summary>Moves the timeline from one time to another, touching every child whose span the move crosses.</summary>
    private bool Drive(double from, double to, bool silent)
    {
        if (to >= from)
        {
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                if (item.Tween == null)
                {
                    if (!silent && from < item.Start && item.Start <= to) Fire(item.Callback);
                }
                else if (to >= item.Start && from < item.End)
                {
                    item.Tween.GotoNested(to - item.Start, silent);
                }
                if (!IsActive) return false;
            }
        }
        else
        {
            for (int i = items.Count - 1; i >= 0; i--)
            {
                var item = items[i];
                if (item.Tween == null)
                {
                    if (!silent && to < item.Start && item.Start <= from) Fire(item.Callback);
                }
                else if (from > item.Start && to <= item.End)
                {
                    item.Tween.GotoNested(Math.Max(0, to - item.Start), silent);
                }
                if (!IsActive) return false;
            }
        }
        return true;
    }

    private void RewindChildren()
    {
        for (int i = items.Count - 1; i >= 0; i--) items[i].Tween?.Rewind();
    }

    private protected override void RewindValues()
    {
        RewindChildren();
        lastTime = -1;
        lastPlay = 0;
    }

    private protected override void OnTerminated()
    {
        foreach (var item in items) item.Tween?.Terminate(fireKill: false);
    }
}
