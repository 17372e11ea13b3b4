namespace Brickway.Game.Levels.Solving;

/// <summary>What a plan is best at: the fewest swipes to the end run, or the most bricks carried into it.</summary>
public enum PlanStyle
{
    /// <summary>The fewest swipes that reach the end-run trigger.</summary>
    Fewest,
    /// <summary>The most bricks carried onto the end-run trigger; among those plans, the fewest swipes.</summary>
    Most,
}
