using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.Routines;
using Brickway.Engine.UI;
using Brickway.Game.Ads;
using Brickway.Game.Levels.Flow;
using Brickway.Game.UI;

namespace Brickway.Game.Economy.Skins;

/// <summary>
/// The store panel: opened by the menu's store button, it scrolls to the worn skin's row, offers coins for a
/// video, and checks every five seconds which videos are ready while it shows.
/// </summary>
public sealed class SkinCanvas : Behaviour
{
    public const float AdCheckInterval = 5f;
    public const int Columns = 3;

    // Scene settings
    public GameObject? panel;
    public GameObject? btnAddMoney;
    public ScrollRect? scrollRect;
    public SkinManager? skinManager;

    public Coroutine? coCheckAd;

    private SkinManager? Manager => skinManager ?? SkinManager.Find();

    protected override void Awake() => panel ??= GameObject;

    /// <summary>Scene setting: the store covers the whole screen, so the level behind it need not be drawn.</summary>
    public bool coversScreen;

    private Engine.Rendering.Camera? hiddenCamera;
    private int hiddenMask;

    protected override void OnEnable()
    {
        Manager?.StoreShown();
        Manager?.storeStage?.Refresh();
        // The cross-promotion box of the menu would sit over the grid.
        AD.HideHutui(true);
        // The camera keeps running (others look it up); it only draws nothing while the store hides the level.
        if (coversScreen && Engine.Rendering.Camera.Main is { } cam)
        {
            hiddenCamera = cam;
            hiddenMask = cam.CullingMask;
            cam.CullingMask = 0;
        }
    }

    protected override void OnDisable()
    {
        AD.RestoreHutui();
        if (hiddenCamera is { IsDestroyed: false } cam) cam.CullingMask = hiddenMask;
        hiddenCamera = null;
        var manager = Manager;
        manager?.storeStage?.SetFilming(false);
        if (manager?.panelBuyLean is { } buy && buy.IsOpen) buy.CloseWindow();
    }

    public void OpenPanel()
    {
        (panel ??= GameObject).SetActive(true);
        checkAdButtons();
        if (coCheckAd != null) StopCoroutine(coCheckAd);
        coCheckAd = StartCoroutine(CheckAdsWhileShown());
        if (scrollRect != null && Manager is { } manager)
            scrollRect.VerticalNormalizedPosition = ScrollPositionFor(manager.selectionnedSkinIndex, manager.allButton.Count);
    }

    /// <summary>Closes the store (its close control).</summary>
    public void ClosePanel() => (panel ?? GameObject).SetActive(false);

    /// <summary>
    /// The vertical scroll position (1 = top) that shows the row of button index in a grid of count buttons in
    /// three columns; a single row stays at the top.
    /// </summary>
    public static float ScrollPositionFor(int index, int count)
    {
        int row = (index + 1) / Columns;
        int rows = (count + 2) / Columns;
        if (rows <= 1) return 1f;
        float t = Math.Clamp(row / (float)(rows - 1), 0f, 1f);
        return 1f - t;
    }

    private IEnumerator CheckAdsWhileShown()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(AdCheckInterval);
            if (panel == null || !panel.ActiveInHierarchy) yield break;
            checkAdButtons();
        }
    }

    public void checkAdButtons()
    {
        btnAddMoney?.SetActive(AD.IsVideoReady(AdNames.Video_FreeCoin, true));
        Manager?.DealAdUnlockSkinReady();
    }

    public void OnClickAddCoins() => AD.OpenVideo(AdNames.Video_FreeCoin,
        onPlayed: () =>
        {
            if (GameManager.money is { } money)
            {
                money.AddMoney(SkinManager.CoinsForVideo);
                money.PlayParticleCoins();
            }
            Manager?.RefreshSkinStore();
        },
        onNotReady: () => FloatTip.Show(FloatTip.VideoNotReady, 2));
}
