using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Runtime;
using Brickway.Game.Ads;
using Brickway.Game.Data;
using Brickway.Game.Economy.BrickSkins;
using Brickway.Game.Economy.Orders;
using Brickway.Game.Levels.Flow;
using Brickway.Game.Shell;

namespace Brickway.Game.UI;

/// <summary>
/// The start menu: the five-level strip (or the bonus label), the cross-promotion box while shown, and the offers
/// opened on top when the loading bar completes. Its start control, or the first swipe, starts the level.
/// </summary>
public sealed class MenuCanvas : Behaviour
{
    public const int OrdersFromLevel = 4;

    // Scene settings
    public GameObject? progressionPanel, bonusLevelText, orderButton;

    /// <summary>The loading bar has completed in this scene: play may start.</summary>
    public bool loadingDone;

    private static bool IsBonusLevel => Data.Data.instance?.isBonusLevel ?? false;

    protected override void Start()
    {
        progressionPanel?.SetActive(!IsBonusLevel);
        bonusLevelText?.SetActive(IsBonusLevel);
    }

    protected override void OnEnable()
    {
        AD.ShowHutui();
        PanelProtectionLag.OnProgressBarProgressionComplete += OnProgressBarreOk;
    }

    protected override void OnDisable()
    {
        PanelProtectionLag.OnProgressBarProgressionComplete -= OnProgressBarreOk;
        AD.HideHutui(false);
    }

    protected override void Update()
    {
        if (orderButton == null) return;
        bool show = SharedValues.Current.level.Value >= OrdersFromLevel && OrderData.GetData().orderList.Count > 0;
        if (orderButton.ActiveSelf != show) orderButton.SetActive(show);
    }

    public void OnProgressBarreOk()
    {
        loadingDone = true;
        GameManager.uiManager?.OpenPanelOnTop(UIPanelType.NewItem);
        World.FindObjectOfType<IUnlockSkinCheck>(includeInactive: true)?.CheckShow();
        OfferOrderByItself();
    }

    private void OfferOrderByItself()
    {
        if (SharedValues.Current.level.Value < OrdersFromLevel) return;
        if (!GameData.GetBool(GameDataKeys.PopedOrderAuto, GameDataKeys.PopedOrderAutoDefault))
        {
            GameData.SetBool(GameDataKeys.PopedOrderAuto, true);
            PopUpCanvas.Show(nameof(OrderWin));
            return;
        }
        // Today by the game's clock, which the network corrects.
        if (!OrderData.GetData().IsFreeNow) return;
        if (GameData.GetBool(GameDataKeys.PopedOrderFreeAuto, GameDataKeys.PopedOrderFreeAutoDefault)) return;
        GameData.SetBool(GameDataKeys.PopedOrderFreeAuto, true);
        PopUpCanvas.Show(nameof(OrderFreeGetWin));
    }

    public void OnClickPuckSkinButton() => PopUpCanvas.Show(nameof(PucksWin));

    public void OnClickOrderButton() => PopUpCanvas.Show(nameof(OrderWin));

    /// <summary>The start control and the menu's first swipe: the menu gives way to the in-game display and play starts.</summary>
    public void OnClickStart()
    {
        var ui = GameManager.uiManager;
        if (ui == null || !GameObject.ActiveInHierarchy) return;
        if (ui.IsOpen(UIPanelType.NewItem) || PopUpCanvas.inst?.OpenWindows().Count > 0) return;
        // A drag in the skin store scrolls it; the stage-passed pop-up waits for an answer.
        if (ui.IsOpen(UIPanelType.Skins) || ui.IsOpen(UIPanelType.UnlockSkin)) return;
        Log.Info("start of play");
        ui.OpenPanel(UIPanelType.Game);
        GameManager.inst?.StartGame();
    }
}
