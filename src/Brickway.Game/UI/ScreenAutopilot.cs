using Brickway.Engine.Core;
using Brickway.Engine.Runtime;
using Brickway.Game.Ads;
using Brickway.Game.Economy.Skins;
using Brickway.Game.Economy.Orders;
using Brickway.Game.Levels.Flow;
using Brickway.Game.Shell;
using Brickway.Game.Shell.Desktop;

namespace Brickway.Game.UI;

/// <summary>
/// Passes the screens for --autoplay: starts the level, closes announcements and the go-back hint, continues on the victory screen (with the
/// coin video only when asked), takes the bonus level when offered (waiting for its video), closes plaques, and on a defeat revives once per level, then retries.
/// </summary>
public sealed class ScreenAutopilot : Behaviour
{
    public bool takeVideos;

    private sealed class Revives { public int level; public int count; }

    private float wait;
    // The screen on which a video was asked for: asked once; if it failed, the autopilot goes on without it.
    private Behaviour? videoAskedOn;
    private readonly HashSet<GameObject> offerVideos = [];
    private bool orderTaken;

    protected override void Update()
    {
        // Act at a human pace, and never while a reload is on its way.
        wait -= Time.UnscaledDeltaTime;
        if (wait > 0 || World.Scenes.LoadPending) return;
        wait = 0.3f;
        var ui = GameManager.uiManager;
        if (ui == null || AdOnScreen()) return;
        if (ui.IsOpen(UIPanelType.NewItem)) { World.FindObjectOfType<NewItemCanvas>()?.Close(); return; }
        // The go-back hint holds the hero until it is closed, which it allows after a while.
        if (World.FindObjectOfType<Guide2_Back>() is { btnClose.ActiveInHierarchy: true } back) { back.OnClickClose(); return; }
        if (World.FindObjectOfType<LevelPopUp>() is { } bonus) { TakeBonus(bonus); return; }
        if (World.FindObjectOfType<UnlockSkinCanvas>() is { } unlock) { TakeStageSkin(unlock); return; }
        if (World.FindObjectOfType<NewSkinOffer>() is { } offer) { PassSkinOffer(offer); return; }
        if (World.FindObjectOfType<OrderWindow>() is { } order) { PassOrder(order); return; }
        if (ui.IsOpen(UIPanelType.Menu) && World.FindObjectOfType<MenuCanvas>() is { loadingDone: true } menu) { menu.OnClickStart(); return; }
        if (ui.IsOpen(UIPanelType.Victory) && World.FindObjectOfType<VictoryCanvas>() is { } victory) { Continue(victory); return; }
        if (ui.IsOpen(UIPanelType.Defeat) && World.FindObjectOfType<DefeatCanvas>() is { } defeat) Defeated(defeat);
    }

    /// <summary>
    /// A video plays to its end before anything else is pressed (its reward may change the level); a plaque is
    /// closed, as a player would.
    /// </summary>
    private bool AdOnScreen()
    {
        if (World.Services.Get<IChannelSdk>() is not DesktopChannelSdk desktop) return false;
        SimulatedAd? plaque = null;
        foreach (var ad in desktop.OnScreen)
        {
            if (ad.Kind == SimulatedAdKind.Video) return true;
            if (ad.Kind == SimulatedAdKind.Plaque) plaque ??= ad;
        }
        if (plaque == null) return false;
        desktop.Dismiss(plaque);
        return true;
    }

    private void Continue(VictoryCanvas victory)
    {
        if (victory.btnDouble is { ActiveInHierarchy: true } && takeVideos && !victory.multiGot && videoAskedOn != victory)
        {
            videoAskedOn = victory;
            victory.OnClickDouble();
            return;
        }
        // Wait for the screen to reveal its way on, as a player would.
        var next = victory.GameObject.Transform.Find("Continue");
        if (next != null && !next.GameObject.ActiveSelf) return;
        victory.OnClickContinue();
        wait = 1f;
    }

    private void TakeBonus(LevelPopUp bonus)
    {
        if (bonus.goButtonFree is { ActiveInHierarchy: true }) bonus.OnClickGoBonusStageFree();
        else if (bonus.goButton is { ActiveInHierarchy: true } && videoAskedOn != bonus)
        {
            videoAskedOn = bonus;
            bonus.OnClickGoBonusStage();
        }
        else if (videoAskedOn == bonus) bonus.OnClickContinue();
        wait = 1f;
    }

    // A free skin is taken; a video skin only with videos, asked once, else the pop-up is closed once it allows.
    private void TakeStageSkin(UnlockSkinCanvas unlock)
    {
        if (unlock.btnUnlockFree is { ActiveInHierarchy: true }) unlock.OnClickUnlockFree();
        else if (takeVideos && unlock.btnUnlockAd is { ActiveInHierarchy: true } && videoAskedOn != unlock)
        {
            videoAskedOn = unlock;
            unlock.OnClickUnlockAd();
        }
        else if (unlock.btnClose is { ActiveInHierarchy: true }) unlock.Close();
        wait = 1f;
    }

    // With videos: the skin when the gauge is full, else more progress, each asked once; then no thanks.
    private void PassSkinOffer(NewSkinOffer offer)
    {
        if (offer.gaugeScript is { IsFilling: true }) return;
        if (takeVideos)
        {
            if (offer.buttonRVSkinOffer is { ActiveInHierarchy: true } claim && offerVideos.Add(claim)) { offer.OnClickClaimSkin(); return; }
            if (offer.addPercentageButton is { ActiveInHierarchy: true } more && offerVideos.Add(more)) { offer.OnClickAddSkinProgress(); return; }
        }
        if (offer.noThanksButton is not { Interactable: true }) return;
        offer.OnClickNoThanks();
        wait = 1f;
    }

    /// <summary>
    /// An order window on the menu: closed once its close button shows, as a player would. Taking videos, one order
    /// is placed and taken by video in this scene; a free order is always taken.
    /// </summary>
    private void PassOrder(OrderWindow window)
    {
        switch (window)
        {
            case OrderFreeGetWin free:
                free.onClickOK();
                return;
            case OrderWin choice when takeVideos && !orderTaken:
                choice.onClickOK();
                return;
            case OrderAdGetWin byVideo when takeVideos && !orderTaken && byVideo.btnOK is { ActiveInHierarchy: true } && videoAskedOn != byVideo:
                videoAskedOn = byVideo;
                orderTaken = true;
                byVideo.onClickOK();
                return;
        }
        if (window.btnClose is { ActiveInHierarchy: true }) window.Close();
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
