namespace Brickway.Game.Levels.Tiles;

/// <summary>The camera as a piece's checkpoint sees it: each piece may set how far back it stands.</summary>
public interface ICheckpointCamera
{
    void SetPatternOffsetZ(float offset);
}
