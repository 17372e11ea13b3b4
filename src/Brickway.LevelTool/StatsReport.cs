using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;

namespace Brickway.LevelTool;

/// <summary>The figures of <c>stats</c>: measured in parallel, printed per level, per 25 levels and as CSV.</summary>
public static class StatsReport
{
    public const int Stretch = 25;

    /// <summary>The large boss and long pieces, and a piece walked back into, reach some millions of states; beyond this a level's shares are left out.</summary>
    public const int StateLimit = 12_000_000;

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static IReadOnlyList<LevelStats> Measure(PieceLibrary library, IReadOnlyList<int> levels)
    {
        var rows = new LevelStats[levels.Count];
        // An exploration may hold millions of states (some 100 bytes each): a few at a time keep the memory in bounds.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) };
        var order = Enumerable.Range(0, levels.Count).OrderByDescending(i => levels[i]).ToArray();
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), options,
            i => rows[i] = LevelStats.Measure(library, levels[i], StateLimit));
        return rows;
    }

    public static string Table(IEnumerable<LevelStats> rows)
    {
        var sb = new StringBuilder();
        sb.AppendLine($"{"level",5} {"fewest",6} {"most",5} {"losing",7} {"dead",7} {"states",8}  mechanics");
        foreach (var x in rows)
            sb.AppendLine($"{x.Level,5} {Num(x.FewestSwipes),6} {Num(x.MostBricks),5} {Pct(x.LosingSwipeShare),7} {Pct(x.DeadEndShare) + (x.KeptAhead ? "*" : ""),7} {Num(x.States),8}  {Mechanics.Names(x.Mechanics)}");
        if (rows.Any(x => x.KeptAhead))
            sb.AppendLine($"* more than {StateLimit:N0} states walking back: measured keeping to the pieces ahead, so its dead ends include some a player wins by going back");
        return sb.ToString();
    }

    /// <summary>A Markdown table: per stretch of 25 levels the averages, the worst dead-end share, and the mechanics first seen there.</summary>
    public static string Summary(IReadOnlyList<LevelStats> rows)
    {
        var sb = new StringBuilder();
        sb.AppendLine("| levels | fewest swipes (avg) | most bricks (avg) | losing swipes (avg) | dead ends (avg) | dead ends (worst) | new mechanics |");
        sb.AppendLine("|---|---:|---:|---:|---:|---:|---|");
        var seen = Mechanic.None;
        foreach (var g in rows.OrderBy(x => x.Level).GroupBy(x => (x.Level - 1) / Stretch))
        {
            var list = g.ToList();
            var all = list.Aggregate(Mechanic.None, (m, x) => m | x.Mechanics);
            var fresh = all & ~seen;
            seen |= all;
            sb.AppendLine($"| {list[0].Level}-{list[^1].Level} | {Avg(list.Select(x => (double?)x.FewestSwipes)):F1} | {Avg(list.Select(x => (double?)x.MostBricks)):F1} "
                + $"| {Pct(Avg(list.Select(x => x.LosingSwipeShare)))} | {Pct(Avg(list.Select(x => x.DeadEndShare)))} "
                + $"| {Pct(list.Max(x => x.DeadEndShare))} | {Mechanics.Names(fresh)} |");
        }
        return sb.ToString();
    }

    public static string Csv(IEnumerable<LevelStats> rows)
    {
        var sb = new StringBuilder("level,fewest_swipes,most_bricks,losing_swipe_share,dead_end_share,states,mechanics,failure\n");
        foreach (var x in rows)
            sb.Append(Inv, $"{x.Level},{x.FewestSwipes},{x.MostBricks},{x.LosingSwipeShare:0.0000},{x.DeadEndShare:0.0000},{x.States},{Mechanics.Names(x.Mechanics)},\"{x.Failure?.Replace("\"", "'")}\"\n");
        return sb.ToString();
    }

    private static double? Avg(IEnumerable<double?> values)
    {
        var known = values.Where(v => v.HasValue).Select(v => v!.Value).ToList();
        return known.Count == 0 ? null : known.Average();
    }

    private static string Num(int? v) => v?.ToString(Inv) ?? "-";
    private static string Pct(double? v) => v is { } d ? (100 * d).ToString("0.0", Inv) + "%" : "-";
}
