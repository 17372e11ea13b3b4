using Brickway.Game.Levels.Building;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;
using Brickway.Game.Tooling;

namespace Brickway.LevelTool;

/// <summary>
/// One level built in a headless scene, read back against its layout, and solved; with <c>play</c>, the
/// fewest-swipes plan and the most-bricks plan are also played by the hero to the end of the level.
/// </summary>
public sealed record LevelRun(int Level, bool Bonus, LevelLayout Layout, LevelGrid Grid, IReadOnlyList<string> SceneProblems,
    SolveResult Result, SolveResult? Most, IReadOnlyList<string> EndProblems, IReadOnlyList<string> Notes)
{
    public bool Ok => SceneProblems.Count == 0 && Result.Solved && EndProblems.Count == 0;

    public string Name => $"level {Level}{(Bonus ? " (bonus)" : "")}";

    public static LevelRun Of(PieceLibrary library, int level, bool bonus, bool solve = true, bool play = false)
    {
        var layout = LevelLayoutBuilder.Build(level, bonus, library);
        var grid = LevelGrid.FromLayout(layout);
        var result = solve ? LevelSolver.Solve(grid) : new SolveResult(false, [], 0, "not solved");
        SolveResult? most = null;
        var endProblems = new List<string>();
        List<string> problems;
        bool played = false;
        try
        {
            using var sandbox = LevelSandbox.Create(library, level, bonus);
            problems = BuiltLevelCheck.Compare(sandbox.Host.World, sandbox.Builder, layout);
            if (play && result.Solved && problems.Count == 0)
            {
                // The scene that was just checked plays the fewest-swipes plan; the most-bricks plan needs a fresh one.
                played = true;
                Play("fewest-swipes", sandbox, result);
            }
        }
        catch (InvalidOperationException e) when (played) { problems = []; endProblems.Add("fewest-swipes plan: " + e.Message); }
        catch (InvalidOperationException e) { problems = [e.Message]; }
        if (played)
        {
            most = LevelSolver.SolveMostBricks(grid);
            if (!most.Solved) endProblems.Add("no most-bricks plan: " + most.Failure);
            else
            {
                // The line is sized by the pieces' yields: a best run that brings fewer promised bricks that cannot arrive.
                if (!bonus && most.Bricks < layout.ExtraPucksTotal)
                    endProblems.Add($"the final line is sized for {layout.ExtraPucksTotal} bricks, the most a run brings is {most.Bricks}");
                if (!most.Swipes.SequenceEqual(result.Swipes))
                {
                    try
                    {
                        using var again = LevelSandbox.Create(library, level, bonus);
                        Play("most-bricks", again, most);
                    }
                    catch (InvalidOperationException e) { endProblems.Add("most-bricks plan: " + e.Message); }
                }
            }
        }
        var notes = new List<string>();
        Lean("fewest-swipes", result);
        if (most != null) Lean("most-bricks", most);
        return new LevelRun(level, bonus, layout, grid, problems, result, most, endProblems, notes);

        void Lean(string style, SolveResult plan)
        {
            if (!plan.Solved) return;
            int at = LevelValidator.FirstRepeatedTrigger(layout, plan.Swipes);
            if (at >= 0) notes.Add($"{style} plan: swipe {at + 1} ({plan.Swipes[at].Letter()}) crosses a trigger again right after touching it, which the game ignores");
        }

        void Play(string style, LevelSandbox sandbox, SolveResult plan)
        {
            var r = PlanPlay.Run(sandbox, layout, plan);
            if (!r.Ok) endProblems.Add($"{style} plan ({plan.SwipeCount} swipes, {plan.Bricks} bricks): {r.Problem}");
        }
    }
}
