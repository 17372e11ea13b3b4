using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Solving;

/// <summary>
/// A plan that reaches the end-run trigger, or why there is none. <see cref="Bricks"/> is what the hero carries onto
/// the trigger at the end of the plan.
/// </summary>
public sealed record SolveResult(bool Solved, IReadOnlyList<GridDirection> Swipes, int StatesExplored, string? Failure, int Bricks = 0)
{
    public int SwipeCount => Swipes.Count;

    public string Plan => string.Join(' ', Swipes.Select(s => s.Letter()));
}
