namespace Brickway.Game.Levels.Pieces;

/// <summary>Which list of the level builder a piece belongs to.</summary>
public enum PieceKind
{
    First,
    Early,
    Basic,
    Long,
    Boss,
    Demo,
}
