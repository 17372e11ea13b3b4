/*
 * Turns the text of one piece file into a Piece, or into a list of faults with line and column.
 * Parse first sorts the lines into headers, a grid block and an optional heights block, then
 * checks the headers and dimensions, fills the tile array, lays the heights over it and finally
 * hands the built piece to PieceRules. All stages report into one shared list, and Parse returns
 * early wherever the next stage relies on what was just checked. Within a stage it carries on
 * after a fault, so one run can show several.
 */
using System.Globalization;

namespace Brickway.Game.Levels.Pieces;

/// <summary>
/// Reads one piece file. Never throws on bad content: every fault is returned as a <see cref="PieceError"/>
/// and no piece is produced when there is one.
/// </summary>
public static class PieceParser
{
    public const int MinColumns = 7;
    public const int MaxColumns = 19;

    public static (Piece? Piece, IReadOnlyList<PieceError> Errors) Parse(string text, string file)
    {
        var errors = new List<PieceError>();
        void Fail(int line, int col, string message) => errors.Add(new PieceError(file, line, col, message));

        string[] lines = text.Replace("\r\n", "\n").Split('\n');
        var header = new Dictionary<string, (string Value, int Line)>(StringComparer.Ordinal);
        List<(string Text, int Line)>? grid = null, heights = null;
        List<(string Text, int Line)>? current = null;

        for (int i = 0; i < lines.Length; i++)
        {
            string raw = lines[i];
            int lineNo = i + 1;
            string trimmed = raw.Trim();
            // Both markers are tested before the block check, so one block can follow the other
            // without a blank line. A repeated marker starts a new list that replaces the earlier
            // one.
            if (trimmed == "grid:") { current = grid = []; continue; }
            if (trimmed == "heights:") { current = heights = []; continue; }
            if (current != null)
            {
                if (trimmed.Length == 0) { current = null; continue; } // a blank line ends a block
                // Leading spaces stay, because a space is a tile and the position in the line sets
                // the column.
                current.Add((raw.TrimEnd('\r'), lineNo));
                continue;
            }
            if (trimmed.Length == 0 || trimmed.StartsWith(';')) continue;
            int colon = trimmed.IndexOf(':');
            if (colon <= 0) { Fail(lineNo, 1, $"expected 'key: value', 'grid:' or 'heights:', found '{trimmed}'"); continue; }
            string key = trimmed[..colon].Trim();
            string value = trimmed[(colon + 1)..].Trim();
            if (!HeaderKeys.Contains(key)) { Fail(lineNo, 1, $"unknown header '{key}' (known: {string.Join(", ", HeaderKeys)})"); continue; }
            if (header.ContainsKey(key)) { Fail(lineNo, 1, $"header '{key}' given twice"); continue; }
            header[key] = (value, lineNo);
        }

        PieceKind kind = PieceKind.Basic;
        // Enum.TryParse also accepts numbers, so the int test below turns down a kind written as
        // '2'.
        if (!header.TryGetValue("kind", out var kindEntry)) Fail(0, 0, "missing header 'kind'");
        else if (!Enum.TryParse(kindEntry.Value, ignoreCase: true, out kind) || !Enum.IsDefined(kind) || int.TryParse(kindEntry.Value, out _))
            Fail(kindEntry.Line, 1, $"kind '{kindEntry.Value}' is not one of first, early, basic, long, boss, demo");

        // The size checks below take the longest line and the first line's number, so they need at
        // least one row.
        if (grid == null || grid.Count == 0) { Fail(0, 0, "missing 'grid:' block"); return (null, errors); }

        int rows = grid.Count;
        int columns = grid.Max(g => g.Text.Length);
        int patternLength = ReadInt(header, "patternLength", rows, Fail);
        columns = ReadInt(header, "columns", columns, Fail);
        int endXOffset = ReadInt(header, "endXOffset", 0, Fail);
        float camOffset = 0;
        if (header.TryGetValue("camOffset", out var cam) && !float.TryParse(cam.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out camOffset))
            Fail(cam.Line, 1, $"camOffset '{cam.Value}' is not a number");
        string title = header.TryGetValue("title", out var t) ? t.Value : "";
        int? declaredYield = null;
        if (header.TryGetValue("yield", out var y))
        {
            // NumberStyles.None allows digits only, so '-1' and '+3' are refused.
            if (int.TryParse(y.Value, NumberStyles.None, CultureInfo.InvariantCulture, out int bricks)) declaredYield = bricks;
            else Fail(y.Line, 1, $"yield '{y.Value}' is not a whole number of bricks (0 or more)");
        }

        if (patternLength != rows)
            Fail(header.TryGetValue("patternLength", out var pl) ? pl.Line : grid[0].Line, 1, $"patternLength is {patternLength} but the grid has {rows} rows");
        if (columns < MinColumns || columns > MaxColumns || columns % 2 == 0)
            Fail(header.TryGetValue("columns", out var cl) ? cl.Line : grid[0].Line, 1, $"columns must be odd and {MinColumns}..{MaxColumns}, is {columns}");
        if (patternLength < 3) Fail(grid[0].Line, 1, "a piece needs at least 3 rows");
        // Stops before the array is made: its size and the centring on a middle column rely on the
        // dimensions checked above.
        if (errors.Count > 0) return (null, errors);

        foreach (var (line, lineNo) in grid)
            if (line.Length > columns) Fail(lineNo, columns + 1, $"row is {line.Length} wide, the piece has {columns} columns");

        var tiles = new Tile[rows, columns];
        for (int g = 0; g < rows; g++)
        {
            int row = rows - 1 - g; // the first grid line is the far (north) end
            var (line, lineNo) = grid[g];
            for (int c = 0; c < columns; c++)
            {
                // A line shorter than the piece is filled up with spaces, which read as Nothing,
                // so trailing spaces may be left out.
                char ch = c < line.Length ? line[c] : ' ';
                if (!PieceLegend.TryRead(ch, out var tile)) { Fail(lineNo, c + 1, $"unknown tile '{ch}'"); continue; }
                tiles[row, c] = tile;
            }
        }

        if (heights != null)
        {
            if (heights.Count != rows) Fail(heights.Count > 0 ? heights[0].Line : 0, 1, $"heights has {heights.Count} rows, the grid {rows}");
            // The smaller count keeps the index inside both blocks when their row counts differ,
            // and the rows that do exist are still checked.
            for (int g = 0; g < Math.Min(rows, heights.Count); g++)
            {
                int row = rows - 1 - g;
                var (line, lineNo) = heights[g];
                if (line.Length > columns) Fail(lineNo, columns + 1, $"heights row is {line.Length} wide, the piece has {columns} columns");
                for (int c = 0; c < Math.Min(columns, line.Length); c++)
                {
                    char ch = line[c];
                    // -1 marks a bad character: '3' gives 3, '.' gives 0 and 'x' gives -1.
                    int h = ch is '.' or ' ' or '0' ? 0 : ch is >= '1' and <= '9' ? ch - '0' : -1;
                    if (h < 0) { Fail(lineNo, c + 1, $"height '{ch}' must be a digit 1-9, '.' or '0'"); continue; }
                    if (h > 0 && tiles[row, c].Kind is TileKind.Nothing or TileKind.Void)
                        Fail(lineNo, c + 1, "water cannot be raised");
                    tiles[row, c] = tiles[row, c] with { Height = h };
                }
            }
        }
        if (errors.Count > 0) return (null, errors);

        string name = Path.GetFileNameWithoutExtension(file);
        var piece = new Piece(name, kind, patternLength, columns, endXOffset, camOffset, title, tiles, declaredYield);
        // The rules work in piece rows, so the callback undoes the flip to find the file line.
        // They report through the same Fail, which is why the errors are counted again before
        // returning.
        PieceRules.Check(piece, row => grid[rows - 1 - row].Line, Fail);
        // Comparing a null yield gives false, so y is used only when the header was present and
        // valid.
        if (declaredYield > piece.BrickCount) Fail(y.Line, 1, $"yield {declaredYield} is more than the piece's {piece.BrickCount} bricks");
        return errors.Count > 0 ? (null, errors) : (piece, errors);
    }

    /// <summary>
    /// Keys are matched with case, so 'patternlength' is reported as unknown.
    /// </summary>
    private static readonly string[] HeaderKeys = ["kind", "patternLength", "endXOffset", "camOffset", "columns", "title", "yield"];

    /// <summary>
    /// A missing key gives the fallback silently, while an unreadable one is reported and then
    /// gives the fallback too, so that a bad patternLength does not also raise a row count
    /// mismatch.
    /// </summary>
    private static int ReadInt(Dictionary<string, (string Value, int Line)> header, string key, int fallback, Action<int, int, string> fail)
    {
        if (!header.TryGetValue(key, out var entry)) return fallback;
        if (int.TryParse(entry.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)) return v;
        fail(entry.Line, 1, $"{key} '{entry.Value}' is not a whole number");
        return fallback;
    }
}
