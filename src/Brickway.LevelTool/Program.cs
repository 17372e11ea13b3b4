/*
 * Builds the tool's command line: each command gets its options and an action, and the root
 * command at the end parses the arguments and runs the chosen one. The actions defined here check
 * the level arguments, load the pieces through Library, then build, measure or solve, and print
 * what they found. Their return value is the exit code: 2 when the levels or pieces cannot be
 * used, 1 when a check fails or a file cannot be written, 0 otherwise. Options are shared objects,
 * and an action reads a value through the same object that was added to its command.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Imaging;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;
using Brickway.LevelTool;

Log.ToConsole = false;

var piecesOption = new Option<string?>("--pieces") { Description = "Folder of the piece files (default: the ones shipped beside the tool)." };
var levelsOption = new Option<string>("--levels") { Description = "Levels to verify: 7, 1-60, 1-30,45.", Required = true };
var levelOption = new Option<int>("--level") { Description = "The level number.", Required = true };
var bonusOption = new Option<bool>("--bonus") { Description = "Bonus level (verify: also each level as a bonus level)." };
var pngOption = new Option<string?>("--png") { Description = "Also write a top-down picture of the level to this file." };

// Prints every load error before giving up, so that all broken pieces can be seen in one run. A
// null result means the errors are already reported, and the caller only has to return 2.
PieceLibrary? Library(ParseResult r)
{
    var lib = PieceLibrary.Load(r.GetValue(piecesOption) ?? PieceLibrary.DefaultFolder);
    foreach (var e in lib.Errors) Console.Error.WriteLine(e);
    if (lib.Errors.Count == 0) return lib;
    Console.Error.WriteLine("level tool: the pieces have errors");
    return null;
}

// Guards the commands that take a single --level; the ones with --levels get the same bounds from
// LevelRange.TryParse.
bool LevelOk(int level)
{
    if (level is >= 1 and <= LevelRange.MaxLevel) return true;
    Console.Error.WriteLine($"--level must be between 1 and {LevelRange.MaxLevel}");
    return false;
}

var verify = new Command("verify", "Check every piece's yield; build each level headless, check the scene against its layout, solve it, and play "
    + "its fewest-swipes and most-bricks plans with the hero to the end of the level; exit 1 naming every piece and level that fails.");
verify.Options.Add(levelsOption);
verify.Options.Add(bonusOption);
verify.Options.Add(piecesOption);
verify.SetAction(r =>
{
    if (!LevelRange.TryParse(r.GetValue(levelsOption)!, out var levels, out var error)) { Console.Error.WriteLine("--levels: " + error); return 2; }
    var lib = Library(r);
    if (lib == null) return 2;
    var watch = Stopwatch.StartNew();
    // The pieces are measured beside the levels: a few large pieces would otherwise hold the cores up alone.
    var measuring = Task.Run(() => PieceYield.MeasureAll(lib));
    // Both piece checks start before the levels and run alongside them; their results are only
    // collected once the levels are done.
    var repeating = Task.Run(() => LevelValidator.NeedRepeatedTriggers(lib));
    // With --bonus each level gives two jobs, the plain one first: 7,8 becomes (7, false), (7,
    // true), (8, false), (8, true).
    var jobs = levels.SelectMany(l => r.GetValue(bonusOption) ? new[] { (l, false), (l, true) } : [(l, false)]).ToArray();
    // Each run is stored at the index of its job, so no two threads write the same element and the
    // report follows the order of the request, not the order of finishing.
    var runs = new LevelRun[jobs.Length];
    // Later levels have the larger pieces and the longer plans: started first, they leave no long tail at the end.
    var order = Enumerable.Range(0, jobs.Length).OrderByDescending(i => jobs[i].Item1).ToArray();
    // NoBuffering hands out one index at a time. In chunks, one thread could hold several long
    // levels while others have nothing left to do, and the descending order would lose its use.
    Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering),
        i => runs[i] = LevelRun.Of(lib, jobs[i].Item1, jobs[i].Item2, play: true));
    // Reading Result waits for the measuring to end, and throws if that task failed.
    var pieces = measuring.Result.Where(y => y.Problem != null).ToList();
    foreach (var y in pieces) Console.WriteLine($"FAIL piece {y.Piece.Name}: {y.Problem}");
    foreach (var (piece, problem) in repeating.Result) Console.WriteLine($"FAIL piece {piece.Name}: {problem}");
    // Notes are printed for information: LevelRun.Ok does not look at them, so a level with notes
    // alone still counts as verified.
    var leaning = runs.Where(x => x.Notes.Count > 0).ToList();
    foreach (var x in leaning)
        foreach (var n in x.Notes) Console.WriteLine($"NOTE {x.Name}: {n}");
    var failed = runs.Where(x => !x.Ok).ToList();
    foreach (var f in failed)
    {
        Console.WriteLine($"FAIL {f.Name}: {(f.Result.Solved ? "" : f.Result.Failure)}");
        // A level built wrongly can differ in a great many places, so only the first ten
        // differences are shown.
        foreach (var p in f.SceneProblems.Take(10)) Console.WriteLine("  scene: " + p);
        foreach (var p in f.EndProblems) Console.WriteLine("  end: " + p);
    }
    // DefaultIfEmpty supplies a 0 when no level was solved; Max would throw on an empty sequence
    // of ints.
    int most = runs.Where(x => x.Result.Solved).Select(x => x.Result.SwipeCount).DefaultIfEmpty().Max();
    Console.WriteLine($"{lib.All.Count() - pieces.Count} of {lib.All.Count()} piece yields and {runs.Length - failed.Count} of {runs.Length} levels verified "
        + $"in {watch.Elapsed.TotalSeconds:F1} s (longest plan {most} swipes); {repeating.Result.Count} pieces need a trigger crossed twice in a row, "
        + $"{leaning.Count} levels have a plan that does it");
    // The piece checks are given the library and not the level list, so a failing piece makes the
    // exit code 1 even when every requested level passes.
    return failed.Count == 0 && pieces.Count == 0 && repeating.Result.Count == 0 ? 0 : 1;
});

var writeOption = new Option<bool>("--write") { Description = "Write each piece's yield as the solver measures it into its file." };
var yields = new Command("yields", "Measure each piece alone: its yield (the most bricks a run carries out of it) against the one its file "
    + "declares, and the bricks no run collects; exit 1 on any difference.");
yields.Options.Add(piecesOption);
yields.Options.Add(writeOption);
yields.SetAction(r =>
{
    // Has to be the same choice as in Library, because the files rewritten below must be the ones
    // the measured pieces were loaded from.
    string folder = r.GetValue(piecesOption) ?? PieceLibrary.DefaultFolder;
    var lib = Library(r);
    if (lib == null) return 2;
    var reports = PieceYield.MeasureAll(lib);
    Console.WriteLine($"{"piece",-10} {"bricks",6} {"holes",5} {"yield",5} {"declared",8}  problem");
    foreach (var y in reports)
        Console.WriteLine($"{y.Piece.Name,-10} {y.Piece.BrickCount,6} {y.Piece.HoleCount,5} {(y.Solved ? y.Yield.ToString() : "-"),5} {y.Piece.DeclaredYield?.ToString() ?? "-",8}  {y.Problem}");
    if (r.GetValue(writeOption))
    {
        // Only solved pieces have a yield worth writing. Files are matched to pieces by file name
        // without extension, so piece names must be unique here: ToDictionary throws on a second
        // equal key.
        var measured = reports.Where(y => y.Solved).ToDictionary(y => y.Piece.Name, y => y.Yield);
        int written = 0;
        foreach (string path in Directory.EnumerateFiles(folder, "*" + PieceLibrary.Extension, SearchOption.AllDirectories))
        {
            if (!measured.TryGetValue(Path.GetFileNameWithoutExtension(path), out int y)) continue;
            try
            {
                string text = File.ReadAllText(path), updated = YieldFile.WithYield(text, y);
                // A file that already declares the measured yield is left untouched and not
                // counted, so a second --write run in a row reports 0 files written.
                if (updated == text) continue;
                File.WriteAllText(path, updated);
                written++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"cannot write {path}: {e.Message}");
                // Stops at the first file that cannot be written; the files rewritten before it
                // keep their new yield.
                return 1;
            }
        }
        Console.WriteLine($"{written} piece files written");
        // The reports were made before the files changed, so Problem may still speak of the old
        // declared yield. Only what writing a number cannot mend is tested: pieces without a
        // solution and bricks no run collects.
        return reports.Any(y => !y.Solved || y.Unreachable.Count > 0) ? 1 : 0;
    }
    return reports.Any(y => y.Problem != null) ? 1 : 0;
});

var show = new Command("show", "Print the level as built, as a top-down map (north up).");
show.Options.Add(levelOption);
show.Options.Add(bonusOption);
show.Options.Add(pngOption);
show.Options.Add(piecesOption);
show.SetAction(r =>
{
    int level = r.GetValue(levelOption);
    if (!LevelOk(level)) return 2;
    var lib = Library(r);
    if (lib == null) return 2;
    // Without solving, Result is a placeholder marked unsolved and Ok is false, which is why this
    // command judges the run by SceneProblems alone.
    var run = LevelRun.Of(lib, level, r.GetValue(bonusOption), solve: false);
    Console.WriteLine($"{run.Name}: {run.Grid.Layout!.ExtraPucksTotal} bricks reach the final line");
    Console.Write(AsciiMap.Render(run.Grid, run.Grid.StartCell));
    foreach (var p in run.SceneProblems) Console.Error.WriteLine("scene differs from its layout: " + p);
    if (r.GetValue(pngOption) is { } png)
    {
        // The map is already printed by now, so a picture that cannot be saved costs only the file
        // and turns the exit code to 1.
        try { PictureCodec.SavePng(MapPicture.Render(run.Grid), png); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot write {png}: {e.Message}");
            return 1;
        }
        Console.WriteLine("picture written to " + png);
    }
    return run.SceneProblems.Count == 0 ? 0 : 1;
});

var mostOption = new Option<bool>("--most") { Description = "The plan that brings the most bricks to the end run (among those, the fewest swipes)." };
var solve = new Command("solve", "Print the fewest swipes found that win the level (N S W E), or with --most the plan that brings the most bricks.");
solve.Options.Add(levelOption);
solve.Options.Add(bonusOption);
solve.Options.Add(mostOption);
solve.Options.Add(piecesOption);
solve.SetAction(r =>
{
    int level = r.GetValue(levelOption);
    if (!LevelOk(level)) return 2;
    var lib = Library(r);
    if (lib == null) return 2;
    // The level is solved but not played, so EndProblems stays empty and the exit code rests on
    // the plan and the scene.
    var run = LevelRun.Of(lib, level, r.GetValue(bonusOption));
    foreach (var p in run.SceneProblems) Console.Error.WriteLine("scene differs from its layout: " + p);
    // The most-bricks search runs on the grid of the level just built; the fewest-swipes plan has
    // been found by then in either case.
    var plan = r.GetValue(mostOption) ? LevelSolver.SolveMostBricks(run.Grid) : run.Result;
    if (!plan.Solved) { Console.WriteLine($"{run.Name} cannot be won: {plan.Failure}"); return 1; }
    Console.WriteLine($"{run.Name}: {plan.SwipeCount} swipes, {plan.Bricks} bricks into the end run ({run.Layout.MultiplierFor(plan.Bricks):0.0}x)");
    Console.WriteLine(plan.Plan);
    // A plan was found and printed, yet 1 is returned if the built scene differs from the layout,
    // since the plan was solved on the layout's grid.
    return run.SceneProblems.Count == 0 ? 0 : 1;
});

var csvOption = new Option<string?>("--csv") { Description = "Also write one line per level to this CSV file." };
var stats = new Command("stats", "Per level: the fewest swipes, the most bricks that can reach the end run, the share of swipes from winnable "
    + "states that lose, the share of reachable states that are dead ends, the mechanics used; then averages per 25 levels.");
stats.Options.Add(levelsOption);
stats.Options.Add(csvOption);
stats.Options.Add(piecesOption);
stats.SetAction(r =>
{
    if (!LevelRange.TryParse(r.GetValue(levelsOption)!, out var levels, out var error)) { Console.Error.WriteLine("--levels: " + error); return 2; }
    var lib = Library(r);
    if (lib == null) return 2;
    var rows = StatsReport.Measure(lib, levels);
    Console.Write(StatsReport.Table(rows));
    Console.WriteLine();
    Console.Write(StatsReport.Summary(rows));
    if (r.GetValue(csvOption) is { } csv)
    {
        try { File.WriteAllText(csv, StatsReport.Csv(rows)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot write {csv}: {e.Message}");
            return 1;
        }
        Console.WriteLine("figures written to " + csv);
    }
    // Failed levels are listed after the table and the CSV, so one failure does not withhold the
    // figures of the others.
    var failed = rows.Where(x => x.Failure != null).ToList();
    foreach (var f in failed) Console.Error.WriteLine($"level {f.Level}: {f.Failure}");
    return failed.Count == 0 ? 0 : 1;
});

var root = new RootCommand("Brickway level tool: verify, show and solve levels as the game builds them; measure piece yields and level figures.");
root.Subcommands.Add(verify);
root.Subcommands.Add(show);
root.Subcommands.Add(solve);
root.Subcommands.Add(yields);
root.Subcommands.Add(stats);
// Receives the same --pieces option object, so that its action can look the folder up as the
// commands above do.
root.Subcommands.Add(Brickway.LevelTool.Generation.GenerateCommand.Create(piecesOption));
return root.Parse(args).Invoke();
