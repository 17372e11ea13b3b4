using Brickway.Engine.Core;

namespace Brickway.Game.Levels.Tiles;

/// <summary>Stand-in: a corner tile with its North/South exit A and West/East exit B.</summary>
public sealed class CornerCube : Behaviour
{
    public Direction directionA;
    public Direction directionB;
    public int animPlays;

    public void PlayAnim() => animPlays++;
}
