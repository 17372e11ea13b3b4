using System.Text.Json;
using System.Text.Json.Serialization;
using Brickway.Engine.Diagnostics;

namespace Brickway.Engine.Storage;

/// <summary>
/// One preference file: whole numbers, decimals and texts by key. Every write is on disk before the call returns
/// (temporary file, flush, rename), so a crash right after it keeps it. A file that cannot be read is set aside
/// and the store starts empty, with one error in the log. Nothing here throws on bad files or failed writes.
/// </summary>
public sealed class PreferencesStore
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private bool unsaved;
    // The file could be neither read nor set aside: writing would destroy entries we never saw.
    private bool leaveFileAlone;

    /// <summary>Opens the store kept in this file (a missing file is an empty store).</summary>
    public PreferencesStore(string filePath)
    {
        FilePath = filePath;
        Load();
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var e) && e.Kind == EntryKind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var e) && e.Kind == EntryKind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var e) && e.Kind == EntryKind.String ? e.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(EntryKind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Entry(EntryKind.Float, 0, value, null));

    public void SetString(string key, string value) => Set(key, new Entry(EntryKind.String, 0, 0f, value ?? ""));

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (entries.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        entries.Clear();
        Save();
    }

    /// <summary>Writes the store to disk if a previous write failed; every successful write has already done so.</summary>
    public void Save()
    {
        if (leaveFileAlone) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            SafeFile.WriteAllBytes(FilePath, Serialize());
            unsaved = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!unsaved) Log.Error($"cannot write preferences to {FilePath}: {e.Message}; the values stay in memory and are written with the next change");
            unsaved = true;
        }
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.TryGetValue(key, out var old) && old.Equals(entry) && !unsaved) return;
        entries[key] = entry;
        Save();
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside($"cannot be read: {e.Message}");
            return;
        }

        string? problem = Parse(bytes);
        if (problem == null) return;
        entries.Clear();
        SetAside($"is damaged: {problem}");
    }

    // Moves the file out of the way so that the next write cannot replace it; keeps it in place when it cannot be moved.
    private void SetAside(string what)
    {
        try
        {
            string aside = SafeFile.SetAside(FilePath);
            Log.Error($"preferences file {FilePath} {what}; kept as {Path.GetFileName(aside)}, starting with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            leaveFileAlone = true;
            Log.Error($"preferences file {FilePath} {what}, and it cannot be set aside ({e.Message}); it is left as it is and this session's preferences stay in memory");
        }
    }

    /// <summary>Fills the entries from the file's bytes; returns what is wrong, or null.</summary>
    private string? Parse(byte[] bytes)
    {
        FileContent? content;
        try { content = JsonSerializer.Deserialize(bytes, PreferencesJsonContext.Default.FileContent); }
        catch (JsonException e) { return e.Message; }
        if (content == null) return "no preferences object";
        foreach (var (key, value) in content.Int ?? []) entries[key] = new Entry(EntryKind.Int, value, 0f, null);
        foreach (var (key, value) in content.Float ?? []) entries[key] = new Entry(EntryKind.Float, 0, value, null);
        foreach (var (key, value) in content.String ?? []) entries[key] = new Entry(EntryKind.String, 0, 0f, value ?? "");
        return null;
    }

    private byte[] Serialize()
    {
        var content = new FileContent { Int = [], Float = [], String = [] };
        foreach (var (key, e) in entries)
        {
            switch (e.Kind)
            {
                case EntryKind.Int: content.Int[key] = e.Int; break;
                case EntryKind.Float: content.Float[key] = e.Float; break;
                default: content.String[key] = e.Text!; break;
            }
        }
        return JsonSerializer.SerializeToUtf8Bytes(content, PreferencesJsonContext.Default.FileContent);
    }

    private enum EntryKind { Int, Float, String }

    private readonly record struct Entry(EntryKind Kind, int Int, float Float, string? Text);

    internal sealed class FileContent
    {
        [JsonPropertyName("int")] public Dictionary<string, int>? Int { get; set; }
        [JsonPropertyName("float")] public Dictionary<string, float>? Float { get; set; }
        [JsonPropertyName("string")] public Dictionary<string, string?>? String { get; set; }
    }
}

[JsonSourceGenerationOptions(WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(PreferencesStore.FileContent))]
internal sealed partial class PreferencesJsonContext : JsonSerializerContext;
