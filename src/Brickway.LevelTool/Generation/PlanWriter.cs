using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Solving;

namespace Brickway.LevelTool.Generation;

/// <summary>
/// Writes the generation plan (`plan --write`): which pieces above level 30 are generated, how wide, of how many
/// rooms, about which mechanics and how many swipes each, so that the levels rise from 31 to 200. The boss targets are
/// measured on the levels as they stand (solved), so a plan is written again after the basic pieces change.
/// </summary>
public static class PlanWriter
{
    public const int BasicCount = 186, LongCount = 27, LateBosses = 34;

    /// <summary>Hand-made pieces kept in the lists, by list position.</summary>
    private static readonly int[] KeptBasic = [33, 37];
    private static readonly int[] KeptLong = [2, 4, 8, 11, 19, 25];
    private static readonly string[] EarlyBases = ["W05", "W10", "W20"];

    private static readonly string[] All = ["corner", "arrow", "stop", "hole", "teleport", "rising-wall", "water"];

    /// <summary>Each piece is about two to four things, in turn, so that pieces side by side feel different.</summary>
    private static readonly string[][] Themes =
    [
        ["corner", "hole"], ["arrow", "teleport"], ["stop", "water"], ["corner", "arrow", "rising-wall"],
        ["hole", "teleport", "stop"], ["arrow", "water", "hole"], ["corner", "teleport"], ["stop", "rising-wall", "hole"],
        ["corner", "arrow", "stop", "water"], ["teleport", "water", "rising-wall"], ["arrow", "stop"], ["corner", "hole", "water", "teleport"],
    ];

    private static readonly int[] Widths = [11, 13, 9, 11, 13, 11, 9];

    /// <summary>The level each mechanic is taught at: an early boss uses only what came before it.</summary>
    private static readonly (int Level, string Name)[] Taught =
        [(2, "corner"), (4, "arrow"), (6, "stop"), (8, "hole"), (10, "teleport"), (12, "rising-wall"), (17, "water")];

    public static string Write(PieceLibrary library, string folder)
    {
        var lines = new List<string>
        {
            "# The generated pieces: kind name columns rooms swipes rows seed [without mechanic...] [on:FILE] (see FORMAT.md).",
            "# Written by: dotnet run -c Release --project src/Brickway.LevelTool -- plan --write assets/pieces/plan.txt --pieces assets/pieces",
            "# Pieces from it: dotnet run -c Release --project src/Brickway.LevelTool -- generate --plan assets/pieces/plan.txt --pieces assets/pieces",
            "# Basic pieces: a level L above 30 takes basic[(L + 15) % n] and, when odd, basic[L % n]; each piece is sized for the",
            "# first level that meets it (6 swipes at level 31 to 18 at 200, two fewer after each tenth level) and is about",
            "# two to four of the mechanics, in turn.",
        };
        for (int i = 0; i < BasicCount; i++)
        {
            if (KeptBasic.Contains(i)) continue;
            int s = SwipesFor(FirstLevelOf(i));
            int rooms = s <= 8 ? 2 : s <= 13 ? 3 : 4;
            lines.Add(Line($"basic B{i + 1:D3} {Widths[i % Widths.Length]} {rooms} {s - 1}-{s + 1} 4-7 {1000 + i}", Without(Themes[i % Themes.Length])));
        }
        lines.Add("# Long pieces (even levels above 30): long[(L - 10) % n]; a steady middle weight, the basic pieces carry the rise.");
        for (int j = 0; j < LongCount; j++)
        {
            if (KeptLong.Contains(j)) continue;
            lines.Add(Line($"long G{j + 1:D2} {Widths[(j + 3) % Widths.Length]} 3 12-15 4-6 {2000 + j}", Without(Themes[(j + 5) % Themes.Length])));
        }
        lines.Add("# Boss pieces: each the biggest and hardest of its stretch, its level a few swipes above the four before it.");
        lines.Add("# W05, W10 and W20 stack new rooms, of what has been taught by then, on the hand-made boss of their stretch; W15, W25");
        lines.Add("# and W30 are new, of what has been taught by then (their hand-made raised-floor parts, kept as .base files, hold too");
        lines.Add("# many states to build on).");
        foreach (int level in new[] { 5, 10, 15, 20, 25, 30 })
        {
            string name = $"W{level:D2}";
            int s = BossTarget(library, level);
            var untaught = Taught.Where(t => t.Level > level).Select(t => t.Name);
            if (EarlyBases.Contains(name))
            {
                var (piece, _) = PieceParser.Parse(File.ReadAllText(Path.Combine(folder, "boss", name + ".base")), name + ".base");
                lines.Add(Line($"boss {name} {piece!.Columns} 2 {s - 2}-{s + 2} 5-7 {2899 + level / 5}", untaught) + $" on:boss/{name}.base");
            }
            else lines.Add(Line($"boss {name} 11 {Math.Max(4, (int)Math.Round(s / 5.0))} {s - 2}-{s + 2} 5-7 {2899 + level / 5}", untaught));
        }
        lines.Add("# After them, one per boss level from 35 on, wide, with every mechanic.");
        for (int k = 0; k < LateBosses; k++)
        {
            int s = BossTarget(library, 35 + 5 * k);
            lines.Add($"boss X{k + 1:D2} 13 {Math.Max(5, (int)Math.Round(s / 5.0))} {s - 2}-{s + 2} 6-8 {3000 + k}");
        }
        return string.Join('\n', lines) + "\n";
    }

    private static string Line(string head, IEnumerable<string> without) => string.Join(' ', new[] { head }.Concat(without));

    private static IEnumerable<string> Without(string[] theme) => All.Where(m => !theme.Contains(m));

    /// <summary>The first level above 30 that meets basic piece <paramref name="index"/> (200 when none does by 400).</summary>
    private static int FirstLevelOf(int index)
    {
        for (int level = 31; level < 400; level++)
        {
            if (BossLevels.IsBossLevel(level)) continue;
            if ((level + 15) % BasicCount == index || (level % 2 == 1 && level % BasicCount == index)) return level;
        }
        return 200;
    }

    private static int SwipesFor(int level)
    {
        double s = 6 + 12.0 * (Math.Clamp(level, 31, 200) - 31) / 169;
        if (level % 10 is 1 or 2) s -= 2; // a breather after each tenth level
        return (int)Math.Round(s, MidpointRounding.ToEven);
    }

    /// <summary>
    /// The boss piece's swipes: three more than the hardest of the four levels before it, less what the boss level's
    /// first piece and its bridge take (the swipe that leaves the first piece's bridge is the boss piece's first).
    /// </summary>
    private static int BossTarget(PieceLibrary library, int level)
    {
        int hardest = Enumerable.Range(level - 4, 4).Max(l => LevelSolver.Solve(LevelLayoutBuilder.Build(l, false, library)).SwipeCount);
        var first = LevelLayoutBuilder.Build(level, false, library).Pieces[0].Piece;
        return hardest + 3 - (LevelSolver.Solve(LevelGrid.ForPiece(first)).SwipeCount - 1);
    }
}
