using Brickway.Engine.Core;
using Brickway.Engine.Runtime;
using Brickway.Game.Gameplay;
using Brickway.Game.Shell;

namespace Brickway.Game.Levels.Flow;

/// <summary>
/// The game's flow: the look-ups of the scene's single components and the victory and defeat of a level.
/// Only what the hero needs so far; the flow work completes it (level change, restart, start of play).
/// </summary>
public sealed class GameManager : Behaviour
{
    private sealed class Listeners
    {
        public Action? OnVictory, OnDefeat;
    }

    public static event Action OnVictory
    {
        add => ProcessState.Of<Listeners>().OnVictory += value;
        remove => ProcessState.Of<Listeners>().OnVictory -= value;
    }

    public static event Action OnDefeat
    {
        add => ProcessState.Of<Listeners>().OnDefeat += value;
        remove => ProcessState.Of<Listeners>().OnDefeat -= value;
    }

    /// <summary>The active game manager, searched at every use.</summary>
    public static GameManager? inst => World.Current.FindObjectOfType<GameManager>();
    public static Player? player => World.Current.FindObjectOfType<Player>();
    public static LevelManager? levelManager => World.Current.FindObjectOfType<LevelManager>();

    /// <summary>How many victories and defeats this manager raised (the screens count on one of each at most).</summary>
    public int victories, defeats;

    public void Victory()
    {
        victories++;
        ProcessState.Of<Listeners>().OnVictory?.Invoke();
    }

    public void Defeat()
    {
        defeats++;
        ProcessState.Of<Listeners>().OnDefeat?.Invoke();
    }
}
