using Brickway.Engine.Core;
using Brickway.Engine.Physics;

namespace Brickway.Game.Levels.Tiles;

/// <summary>A brick never stays inside a wall: one that enters the wall's trigger is hidden.</summary>
public sealed class WallStatic : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Puck)) other.GameObject.SetActive(false);
    }
}
