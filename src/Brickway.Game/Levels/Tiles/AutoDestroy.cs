/*
 * Schedules the destruction of its own object once, at start, so changing delay later has no
 * effect.
 */
using Brickway.Engine.Core;

namespace Brickway.Game.Levels.Tiles;

public sealed class AutoDestroy : Behaviour
{
    public float delay;

    protected override void Start() => GameObject.Destroy(GameObject, delay);
}
