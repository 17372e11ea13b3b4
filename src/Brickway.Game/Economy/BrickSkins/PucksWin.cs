using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Routines;
using Brickway.Engine.UI;
using Brickway.Game.Ads;
using Brickway.Game.Data;
using Brickway.Game.Levels.Flow;
using Brickway.Game.Shell;
using Brickway.Game.UI;

namespace Brickway.Game.Economy.BrickSkins;

/// <summary>
/// The brick skin window: one button per row of the brick skin table, through which a skin is put in use, bought
/// with coins, earned with videos or looked up in the orders. One open at a time.
/// </summary>
public sealed class PucksWin : PopUpWin
{
    /// <summary>How often (real seconds) the window asks again whether videos are ready.</summary>
    public const float AdCheckSeconds = 5f;

    /// <summary>Coins a "gold_mfzs" video gives.</summary>
    public const int CoinsForAVideo = 100;

    private sealed class Slot { public PucksWin? open; }

    // Scene settings
    public Template? btnTemplate;
    public RectTransform? rectContent;
    public GameObject? btnAddMoney;

    public readonly List<PuckSkinButton> btns = [];
    public bool haveAdPuck;

    /// <summary>The open brick skin window, or none.</summary>
    public static PucksWin? inst
    {
        get => ProcessState.Of<Slot>().open.IsAlive() ? ProcessState.Of<Slot>().open : null;
        private set => ProcessState.Of<Slot>().open = value;
    }

    public override void Show()
    {
        if (inst != null)
        {
            // The first window stays the one open: this copy goes without ever showing.
            GameObject.Destroy(GameObject);
            return;
        }
        inst = this;
        base.Show();
        Rebuild();
        checkAdButtons();
        StartCoroutine(CheckAdsEveryFewSeconds());
    }

    public override void Close()
    {
        if (ReferenceEquals(inst, this)) inst = null;
        base.Close();
    }

    private void Rebuild()
    {
        btns.Clear();
        if (rectContent != null)
            foreach (var child in rectContent.Transform.Children.ToArray()) GameObject.Destroy(child.GameObject);
        if (btnTemplate == null || rectContent == null) return;
        int count = DataConfig.PUCK_COUNT;
        for (int id = 0; id < count; id++)
        {
            var row = DataConfig.GetPuck(id);
            if (row == null)
            {
                Log.Warning($"brick skin table has no row {id}; its button is left out");
                continue;
            }
            var button = btnTemplate.Instantiate(rectContent.Transform).GetComponent<PuckSkinButton>();
            if (button == null) continue;
            button.SetPuck(row);
            btns.Add(button);
        }
    }

    // Real time: the window may pause the game, and the check must go on.
    private IEnumerator CheckAdsEveryFewSeconds()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(AdCheckSeconds);
            checkAdButtons();
        }
    }

    public void checkAdButtons()
    {
        btnAddMoney?.SetActive(AD.IsVideoReady(AdNames.Video_FreeCoin, true));
        Refresh();
    }

    /// <summary>
    /// Redraws every button. Video readiness is asked once, at the first button showing a locked video skin, and
    /// that answer serves it and every later button.
    /// </summary>
    public void Refresh()
    {
        bool? ready = null;
        foreach (var button in btns)
        {
            if (button.IsDestroyed) continue;
            if (ready == null && button.ShowsLockedVideoSkin) ready = AD.IsVideoReady(AdNames.Video_ShopPuck, true);
            button.Refresh(ready ?? false);
        }
    }

    public void OnClickAddCoins()
    {
        AD.OpenVideo(AdNames.Video_FreeCoin,
            onPlayed: () =>
            {
                var money = GameManager.money;
                money?.AddMoney(CoinsForAVideo);
                money?.PlayParticleCoins();
                HeroSkinStore.RefreshSkinStore();
                if (!IsDestroyed) Refresh();
            },
            onNotReady: () => FloatTip.Show(FloatTip.VideoNotReady, 2));
    }
}
