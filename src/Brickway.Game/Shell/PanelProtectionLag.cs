using System.Collections;
using Brickway.Engine.Audio;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Routines;
using Brickway.Engine.Tweening;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.UI;

namespace Brickway.Game.Shell;

/// <summary>
/// The full-screen loading screen, active when the scene starts. The first time in a process it runs the boot
/// (tables, sound and vibration settings, the shell's boot, the channel's first-run gifts); on every load it starts
/// the level, fills its progress bar in one second of game time, hides and raises
/// <see cref="OnProgressBarProgressionComplete"/>.
/// </summary>
public sealed class PanelProtectionLag : Behaviour
{
    public const float ProgressSeconds = 1f;
    public const float SkinStepDelay = 0.5f;
    /// <summary>How long a notice about the save stays up: longer than a tip, since progress was lost.</summary>
    public const float SaveNoticeSeconds = 4f;

    private sealed class Listeners { public Action? OnProgressBarProgressionComplete; }

    // Scene settings: the loading images and the two image widgets showing them.
    public string xinghe = "";
    public string shandian = "";
    public string puck = "";
    public Image? imageMask;
    public Image? imageProgression;

    private float progress;

    /// <summary>Raised (in Update) each time the progress bar completes, right after the screen hid itself.</summary>
    public static event Action OnProgressBarProgressionComplete
    {
        add => ProcessState.Of<Listeners>().OnProgressBarProgressionComplete += value;
        remove => ProcessState.Of<Listeners>().OnProgressBarProgressionComplete -= value;
    }

    /// <summary>Fill of the bar, 0 to 1.</summary>
    public float Progress => progress;

    protected override void Start()
    {
        ChooseLoadingImage();
        if (GameCtrl.isFirstLoaded)
        {
            beginGame();
            return;
        }
        DataConfig.LoadConfigs();
        SoundOnOff.Apply(SoundOnOff.currSoundOff);
        TapticManager.tapticOn = VibrationOnOff.currTapicOn;
        Log.Enabled = true;
        // Multi-touch needs nothing: the engine tracks one pointer.
        GameCtrl.inst.LoadGame(onGameConfigLoaded);
    }

    /// <summary>The loading image by the app's name ("星河", then "闪电"), else the default one.</summary>
    public static string LoadingImageFor(string? appName, string xinghe, string shandian, string puck)
    {
        appName ??= "";
        if (appName.Contains("星河")) return xinghe;
        if (appName.Contains("闪电")) return shandian;
        return puck;
    }

    private void ChooseLoadingImage()
    {
        // The desktop has a channel SDK of its own, so the app name is asked on every platform.
        string sprite = LoadingImageFor(Platform.GetAppName(), xinghe, shandian, puck);
        if (imageMask != null) imageMask.Sprite = sprite;
        if (imageProgression != null) imageProgression.Sprite = sprite;
    }

    /// <summary>The game's part of the boot, once per process: the channel's first-run gifts.</summary>
    private void onGameConfigLoaded()
    {
        var config = GameConfigs.CurrentConfig;
        if (config.allUnlock)
        {
            if (BootTargets.Find<IBootSkins>() is { } skins) skins.UnlockAllSkins();
            else Log.Info("boot: no skin manager yet; all-unlock skipped");
        }
        if (config.initCoin > 0 && GameData.GetBool(GameDataKeys.FirstEnter, GameDataKeys.FirstEnterDefault))
        {
            var values = SharedValues.Current;
            if (values.level.Value > 1 || values.money.Value > 0)
            {
                // The preference was lost, not the player: a save with progress has had its gift already.
                Log.Info($"boot: the save holds progress (level {values.level.Value}, {values.money.Value} coins); the starting coins are not given again");
                GameData.SetBool(GameDataKeys.FirstEnter, false);
            }
            // The gift is marked as given only once it reached a wallet, so a missing wallet cannot lose it.
            else if (BootTargets.Find<IBootWallet>() is { } wallet)
            {
                wallet.ResetMoney();
                wallet.AddMoney(config.initCoin);
                GameData.SetBool(GameDataKeys.FirstEnter, false);
            }
            else Log.Info("boot: no wallet yet; the starting coins wait for a later boot");
        }
        beginGame();
    }

    private void beginGame()
    {
        if (BootTargets.Find<IBootLevelBuilder>() is { } builder) builder.BeginToBuild();
        else Log.Info("boot: no level builder in the scene; nothing is built");
        Tweens.DelayedCall(SkinStepDelay, SkinStep, ignoreTimeScale: false).SetLink(GameObject);
        SetFill(0f);
        Tweens.To(() => progress, SetFill, 1f, ProgressSeconds, this)
            .SetEase(Ease.Linear)
            .SetLink(GameObject)
            .OnComplete(onProgressEnd);
    }

    private static void SkinStep()
    {
        BootTargets.Find<IBootPanels>()?.CloseSkinsPanel();
        BootTargets.Find<IBootLevelBuilder>()?.CheckPuckSkins();
    }

    private void SetFill(float amount)
    {
        progress = amount;
        if (imageProgression != null) imageProgression.FillAmount = amount;
    }

    private void onProgressEnd()
    {
        GameObject.SetActive(false);
        // Once per game, after the first loading screen: a player cannot take tomorrow's free order by setting the
        // machine's clock ahead. Only the first call has an effect.
        if (!ShellOptions.Current.Offline && GameConfigs.CurrentConfig.netTime) GameCtrl.GetDateTimeFromNet();
        ProcessState.Of<Listeners>().OnProgressBarProgressionComplete?.Invoke();
        // Shown once the level is up, so the player sees it over the menu rather than behind the loading screen.
        if (Data.Data.TakeNotice() is { } notice) UI.FloatTip.Show(notice, SaveNoticeSeconds);
    }

    /// <summary>A spare stepwise fill (0.1 every 0.1 s); nothing starts it.</summary>
    public IEnumerator ProgressBarreAntiLag()
    {
        float counter = 0f;
        while (true)
        {
            if (counter >= 1f)
            {
                onProgressEnd();
                yield break;
            }
            counter += 0.1f;
            SetFill(counter);
            yield return new WaitForSeconds(0.1f);
        }
    }
}
