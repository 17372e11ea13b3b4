using Brickway.Engine.Core;

namespace Brickway.Game.Levels.Tiles;

/// <summary>Stand-in: a hole; on the final line it carries its module's multiplier.</summary>
public sealed class CubeHole : Behaviour
{
    public float multiplicateur;
}
