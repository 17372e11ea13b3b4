namespace Brickway.Game.Levels.Pieces;

/// <summary>
/// Every piece of the game, loaded from a folder tree of <c>*.piece</c> files and grouped by kind.
/// Within a kind, pieces are ordered by file name (ordinal), which fixes the builder's list indices.
/// </summary>
public sealed class PieceLibrary
{
    public const string Extension = ".piece";

    private readonly Dictionary<PieceKind, List<Piece>> byKind = Enum.GetValues<PieceKind>().ToDictionary(k => k, _ => new List<Piece>());

    public IReadOnlyList<PieceError> Errors { get; }

    private PieceLibrary(IEnumerable<Piece> pieces, IReadOnlyList<PieceError> errors)
    {
        foreach (var p in pieces.OrderBy(p => p.Name, StringComparer.Ordinal)) byKind[p.Kind].Add(p);
        Errors = errors;
    }

    public IReadOnlyList<Piece> this[PieceKind kind] => byKind[kind];
    public IEnumerable<Piece> All => byKind.Values.SelectMany(l => l);

    /// <summary>Loads every piece under <paramref name="folder"/>. Bad files are left out and listed in <see cref="Errors"/>.</summary>
    public static PieceLibrary Load(string folder)
    {
        var errors = new List<PieceError>();
        var pieces = new List<Piece>();
        if (!Directory.Exists(folder))
            return new PieceLibrary(pieces, [new PieceError(folder, 0, 0, "piece folder not found")]);
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string path in Directory.EnumerateFiles(folder, "*" + Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string shown = Path.GetRelativePath(folder, path);
            string text;
            try { text = File.ReadAllText(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.Add(new PieceError(shown, 0, 0, "cannot read: " + e.Message));
                continue;
            }
            var (piece, errs) = PieceParser.Parse(text, shown);
            errors.AddRange(errs);
            if (piece == null) continue;
            if (names.TryGetValue(piece.Name, out var other)) { errors.Add(new PieceError(shown, 0, 0, $"piece name '{piece.Name}' is also used by {other}")); continue; }
            names[piece.Name] = shown;
            pieces.Add(piece);
        }
        return new PieceLibrary(pieces, errors);
    }

    public static PieceLibrary FromPieces(IEnumerable<Piece> pieces) => new(pieces, []);

    private static readonly Lazy<PieceLibrary> shipped = new(() =>
    {
        var library = Load(DefaultFolder);
        foreach (var e in library.Errors) Brickway.Engine.Diagnostics.Log.Error($"piece file {e}");
        return library;
    });

    /// <summary>The shipped pieces, read once per process (pieces are immutable); bad files are logged and left out.</summary>
    public static PieceLibrary Shipped => shipped.Value;

    /// <summary>The folder the game ships its pieces in, next to the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "pieces");
}
