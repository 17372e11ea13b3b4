using System.Collections;
using System.Globalization;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Levels.Flow;
using Brickway.Game.UI;
using Brickway.Game.UI.Localization;

namespace Brickway.Game.Debug;

/// <summary>
/// The testers' window: changes coins, level, skins, the whole preference store, the game's clock and the
/// skip-videos flag on the spot. Actions that change the level or clear the store reload the scene on close.
/// </summary>
public sealed class ToolWin : PopUpWin
{
    // Scene settings
    public Text? txtTime;
    public Toggle? chkAd;

    public bool needReload;

    public override void Show()
    {
        pauseGameWhenShow = true;
        base.Show();
        StopAllCoroutines();
        StartCoroutine(ShowClock());
        chkAd?.SetIsOnWithoutNotify(GameTest.isSkipVideoAd);
        needReload = false;
    }

    /// <summary>The clock text as the window shows it now.</summary>
    public static string ClockText()
    {
        var clock = ToolTargets.Clock;
        return (clock.hasDetectDateTime ? tool.networkTime : tool.localTime).Text + "\n" + clock.GetTimeNow().ToString(CultureInfo.CurrentCulture);
    }

    // Every frame, paused or not: routines waiting a frame run whatever the time scale.
    private IEnumerator ShowClock()
    {
        while (true)
        {
            if (txtTime != null) txtTime.Value = ClockText();
            yield return null;
        }
    }

    public void TestAddMoney(int money) => GameManager.money?.AddMoney(money);

    public void TestResetMoney() => GameManager.money?.ResetMoney();

    public void TestChangeLevel(int levelToAdd)
    {
        GameManager.inst?.ChangeLevel(levelToAdd);
        needReload = true;
    }

    public void TestResetLevel()
    {
        GameManager.inst?.ResetLevel();
        needReload = true;
    }

    public void TestResetSkin() => ToolTargets.Skins.ResetSkin();

    public void TestUnlockAllSkins() => ToolTargets.Skins.UnlockAllSkins();

    public void TestResetAll()
    {
        TestResetMoney();
        TestResetSkin();
        TestResetLevel();
        GameData.DeleteAll();
        needReload = true;
    }

    public void TestAddTimeHours(int hs) => ToolTargets.Clock.MoveStart(TimeSpan.FromHours(hs));

    public void TestAddTimeMinutes(int mins) => ToolTargets.Clock.MoveStart(TimeSpan.FromMinutes(mins));

    public void TestSetVideoAd()
    {
        if (chkAd != null) GameTest.isSkipVideoAd = chkAd.IsOn;
    }

    public void onClickClose()
    {
        Close();
        if (needReload) GameManager.inst?.RestartGame();
    }
}
