using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Tests.Levels.Building;

namespace Brickway.Game.Tests.Levels;

/// <summary>
/// Levels 1-200 never play the same: no two share their main pieces, no room comes twice in one level, and no room
/// of a level comes back in the next one.
/// </summary>
public class LevelVarietyTests
{
    private static readonly Lazy<IReadOnlyList<IReadOnlyList<Piece>>> Levels = new(() =>
        Enumerable.Range(1, 200).Select(l => (IReadOnlyList<Piece>)LevelLayoutBuilder.Build(l, false, ShippedLevels.Library).Pieces
            .Select(p => p.Piece).ToList()).ToList());

    private static IEnumerable<string> Rooms(IReadOnlyList<Piece> level) => level.SelectMany(PieceRooms.Of);

    [Fact]
    public void NoTwoLevelsShareTheirMainPieces()
    {
        var same = Levels.Value.Select((pieces, i) => (Level: i + 1, Key: string.Join("+", pieces.Skip(1).Select(p => p.Name).Order())))
            .GroupBy(l => l.Key).Where(g => g.Count() > 1).Select(g => $"{g.Key}: levels {string.Join(", ", g.Select(l => l.Level))}");
        Assert.Empty(same);
    }

    [Fact]
    public void NoRoomComesTwiceInALevelOrInTwoLevelsRunning()
    {
        var problems = new List<string>();
        for (int i = 0; i < Levels.Value.Count; i++)
        {
            var rooms = Rooms(Levels.Value[i]).ToList();
            int twice = rooms.Count - rooms.Distinct().Count();
            if (twice > 0) problems.Add($"level {i + 1}: {twice} room(s) twice");
            if (i + 1 < Levels.Value.Count)
            {
                int again = rooms.Intersect(Rooms(Levels.Value[i + 1])).Count();
                if (again > 0) problems.Add($"levels {i + 1} and {i + 2}: {again} room(s) in both");
            }
        }
        Assert.Empty(problems);
    }

    [Theory]
    // A door row splits rooms; a room and its mirror image are one room.
    [InlineData(new[] { "#####.#####", "#o.....oo>#", "#####.#####", "#..>.....o#", "#####.#####" }, 2, false)]
    [InlineData(new[] { "#####.#####", "#o.....oo>#", "#####.#####", "#<oo.....o#", "#####.#####" }, 2, true)]
    public void RoomsAreTheRunsOfRowsBetweenDoorRows(string[] grid, int rooms, bool alike)
    {
        var (piece, errors) = PieceParser.Parse("kind: basic\ntitle: t\n\ngrid:\n" + string.Join("\n", grid) + "\n", "t.piece");
        Assert.Empty(errors);
        var found = PieceRooms.Of(piece!);
        Assert.Equal(rooms, found.Count);
        Assert.Equal(alike, found[0] == found[1]);
    }
}
