using System.Globalization;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Serialization;
using Brickway.Engine.Storage;

namespace Brickway.Game.Data;

/// <summary>
/// The game's typed front over the preference store. Every read names its default; every write is on disk when
/// the call returns. Booleans are 1/0 (only exactly 1 reads true), date-times the current culture's general text,
/// records compact JSON. Keys: <see cref="GameDataKeys"/>. Holds no state; main thread only.
/// </summary>
public static class GameData
{
    public static int GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue) => Preferences.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public static string GetString(string key, string defaultValue) => Preferences.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Preferences.SetString(key, value);

    public static bool GetBool(string key, bool defaultValue) => Preferences.GetInt(key, defaultValue ? 1 : 0) == 1;
    public static void SetBool(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);

    /// <summary>
    /// Blank or absent text: false, <paramref name="value"/> untouched. Otherwise the lenient parse of the text:
    /// in the current culture, then the invariant one; false and the earliest date-time when neither reads it.
    /// </summary>
    public static bool TryGetDateTime(string key, ref DateTime value)
    {
        string text = Preferences.GetString(key, "");
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value)) return true;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
    }

    public static DateTime GetDateTime(string key, DateTime defaultValue)
    {
        DateTime value = defaultValue;
        TryGetDateTime(key, ref value);
        return value;
    }

    public static void SetDateTime(string key, DateTime value) => Preferences.SetString(key, value.ToString(CultureInfo.CurrentCulture));

    /// <summary>
    /// The record stored under the key: a new T (its initialisers run) overwritten by the stored JSON, so members
    /// the text lacks keep a new record's values. Absent or blank text gives the new T. Text that is not JSON gives
    /// the new T too, with one error in the log; the stored text stays until the record is saved again.
    /// </summary>
    public static T LoadData<T>(string key) where T : new()
    {
        var record = new T();
        string text = Preferences.GetString(key, "");
        if (string.IsNullOrWhiteSpace(text)) return record;
        if (!JsonRecord.TryFromJsonOverwrite(text, record, out string error))
            Log.Error($"preference {key} does not hold a {typeof(T).Name} record ({error}); using a new record");
        return record;
    }

    public static T LoadData<T>(string key, out T record) where T : new() => record = LoadData<T>(key);

    public static void SaveData<T>(string key, T record) where T : notnull => Preferences.SetString(key, JsonRecord.ToJson(record));

    /// <summary>Removes every entry of the store (the keys of every owner).</summary>
    public static void DeleteAll() => Preferences.DeleteAll();
}
