namespace Brickway.LevelTool;

/// <summary>Writes a piece file's <c>yield:</c> header line, replacing the one there or adding it after the other headers.</summary>
public static class YieldFile
{
    public static string WithYield(string text, int yield)
    {
        string newline = text.Contains("\r\n") ? "\r\n" : "\n";
        var lines = text.Replace("\r\n", "\n").Split('\n').ToList();
        int grid = lines.FindIndex(l => l.Trim() is "grid:" or "heights:");
        if (grid < 0) grid = lines.Count;
        int existing = lines.FindIndex(0, grid, l => l.TrimStart().StartsWith("yield:", StringComparison.Ordinal));
        if (existing >= 0) lines[existing] = $"yield: {yield}";
        else
        {
            int last = grid - 1;
            while (last >= 0 && (lines[last].Trim().Length == 0 || lines[last].TrimStart().StartsWith(';'))) last--;
            lines.Insert(last + 1, $"yield: {yield}");
        }
        return string.Join(newline, lines);
    }
}
