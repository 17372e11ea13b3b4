using Brickway.Game.Shell;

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
    public string? StateJsonPath { get; init; }
    public int CheatLevel { get; init; }
    /// <summary>Show the rendering showcase instead of the game.</summary>
    public bool Demo { get; init; }
}
