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

    private PieceLibrary(IEnumerable<Piece> pieces, IReadOnlyList<PieceError> errors, IEnumerable<(string Name, PieceKind Kind)>? damaged = null)
    {
        foreach (var p in pieces.OrderBy(p => p.Name, StringComparer.Ordinal)) byKind[p.Kind].Add(p);
        var stand = new List<PieceError>(errors);
        foreach (var group in (damaged ?? []).GroupBy(d => d.Kind)) FillDamagedSlots(group.Key, group.Select(d => d.Name), stand);
        Errors = stand;
    }

    /// <summary>
    /// A damaged file keeps its place in its list, taken by the piece before it (or after it, for the first), so
    /// that every other level keeps its pieces: the list indices are the builder's level arithmetic.
    /// </summary>
    private void FillDamagedSlots(PieceKind kind, IEnumerable<string> names, List<PieceError> errors)
    {
        var list = byKind[kind];
        if (list.Count == 0) return;
        var slots = list.Select(p => (p.Name, Piece: (Piece?)p))
            .Concat(names.Select(n => (Name: n, Piece: (Piece?)null)))
            .OrderBy(e => e.Name, StringComparer.Ordinal).ToList();
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i].Piece != null) continue;
            var stand = slots.Take(i).LastOrDefault(e => e.Piece != null).Piece ?? slots.Skip(i).First(e => e.Piece != null).Piece!;
            errors.Add(new PieceError(slots[i].Name, 0, 0, $"damaged: its levels are built with {stand.Name} instead"));
            slots[i] = (slots[i].Name, stand);
        }
        list.Clear();
        list.AddRange(slots.Select(e => e.Piece!));
    }

    /// <summary>Kinds the game needs that have no piece at all; a level cannot be built without them.</summary>
    public IReadOnlyList<PieceKind> MissingKinds() =>
        [.. Enum.GetValues<PieceKind>().Where(k => k != PieceKind.Demo && byKind[k].Count == 0)];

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
        var damaged = new List<(string Name, PieceKind Kind)>();
        foreach (string path in Directory.EnumerateFiles(folder, "*" + Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string shown = Path.GetRelativePath(folder, path);
            string text;
            try { text = File.ReadAllText(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.Add(new PieceError(shown, 0, 0, "cannot read: " + e.Message));
                if (KindOf(path, null) is { } k) damaged.Add((Path.GetFileNameWithoutExtension(path), k));
                continue;
            }
            var (piece, errs) = PieceParser.Parse(text, shown);
            errors.AddRange(errs);
            if (piece == null)
            {
                if (KindOf(path, text) is { } k) damaged.Add((Path.GetFileNameWithoutExtension(path), k));
                continue;
            }
            if (names.TryGetValue(piece.Name, out var other)) { errors.Add(new PieceError(shown, 0, 0, $"piece name '{piece.Name}' is also used by {other}")); continue; }
            names[piece.Name] = shown;
            pieces.Add(piece);
        }
        return new PieceLibrary(pieces, errors, damaged);
    }

    /// <summary>The kind of a file that did not parse: its "kind:" line if it still reads, else its folder's name.</summary>
    private static PieceKind? KindOf(string path, string? text)
    {
        foreach (string line in (text ?? "").Split('\n'))
        {
            string trimmed = line.Trim();
            if (!trimmed.StartsWith("kind:", StringComparison.Ordinal)) continue;
            if (Enum.TryParse<PieceKind>(trimmed["kind:".Length..].Trim(), ignoreCase: true, out var kind)) return kind;
            break;
        }
        string folderName = Path.GetFileName(Path.GetDirectoryName(path)) ?? "";
        return Enum.TryParse<PieceKind>(folderName, ignoreCase: true, out var byFolder) ? byFolder : null;
    }

    public static PieceLibrary FromPieces(IEnumerable<Piece> pieces) => new(pieces, []);

    private static readonly Lazy<PieceLibrary> LazyShipped = new(() =>
    {
        var library = Load(DefaultFolder);
        foreach (var e in library.Errors) Brickway.Engine.Diagnostics.Log.Error($"piece file {e}");
        return library;
    });

    /// <summary>The shipped pieces, read once per process (pieces are immutable); bad files are logged and left out.</summary>
    public static PieceLibrary Shipped => LazyShipped.Value;

    /// <summary>The folder the game ships its pieces in, next to the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "pieces");
}
