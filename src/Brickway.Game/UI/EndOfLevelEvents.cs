using Brickway.Game.Shell;

namespace Brickway.Game.UI;

/// <summary>
/// The end run's moments as the screens hear them: the perfect end, and the multiplier text's score update
/// (<see cref="UpdateScoreMultiplicator"/> when it has multiplied the score, <see cref="ScoreMultiplicatorUpdated"/>
/// once its count-up has finished).
/// </summary>
public static class EndOfLevelEvents
{
    private sealed class Listeners { public Action? PerfectEndAction, UpdateScoreMultiplicator, ScoreMultiplicatorUpdated; }

    private static Listeners Events => ProcessState.Of<Listeners>();

    public static event Action PerfectEndAction { add => Events.PerfectEndAction += value; remove => Events.PerfectEndAction -= value; }
    public static event Action UpdateScoreMultiplicator { add => Events.UpdateScoreMultiplicator += value; remove => Events.UpdateScoreMultiplicator -= value; }
    public static event Action ScoreMultiplicatorUpdated { add => Events.ScoreMultiplicatorUpdated += value; remove => Events.ScoreMultiplicatorUpdated -= value; }

    public static void RaisePerfectEnd() => Events.PerfectEndAction?.Invoke();
    public static void RaiseUpdateScoreMultiplicator() => Events.UpdateScoreMultiplicator?.Invoke();
    public static void RaiseScoreMultiplicatorUpdated() => Events.ScoreMultiplicatorUpdated?.Invoke();
}
