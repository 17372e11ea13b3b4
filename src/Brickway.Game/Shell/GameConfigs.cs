using Brickway.Engine.Diagnostics;
using Brickway.Engine.Serialization;

namespace Brickway.Game.Shell;

/// <summary>
/// The whole "gameconfig.json": one record per channel. The record of this process's channel is chosen once
/// and kept; choosing a channel again needs a new process.
/// </summary>
[Serializable]
public sealed class GameConfigs
{
    public const string DefaultChannel = "def";

    private sealed class State
    {
        public readonly GameConfig DefaultConfig = new();
        public GameConfig? CurrentConfig;
    }

    private static State S => ProcessState.Of<State>();

    /// <summary>The records in file order.</summary>
    public List<GameConfig> configs = [];

    /// <summary>The clock's time endpoints, asked all at once for their "Date" header; none means the built-in ones.</summary>
    public string[]? dateUrls;

    private readonly Dictionary<string, GameConfig> channels = [];

    /// <summary>Channel → record, built from <see cref="configs"/> on first use; a later record of a channel wins.</summary>
    public IReadOnlyDictionary<string, GameConfig> dictConfigs => channels;

    /// <summary>The all-defaults record, one per process.</summary>
    public static GameConfig __defaultConfig => S.DefaultConfig;

    /// <summary>The record chosen for this process, or null before the choice.</summary>
    public static GameConfig? currCfg => S.CurrentConfig;

    /// <summary>The file's "def" record, else the all-defaults record.</summary>
    public GameConfig defaultConfig
    {
        get
        {
            BuildChannelTable();
            return channels.TryGetValue(DefaultChannel, out var def) ? def : __defaultConfig;
        }
    }

    /// <summary>The record in force: the channel's once the file is read; the all-defaults one (not kept) before.</summary>
    public static GameConfig CurrentConfig
    {
        get
        {
            var s = S;
            if (s.CurrentConfig != null) return s.CurrentConfig;
            var file = GameCtrl.gameConfigsLoaded;
            if (file == null)
            {
                Log.Info($"{LogPrefix.Shell}set def config: {JsonRecord.ToJson(s.DefaultConfig)}");
                return s.DefaultConfig;
            }
            return file.GetConfigOfChannel();
        }
    }

    /// <summary>The record of the channel the SDK reports, chosen on the first call and kept.</summary>
    public GameConfig GetConfigOfChannel()
    {
        var s = S;
        if (s.CurrentConfig != null) return s.CurrentConfig;
        BuildChannelTable();
        string channel = Platform.GetChannel() ?? "";
        var chosen = channels.TryGetValue(channel, out var own) ? own : defaultConfig;
        if (own == null && channel.Length > 0 && channel != DefaultChannel)
            Log.Warning($"{LogPrefix.Shell}channel {channel} has no record in {GameCtrl.gameConfigPath}; the \"{DefaultChannel}\" record is used");
        s.CurrentConfig = chosen;
        Log.Info($"{LogPrefix.Shell}set current config: channel {channel} config : {JsonRecord.ToJson(chosen)}");
        return chosen;
    }

    private void BuildChannelTable()
    {
        if (configs.Count == 0 || channels.Count > 0) return;
        foreach (var record in configs)
            if (!string.IsNullOrWhiteSpace(record.channel)) channels[record.channel] = record;
    }

    /// <summary>
    /// Reads the file's text: null when it is blank or not a valid configuration (the latter with one warning).
    /// Nothing here throws.
    /// </summary>
    public static GameConfigs? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        GameConfigs? parsed;
        try { parsed = JsonRecord.FromJson<GameConfigs>(text); }
        catch (Exception e)
        {
            Log.Warning($"{LogPrefix.Shell}{GameCtrl.gameConfigPath} is not valid JSON ({e.Message}); every channel gets the defaults");
            return null;
        }
        if (parsed == null) return null;
        var result = new GameConfigs { dateUrls = UsableUrls(parsed.dateUrls) };
        foreach (var record in parsed.configs ?? [])
            if (record != null) result.configs.Add(record.Normalized());
        return result;
    }

    private static string[]? UsableUrls(string[]? urls)
    {
        if (urls == null) return null;
        var usable = urls.Where(u => !string.IsNullOrWhiteSpace(u)).Select(u => u.Trim()).ToArray();
        if (usable.Length < urls.Length)
            Log.Warning($"{LogPrefix.Shell}{GameCtrl.gameConfigPath}: {urls.Length - usable.Length} blank time endpoint(s) left out");
        return usable.Length > 0 ? usable : null;
    }
}
