using Brickway.Engine.Diagnostics;
using Brickway.Engine.Storage;
using Brickway.Game.Shell;
using Brickway.Game.Shell.Desktop;

namespace Brickway.Game.Debug;

/// <summary>
/// The process-wide test switches: test mode (the developer tools) and passing ads without watching them.
/// They can only be switched on by the boot; nothing is stored.
/// </summary>
public static class GameTest
{
    private sealed class State
    {
        public bool __isEnabled, isSkipVideoAd, isSkipPlaqueAd, useDebugAdReady, debugAdReady;
    }

    private static State S => ProcessState.Of<State>();

    /// <summary>Test mode: always on in the editor, else set by the boot.</summary>
    public static bool isEnabled
    {
        get => Platform.IsEditor || S.__isEnabled;
        set => S.__isEnabled = value;
    }

    /// <summary>Rewarded videos count as watched without being shown.</summary>
    public static bool isSkipVideoAd { get => S.isSkipVideoAd; set => S.isSkipVideoAd = value; }

    /// <summary>Plaques count as shown without being shown.</summary>
    public static bool isSkipPlaqueAd { get => S.isSkipPlaqueAd; set => S.isSkipPlaqueAd = value; }

    /// <summary>In test mode, ad readiness answers <see cref="debugAdReady"/> instead of the SDK.</summary>
    public static bool useDebugAdReady { get => S.useDebugAdReady; set => S.useDebugAdReady = value; }

    public static bool debugAdReady { get => S.debugAdReady; set => S.debugAdReady = value; }

    /// <summary>The publisher's test projects (settings of the desktop SDK file).</summary>
    public static IReadOnlyList<string> TestProjectIds => DesktopSdkSettings.Current.testProjectIds;

    /// <summary>Switches test mode on for a test project; any other identifier leaves it as it was.</summary>
    public static void CheckTestProjectId(string? pid)
    {
        if (!string.IsNullOrEmpty(pid) && TestProjectIds.Contains(pid)) S.__isEnabled = true;
        Log.Info($"{LogPrefix.Shell}ProjectId:{pid} GameTest.isEnabled:{isEnabled}");
    }

    /// <summary>Erases the data folder's content and every preference, then exits the application.</summary>
    public static void ResetGameData()
    {
        EraseDataFolder(AppPaths.PersistentDataPath);
        Preferences.DeleteAll();
        Preferences.Save();
        Platform.ApplicationExit();
    }

    private static void EraseDataFolder(string folder)
    {
        // The folder comes from the command line: never empty a filesystem root or the user's home by mistake.
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        string home = Path.TrimEndingDirectorySeparator(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        bool isRoot = Path.GetPathRoot(full) is { } root && Path.TrimEndingDirectorySeparator(root) == full;
        if (isRoot || string.Equals(full, home, StringComparison.Ordinal) || (home.Length > 0 && home.StartsWith(full + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
        {
            Log.Error($"{LogPrefix.Shell}ResetGameData: refusing to empty {full}, which is not a game data folder");
            return;
        }
        if (!Directory.Exists(full)) return;
        var dir = new DirectoryInfo(full);
        foreach (var sub in dir.GetDirectories())
            Try(() => sub.Delete(recursive: true), sub.FullName);
        foreach (var file in dir.GetFiles())
            Try(file.Delete, file.FullName);
    }

    private static void Try(Action delete, string what)
    {
        try { delete(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{LogPrefix.Shell}ResetGameData could not delete {what}: {e.Message}");
        }
    }
}
