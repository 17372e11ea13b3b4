using Brickway.Engine.Runtime;

namespace Brickway.Engine.UI;

/// <summary>The live root canvases and event systems of one world, kept in draw order.</summary>
internal sealed class UIRegistry
{
    private readonly List<Canvas> canvases = [];
    private readonly List<EventSystem> eventSystems = [];
    private int counter;

    public static UIRegistry Of(World world)
    {
        var r = world.Services.Get<UIRegistry>();
        if (r == null)
        {
            r = new UIRegistry();
            world.Services.Set(r);
        }
        return r;
    }

    public void Add(Canvas c)
    {
        if (canvases.Contains(c)) return;
        c.RegistrationOrder = counter++;
        canvases.Add(c);
    }

    public void Remove(Canvas c) => canvases.Remove(c);

    /// <summary>Ascending sort order (bottom first); equal orders keep the order they went live in.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            // Sort orders may be changed at any time, so check every read; the list is short.
            if (!IsSorted()) canvases.Sort(static (a, b) =>
                a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.RegistrationOrder.CompareTo(b.RegistrationOrder));
            return canvases;
        }
    }

    private bool IsSorted()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var a = canvases[i - 1];
            var b = canvases[i];
            if (a.SortOrder > b.SortOrder || (a.SortOrder == b.SortOrder && a.RegistrationOrder > b.RegistrationOrder)) return false;
        }
        return true;
    }

    /// <summary>A reusable walker for hit tests (they run on the main thread, one at a time).</summary>
    public UITree HitTree { get; } = new();

    public void Add(EventSystem e) { if (!eventSystems.Contains(e)) eventSystems.Add(e); }
    public void Remove(EventSystem e) => eventSystems.Remove(e);

    /// <summary>The first live event system, if any.</summary>
    public EventSystem? EventSystem => eventSystems.Count > 0 ? eventSystems[0] : null;
}
