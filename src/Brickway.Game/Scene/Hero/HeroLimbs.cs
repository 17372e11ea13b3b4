using Brickway.Engine.Core;

namespace Brickway.Game.Scene.Hero;

/// <summary>The moving parts of a hero model, for the clips that pose them.</summary>
public sealed class HeroLimbs : Component
{
    public Transform? body, head, armL, armR, legL, legR;
}
