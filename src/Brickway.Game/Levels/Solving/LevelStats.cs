using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Solving;

/// <summary>
/// How hard and how forgiving one level is, as the solver sees it: the fewest swipes that win it, the most bricks that
/// can reach the end run, the share of swipes from winnable states that lose it, the share of reachable states that are
/// dead ends, and the mechanics its pieces use. Null figures mean the search gave up (<see cref="Failure"/>).
/// </summary>
/// <param name="KeptAhead">The states walking back passed the limit, so the shares were measured keeping to the pieces
/// ahead: the dead ends then include states a player could still win by walking back for bricks left behind.</param>
public sealed record LevelStats(int Level, int? FewestSwipes, int? MostBricks, double? LosingSwipeShare, double? DeadEndShare,
    int? States, Mechanic Mechanics, string? Failure, bool KeptAhead = false)
{
    public static LevelStats Measure(PieceLibrary library, int level, int stateLimit = StateSpace.DefaultStateLimit)
    {
        var layout = LevelLayoutBuilder.Build(level, false, library);
        var grid = LevelGrid.FromLayout(layout);
        var mechanics = layout.Pieces.Aggregate(Mechanic.None, (m, p) => m | Pieces.Mechanics.Of(p.Piece));
        var fewest = LevelSolver.Solve(grid);
        var most = LevelSolver.SolveMostBricks(grid);
        // A player may walk back for bricks left behind: a state from which only that wins is no dead end.
        var walking = LevelGrid.FromLayout(layout);
        walking.WalkBack = true;
        var space = StateSpace.Explore(walking, stateLimit);
        bool keptAhead = space.Failure != null;
        if (keptAhead) space = StateSpace.Explore(grid, stateLimit);
        string? failure = fewest.Failure ?? most.Failure ?? space.Failure;
        bool spaced = space.Failure == null;
        return new LevelStats(level,
            fewest.Solved ? fewest.SwipeCount : null,
            most.Solved ? most.Bricks : null,
            spaced ? space.LosingSwipeShare : null,
            spaced ? space.DeadEndShare : null,
            spaced ? space.States : null,
            mechanics, failure, keptAhead && spaced);
    }
}
