using Brickway.Engine.Core;

namespace Brickway.Game.Levels.Tiles;

/// <summary>Stand-in: an arrow tile (tag "CubeArrow") sending the hero on in <see cref="direction"/>.</summary>
public sealed class Arrow : Behaviour
{
    public Direction direction;
}
