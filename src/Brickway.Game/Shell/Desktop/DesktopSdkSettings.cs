using Brickway.Engine.Diagnostics;
using Brickway.Engine.Serialization;
using Brickway.Engine.Storage;

namespace Brickway.Game.Shell.Desktop;

/// <summary>
/// Identity and behaviour of the desktop channel SDK, and the publisher's test projects, from "desktop_sdk.json"
/// in the streaming assets. Keys absent from the file keep the defaults below.
/// </summary>
[Serializable]
public sealed class DesktopSdkSettings
{
    public const string FileName = "desktop_sdk.json";

    public string appName = "Brickway";
    public string projectId = "100001";
    public string appId = "desktop.brickway";
    public string lsn = "";
    public string imei = "";
    public string appKey = "";
    public string packageName = "com.brickway.desktop";
    public string privacyPolicyUrl = "";
    public string userAgreementUrl = "";
    /// <summary>Level-gated plaques open from this level on.</summary>
    public int plaqueFromLevel = 2;
    /// <summary>Real seconds a simulated rewarded video plays.</summary>
    public float videoSeconds = 2f;
    /// <summary>Revenue value reported with a completed video.</summary>
    public int ecpm = 100;
    /// <summary>Project identifiers of the publisher's test builds: they switch test mode on.</summary>
    public List<string> testProjectIds = ["900001", "900002", "900003", "900004"];

    /// <summary>The settings of the running game, read on first use.</summary>
    public static DesktopSdkSettings Current => ProcessState.Of<Holder>().Settings ??= Load();

    private sealed class Holder { public DesktopSdkSettings? Settings; }

    /// <summary>Reads the file; a missing or malformed one gives the defaults (the latter with a warning).</summary>
    public static DesktopSdkSettings Load()
    {
        var settings = new DesktopSdkSettings();
        string path = Path.Join(AppPaths.StreamingAssetsPath, FileName);
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"{LogPrefix.Shell}no {FileName} ({e.Message}); desktop SDK defaults");
            return settings;
        }
        if (!JsonRecord.TryFromJsonOverwrite(text, settings, out string error))
            Log.Warning($"{LogPrefix.Shell}{FileName} is not valid ({error}); desktop SDK defaults");
        return settings.Normalized();
    }

    private DesktopSdkSettings Normalized()
    {
        appName ??= ""; projectId ??= ""; appId ??= ""; lsn ??= ""; imei ??= ""; appKey ??= "";
        packageName ??= ""; privacyPolicyUrl ??= ""; userAgreementUrl ??= "";
        testProjectIds = (testProjectIds ?? []).Where(id => !string.IsNullOrWhiteSpace(id)).ToList();
        if (videoSeconds is not > 0f or > 60f) videoSeconds = 2f;
        return this;
    }
}
