using Brickway.Engine.Runtime;
using Brickway.Game.Shell;

namespace Brickway.Game.UI;

/// <summary>Adds the active panels, open pop-ups and visible tips to the --state-json snapshot.</summary>
public static class ScreenState
{
    /// <summary>Adds the filler to the snapshot once per process; later calls do nothing.</summary>
    public static void Register() => StateSnapshot.AddContributor(Fill);

    private static void Fill(StateSnapshot snap)
    {
        var world = World.Current;
        if (world.FindObjectOfType<UIManager>() is { } ui)
            foreach (var panel in ui.AllGamePanels)
                if (panel.GameObject.ActiveInHierarchy && !snap.panels.Contains(panel.type.ToString())) snap.panels.Add(panel.type.ToString());
        if (world.FindObjectOfType<LevelPopUp>() != null) snap.popups.Add(nameof(LevelPopUp));
        if (PopUpCanvas.inst is { } host) snap.popups.AddRange(host.OpenWindows().Select(w => w.GetType().Name));
        if (FloatTip.inst is { } tips) snap.tips.AddRange(tips.VisibleTips());
    }
}
