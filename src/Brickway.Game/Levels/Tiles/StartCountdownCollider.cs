using Brickway.Engine.Core;
using Brickway.Engine.Physics;

namespace Brickway.Game.Levels.Tiles;

/// <summary>Starts the countdown of every swipe bonus of its piece when the hero enters.</summary>
public sealed class StartCountdownCollider : Behaviour
{
    public PuckBonus[] connectedPuckBonus = [];

    protected override void Start()
    {
        var root = Transform;
        while (root.Parent != null) root = root.Parent;
        connectedPuckBonus = [.. root.GameObject.GetComponentsInChildren<PuckBonus>()];
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        foreach (var b in connectedPuckBonus) b.StartCDSwipe();
        GameObject.SetActive(false);
    }
}
