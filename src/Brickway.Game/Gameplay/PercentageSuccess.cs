/*
 * Counts filled holes through two static Player events and turns the tally into a percentage and a
 * closing word. OnPuckInHole updates the figure for each brick; OnFinishingFillTheHoles then
 * grades the last figure, so it relies on those calls having come first. A grade of exactly 100
 * also adds points and opens the chest. SetMaxHoleInPattern supplies the divisor.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Engine.Tweening;
using Brickway.Game.Levels.Flow;
using Brickway.Game.UI.Localization;

namespace Brickway.Game.Gameplay;

/// <summary>How many holes of the end line were filled, in per cent, and a word of praise at the end.</summary>
public sealed class PercentageSuccess : Behaviour
{
    public int maxHoleInPattern = 1;
    public int holeAlreadyFill;
    public TextMesh? percentage;
    public string[] congratulationTextsExcellent = [cheers.great.Text];
    public string[] congratulationTextsGood = [cheers.good.Text];
    public string[] congratulationTextsCouldBeBetter = [cheers.couldBeBetter.Text];
    public string[] congratulationTextsPerfect = [cheers.perfect.Text];
    public TextMesh? congratulationText;
    public float percentageCalcul;
    public LevelManager? levelManager;
    public BigTreasure? bigTreasure;

    protected override void Start()
    {
        levelManager = World.FindObjectOfType<LevelManager>();
        bigTreasure = World.FindObjectOfType<BigTreasure>();
    }

    protected override void OnEnable()
    {
        // The events are static and would keep a disabled object subscribed, so OnDisable removes
        // the same two handlers.
        Player.OnPuckInHole += OnPuckInHole;
        Player.OnFinishfillHoles += OnFinishingFillTheHoles;
    }

    protected override void OnDisable()
    {
        Player.OnPuckInHole -= OnPuckInHole;
        Player.OnFinishfillHoles -= OnFinishingFillTheHoles;
    }

    public void SetMaxHoleInPattern(int maxhole) => maxHoleInPattern = maxhole;

    public void OnPuckInHole()
    {
        if (percentage != null && !percentage.GameObject.ActiveSelf) percentage.GameObject.SetActive(true);
        // Counts the hole being filled before the increment below, in integer division that drops
        // fractions: with 3 holes the figures are 33, 66 and 100. Max guards against a zero
        // divisor.
        percentageCalcul = (holeAlreadyFill * 100 + 100) / Math.Max(1, maxHoleInPattern);
        holeAlreadyFill++;
        if (percentage != null) percentage.Text = percentageCalcul + " %";
    }

    public void OnFinishingFillTheHoles()
    {
        // If no hole was filled the figure is still 0 and lands here. Comparing with 100 exactly
        // further down works because the float only holds whole numbers.
        if (percentageCalcul < 50) Show(congratulationTextsCouldBeBetter);
        else if (percentageCalcul < 80) Show(congratulationTextsGood);
        else if (percentageCalcul != 100) Show(congratulationTextsExcellent);
        else
        {
            Show(congratulationTextsPerfect);
            percentage?.Transform.TweenScale(0.3f, 0.5f).SetRelative();
            levelManager?.AddPointToScore(1000);
            bigTreasure?.AnimationEnd();
        }
    }

    private void Show(string[] texts)
    {
        // An empty list leaves the label untouched, as there is no text to draw from.
        if (congratulationText == null || texts.Length == 0) return;
        congratulationText.Text = texts[RandomSource.Range(0, texts.Length)];
        congratulationText.GameObject.SetActive(true);
    }
}
