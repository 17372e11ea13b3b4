using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Game.Data;
using Brickway.Game.Shell;

namespace Brickway.Game.Flow;

/// <summary>The score of the level being played, the best score, and which levels are boss levels.</summary>
public sealed class LevelManager : Behaviour
{
    private sealed class Listeners
    {
        public Action<int>? OnAddingPoint;
        public Action? OnBeatingHighScore;
    }

    private static Listeners Events => ProcessState.Of<Listeners>();

    /// <summary>Raised with the points just added to the level score.</summary>
    public static event Action<int> OnAddingPoint { add => Events.OnAddingPoint += value; remove => Events.OnAddingPoint -= value; }
    public static event Action OnBeatingHighScore { add => Events.OnBeatingHighScore += value; remove => Events.OnBeatingHighScore -= value; }

    /// <summary>Every boss level is a multiple of this.</summary>
    public const int BossEvery = Levels.Layout.BossLevels.Every;

    // Scene settings
    public SharedInt scoreLevelVariable = SharedValues.Current.levelScore;
    public SharedInt highScoreVariable = SharedValues.Current.highScore;
    public SharedInt currentLevel = SharedValues.Current.level;
    public GameManager? gameManager;

    private static bool IsBonusLevel => Data.Data.instance?.isBonusLevel ?? false;

    protected override void Awake() => scoreLevelVariable.Value = 0;

    protected override void OnEnable()
    {
        GameManager.OnVictory += OnGameOver;
        GameManager.OnDefeat += OnGameOver;
        GameManager.OnStartGame += StartGame;
    }

    protected override void OnDisable()
    {
        GameManager.OnVictory -= OnGameOver;
        GameManager.OnDefeat -= OnGameOver;
        GameManager.OnStartGame -= StartGame;
    }

    /// <summary>Adds whole points to the level score; a bonus level scores nothing.</summary>
    public void AddPointToScore(float pointToAdd)
    {
        if (IsBonusLevel) return;
        int p = (int)pointToAdd;
        scoreLevelVariable.Value += p;
        Events.OnAddingPoint?.Invoke(p);
    }

    public void DoubleScore()
    {
        scoreLevelVariable.Value *= 2;
        SaveScore();
        Events.OnAddingPoint?.Invoke(0);
    }

    /// <summary>Keeps the level score as the best one if it beats it.</summary>
    public void SaveScore()
    {
        if (highScoreVariable.Value >= scoreLevelVariable.Value) return;
        Log.Info("Best Score!");
        Events.OnBeatingHighScore?.Invoke();
        highScoreVariable.Value = scoreLevelVariable.Value;
        Data.Data.instance?.SaveData();
    }

    public void OnGameOver() => SaveScore();

    public bool IsBossLevel()
    {
        bool boss = Levels.Layout.BossLevels.IsBossLevel(currentLevel.Value);
        Log.Info(boss ? "LEVEL MANAGER - it is a boss map" : "LEVEL MANAGER - it is NOT a boss map");
        return boss;
    }

    /// <summary>Builds the next level's pieces as a bonus level: the flag, one level up, and a reload at once.</summary>
    public void GoToBonusLevel()
    {
        if (Data.Data.instance is { } data) data.isBonusLevel = true;
        var manager = gameManager != null && !gameManager.IsDestroyed ? gameManager : GameManager.inst;
        if (manager == null)
        {
            Log.Warning("no game manager in the scene; the bonus level cannot start");
            return;
        }
        manager.StartCoroutine(manager.LevelUp());
        manager.RestartGameWithoutShowingInterstitial();
    }

    public void StartGame() { }
}
