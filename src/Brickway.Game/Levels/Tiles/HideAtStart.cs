/*
 * Turns off the object's own MeshRenderer at start; the object itself stays active, so its other
 * components go on working.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Levels.Tiles;

public sealed class HideAtStart : Behaviour
{
    protected override void Start()
    {
        var r = GetComponent<MeshRenderer>();
        if (r != null) r.Enabled = false;
    }
}
