namespace Brickway.LevelTool.Generation;

/// <summary>What a carved room may hold, and how much of it.</summary>
public sealed record RoomRecipe(int Columns, int Rows, int Turns, bool Corners, bool Arrows, bool Stops, bool Holes, bool Teleports, bool Water, bool RisingWalls)
{
    /// <summary>The column of the door below the room (the exit door above is always the middle one); -1: the middle.</summary>
    public int Entry { get; init; } = -1;

    public double BrickShare { get; init; } = 0.6;
}

/// <summary>
/// Carves one room of a piece out of solid wall by walking the hero's way through it: from the entry (the door in
/// the middle of the row below) a run of slides, each ending against a wall kept standing for it, then a slide up
/// the middle column through the exit door. Bricks line the runs; some turns become arrows, corners or stop tiles,
/// some runs end on a teleport pad, holes wait where bricks were picked up before, and some walls beside the way
/// become water. The room is only a proposal: the solver decides whether it is fair (<see cref="PieceForge"/>).
/// </summary>
public sealed class RoomCarver
{

    private readonly Random rng;
    private readonly RoomRecipe recipe;
    private int Columns => recipe.Columns;
    private int Door => recipe.Columns / 2;
    private int Entry => recipe.Entry < 0 ? Door : recipe.Entry;
    private char[,] cells = new char[0, 0];
    private int[,] keep = new int[0, 0]; // how many slides stop against this wall
    private bool[,] open = new bool[0, 0];
    private readonly List<Run> runs = [];
    private int pads;

    private readonly record struct Run((int R, int C) From, int Dr, int Dc, int Length, (int R, int C) Blocker, bool Teleport);

    public RoomCarver(Random rng, RoomRecipe recipe)
    {
        this.rng = rng;
        this.recipe = recipe;
    }

    /// <summary>The room's rows, south first, or null when this walk found no way to the exit.</summary>
    public string[]? Carve(int firstPad)
    {
        int rows = recipe.Rows;
        cells = new char[rows, Columns];
        keep = new int[rows + 2, Columns];
        open = new bool[rows, Columns];
        runs.Clear();
        pads = firstPad;
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < Columns; c++) cells[r, c] = '#';

