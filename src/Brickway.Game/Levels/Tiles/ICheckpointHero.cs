using System.Numerics;

namespace Brickway.Game.Levels.Tiles;

/// <summary>The hero as a piece's checkpoint sees it.</summary>
public interface ICheckpointHero
{
    /// <summary>Where the hero comes back after a fall: the tile south of the piece's revive point.</summary>
    void SetLastPosition(Vector3 positionCollider);

    /// <summary>The hero entered a piece's checkpoint for the first time.</summary>
    void CountPlatform();
}
