using Brickway.Engine.Core;
using Brickway.Engine.Physics;

namespace Brickway.Game.Levels.Tiles;

/// <summary>A teleport pad (tag "Teleport"); each pair carries the hero once.</summary>
public sealed class Teleport : Behaviour
{
    public Teleport? linkedTeleport;

    public void DesactivateCollider()
    {
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
    }
}
