namespace Brickway.Backend.Raylib;

/// <summary>How the window host runs: size, frame cap, a screenshot of the last frame.</summary>
public sealed record HostOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Brickway";

    /// <summary>Ask for a 4x multisampled framebuffer (smooth 3D edges); the window opens without it when the driver has none.</summary>
    public bool Multisampling { get; init; } = true;

    /// <summary>Frames per second to aim for; 0 runs unthrottled (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Stop after this many frames (null: until the window closes).</summary>
    public int? Frames { get; init; }

    /// <summary>Write a PNG of the last frame here before exiting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Polled once per frame; true ends the loop as if the window had been closed (the game asked to exit).</summary>
    public Func<bool>? ShouldStop { get; init; }

    /// <summary>Folder holding fonts/ (the bundled font).</summary>
    public string AssetsDir { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");
}