        // The hero comes in sliding north through the door below.
        Open(0, Entry);
        int up = rng.Next(0, rows - 2);
        if (!TryRun((0, Entry), 1, 0, up, false)) return null;
        var pos = (R: up, C: Entry);
        int dr = 1, dc = 0;
        for (int turn = 0; turn < recipe.Turns; turn++)
        {
            if (recipe.Teleports && pads < 7 && rng.NextDouble() < 0.12 && TryTeleport(ref pos)) { dr = 0; dc = 0; continue; }
            if (!TryTurn(ref pos, ref dr, ref dc)) break;
        }
        if (!TryExit(pos)) return null;
        Decorate();
        var result = new string[rows];
        for (int r = 0; r < rows; r++)
        {
            var line = new char[Columns];
            for (int c = 0; c < Columns; c++) line[c] = cells[r, c];
            result[r] = new string(line);
        }
        return result;
    }

    private bool Inside(int r, int c) => r >= 0 && r < recipe.Rows && c >= 1 && c < Columns - 1;

    private void Open(int r, int c)
    {
        open[r, c] = true;
        if (cells[r, c] == '#') cells[r, c] = '.';
    }

    private bool Kept(int r, int c) => r >= -1 && r <= recipe.Rows && c >= 0 && c < Columns && keep[r + 1, c] > 0;

    /// <summary>A slide of <paramref name="length"/> tiles from <paramref name="from"/>, stopped by a wall kept for it.</summary>
    private bool TryRun((int R, int C) from, int dr, int dc, int length, bool teleport)
    {
        for (int k = 1; k <= length; k++)
        {
            int r = from.R + dr * k, c = from.C + dc * k;
            if (!Inside(r, c) || Kept(r, c)) return false;
        }
        var b = (R: from.R + dr * (length + 1), C: from.C + dc * (length + 1));
        // The blocker is a wall of the room, the room's border, or a door row away from the door.
        bool border = b.R < 0 || b.R >= recipe.Rows || b.C <= 0 || b.C >= Columns - 1;
        if ((b.R < 0 && b.C == Entry) || (b.R >= recipe.Rows && b.C == Door)) return false;
        if (!border && open[b.R, b.C]) return false;
        for (int k = 1; k <= length; k++) Open(from.R + dr * k, from.C + dc * k);
        keep[b.R + 1, b.C]++;
        runs.Add(new Run(from, dr, dc, length, b, teleport));
        return true;
    }

    private bool TryTurn(ref (int R, int C) pos, ref int dr, ref int dc)
    {
        var ways = new List<(int Dr, int Dc)>();
        foreach (var (a, b) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            if (dr == 0 && dc == 0 || (a != 0) != (dr != 0)) ways.Add((a, b));
        Shuffle(ways);
        foreach (var (a, b) in ways)
        {
            int max = a != 0 ? recipe.Rows : Columns;
            var lengths = Enumerable.Range(1, max).OrderByDescending(_ => rng.Next()).ToList();
            foreach (int length in lengths)
            {
                if (!TryRun(pos, a, b, length, false)) continue;
                pos = (pos.R + a * length, pos.C + b * length);
                dr = a;
                dc = b;
                return true;
            }
        }
        return false;
    }

    /// <summary>The run ends on a pad; its partner stands somewhere the way has not been yet.</summary>
    private bool TryTeleport(ref (int R, int C) pos)
    {
        if (pos == (0, Entry) || cells[pos.R, pos.C] != '.') return false;
        for (int attempt = 0; attempt < 20; attempt++)
        {
            int r = rng.Next(0, recipe.Rows), c = rng.Next(1, Columns - 1);
            if (open[r, c] || Kept(r, c) || Math.Abs(r - pos.R) + Math.Abs(c - pos.C) < 3) continue;
            char pad = (char)('0' + pads++);
            cells[pos.R, pos.C] = pad;
            Open(r, c);
            cells[r, c] = pad;
            pos = (r, c);
            return true;
        }
        return false;
    }

    /// <summary>The last slides: over to the middle column if need be, then north through the exit door.</summary>
    private bool TryExit((int R, int C) pos)
    {
        for (int attempt = 0; attempt < 4; attempt++)
        {
            if (pos.C == Door && ColumnClear(pos.R))
            {
                for (int r = pos.R + 1; r < recipe.Rows; r++) Open(r, Door);
                return true;
            }
            if (pos.C != Door && ColumnClear(pos.R))
            {
                int step = Math.Sign(Door - pos.C);
                if (TryRun(pos, 0, step, Math.Abs(Door - pos.C), false))
                {
                    for (int r = pos.R + 1; r < recipe.Rows; r++) Open(r, Door);
                    return true;
                }
            }
            int dr = 0, dc = 0;
            // Change rows and try again.
            var ways = new List<int> { 1, -1 };
            Shuffle(ways);
            bool moved = false;
            foreach (int a in ways)
                for (int length = recipe.Rows; length >= 1 && !moved; length--)
                    if (TryRun(pos, a, 0, length, false)) { pos = (pos.R + a * length, pos.C); moved = true; }
            if (!moved && !TryTurn(ref pos, ref dr, ref dc)) return false;
        }
        return false;
    }

    private bool ColumnClear(int fromRow)
    {
        for (int r = fromRow + 1; r < recipe.Rows; r++) if (Kept(r, Door)) return false;
        return true;
    }

    private void Decorate()
    {
        // Bricks along the runs, in stretches, so a slide picks up a row of them.
        foreach (var run in runs)
        {
            if (rng.NextDouble() > recipe.BrickShare + 0.35) continue;
            for (int k = 1; k <= run.Length; k++)
            {
                int r = run.From.R + run.Dr * k, c = run.From.C + run.Dc * k;
                if (cells[r, c] == '.' && rng.NextDouble() < recipe.BrickShare) cells[r, c] = 'o';
            }
        }
        // Turns that send the hero on by themselves: the run's end becomes an arrow or a corner.
        for (int i = 0; i + 1 < runs.Count; i++)
        {
            var (inRun, outRun) = (runs[i], runs[i + 1]);
            if (outRun.From == (0, Entry) || inRun.Teleport || outRun.Teleport) continue;
            var at = outRun.From;
            if (cells[at.R, at.C] is not ('.' or 'o')) continue;
            double roll = rng.NextDouble();
            if (recipe.Arrows && roll < 0.18) cells[at.R, at.C] = ArrowFor(outRun.Dr, outRun.Dc);
            else if (recipe.Corners && roll < 0.36) cells[at.R, at.C] = CornerFor(inRun.Dr, inRun.Dc, outRun.Dr, outRun.Dc);
            else if (recipe.Stops && roll < 0.46 && keep[inRun.Blocker.R + 1, inRun.Blocker.C] == 1 && Inside(inRun.Blocker.R, inRun.Blocker.C))
            {
                // The wall that stopped the run gives way to a stop tile on the run's end.
                keep[inRun.Blocker.R + 1, inRun.Blocker.C] = 0;
                Open(inRun.Blocker.R, inRun.Blocker.C);
                cells[at.R, at.C] = 's';
            }
        }
        // Holes on the way, each after more bricks than holes have been met.
        if (recipe.Holes)
        {
            int bricks = 0, holes = 0;
            var seen = new HashSet<(int, int)>();
            foreach (var run in runs)
                for (int k = 1; k <= run.Length; k++)
                {
                    int r = run.From.R + run.Dr * k, c = run.From.C + run.Dc * k;
                    if (!seen.Add((r, c))) continue;
                    if (cells[r, c] == 'o') bricks++;
                    else if (cells[r, c] == '.' && bricks > holes + 1 && rng.NextDouble() < 0.22) { cells[r, c] = '_'; holes++; }
                }
        }
        // A rising wall on a run: it stands behind the hero for a while, so the way back is shut for a swipe.
        if (recipe.RisingWalls)
            foreach (var run in runs.Skip(1))
                for (int k = 1; k < run.Length; k++)
                {
                    int r = run.From.R + run.Dr * k, c = run.From.C + run.Dc * k;
                    if (cells[r, c] == '.' && !AtDoor(r, c) && PlainAround(r, c) && rng.NextDouble() < 0.07) cells[r, c] = 'A';
                }
        // Water behind some walls beside the way: a careless swipe there is a fall.
        if (recipe.Water)
            for (int r = 0; r < recipe.Rows; r++)
                for (int c = 0; c < Columns; c++)
                {
                    if (cells[r, c] != '#' || Kept(r, c)) continue;
                    bool beside = (r > 0 && open[r - 1, c]) || (r + 1 < recipe.Rows && open[r + 1, c])
                        || (c > 0 && open[r, c - 1]) || (c + 1 < Columns && open[r, c + 1]);
                    if (beside && rng.NextDouble() < 0.08) cells[r, c] = '~';
                }
    }

    /// <summary>Right inside a door, where the hero comes in off a bridge or the room below: no wall rises there.</summary>
    private bool AtDoor(int r, int c) => (r == 0 && c == Entry) || (r == recipe.Rows - 1 && c == Door);

    /// <summary>Only walls, floor and bricks around: a redirect that runs straight into a wall rising there is a case kept out of rooms.</summary>
    private bool PlainAround(int r, int c)
    {
        foreach (var (dr, dc) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            int rr = r + dr, cc = c + dc;
            if (rr < 0 || rr >= recipe.Rows || cc < 0 || cc >= Columns) continue;
            if (cells[rr, cc] is not ('.' or 'o' or '#')) return false;
        }
        return true;
    }

    private static char ArrowFor(int dr, int dc) => (dr, dc) switch
    {
        (1, 0) => '^',
        (-1, 0) => 'v',
        (0, -1) => '<',
        _ => '>',
    };

    /// <summary>The corner whose open sides are the one the hero comes in by and the one it leaves by.</summary>
    private static char CornerFor(int inDr, int inDc, int outDr, int outDc) => (inDr, inDc, outDr, outDc) switch
    {
        (0, -1, 1, 0) => 'L',
        (0, 1, 1, 0) => 'J',
        (0, -1, -1, 0) => 'r',
        (0, 1, -1, 0) => '7',
        (1, 0, 0, 1) => 'r',
        (-1, 0, 0, 1) => 'L',
        (1, 0, 0, -1) => '7',
        _ => 'J',
    };

    private void Shuffle<T>(List<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = rng.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
