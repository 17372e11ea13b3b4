/*
 * Turns the text of a level list into single level numbers, part by part, in the order written and
 * with repeats kept. The first bad part ends the parse with an error, and levels may then already
 * hold the parts before it.
 */
namespace Brickway.LevelTool;

/// <summary>Level lists as written on the command line: "7", "1-60", "1-30,45,100-110".</summary>
public static class LevelRange
{
    public const int MaxLevel = 100000;

    public static bool TryParse(string text, out List<int> levels, out string error)
    {
        levels = [];
        error = "";
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var ends = part.Split('-', 2);
            // A single number takes the second branch, which sets to = from and compares equal, so
            // "7" becomes 7 to 7. "-5" splits into "" and "5" and fails here.
            if (!int.TryParse(ends[0], out int from) || (ends.Length == 2 ? !int.TryParse(ends[1], out int to) : (to = from) != from))
            {
                error = $"'{part}' is not a level or a range like 1-60";
                return false;
            }
            if (from < 1 || to > MaxLevel || to < from)
            {
                error = $"'{part}': levels run from 1 to {MaxLevel}, low end first";
                return false;
            }
            for (int l = from; l <= to; l++) levels.Add(l);
        }
        if (levels.Count == 0) error = "no level given";
        return levels.Count > 0;
    }
}
