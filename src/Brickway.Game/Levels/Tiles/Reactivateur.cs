using Brickway.Engine.Core;
using Brickway.Engine.Physics;

namespace Brickway.Game.Levels.Tiles;

/// <summary>Switches a collider back on when the hero passes.</summary>
public sealed class Reactivateur : Behaviour
{
    public Collider? colliderToReactivate;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player) && colliderToReactivate != null) colliderToReactivate.Enabled = true;
    }
}
