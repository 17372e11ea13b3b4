using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brickway.Engine.Serialization;

/// <summary>
/// Records to and from compact JSON, by field: one object per record, members named and ordered as the fields are
/// declared, enums as integers, arrays and lists as JSON arrays, nested records as nested objects, unknown keys
/// ignored. Reading text that is not such an object throws <see cref="JsonRecordException"/> (the Try forms return
/// false with the message instead); nothing else is thrown for bad text. Main thread or any thread; no state.
/// </summary>
public static class JsonRecord
{
    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { RecordFields.Apply } },
        // Texts stay readable (Chinese as it is); quotes, backslashes and control characters are still escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        WriteIndented = false,
    };

    /// <summary>The record as compact JSON; "" for null.</summary>
    public static string ToJson(object? record)
    {
        if (record == null) return "";
        Type type = record.GetType();
        if (!RecordFields.IsRecord(type)) throw new ArgumentException($"{type.Name} is not a record (a plain class or struct)", nameof(record));
        return JsonSerializer.Serialize(record, type, Options);
    }

    /// <summary>A new T filled from the text. Constructors and field initialisers do not run: absent keys leave default values.</summary>
    public static T FromJson<T>(string text)
    {
        RequireRecord(typeof(T));
        object? value = Deserialize(text, typeof(T));
        return value is T record ? record : throw new JsonRecordException($"expected a JSON object for {typeof(T).Name}, found null");
    }

    public static bool TryFromJson<T>(string text, out T? record, out string error)
    {
        try
        {
            record = FromJson<T>(text);
            error = "";
            return true;
        }
        catch (JsonRecordException e)
        {
            record = default;
            error = e.Message;
            return false;
        }
    }

    /// <summary>Overwrites the fields of an existing object whose keys the text holds; every other field keeps its value.
    /// Nested records already present are overwritten the same way. On bad text nothing is changed.</summary>
    public static void FromJsonOverwrite(string text, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        RequireRecord(target.GetType());
        JsonDocument document;
        try { document = JsonDocument.Parse(text ?? ""); }
        catch (JsonException e) { throw Malformed(e); }
        using (document)
        {
            // Decode every value first, so that text which fails half-way changes nothing.
            var changes = new List<Action>();
            Collect(document.RootElement, target, changes);
            foreach (var change in changes) change();
        }
    }

    public static bool TryFromJsonOverwrite(string text, object target, out string error)
    {
        try
        {
            FromJsonOverwrite(text, target);
            error = "";
            return true;
        }
        catch (JsonRecordException e)
        {
            error = e.Message;
            return false;
        }
    }

    private static void Collect(JsonElement json, object target, List<Action> changes)
    {
        var info = Options.GetTypeInfo(target.GetType());
        if (json.ValueKind != JsonValueKind.Object)
            throw new JsonRecordException($"expected a JSON object for {info.Type.Name}, found {json.ValueKind}");
        foreach (var member in json.EnumerateObject())
        {
            JsonPropertyInfo? property = null;
            foreach (var p in info.Properties)
                if (p.Name == member.Name) { property = p; break; }
            if (property == null) continue;

            Type type = property.PropertyType;
            object? current = property.Get!(target);
            if (!type.IsValueType && current != null && RecordFields.IsRecord(type) && member.Value.ValueKind == JsonValueKind.Object)
            {
                Collect(member.Value, current, changes);
                continue;
            }
            object? value;
            try { value = member.Value.Deserialize(type, Options); }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                throw new JsonRecordException($"member \"{member.Name}\" of {info.Type.Name}: {e.Message}", e);
            }
            var setter = property.Set!;
            changes.Add(() => setter(target, value));
        }
    }

    private static object? Deserialize(string text, Type type)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new JsonRecordException($"empty text where a JSON object for {type.Name} was expected");
        try { return JsonSerializer.Deserialize(text, type, Options); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException) { throw Malformed(e); }
    }

    private static JsonRecordException Malformed(Exception e) => new($"not valid record JSON: {e.Message}", e);

    private static void RequireRecord(Type type)
    {
        if (!RecordFields.IsRecord(type)) throw new ArgumentException($"{type.Name} is not a record (a plain class or struct)");
    }
}
