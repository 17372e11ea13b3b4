namespace Brickway.Game.Levels.Pieces;

/// <summary>
/// A hand-made pattern piece as read from its file. Rows run north from row 0 (the entry side);
/// columns are centred on the piece's origin, so column offset 0 is the entry column.
/// </summary>
public sealed class Piece
{
    private readonly Tile[,] tiles; // [row, column]

    internal Piece(string name, PieceKind kind, int patternLength, int columns, int endXOffset, float camOffset, string title, Tile[,] tiles, int? declaredYield = null)
    {
        Name = name;
        Kind = kind;
        PatternLength = patternLength;
        Columns = columns;
        EndXOffset = endXOffset;
        CamOffset = camOffset;
        Title = title;
        DeclaredYield = declaredYield;
        this.tiles = tiles;
        for (int r = 0; r < patternLength; r++)
            for (int c = 0; c < columns; c++)
            {
                if (tiles[r, c].Kind == TileKind.Brick) BrickCount++;
                if (tiles[r, c].Kind == TileKind.Hole) HoleCount++;
                if (tiles[r, c].Kind == TileKind.Start) Start = (c - HalfWidth, r);
            }
    }

    /// <summary>The file name without its extension; unique across the library.</summary>
    public string Name { get; }
    public PieceKind Kind { get; }
    /// <summary>Length along the forward axis in tiles; also the number of rows.</summary>
    public int PatternLength { get; }
    /// <summary>Width in tiles: the brick placer's column count (odd, so tile centres stay on whole x).</summary>
    public int Columns { get; }
    /// <summary>Sideways shift of the exit column from the entry column, before mirroring.</summary>
    public int EndXOffset { get; }
    public float CamOffset { get; }
    /// <summary>A short description for the level tool.</summary>
    public string Title { get; }
    /// <summary>Brick spots: the number of bricks the placer lays on the piece.</summary>
    public int BrickCount { get; }
    public int HoleCount { get; }
    /// <summary>The yield the file declares: the most bricks a best run carries out of the piece; null when not given.</summary>
    public int? DeclaredYield { get; }
    /// <summary>
    /// What sizes the bridge after the piece and the final line: the declared yield, else every brick spot (holes
    /// inside the piece may eat bricks and some spots may be out of reach, so shipped pieces declare it).
    /// </summary>
    public int Yield => DeclaredYield ?? BrickCount;
    /// <summary>The start tile (column offset, row) of a first piece.</summary>
    public (int Dx, int Row)? Start { get; }

    public int HalfWidth => (Columns - 1) / 2;

    /// <summary>The tile at column offset <paramref name="dx"/> from the centre and row <paramref name="row"/>; Nothing outside.</summary>
    public Tile At(int dx, int row)
    {
        int c = dx + HalfWidth;
        if (row < 0 || row >= PatternLength || c < 0 || c >= Columns) return new Tile(TileKind.Nothing);
        return tiles[row, c];
    }

    /// <summary>A cheap fingerprint of the layout, for telling pieces apart.</summary>
    public string Signature()
    {
        var sb = new System.Text.StringBuilder();
        for (int r = 0; r < PatternLength; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                var t = tiles[r, c];
                sb.Append(PieceLegend.Symbol(t)).Append((char)('0' + t.Height));
            }
            sb.Append('/');
        }
        return sb.ToString();
    }
}
