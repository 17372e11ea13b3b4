namespace Brickway.Game.Levels.Solving;

public enum SlideOutcome
{
    /// <summary>The hero stands somewhere new (or the same place in a new state).</summary>
    Moved,
    /// <summary>The hero reached the end-run trigger: the level is won from here on.</summary>
    Goal,
    /// <summary>The hero fell, went round in circles, or did something a plan must not rely on.</summary>
    Lost,
}
