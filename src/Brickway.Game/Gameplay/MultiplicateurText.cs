using System.Collections;
using System.Globalization;
using Brickway.Engine.Core;
using Brickway.Engine.Routines;
using Brickway.Engine.UI;
using Brickway.Game.Analytics;
using Brickway.Game.Data;
using Brickway.Game.Flow;
using Brickway.Game.Shell;

namespace Brickway.Game.Gameplay;

/// <summary>On the victory screen: shows the level's multiplier and counts the score up to its multiplied value.</summary>
public sealed class MultiplicateurText : Behaviour
{
    public Text? scoreText;
    public SharedInt variableScore = SharedValues.Current.levelScore;

    private static readonly WaitForSeconds WaitStep = new(0.01f);

    private sealed class Listeners { public Action? UpdateScoreMultiplicator, ScoreMultiplicatorUpdated; }

    private static Listeners Events => ProcessState.Of<Listeners>();

    public static event Action UpdateScoreMultiplicator { add => Events.UpdateScoreMultiplicator += value; remove => Events.UpdateScoreMultiplicator -= value; }
    public static event Action ScoreMultiplicatorUpdated { add => Events.ScoreMultiplicatorUpdated += value; remove => Events.ScoreMultiplicatorUpdated -= value; }

    protected override void Start()
    {
        UpdateTextMultiplicateur();
        StartCoroutine(UpdateScoreWithMultiplicator());
    }

    private static float Multiplier => GameManager.player?.multiplicatorVictory ?? 1f;

    public void UpdateTextMultiplicateur()
    {
        float m = Multiplier;
        if (scoreText != null) scoreText.Value = m.ToString(CultureInfo.InvariantCulture) + "x";
        TJ.multiScore = m;
    }

    /// <summary>The step of the count: 5 for a rise of at most 300, else 10.</summary>
    public static int StepFor(int score, int target) => target - score <= 300 ? 5 : 10;

    public IEnumerator UpdateScoreWithMultiplicator()
    {
        yield return new WaitForSeconds(0.5f);
        int s = variableScore.Value;
        int target = (int)(Multiplier * s);
        int step = StepFor(s, target);
        while (s < target)
        {
            s += step;
            variableScore.Value = s;
            Events.UpdateScoreMultiplicator?.Invoke();
            yield return WaitStep;
        }
        // The last step may have gone past the target: the labels must show the score that is kept.
        variableScore.Value = target;
        Events.UpdateScoreMultiplicator?.Invoke();
        GameManager.levelManager?.SaveScore();
        Events.ScoreMultiplicatorUpdated?.Invoke();
    }
}
