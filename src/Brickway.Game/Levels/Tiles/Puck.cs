using Brickway.Engine.Core;

namespace Brickway.Game.Levels.Tiles;

/// <summary>Marks a brick (or a bonus level's coin); the brick skin is applied to every one of them.</summary>
public sealed class Puck : Behaviour
{
}
