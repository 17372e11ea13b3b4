namespace Brickway.Game.Shell;

/// <summary>How the desktop channel SDK answers ad requests.</summary>
public enum DesktopAdMode
{
    /// <summary>Ads are ready and play to their end.</summary>
    Ready,
    /// <summary>No ad is ever ready.</summary>
    NotReady,
    /// <summary>Ads report ready but every one fails.</summary>
    Fail,
}

/// <summary>
/// What the command line asks of the shell (channel, ad behaviour, state file). The app sets it on the world
/// before the first scene is built; without it the defaults hold.
/// </summary>
public sealed class ShellOptions
{
    public const string DefaultChannel = "def";

    /// <summary>The channel the desktop SDK reports (--channel).</summary>
    public string Channel { get; set; } = DefaultChannel;

    /// <summary>Ad readiness and result of the desktop SDK (--ads).</summary>
    public DesktopAdMode Ads { get; set; } = DesktopAdMode.Ready;

    /// <summary>
    /// Draw the simulated native boxes on any channel (--ads-boxes). Only the publisher's test channels draw them
    /// otherwise: a player of a store build never sees a placeholder box over the screens.
    /// </summary>
    public bool AdsBoxes { get; set; }

    /// <summary>Where the state snapshot is written when the process ends (--state-json), or null.</summary>
    public string? StateJsonPath { get; set; }

    /// <summary>The clock keeps to the machine's time and asks no time endpoint, whatever the channel says (--offline).</summary>
    public bool Offline { get; set; }

    /// <summary>The language of this run (--lang: "zh" or "en"), ahead of the stored choice; null for the stored one.</summary>
    public string? Lang { get; set; }

    /// <summary>Runs as inside the scene editor: test mode cannot be switched off, remote parameters answer defaults, haptics are silent.</summary>
    public bool IsEditor { get; set; }

    /// <summary>The options of the running game.</summary>
    public static ShellOptions Current => ProcessState.Of<ShellOptions>();

    /// <summary>Reads an --ads value ("ready", "notready", "fail"; any case).</summary>
    public static bool TryParseAds(string? text, out DesktopAdMode mode)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "ready": mode = DesktopAdMode.Ready; return true;
            case "notready": mode = DesktopAdMode.NotReady; return true;
            case "fail": mode = DesktopAdMode.Fail; return true;
            default: mode = DesktopAdMode.Ready; return false;
        }
    }

    /// <summary>A channel name from the command line; blank means the default channel.</summary>
    public static string NormalizeChannel(string? text) =>
        string.IsNullOrWhiteSpace(text) ? DefaultChannel : text.Trim();
}
