/*
 * Checks how PieceLibrary copes when shipped piece files are damaged or gone. xUnit makes a new
 * instance for each case, so the constructor copies the shipped folder to a temporary one, the
 * test spoils that copy, and Dispose deletes it. The shipped files are only read. The library is
 * then loaded from the spoiled copy and judged by its pieces, Errors and MissingKinds().
 */
using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Tests.Levels;

/// <summary>Shipped piece files that are missing or damaged on disk.</summary>
public sealed class PieceLibraryRecoveryTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brickway-pieces-").FullName;

    public PieceLibraryRecoveryTests()
    {
        foreach (string file in Directory.EnumerateFiles(PieceLibrary.DefaultFolder, "*" + PieceLibrary.Extension, SearchOption.AllDirectories))
        {
            string copy = Path.Join(folder, Path.GetRelativePath(PieceLibrary.DefaultFolder, file));
            // File.Copy does not create folders, so the kind's subfolder must exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => Directory.Delete(folder, true);

    [Theory]
    [InlineData("kind: early\ngrid:\n#?#\n")] // the header still names its kind
    [InlineData("\u0000\u0001")]                // nothing readable: its folder names the kind
    public void A_damaged_piece_is_stood_in_for_by_its_neighbour_and_no_other_level_moves(string damage)
    {
        var intact = PieceLibrary.Load(folder);
        var early = intact[PieceKind.Early];
        // The ordinal sort has to match the library's own order, or the damaged file would not be
        // entry 5 of the list compared below.
        string victim = Directory.GetFiles(Path.Join(folder, "early"), "*" + PieceLibrary.Extension).Order(StringComparer.Ordinal).ElementAt(5);
        File.WriteAllText(victim, damage);

        var library = PieceLibrary.Load(folder);
        var names = library[PieceKind.Early].Select(p => p.Name).ToList();
        Assert.Equal(early.Count, names.Count);
        for (int i = 0; i < names.Count; i++)
            Assert.Equal(i == 5 ? early[4].Name : early[i].Name, names[i]);
        Assert.Contains(library.Errors, e => e.ToString().Contains($"built with {early[4].Name} instead"));
        Assert.Empty(library.MissingKinds());
    }

    [Fact]
    public void A_missing_piece_folder_or_kind_is_named_so_the_game_can_refuse_to_start()
    {
        // A folder that does not exist gives a library with all five kinds listed as missing, not
        // an exception.
        Assert.Equal([PieceKind.First, PieceKind.Early, PieceKind.Basic, PieceKind.Long, PieceKind.Boss],
            PieceLibrary.Load(Path.Join(folder, "nowhere")).MissingKinds());
        Directory.Delete(Path.Join(folder, "boss"), true);
        Assert.Equal([PieceKind.Boss], PieceLibrary.Load(folder).MissingKinds());
        Assert.Empty(PieceLibrary.Shipped.MissingKinds());
    }
}
