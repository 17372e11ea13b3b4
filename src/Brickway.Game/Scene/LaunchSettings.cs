using Brickway.Engine.Runtime;
using Brickway.Game.Levels.Solving;

namespace Brickway.Game.Scene;

/// <summary>Choices the app was started with that the scene content reads (kept in the world's services).</summary>
public sealed class LaunchSettings
{
    /// <summary>When above 0, this level is built instead of the saved one.</summary>
    public int CheatLevel { get; init; }

    /// <summary>The game plays by itself: swipes the solver's plan and passes the screens.</summary>
    public bool Autoplay { get; init; }

    /// <summary>With autoplay, also take the optional videos the screens offer.</summary>
    public bool AutoplayVideos { get; init; }

    /// <summary>With autoplay, the plans the hero swipes: the fewest swipes, or the most bricks into the end run.</summary>
    public PlanStyle AutoplayStyle { get; init; } = PlanStyle.Fewest;

    public static LaunchSettings Of(World world) => world.Services.Get<LaunchSettings>() ?? Default;

    private static readonly LaunchSettings Default = new();
}
