using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Game.Data;
using Brickway.Game.Shell;

namespace Brickway.Game.Levels.Flow;

/// <summary>
/// The level's score and the best score. Only what the hero and the end run need so far; the flow work completes it
/// (boss and bonus levels, the score on victory and defeat).
/// </summary>
public sealed class LevelManager : Behaviour
{
    private sealed class Listeners
    {
        public Action<int>? OnAddingPoint;
        public Action? OnBeatingHighScore;
    }

    /// <summary>Raised with the points just added to the level score.</summary>
    public static event Action<int> OnAddingPoint
    {
        add => ProcessState.Of<Listeners>().OnAddingPoint += value;
        remove => ProcessState.Of<Listeners>().OnAddingPoint -= value;
    }

    public static event Action OnBeatingHighScore
    {
        add => ProcessState.Of<Listeners>().OnBeatingHighScore += value;
        remove => ProcessState.Of<Listeners>().OnBeatingHighScore -= value;
    }

    public SharedInt variableScore = SharedValues.Current.levelScore;
    public SharedInt highScore = SharedValues.Current.highScore;

    private static bool IsBonusLevel => Data.Data.instance?.isBonusLevel ?? false;

    /// <summary>Adds whole points to the level score; a bonus level scores nothing.</summary>
    public void AddPointToScore(float pointToAdd)
    {
        if (IsBonusLevel) return;
        int p = (int)pointToAdd;
        variableScore.Value += p;
        ProcessState.Of<Listeners>().OnAddingPoint?.Invoke(p);
    }

    public void SaveScore()
    {
        if (highScore.Value >= variableScore.Value) return;
        Log.Info("Best Score!");
        ProcessState.Of<Listeners>().OnBeatingHighScore?.Invoke();
        highScore.Value = variableScore.Value;
        Data.Data.instance?.SaveData();
    }
}
