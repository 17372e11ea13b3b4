using Brickway.Game.Shell;

namespace Brickway.Game.Levels.Tiles;

/// <summary>What the hero tells the level's tiles: tiles listen here without knowing the hero, the hero raises it.</summary>
public static class HeroSignals
{
    private sealed class Listeners
    {
        public Action? OnSwipe;
    }

    private static Listeners Events => ProcessState.Of<Listeners>();

    /// <summary>Raised on each swipe of the player's, within the running game.</summary>
    public static event Action OnSwipe { add => Events.OnSwipe += value; remove => Events.OnSwipe -= value; }

    public static void RaiseSwipe() => Events.OnSwipe?.Invoke();
}
