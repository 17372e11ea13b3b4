using Brickway.Engine.Runtime;
using Brickway.Game.Gameplay;
using Brickway.Game.UI;

namespace Brickway.Game.Tooling;

/// <summary>One line on the state of a game scene for a failed wait: the hero and the open panels.</summary>
public static class GameDump
{
    public static string Describe(World world)
    {
        if (world.IsDisposed) return "the game has ended";
        var panels = world.FindObjectOfType<UIManager>()?.AllGamePanels.Where(p => p.GameObject.ActiveSelf).Select(p => p.type).Distinct();
        return $"hero {Describe(world.FindObjectOfType<Player>())}, panels {(panels == null ? "none" : string.Join(",", panels))}";
    }

    public static string Describe(Player? p) => p == null ? "none"
        : $"at {p.Transform.Position} dir {p.direction} allow {p.swipeAllow} moving {p.isMovingToTarget} stack {p.stackedPucks.Count} end {p.isEndSequence} won {p.alreadyWon}";
}
