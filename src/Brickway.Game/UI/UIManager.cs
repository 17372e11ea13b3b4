using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Game.Ads.Placements;
using Brickway.Game.Flow;
using Brickway.Game.Gameplay;
using Brickway.Game.Shell;

namespace Brickway.Game.UI;

/// <summary>
/// Shows and hides the scene's full-screen panels by kind. There is no stack: <see cref="OpenPanel(UIPanelType)"/> is
/// exclusive, <see cref="OpenPanelOnTop(UIPanelType)"/> adds a kind over what shows, <see cref="ClosePanel(UIPanelType)"/>
/// removes one. Several panels may share a kind; they open and close together.
/// </summary>
public sealed class UIManager : Behaviour, IBootPanels
{
    // Scene settings
    public UIPanel[] AllGamePanels = [];
    public GameObject? startButton, swipeAnim;
    public GameObject? bonusLevelPopUp, newSkinOfferPopUp;
    public LevelManager? levelManager;

    public GameManager? gameManager;

    protected override void Awake() => gameManager = GameManager.inst;

    protected override void OnEnable()
    {
        GameManager.OnVictory += OnVictory;
        GameManager.OnDefeat += OnDefeat;
        PerfectEnd.PerfectEndAction += OpenPerfectEndPanel;
        AdsManager.marlinAdsReady += OnAdsReady;
        GameCtrl.OnEscapeKey += OpenExit;
    }

    protected override void OnDisable()
    {
        GameManager.OnVictory -= OnVictory;
        GameManager.OnDefeat -= OnDefeat;
        PerfectEnd.PerfectEndAction -= OpenPerfectEndPanel;
        AdsManager.marlinAdsReady -= OnAdsReady;
        GameCtrl.OnEscapeKey -= OpenExit;
    }

    protected override void Start()
    {
        swipeAnim?.SetActive(true);
        startButton?.SetActive(true);
    }

    public void OpenPanel(UIPanelType type)
    {
        foreach (var panel in AllGamePanels) panel.GameObject.SetActive(panel.type == type);
    }

    public void OpenPanel(UIPanel p) => OpenPanel(p.type);

    public void OpenPanelOnTop(UIPanelType type)
    {
        foreach (var panel in AllGamePanels)
            if (panel.type == type) panel.GameObject.SetActive(true);
    }

    /// <summary>Toggles this one panel.</summary>
    public void OpenPanelOnTop(UIPanel p) => p.GameObject.SetActive(!p.GameObject.ActiveSelf);

    public void ClosePanel(UIPanelType type)
    {
        foreach (var panel in AllGamePanels)
            if (panel.type == type) panel.GameObject.SetActive(false);
    }

    public void ClosePanel(UIPanel p) => ClosePanel(p.type);

    /// <summary>True when a panel of the kind is showing.</summary>
    public bool IsOpen(UIPanelType type) => AllGamePanels.Any(p => p.type == type && p.GameObject.ActiveInHierarchy);

    public void OnVictory() => OpenPanel(UIPanelType.Victory);
    public void OnDefeat() => OpenPanel(UIPanelType.Defeat);
    public void OpenPerfectEndPanel() => OpenPanel(UIPanelType.Perfect);

    public void CloseSkinsPanel() => ClosePanel(UIPanelType.Skins);

    public void OnAdsReady()
    {
        Log.Info("EventAdsReadyFired, i activate button start");
        swipeAnim?.SetActive(true);
        startButton?.SetActive(true);
    }

    public void OpenExit()
    {
        if (Platform.IsSupportExit()) Platform.OpenExitGame();
        else PopUpCanvas.Show("ExitWin");
    }

    /// <summary>The step after a won level: the bonus pop-up after a boss level, else the skin offer, else back from a bonus level.</summary>
    public void OpenAdequateEndPopUp()
    {
        var levels = levelManager != null && !levelManager.IsDestroyed ? levelManager : GameManager.levelManager;
        var data = Data.Data.instance;
        if (levels != null && levels.IsBossLevel())
        {
            bonusLevelPopUp?.SetActive(true);
            bonusLevelPopUp?.GetComponent<LevelPopUp>()?.OpenPanel();
        }
        else if (!(data?.isBonusLevel ?? false))
        {
            OpenSkinOffer();
        }
        else
        {
            data!.isBonusLevel = false;
            GameManager.inst?.RestartGameWithoutShowingInterstitial();
        }
    }

    // The skin offer closes by going on to the next level; without one the next level follows at once.
    private void OpenSkinOffer()
    {
        var offer = newSkinOfferPopUp?.GetComponent<INewSkinOffer>() ?? World.FindObjectOfType<INewSkinOffer>();
        if (offer != null)
        {
            offer.OpenPanel();
            return;
        }
        var manager = GameManager.inst;
        manager?.StartCoroutine(manager.Coroutine_GoToNextLevel());
    }
}
