using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Solving;

/// <summary>Checks that content can be won: each piece on its own, and whole levels from their numbers.</summary>
public static class LevelValidator
{
    /// <summary>A level (number, bonus or not) and what the solver found.</summary>
    public sealed record LevelReport(int Level, bool Bonus, SolveResult Result);

    public static LevelReport VerifyLevel(PieceLibrary library, int level, bool bonus, LayoutOptions? options = null)
    {
        var layout = LevelLayoutBuilder.Build(level, bonus, library, options);
        return new LevelReport(level, bonus, LevelSolver.Solve(layout));
    }

    /// <summary>Every level of the range, normal and as a bonus level, solved in parallel; failures first.</summary>
    public static IReadOnlyList<LevelReport> VerifyLevels(PieceLibrary library, IEnumerable<int> levels, bool alsoBonus = true, LayoutOptions? options = null)
    {
        var jobs = levels.SelectMany(l => alsoBonus ? new[] { (l, false), (l, true) } : new[] { (l, false) }).ToArray();
        var reports = new LevelReport[jobs.Length];
        Parallel.For(0, jobs.Length, i => reports[i] = VerifyLevel(library, jobs[i].Item1, jobs[i].Item2, options));
        return reports.OrderBy(r => r.Result.Solved).ThenBy(r => r.Level).ThenBy(r => r.Bonus).ToList();
    }

    /// <summary>Each piece alone, entered with no brick and followed by its own bridge.</summary>
    public static IReadOnlyList<(Piece Piece, SolveResult Result)> VerifyPieces(PieceLibrary library)
    {
        var pieces = library.All.ToArray();
        var results = new (Piece, SolveResult)[pieces.Length];
        Parallel.For(0, pieces.Length, i => results[i] = (pieces[i], LevelSolver.Solve(LevelGrid.ForPiece(pieces[i]))));
        return results;
    }

    /// <summary>
    /// The pieces that cannot be won, alone, without crossing a trigger again right after touching it (the game
    /// ignores the second touch: to a newcomer the arrow or stop looks broken). Each with the reason.
    /// </summary>
    public static IReadOnlyList<(Piece Piece, string Problem)> NeedRepeatedTriggers(PieceLibrary library)
    {
        var pieces = library.All.ToArray();
        var problems = new (Piece, string?)[pieces.Length];
        Parallel.For(0, pieces.Length, i =>
        {
            var grid = LevelGrid.ForPiece(pieces[i]);
            grid.NoRepeatedTriggers = true;
            var strict = LevelSolver.Solve(grid);
            problems[i] = (pieces[i], strict.Solved || strict.Failure?.StartsWith("gave up", StringComparison.Ordinal) == true ? null
                : "cannot be left without crossing a trigger again right after touching it");
        });
        return problems.Where(p => p.Item2 != null).Select(p => (p.Item1, p.Item2!)).ToList();
    }

    /// <summary>The first swipe (0-based) of a plan that crosses a trigger it has just touched, or -1.</summary>
    public static int FirstRepeatedTrigger(LevelLayout layout, IReadOnlyList<GridDirection> plan)
    {
        var grid = LevelGrid.FromLayout(layout);
        grid.NoRepeatedTriggers = true;
        var steps = LevelSolver.Replay(grid, plan);
        for (int i = 0; i < steps.Count; i++)
            if (steps[i].Outcome == SlideOutcome.Lost) return i;
        return -1;
    }

    /// <summary>What the content must hold: list sizes, unique pieces.</summary>
    public static IReadOnlyList<string> CheckContent(PieceLibrary library)
    {
        var problems = new List<string>();
        void Need(PieceKind kind, int min, bool exact = false)
        {
            int n = library[kind].Count;
            if (exact ? n != min : n < min) problems.Add($"{kind} pieces: {n}, need {(exact ? "exactly" : "at least")} {min}");
        }
        Need(PieceKind.First, 4);
        Need(PieceKind.Early, 60, exact: true);
        Need(PieceKind.Basic, 24);
        Need(PieceKind.Long, 12);
        Need(PieceKind.Boss, 6);
        Need(PieceKind.Demo, 2);
        foreach (var group in library.All.GroupBy(p => p.Signature()).Where(g => g.Count() > 1))
            problems.Add("pieces with the same layout: " + string.Join(", ", group.Select(p => p.Name)));
        return problems;
    }
}
