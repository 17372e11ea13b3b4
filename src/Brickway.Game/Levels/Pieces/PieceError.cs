namespace Brickway.Game.Levels.Pieces;

/// <summary>A fault in a piece file, at a 1-based line and column (0 when it concerns the whole file).</summary>
public sealed record PieceError(string File, int Line, int Column, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}:{Column}: {Message}" : $"{File}: {Message}";
}
