using System.Globalization;
using System.Reflection;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Runtime;
using Brickway.Engine.Serialization;
using Brickway.Engine.Storage;

namespace Brickway.Game.Data;

/// <summary>
/// The designer's tables, loaded once at start-up from the resource "config_table" and read-only afterwards.
/// A missing or malformed table is logged and replaced by the copy built into the game, so brick skin 0 always
/// exists. The tables belong to the current world, like the data folders (each headless game and test has its own).
/// Main thread only.
/// </summary>
public static class DataConfig
{
    public const string JSON_FILE = "config_table";

    private static Loaded S => World.Current.Services.GetOrAdd<Loaded>();

    public static ConfigTables tables => S.Tables ??= new ConfigTables();
    public static Dictionary<string, string> consts => S.Consts;
    public static Dictionary<int, DOPuck> pucks => S.Pucks;
    public static List<DOOrder> orders => S.Orders;
    public static bool isLoaded => S.Done;

    /// <summary>Why the shipped table was not used (the built-in copy was), or null.</summary>
    public static string? LoadError => S.Failure;

    /// <summary>At start-up (the loading screen). Later calls do nothing.</summary>
    public static void LoadConfigs()
    {
        var s = S;
        if (s.Done) return;
        s.Failure = TryLoad(ReadResourceText(JSON_FILE));
        if (s.Failure != null)
        {
            Log.Error($"config table \"{JSON_FILE}\" cannot be used: {s.Failure}; using the built-in copy");
            string? fallbackError = TryLoad(BuiltInText());
            if (fallbackError != null) Log.Error($"built-in config table cannot be used either: {fallbackError}");
        }
        s.Done = true;
    }

    public static void LoadConsts()
    {
        consts.Clear();
        foreach (var row in tables.consts ?? [])
            if (row == null || !consts.TryAdd(row.key ?? "", row.value ?? "")) throw new InvalidDataException(row == null ? "a constant row is null" : $"constant \"{row.key}\" appears twice");
    }

    public static void LoadPucks()
    {
        pucks.Clear();
        foreach (var row in tables.pucks ?? [])
        {
            if (row == null) throw new InvalidDataException("a brick skin row is null");
            row.mat ??= "";
            row.icon ??= "";
            if (!pucks.TryAdd(row.id, row)) throw new InvalidDataException($"brick skin id {row.id} appears twice");
        }
    }

    public static void LoadOrders()
    {
        orders.Clear();
        foreach (var row in tables.orders ?? [])
            orders.Add(row ?? throw new InvalidDataException("an order row is null"));
    }

    public static string? GetConstString(string key) => consts.GetValueOrDefault(key);

    /// <summary>Blank or absent gives the default; text that is not a whole number is logged and gives the default.</summary>
    public static int GetConstInt(string key, int defautValue)
    {
        string? text = GetConstString(key);
        if (string.IsNullOrWhiteSpace(text)) return defautValue;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)) return value;
        Log.Error($"constant \"{key}\" = \"{text}\" is not a whole number; using {defautValue}");
        return defautValue;
    }

    /// <summary>Blank or absent gives the default; text that is not a number is logged and gives the default.</summary>
    public static float GetConstFloat(string key, float defautValue)
    {
        string? text = GetConstString(key);
        if (string.IsNullOrWhiteSpace(text)) return defautValue;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)) return value;
        Log.Error($"constant \"{key}\" = \"{text}\" is not a number; using {defautValue}");
        return defautValue;
    }

    public static DOPuck? GetPuck(int id) => pucks.GetValueOrDefault(id);

    public static int PUCK_COUNT => pucks.Count;

    /// <summary>The first order with that id, or null.</summary>
    public static DOOrder? GetOrder(int id) => orders.Find(o => o.id == id);

    /// <summary>The text of a resource packed with the game, or null when it is missing (the loader logs that).</summary>
    internal static string? ReadResourceText(string name) => Resources.LoadText(name);

    /// <summary>Forgets the loaded tables, so the next <see cref="LoadConfigs"/> reads the resource again (tests).</summary>
    internal static void Unload() => World.Current.Services.Remove<Loaded>();

    /// <summary>Parses and indexes the text; null when all went well, else what is wrong (the tables are then empty).</summary>
    private static string? TryLoad(string? text)
    {
        if (text == null) return "the resource is missing";
        if (!JsonRecord.TryFromJson<ConfigTables>(text, out var parsed, out string error)) return error;
        S.Tables = parsed;
        try
        {
            LoadConsts();
            LoadPucks();
            LoadOrders();
            if (GetPuck(0) == null) throw new InvalidDataException("there is no brick skin 0");
            for (int id = 0; id < pucks.Count; id++)
                if (!pucks.ContainsKey(id)) throw new InvalidDataException($"brick skin ids do not run from 0 without gaps (no {id})");
            return null;
        }
        catch (InvalidDataException e)
        {
            S.Tables = null;
            consts.Clear();
            pucks.Clear();
            orders.Clear();
            return e.Message;
        }
    }

    private static string? BuiltInText()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Brickway.Game.config_table.json");
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private sealed class Loaded
    {
        public ConfigTables? Tables;
        public readonly Dictionary<string, string> Consts = [];
        public readonly Dictionary<int, DOPuck> Pucks = [];
        public readonly List<DOOrder> Orders = [];
        public bool Done;
        public string? Failure;
    }
}
