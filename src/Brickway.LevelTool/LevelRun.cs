using Brickway.Game.Levels.Building;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;
using Brickway.Game.Tooling;

namespace Brickway.LevelTool;

/// <summary>One level built in a headless scene, read back against its layout, and solved.</summary>
public sealed record LevelRun(int Level, bool Bonus, LevelGrid Grid, IReadOnlyList<string> SceneProblems, SolveResult Result)
{
    public bool Ok => SceneProblems.Count == 0 && Result.Solved;

    public string Name => $"level {Level}{(Bonus ? " (bonus)" : "")}";

    public static LevelRun Of(PieceLibrary library, int level, bool bonus, bool solve = true)
    {
        var layout = LevelLayoutBuilder.Build(level, bonus, library);
        List<string> problems;
        try
        {
            using var sandbox = LevelSandbox.Create(library, level, bonus);
            problems = BuiltLevelCheck.Compare(sandbox.Host.World, sandbox.Builder, layout);
        }
        catch (InvalidOperationException e) { problems = [e.Message]; }
        var grid = LevelGrid.FromLayout(layout);
        var result = solve ? LevelSolver.Solve(grid) : new SolveResult(false, [], 0, "not solved");
        return new LevelRun(level, bonus, grid, problems, result);
    }
}
