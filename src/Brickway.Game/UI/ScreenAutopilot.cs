using Brickway.Engine.Core;
using Brickway.Engine.Runtime;
using Brickway.Game.Ads;
using Brickway.Game.Levels.Flow;
using Brickway.Game.Shell;

namespace Brickway.Game.UI;

/// <summary>
/// Passes the screens for --autoplay: starts the level, closes announcements, continues on the victory screen (with the
/// coin video only when asked), takes the bonus level when offered, and on a defeat revives once per level, then retries.
/// </summary>
public sealed class ScreenAutopilot : Behaviour
{
    public bool takeVideos;

    private sealed class Revives { public int level; public int count; }

    private float wait;

    protected override void Update()
    {
        // Act at a human pace, and never while a reload is on its way.
        wait -= Time.UnscaledDeltaTime;
        if (wait > 0 || World.Scenes.LoadPending) return;
        wait = 0.3f;
        var ui = GameManager.uiManager;
        if (ui == null) return;
        if (ui.IsOpen(UIPanelType.NewItem)) { World.FindObjectOfType<NewItemCanvas>()?.Close(); return; }
        if (World.FindObjectOfType<LevelPopUp>() is { } bonus) { TakeBonus(bonus); return; }
        if (ui.IsOpen(UIPanelType.Menu) && World.FindObjectOfType<MenuCanvas>() is { loadingDone: true } menu) { menu.OnClickStart(); return; }
        if (ui.IsOpen(UIPanelType.Victory) && World.FindObjectOfType<VictoryCanvas>() is { } victory) { Continue(victory); return; }
        if (ui.IsOpen(UIPanelType.Defeat) && World.FindObjectOfType<DefeatCanvas>() is { } defeat) Defeated(defeat);
    }

    private void Continue(VictoryCanvas victory)
    {
        if (victory.btnDouble is { ActiveInHierarchy: true } && takeVideos && !victory.multiGot) { victory.OnClickDouble(); return; }
        // Wait for the screen to reveal its way on, as a player would.
        var next = victory.GameObject.Transform.Find("Continue");
        if (next != null && !next.GameObject.ActiveSelf) return;
        victory.OnClickContinue();
        wait = 1f;
    }

    private void TakeBonus(LevelPopUp bonus)
    {
        if (bonus.goButtonFree is { ActiveInHierarchy: true }) bonus.OnClickGoBonusStageFree();
        else if (bonus.goButton is { ActiveInHierarchy: true }) bonus.OnClickGoBonusStage();
        wait = 1f;
    }

    private void Defeated(DefeatCanvas defeat)
    {
        var revives = ProcessState.Of<Revives>();
        int level = Data.Data.instance?.GetCurrentLevel() ?? 0;
        if (revives.level != level) (revives.level, revives.count) = (level, 0);
        if (revives.count == 0 && AD.IsVideoReady(AdNames.Video_LevelFailRevive, false))
        {
            revives.count++;
            defeat.OnClickRevive();
        }
        else defeat.OnClickContinue();
        wait = 1f;
    }
}
