namespace Brickway.Game.Shell.Desktop;

public enum SimulatedAdKind { Video, Plaque, Banner, Box }

/// <summary>
/// One ad the desktop SDK has on screen. Box rectangles are in pixels of the window size the caller gave;
/// a drawer scales them to the real window.
/// </summary>
public sealed class SimulatedAd
{
    public required SimulatedAdKind Kind { get; init; }
    public required string Placement { get; init; }
    /// <summary>Real seconds a video still plays.</summary>
    public float Remaining { get; internal set; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Width { get; init; }
    public float Height { get; init; }
    public float WindowWidth { get; init; }
    public float WindowHeight { get; init; }
    internal Action<Brickway.Game.Ads.AdResult, Brickway.Game.Ads.AdResultInfo?>? Callback { get; init; }
}
