using Brickway.Engine.Core;

namespace Brickway.Game.Levels.Tiles;

/// <summary>
/// Marks a bridge's camera volume, which a shortened bridge ends at its last hole left; the builder finds it
/// without knowing what the volume does to the camera.
/// </summary>
public sealed class BridgeCamVolume : Behaviour
{
}
