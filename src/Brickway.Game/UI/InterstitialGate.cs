using Brickway.Engine.Core;
using Brickway.Engine.Runtime;
using Brickway.Game.Ads;
using Brickway.Game.Shell;

namespace Brickway.Game.UI;

/// <summary>
/// Holds an interstitial asked for while the way is not clear, and opens it once it is, so a plaque never covers
/// a card: not while the loading screen, a result screen, the new-tile card, the bonus pop-up, a confirmation, the
/// go-back hint or a pop-up window shows, nor while a scene load is pending. It lives across scene loads, so an
/// interstitial asked for on the victory screen opens on the next level once its card (if any) has closed.
/// </summary>
public sealed class InterstitialGate : Behaviour
{
    private readonly List<(string AdName, int Level)> waiting = [];

    /// <summary>The interstitials held now, in the order asked.</summary>
    public IReadOnlyList<(string AdName, int Level)> Waiting => waiting;

    /// <summary>Opens a level-gated plaque now if the way is clear, else as soon as it is.</summary>
    public static void OpenPlaqueByLevel(string adName, int level)
    {
        var gate = Of(World.Current);
        gate.waiting.Add((adName, level));
        gate.Release();
    }

    public static InterstitialGate Of(World world)
    {
        if (world.FindObjectOfType<InterstitialGate>() is { } gate) return gate;
        var go = new GameObject(world, "InterstitialGate");
        go.DontDestroyOnLoad();
        return go.AddComponent<InterstitialGate>();
    }

    protected override void LateUpdate() => Release();

    private void Release()
    {
        if (waiting.Count == 0 || Blocked(World)) return;
        var due = waiting.ToArray();
        waiting.Clear();
        foreach (var (adName, level) in due) AD.OpenPlaqueByLevel(adName, level);
    }

    /// <summary>True while something the player reads or answers is on screen, or the scene is about to change.</summary>
    public static bool Blocked(World world)
    {
        if (world.Scenes.LoadPending) return true;
        if (world.FindObjectOfType<PanelProtectionLag>() != null) return true;
        if (world.FindObjectOfType<UIManager>() is { } ui)
        {
            if (ui.IsOpen(UIPanelType.Victory) || ui.IsOpen(UIPanelType.Defeat) || ui.IsOpen(UIPanelType.NewItem)
                || ui.IsOpen(UIPanelType.RestartStage) || ui.IsOpen(UIPanelType.SkipStage)) return true;
            if (ui.bonusLevelPopUp is { ActiveInHierarchy: true }) return true;
        }
        if (world.FindObjectOfType<Guide2_Back>() != null) return true;
        return PopUpCanvas.inst?.OpenWindows().Count > 0;
    }
}
