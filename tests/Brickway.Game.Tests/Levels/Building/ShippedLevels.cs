using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Tests.Levels.Building;

/// <summary>The shipped piece library, loaded once for the scene tests.</summary>
public static class ShippedLevels
{
    private static readonly Lazy<PieceLibrary> Lib = new(() => PieceLibrary.Load(PieceLibrary.DefaultFolder));

    public static PieceLibrary Library => Lib.Value;
}
