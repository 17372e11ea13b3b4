using Brickway.Game.Data;
using Brickway.Game.Gameplay;
using Brickway.Game.Gameplay.Autopilot;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;
using Brickway.Game.Tests.Levels;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.EndToEnd;

/// <summary>The go-back hint sends the player back only for bricks that can still be picked up.</summary>
public class GoBackHintTests
{
    /// <summary>
    /// The fewest swipes to the first brick taken in the second piece while the first piece, already started on,
    /// still holds bricks that can (or cannot) be picked up, walking back; null when the level has no such way.
    /// </summary>
    internal static List<GridDirection>? WayToTheNextPiece(int level, bool reachable)
    {
        var grid = LevelGrid.FromLayout(LevelLayoutBuilder.Build(level, false, PieceLibrary.Shipped));
        grid.WalkBack = true;
        int Total(int segment) => Enumerable.Range(0, grid.Count).Count(i => grid[i].Tile.Kind == TileKind.Brick && grid[i].Segment == segment);
        int first = Total(0), second = Total(1);
        // Nothing of the second piece taken before: this is the first pick-up there.
        bool Follow(SolverState s, SolverState next) => next.Segment <= 1 && !(s.Segment == 1 && grid.BricksLeft(s, 1) < second);
        bool Found(SolverState next)
        {
            int behind = grid.BricksLeft(next, 0);
            return next.Segment == 1 && grid.BricksLeft(next, 1) < second && behind > 0 && behind < first
                && LevelSolver.PicksUpIn(grid, next, 0, 200_000) == reachable;
        }
        return SwipeSearch.Fewest(grid, Follow, (_, next) => Found(next))?.Swipes;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hint_shows_when_the_bricks_left_behind_can_still_be_picked_up_and_only_then(bool reachable)
    {
        var (level, way) = Enumerable.Range(2, 20).Select(l => (l, WayToTheNextPiece(l, reachable))).FirstOrDefault(w => w.Item2 != null);
        Assert.True(way != null, $"no early level has a way on with bricks left behind that {(reachable ? "can" : "cannot")} be reached");
        using var run = new GameRun();
        run.StartAt(level);
        run.StartPlay();
        var watch = run.Find<StuckWatch>()!;
        var hint = run.Find<Guide2_Back>()!;
        foreach (var d in way) run.Swipe(d);
        // The answer comes from a worker thread: a loaded machine may need more frames than an idle one.
        run.Until(() => { watch.GoBackPending?.Wait(TimeSpan.FromSeconds(30)); return watch.GoBackAnswer != null || watch.Lost; },
            $"the go-back answer on level {level} after {string.Join("", way.Select(d => d.Letter()))}", maxFrames: 600);
        run.Host.Step(5);
        Assert.False(watch.Lost);
        Assert.Equal(reachable, watch.GoBackAnswer);
        Assert.Equal(reachable, hint.GameObject.ActiveSelf);
        // Never closed on the way: the hint was not shown before, for a pick-up the path made earlier.
        Assert.False(GameData.GetBool(GameDataKeys.Guide2Back, GameDataKeys.Guide2BackDefault));
        Assert.Equal(!reachable, HeroAutopilot.StandsReady(run.Player!));
    }
}
