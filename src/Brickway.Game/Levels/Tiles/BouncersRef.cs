using Brickway.Engine.Core;

namespace Brickway.Game.Levels.Tiles;

/// <summary>The bumpers along a bridge, shown by the builder.</summary>
public sealed class BouncersRef : Behaviour
{
    public GameObject? bouncersParent;
}
