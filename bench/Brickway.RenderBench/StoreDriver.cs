using Brickway.Engine.Core;
using Brickway.Game.Economy.Skins;
using Brickway.Game.UI;

namespace Brickway.RenderBench;

/// <summary>
/// Waits on the menu, notes a stretch of menu frames, then opens the skin store and scrolls it from top to
/// bottom and back all the time (every preview passes through view), noting the store's frames.
/// </summary>
public sealed class StoreDriver : Behaviour
{
    public int Stretch = 600;
    public int Frame { get; private set; }
    public int MenuStart { get; private set; } = -1;
    public int StoreStart { get; private set; } = -1;
    public int OpenFrame { get; private set; } = -1;
    public TimeSpan CpuAtMenu { get; private set; }
    public TimeSpan CpuAtOpen { get; private set; }
    public TimeSpan CpuAtStore { get; private set; }

    private static TimeSpan Cpu => System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;

    protected override void Update()
    {
        Frame++;
        if (MenuStart < 0)
        {
            if (Frame < 120 || World.FindObjectOfType<MenuCanvas>() is not { loadingDone: true }) return;
            MenuStart = Frame;
            CpuAtMenu = Cpu;
            return;
        }
        if (StoreStart < 0)
        {
            if (Frame < MenuStart + Stretch) return;
            CpuAtOpen = Cpu;
            OpenFrame = Frame;
            World.FindObjectOfType<SkinCanvas>(includeInactive: true)?.OpenPanel();
            StoreStart = Frame + 30;
            return;
        }
        if (Frame == StoreStart) CpuAtStore = Cpu;
        if (World.FindObjectOfType<SkinCanvas>()?.scrollRect is { } scroll)
        {
            float t = (Frame % 240) / 120f;
            scroll.VerticalNormalizedPosition = t <= 1f ? 1f - t : t - 1f;
        }
    }
}
