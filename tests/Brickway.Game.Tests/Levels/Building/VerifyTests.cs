/*
 * Builds 69 levels, each plain and as a bonus level, in parallel. Each of the 138 jobs lays its
 * level out, builds it in a sandbox of its own and compares the two, then solves the layout.
 * Failures gather in one concurrent bag, which is checked after the last job ends.
 */
using Brickway.Engine.Diagnostics;
using Brickway.Game.Levels.Building;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Solving;

namespace Brickway.Game.Tests.Levels.Building;

/// <summary>What the level tool's verify does, over levels 1-60 and a sample above: a piece edit that breaks a level fails here.</summary>
[Trait("Category", "Slow")]
public class VerifyTests
{
    public VerifyTests() => Log.ToConsole = false;

    [Fact]
    public void LevelsOneToSixtyAndASampleAboveBuildAsLaidOutAndCanBeWon()
    {
        var lib = ShippedLevels.Library;
        var jobs = Enumerable.Range(1, 60).Concat([61, 77, 88, 98, 123, 150, 160, 199, 200]).SelectMany(l => new[] { (l, false), (l, true) }).ToArray();
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(jobs, job =>
        {
            var (level, bonus) = job;
            var layout = LevelLayoutBuilder.Build(level, bonus, lib);
            using var s = LevelSandbox.Create(lib, level, bonus);
            foreach (var p in BuiltLevelCheck.Compare(s.Host.World, s.Builder, layout)) failures.Add($"level {level} bonus {bonus}: {p}");
            // The solver plays the layout, not the built world, so its answer says something about
            // the scene only as far as Compare found no difference.
            var result = LevelSolver.Solve(LevelGrid.FromLayout(layout));
            if (!result.Solved) failures.Add($"level {level} bonus {bonus}: {result.Failure}");
        });
        Assert.Empty(failures.Order());
    }
}
