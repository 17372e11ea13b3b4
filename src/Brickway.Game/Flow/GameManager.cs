using System.Collections;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Routines;
using Brickway.Engine.Runtime;
using Brickway.Game.Ads;
using Brickway.Game.Ads.Placements;
using Brickway.Game.Analytics;
using Brickway.Game.Data;
using Brickway.Game.Economy;
using Brickway.Game.Gameplay;
using Brickway.Game.Shell;
using Brickway.Game.UI;

namespace Brickway.Game.Flow;

/// <summary>
/// The hub through which a level starts, ends in victory or defeat, is restarted, skipped or followed by the next.
/// Every level change is "change the saved level number, then reload the scene", so the rebuilt scene reads it.
/// </summary>
public sealed class GameManager : Behaviour
{
    private sealed class Listeners
    {
        public Action? OnDefeat, OnVictory, OnChangingLevel, OnStartGame;
    }

    private static Listeners Events => ProcessState.Of<Listeners>();

    public static event Action OnDefeat { add => Events.OnDefeat += value; remove => Events.OnDefeat -= value; }
    public static event Action OnVictory { add => Events.OnVictory += value; remove => Events.OnVictory -= value; }
    public static event Action OnChangingLevel { add => Events.OnChangingLevel += value; remove => Events.OnChangingLevel -= value; }
    public static event Action OnStartGame { add => Events.OnStartGame += value; remove => Events.OnStartGame -= value; }

    // Scene settings
    public SharedInt variableLevel = SharedValues.Current.level;

    public RVManager? rvManager;
    public AdsManager? adsManager;

    /// <summary>How many victories and defeats this manager raised.</summary>
    public int victories, defeats;

    // Look-ups: the one active component of each kind, searched at every use.
    public static GameManager? inst => World.Current.FindObjectOfType<GameManager>();
    public static LevelManager? levelManager => World.Current.FindObjectOfType<LevelManager>();
    public static Money? money => World.Current.FindObjectOfType<Money>();
    public static UIManager? uiManager => World.Current.FindObjectOfType<UIManager>();
    public static Player? player => World.Current.FindObjectOfType<Player>();

    protected override void Start()
    {
        rvManager = World.FindObjectOfType<RVManager>();
        adsManager = World.FindObjectOfType<AdsManager>();
        AD.OpenBanner();
    }

    /// <summary>Called by the hero's end sequences.</summary>
    public void Victory()
    {
        victories++;
        Events.OnVictory?.Invoke();
        TJ.LevelFinish();
    }

    /// <summary>Called by the hero's game-over sequence.</summary>
    public void Defeat()
    {
        defeats++;
        Events.OnDefeat?.Invoke();
    }

    /// <summary>The start control's (and the menu's first swipe's) entry into play.</summary>
    public void StartGame()
    {
        Events.OnStartGame?.Invoke();
        TJ.skinId = SharedValues.Current.selectionnedSkin.Value;
    }

    /// <summary>Raises the level by one and saves at the end of the frame, before a reload asked in the same frame applies.</summary>
    public IEnumerator LevelUp()
    {
        yield return new WaitForEndOfFrame();
        Log.Info("Level ++");
        variableLevel.Value++;
        Data.Data.instance?.SaveData();
    }

    public IEnumerator Coroutine_GoToNextLevel()
    {
        yield return new WaitForSeconds(0.5f);
        if (!IsBonusLevel) StartCoroutine(LevelUp());
        ReloadScene();
    }

    public IEnumerator CoroutineGoToNextLevelWithoutIncrementing()
    {
        yield return new WaitForSeconds(0.5f);
        ReloadScene();
    }

    public void InterstitialAndGoNextLevel() => StartCoroutine(Coroutine_GoToNextLevel());

    public void InterstitialAndGoNextLevelWithoutIncrementingLevel() => StartCoroutine(CoroutineGoToNextLevelWithoutIncrementing());

    public void RestartGame()
    {
        Log.Info("RESTART GAME");
        ReloadScene();
    }

    public void RestartGameWithoutShowingInterstitial() => ReloadScene();

    public void ChangeLevel(int levelToAdd)
    {
        int level = variableLevel.Value + levelToAdd;
        variableLevel.Value = level <= 0 ? 1 : level;
        Data.Data.instance?.SaveData();
        Events.OnChangingLevel?.Invoke();
    }

    public void ResetLevel()
    {
        variableLevel.Value = 1;
        Data.Data.instance?.SaveData();
        Events.OnChangingLevel?.Invoke();
    }

    public void ShowRV(string adType)
    {
        if (rvManager != null) rvManager.placementActual = adType;
    }

    public void ShowInterstitial() { }
    public void ShowInterstitialDuringGame() { }
    public void AdjustFovForiPhoneX() { }

    public void PopUpClosedMethod() => Log.Info("ClosePop");

    private static bool IsBonusLevel => Data.Data.instance?.isBonusLevel ?? false;

    /// <summary>Loads the active scene again at the end of this frame; every component of it starts afresh.</summary>
    public static void ReloadScene() => World.Current.Scenes.ReloadActiveScene();
}
