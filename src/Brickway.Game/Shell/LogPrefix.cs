namespace Brickway.Game.Shell;

/// <summary>The per-area prefixes of debug log lines, so one area can be followed with a text search.</summary>
public static class LogPrefix
{
    public const string Ads = "=========> ";
    public const string Analytics = "=======> ";
    /// <summary>Configuration, test-mode and login lines of the shell.</summary>
    public const string Shell = "@@@@@@@@@@ ";
}
