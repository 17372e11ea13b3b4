using Brickway.Engine.Runtime;

namespace Brickway.Game.Shell;

/// <summary>
/// State the shell keeps "for the process" lives once per running game: one world is one game, so several
/// headless games (and tests) side by side each have their own, and a new world starts from the initial values.
/// Survives scene loads, like the world itself, and goes with it.
/// </summary>
public static class ProcessState
{
    /// <summary>The world's instance of T, made on first use. Main thread only.</summary>
    public static T Of<T>() where T : class, new() => World.Current.Services.GetOrAdd<T>();
}
