using Brickway.Game.Levels.Solving;
using Brickway.Game.Shell;
using Brickway.Game.Shell.Performance;

namespace Brickway.App;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public int Seed { get; init; }
    public string? ScreenshotPath { get; init; }
    public string Channel { get; init; } = ShellOptions.DefaultChannel;
    public DesktopAdMode Ads { get; init; } = DesktopAdMode.Ready;
    /// <summary>Ask the window for multisampling (--no-msaa turns it off).</summary>
    public bool Multisampling { get; init; } = true;
    /// <summary>Draw the simulated native boxes on any channel.</summary>
    public bool AdsBoxes { get; init; }
    /// <summary>"zh" or "en", or null for the player's stored choice.</summary>
    public string? Lang { get; init; }
    public string? StateJsonPath { get; init; }
    public int CheatLevel { get; init; }
    /// <summary>The game plays by itself (the solver's swipes, the screens' way on).</summary>
    public bool Autoplay { get; init; }
    /// <summary>With autoplay, take the optional videos too.</summary>
    public bool AutoplayVideos { get; init; }
    /// <summary>With autoplay, the fewest swipes (default) or the most bricks into the end run.</summary>
    public PlanStyle AutoplayStyle { get; init; } = PlanStyle.Fewest;
    /// <summary>With autoplay, stop once this many levels are won (bonus levels not counted); 0 plays on.</summary>
    public int Levels { get; init; }
    /// <summary>The effects level (--quality).</summary>
    public QualityChoice Quality { get; init; } = QualityChoice.Auto;
    /// <summary>The clock keeps to the machine's time and asks no time endpoint.</summary>
    public bool Offline { get; init; }
}
