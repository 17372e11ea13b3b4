using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Game.Gameplay;

namespace Brickway.Game.UI;

/// <summary>
/// A splash where the hero hits the water after a fall: white and blue drops thrown up from the surface, so the
/// fall reads as one even when the camera has lost the hero. Once per fall; standing again on a floor re-arms it.
/// </summary>
public sealed class FallSplash : Behaviour
{
    // Scene settings
    public PickupPops? pops;
    public float waterLevel = -0.55f;
    public Color drops = Color.FromHex("#E8F6FF"), deep = Color.FromHex("#4FB3F0");

    private Player? hero;
    private bool splashed;

    protected override void LateUpdate()
    {
        if (hero == null || hero.IsDestroyed) hero = World.FindObjectOfType<Player>();
        if (hero == null || pops == null) return;
        float y = hero.Transform.Position.Y;
        if (y > 0f) splashed = false;
        if (splashed || y > waterLevel) return;
        splashed = true;
        var surface = hero.Transform.Position with { Y = waterLevel };
        pops.Burst(surface, drops, null, 10, 150f, 22f);
        pops.Burst(surface, deep, null, 8, 110f, 16f);
    }
}
