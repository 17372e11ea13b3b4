using Brickway.Engine.Core;

namespace Brickway.Game.Levels.Tiles;

/// <summary>The holes of a bridge in order; a bridge shortened to n bricks hides holes n and up.</summary>
public sealed class HolesToDisable : Behaviour
{
    public GameObject[] holes = [];
}
