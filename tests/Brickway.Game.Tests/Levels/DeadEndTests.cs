using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Solving;
using Brickway.Game.Tests.Levels.Building;

namespace Brickway.Game.Tests.Levels;

/// <summary>
/// The first thirty levels teach the game: no reachable state of theirs is a dead end (one from which no swipes,
/// walking back for bricks left behind included, lead to the end run), other than a fall. A piece edit that leaves a
/// trap fails here; a trap mended on a level still listed fails too, so the list only shrinks.
/// </summary>
[Trait("Category", "Slow")]
public class DeadEndTests
{
    /// <summary>
    /// Still to mend: level 16, whose first piece can be left short of bricks for its bridge by the arrow that
    /// carries the hero out.
    /// </summary>
    private static readonly int[] StillTrapped = [16];

    // Level 22's way back into a piece of 23 bricks makes some ten million states; a level past this is a failure.
    private const int StateLimit = 12_000_000;

    [Fact]
    public void LevelsOneToThirtyHaveNoDeadEndButAFall()
    {
        var found = new (int Level, StateSpace Space)[30];
        Parallel.For(0, 30, new ParallelOptions { MaxDegreeOfParallelism = 3 }, i =>
        {
            var grid = LevelGrid.FromLayout(LevelLayoutBuilder.Build(i + 1, false, ShippedLevels.Library));
            grid.WalkBack = true;
            found[i] = (i + 1, StateSpace.Explore(grid, StateLimit));
        });
        Assert.Empty(found.Where(f => f.Space.Failure != null).Select(f => $"level {f.Level}: {f.Space.Failure}"));
        var trapped = found.Where(f => f.Space.DeadEnds > 0).Select(f => f.Level).ToArray();
        Assert.Equal(StillTrapped, trapped);
    }
}
