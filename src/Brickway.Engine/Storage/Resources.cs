using Brickway.Engine.Diagnostics;
using Brickway.Engine.Imaging;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Storage;

/// <summary>
/// Resources packed with the app, loaded by name: objects that content code registers (templates, materials,
/// pictures), and files under <see cref="AppPaths.ResourcesPath"/> named without their extension
/// ("config_table" is config_table.json; texts and data load as <see cref="TextAsset"/>, .png files as <see cref="Picture"/>).
/// Registered objects win over files. Main thread; the registry belongs to the current world.
/// </summary>
public static class Resources
{
    /// <summary>Extensions tried in this order for a file resource.</summary>
    private static readonly string[] TextExtensions = [".json", ".txt", ".bytes", ".csv", ".xml"];

    private static Dictionary<string, Entry> Registry => World.Current.Services.GetOrAdd<Registrations>().Entries;

    /// <summary>Registers (or replaces) an object under a name.</summary>
    public static void Register(string name, object asset)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(asset);
        Registry[name] = new Entry { Asset = asset };
    }

    /// <summary>Registers a function that builds the object at its first load; later loads answer the same object.</summary>
    public static void Register(string name, Func<object> provider)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(provider);
        Registry[name] = new Entry { Provider = provider };
    }

    public static bool Unregister(string name) => Registry.Remove(name);

    /// <summary>Forgets every registration of the current world.</summary>
    public static void Clear() => World.CurrentOrNull?.Services.Get<Registrations>()?.Entries.Clear();

    /// <summary>True when a registration or a file answers this name (nothing is built or read).</summary>
    public static bool Exists(string name) => Registry.ContainsKey(name) || (SafeName(name) && FindFile(name) != null);

    /// <summary>The resource of kind T with this name; null and one logged line when it is missing or of another kind.</summary>
    public static T? Load<T>(string name) where T : class
    {
        object? asset = Load(name);
        if (asset == null || asset is T) return (T?)asset;
        Log.Warning($"resource \"{name}\" is a {asset.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }

    /// <summary>The resource with this name, of whatever kind; null and one logged line when missing.</summary>
    public static object? Load(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning("resource with an empty name asked for");
            return null;
        }
        if (Registry.TryGetValue(name, out var entry)) return Resolve(name, entry);
        if (!SafeName(name))
        {
            Log.Warning($"resource name \"{name}\" is not a plain relative name");
            return null;
        }
        string? file = FindFile(name);
        if (file == null)
        {
            Log.Warning($"resource \"{name}\" not found (nothing registered, no file in {AppPaths.ResourcesPath})");
            return null;
        }
        return ReadFile(name, file);
    }

    /// <summary>The text of a text resource; null and one logged line when missing or not a text.</summary>
    public static string? LoadText(string name) => Load<TextAsset>(name)?.Text;

    /// <summary>
    /// Loads now and hands the object over on the next frame through the returned request (yield it, or give it a
    /// callback). Missing or of another kind: the request's asset is null, logged as for <see cref="Load{T}"/>.
    /// </summary>
    public static ResourceRequest LoadAsync<T>(string name) where T : class => new(name, Load<T>(name));

    /// <summary><see cref="LoadAsync{T}"/> for an object of any kind.</summary>
    public static ResourceRequest LoadAsync(string name) => new(name, Load(name));

    private static object? Resolve(string name, Entry entry)
    {
        if (entry.Asset != null) return entry.Asset;
        try
        {
            entry.Asset = entry.Provider!();
            if (entry.Asset == null) Log.Error($"resource \"{name}\": its provider built nothing");
            return entry.Asset;
        }
        catch (Exception e)
        {
            Log.Error($"resource \"{name}\": its provider failed: {e}");
            return null;
        }
    }

    /// <summary>Names are relative paths with forward slashes; anything that could leave the folder is refused.</summary>
    private static bool SafeName(string name) =>
        !Path.IsPathRooted(name) && !name.Contains('\\') && name.IndexOfAny(Path.GetInvalidPathChars()) < 0 &&
        !name.Split('/').Any(part => part is "" or "." or "..");

    private static string? FindFile(string name)
    {
        string stem = Path.Combine(AppPaths.ResourcesPath, name);
        foreach (string ext in TextExtensions)
            if (File.Exists(stem + ext)) return stem + ext;
        return File.Exists(stem + ".png") ? stem + ".png" : null;
    }

    private static object? ReadFile(string name, string file)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(file);
            if (!file.EndsWith(".png", StringComparison.Ordinal)) return new TextAsset(name, bytes);
            var picture = PictureCodec.Decode(bytes);
            picture.Name = name;
            return picture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PictureFormatException)
        {
            Log.Error($"resource \"{name}\" could not be read from {file}: {e.Message}");
            return null;
        }
    }

    private sealed class Registrations
    {
        public readonly Dictionary<string, Entry> Entries = new(StringComparer.Ordinal);
    }

    private sealed class Entry
    {
        public object? Asset;
        public Func<object>? Provider;
    }
}
