using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Runtime;

namespace Brickway.Game.Shell.Desktop;

/// <summary>
/// Appends each analytics record as one JSON line to "analytics.jsonl" of the data folder; a journal past its size
/// at start is moved to "analytics.1.jsonl" (the last few are kept), like the log. A failing write is logged once,
/// tried again with the next record, and never disturbs play. Main thread.
/// </summary>
public sealed class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";

    public AnalyticsJournal(string path)
    {
        FilePath = path;
        if (!FileRotation.RotateIfLarge(path)) Log.Warning($"{LogPrefix.Analytics}cannot rotate {path}; appending to it");
    }

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private bool failureLogged;

    public string FilePath { get; }

    /// <summary>Records written so far by this journal.</summary>
    public int Written { get; private set; }

    public void Event(string id, string? label, IReadOnlyDictionary<string, string>? attributes) =>
        Append("event", id, w =>
        {
            if (label != null) w.WriteString("label", label);
            if (attributes == null) return;
            w.WriteStartObject("attributes");
            foreach (var (key, value) in attributes) w.WriteString(key, value);
            w.WriteEndObject();
        });

    public void Level(string kind, string levelName, string? score) =>
        Append(kind, levelName, w => { if (score != null) w.WriteString("score", score); });

    private void Append(string kind, string id, Action<Utf8JsonWriter> body)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            var world = World.CurrentOrNull;
            w.WriteStartObject();
            w.WriteNumber("time", Math.Round(world?.Time.RealtimeAsDouble ?? 0, 3));
            w.WriteNumber("frame", world?.Time.FrameCount ?? 0);
            w.WriteString("kind", kind);
            w.WriteString("id", id);
            body(w);
            w.WriteEndObject();
        }
        string line = Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.AppendAllText(FilePath, line, new UTF8Encoding(false));
            Written++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (failureLogged) return;
            failureLogged = true;
            Log.Warning($"{LogPrefix.Analytics}cannot write {FilePath} ({e.Message}); analytics records are dropped");
        }
    }

    internal static string Invariant(float f) => f.ToString(CultureInfo.InvariantCulture);
}
