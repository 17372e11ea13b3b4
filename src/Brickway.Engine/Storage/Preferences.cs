using Brickway.Engine.Runtime;

namespace Brickway.Engine.Storage;

/// <summary>
/// The game's key-value preferences: whole numbers, decimals and texts by key, in "prefs.json" of the persistent
/// data folder. Asking for a key stored as another type gives the default. Every write is on disk when the call
/// returns. The store belongs to the current world and follows its <see cref="AppPaths.PersistentDataPath"/> (each
/// headless game and test has its own). Main thread only; callable at any point of the frame.
/// </summary>
public static class Preferences
{
    public const string FileName = "prefs.json";

    /// <summary>The store of the current data folder, opened (and read) on first use.</summary>
    public static PreferencesStore Store
    {
        get
        {
            var open = World.Current.Services.GetOrAdd<OpenStore>();
            string path = Path.Join(AppPaths.PersistentDataPath, FileName);
            if (open.Store == null || open.Store.FilePath != path) open.Store = new PreferencesStore(path);
            return open.Store;
        }
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();

    /// <summary>Forgets the open store so the next use reads the file again (a restart, for tests).</summary>
    public static void Reopen()
    {
        if (World.CurrentOrNull?.Services.Get<OpenStore>() is { } open) open.Store = null;
    }

    private sealed class OpenStore
    {
        public PreferencesStore? Store;
    }
}
