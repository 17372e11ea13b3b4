/*
 * Builds two console commands around the piece folder: one turns a plan into piece files, the
 * other writes such a plan from the pieces present. Generation runs in stages: parse the plan,
 * attach and test hand-made bases, collect the rooms already taken, forge in parallel, then write
 * the files one by one. Nothing on disk changes until the forging is over. Exit code 2 means the
 * input was refused, 1 that the work itself failed at least in part.
 */
using System.CommandLine;
using Brickway.Game.Levels.Pieces;

namespace Brickway.LevelTool.Generation;

/// <summary>
/// `generate --plan FILE`: writes the pieces a plan orders, each made of rooms carved for it and checked by the
/// solver (see <see cref="PieceForge"/>). Rooms of the other pieces in the folder are never used again; the pieces
/// the plan names are replaced.
/// </summary>
public static class GenerateCommand
{
    public static Command Create(Option<string?> piecesOption)
    {
        var plan = new Option<string>("--plan") { Description = "The plan: one piece per line (see assets/pieces/FORMAT.md).", Required = true };
        var command = new Command("generate", "Write the pieces a plan orders, of rooms carved for them and checked by the solver: every brick "
            + "can be taken, no reachable state is a dead end, no trigger has to be crossed twice in a row, no room of another piece is used again.");
        command.Options.Add(plan);
        command.Options.Add(piecesOption);
        command.SetAction(r =>
        {
            string folder = r.GetValue(piecesOption) ?? PieceLibrary.DefaultFolder;
            List<PlannedPiece> orders;
            // Only unreadable files and malformed plans are reported as plan errors; other
            // exceptions are left to surface.
            try { orders = PiecePlan.Parse(File.ReadAllText(r.GetValue(plan)!)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"--plan: {e.Message}");
                return 2;
            }
            for (int i = 0; i < orders.Count; i++)
            {
                // An order without a base file starts from its first new room and needs no check
                // here.
                if (orders[i].BaseFile is not { } file) continue;
                // The trailing separator makes the prefix test below respect folder names: with
                // root /a/pieces/, the path /a/pieces2/x is refused, though it starts with
                // /a/pieces.
                string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
                string path = Path.GetFullPath(Path.Combine(folder, file));
                if (!path.StartsWith(root, StringComparison.Ordinal) || !File.Exists(path))
                {
                    Console.Error.WriteLine($"--plan: {orders[i].Order.Name}: no piece {file} in the pieces folder");
                    return 2;
                }
                var (piece, errors) = PieceParser.Parse(File.ReadAllText(path), Path.GetFileName(path));
                foreach (var e in errors) Console.Error.WriteLine(e);
                if (piece == null || errors.Count > 0) return 2;
                // New rooms are stacked on the base's rows in one grid, so both must have the same
                // width.
                if (piece.Columns != orders[i].Order.Columns)
                {
                    Console.Error.WriteLine($"--plan: {orders[i].Order.Name}: {file} is {piece.Columns} columns wide, the plan says {orders[i].Order.Columns}");
                    return 2;
                }
                // The base has to be attached before the next check, because Unfit reads it from
                // the order and returns null when there is none.
                orders[i] = orders[i] with { Order = orders[i].Order with { Base = new PieceBase(piece) } };
                // Forge would only return null for an unfit base, after the plan had started to
                // run; asking here stops early and gives the reason.
                if (PieceForge.Unfit(orders[i].Order) is { } why)
                {
                    Console.Error.WriteLine($"--plan: {orders[i].Order.Name}: {file} cannot be built on: {why}");
                    return 2;
                }
            }
            var lib = PieceLibrary.Load(folder);
            foreach (var e in lib.Errors) Console.Error.WriteLine(e);
            if (lib.Errors.Count > 0) return 2;
            var replaced = orders.Select(o => o.Order.Name).ToHashSet();
            // Pieces about to be replaced are left out, so their present rooms do not block the
            // new ones.
            var used = new HashSet<string>(lib.All.Where(p => !replaced.Contains(p.Name)).SelectMany(PieceRooms.Of));
            // All the parallel runs share this forge and its set of used rooms; it locks the set
            // while checking and claiming a finished piece's rooms, so two orders cannot both take
            // the same room.
            var forge = new PieceForge(used);
            var results = new ForgedPiece?[orders.Count];
            // The largest first, so they do not hold the cores up alone at the end.
            var byCost = Enumerable.Range(0, orders.Count).OrderByDescending(i => orders[i].Order.MaxSwipes).ToArray();
            // Each run writes only the slot of its own order, so the array needs no lock and the
            // loop below can report in plan order, whatever finished first.
            Parallel.ForEach(byCost, i => results[i] = forge.Forge(orders[i].Order, orders[i].Seed));
            int failed = 0;
            for (int i = 0; i < orders.Count; i++)
            {
                var (order, f) = (orders[i].Order, results[i]);
                // A failed order is skipped before the deletion below, so an existing piece of
                // that name stays, and the remaining orders are still written.
                if (f == null) { Console.WriteLine($"{order.Name}: no piece found"); failed++; continue; }
                string sub = Path.Combine(folder, order.Kind.ToString().ToLowerInvariant());
                Directory.CreateDirectory(sub);
                // The search covers every subfolder because the old file may lie under another
                // kind; leaving it would give two files with one piece name.
                foreach (var old in Directory.EnumerateFiles(folder, order.Name + PieceLibrary.Extension, SearchOption.AllDirectories)) File.Delete(old);
                File.WriteAllText(Path.Combine(sub, order.Name + PieceLibrary.Extension), f.Text);
                Console.WriteLine($"{order.Name}: {f.Swipes} swipes, {f.Piece.BrickCount} bricks, yield {f.Yield}, {f.Piece.PatternLength} rows, "
                    + $"{f.States} states, losing swipes {f.LosingShare:P0}, {Mechanics.Names(Mechanics.Of(f.Piece))}");
            }
            // One missing piece is enough for exit code 1, even though the others have been
            // written.
            return failed == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>`plan --write FILE`: the generation plan for the pieces as they stand (see <see cref="PlanWriter"/>).</summary>
    public static Command CreatePlan(Option<string?> piecesOption)
    {
        var write = new Option<string>("--write") { Description = "The plan file to write.", Required = true };
        var command = new Command("plan", "Write the generation plan: the pieces above level 30 to generate, sized for the levels that meet them; "
            + "the boss pieces are sized from the levels before them as they stand.");
        command.Options.Add(write);
        command.Options.Add(piecesOption);
        command.SetAction(r =>
        {
            string folder = r.GetValue(piecesOption) ?? PieceLibrary.DefaultFolder;
            var lib = PieceLibrary.Load(folder);
            foreach (var e in lib.Errors) Console.Error.WriteLine(e);
            // The plan is sized from the loaded pieces, so a single unreadable one stops the
            // command before the plan file is touched.
            if (lib.Errors.Count > 0) return 2;
            // PlanWriter runs inside the try as well, so file errors it raises get the same
            // message and exit code 1.
            try { File.WriteAllText(r.GetValue(write)!, PlanWriter.Write(lib, folder)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"cannot write the plan: {e.Message}");
                return 1;
            }
            Console.WriteLine("plan written to " + r.GetValue(write));
            return 0;
        });
        return command;
    }
}
