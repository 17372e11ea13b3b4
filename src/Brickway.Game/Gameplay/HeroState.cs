using Brickway.Engine.Physics;
using Brickway.Engine.Runtime;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Shell;
using Brickway.Game.UI;

namespace Brickway.Game.Gameplay;

/// <summary>The hero as tools and tests see it in the --state-json snapshot: where it is and what it is doing.</summary>
public static class HeroState
{
    /// <summary>Adds the filler to the snapshot once per process; later calls do nothing.</summary>
    public static void Register() => StateSnapshot.AddContributor(Fill);

    private static void Fill(StateSnapshot snap)
    {
        if (World.Current.FindObjectOfType<Player>() is not { } hero) return;
        var p = hero.Transform.Position;
        snap.hero = new StateSnapshot.HeroSnapshot
        {
            x = p.X, y = p.Y, z = p.Z,
            stack = hero.stackedPucks.Count,
            multiplier = hero.multiplicatorVictory,
            direction = hero.direction.ToString(),
            state = Describe(hero),
        };
    }

    /// <summary>One word for the hero's state, the first that applies in this order.</summary>
    public static string Describe(Player hero)
    {
        if (VictoryShown()) return "won";
        if (hero.rb is { IsKinematic: false } body && body.Constraints != RigidbodyConstraints.FreezeAll) return "falling";
        if (!hero.isBeginToPlay) return "waiting";
        if (hero.isEndSequence) return "endRun";
        if (hero.isMovingToTarget) return "approaching";
        if (hero.direction != Direction.Zero && !hero.arrivedAtDestination) return "sliding";
        if (!hero.swipeAllow) return "blocked";
        return "standing";
    }

    private static bool VictoryShown()
    {
        if (World.Current.FindObjectOfType<UIManager>() is not { } ui) return false;
        foreach (var panel in ui.AllGamePanels)
            if (panel.type == UIPanelType.Victory && panel.GameObject.ActiveInHierarchy) return true;
        return false;
    }
}
