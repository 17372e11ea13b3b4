using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Brickway.Engine.Audio;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Runtime;
using Brickway.Game.Data;
using Brickway.Game.Shell.Desktop;

namespace Brickway.Game.Shell;

/// <summary>
/// The JSON object --state-json writes when the process ends, for tools and tests. Parts not built yet are left
/// at their empty values; later parts add theirs through <see cref="Contributors"/>.
/// </summary>
public sealed class StateSnapshot
{
    public int frame;
    public int level;
    public int coins;
    /// <summary>Coins earned in this level, as the result screens show them.</summary>
    public int levelCoins;
    public int levelScore;
    public int bestScore;
    public bool isBonusLevel;
    public List<string> panels = [];
    public List<string> popups = [];
    public List<string> tips = [];
    public HeroSnapshot? hero;
    public List<string> ads = [];
    public int analytics;
    public SkinsSnapshot? skins;

    /// <summary>The hero skins: the worn one, the owned ones by index, the skin gauge's stored fill.</summary>
    public sealed class SkinsSnapshot
    {
        public int selected;
        public List<int> unlocked = [];
        public float gauge;
    }
    public List<string> sounds = [];
    /// <summary>The brick skin in use and the owned ones.</summary>
    public int bricksCurrent;
    public List<int> bricksUnlocked = [];
    /// <summary>The orders: positions received, the one in progress (-1: none) and its day.</summary>
    public string ordersGot = "";
    public int ordersCurr = -1;
    public string ordersDate = "";
    /// <summary>Whether the clock has been corrected by a time endpoint, and its time at the capture.</summary>
    public bool clockNetwork;
    public DateTime clockNow;
    public SettingsSnapshot settings = new();
    public UpgradesSnapshot upgrades = new();

    /// <summary>The player's choices of the settings window.</summary>
    public sealed class SettingsSnapshot
    {
        public bool soundOff;
        public bool tapticOn = true;
        public string lang = "zh";
    }

    /// <summary>The upgrade levels bought.</summary>
    public sealed class UpgradesSnapshot
    {
        public int speed, force, agility;
    }

    /// <summary>Hero fields of the snapshot.</summary>
    public sealed class HeroSnapshot
    {
        public float x, y, z;
        public int stack;
        /// <summary>The level's score multiplier, once the end run has read it.</summary>
        public float multiplier = 1f;
        public string direction = "Zero";
        public string state = "waiting";
    }

    private sealed class Hooks { public readonly List<Action<StateSnapshot>> List = []; }

    /// <summary>Fillers registered by other parts (panels, pop-ups, tips, hero), called in order.</summary>
    public static List<Action<StateSnapshot>> Contributors => ProcessState.Of<Hooks>().List;

    /// <summary>Adds a filler unless it is already there, so a part can register it on every scene build.</summary>
    public static void AddContributor(Action<StateSnapshot> fill)
    {
        if (!Contributors.Contains(fill)) Contributors.Add(fill);
    }

    /// <summary>What the running game knows now.</summary>
    public static StateSnapshot Capture()
    {
        var world = World.Current;
        var snap = new StateSnapshot { frame = world.Time.FrameCount };
        var values = SharedValues.Current;
        snap.level = values.level.Value;
        snap.coins = values.money.Value;
        snap.levelCoins = world.FindObjectOfType<Economy.Money>()?.variableMoneyLevel.Value ?? 0;
        snap.levelScore = values.levelScore.Value;
        snap.bestScore = values.highScore.Value;
        snap.isBonusLevel = Data.Data.instance?.isBonusLevel ?? false;
        var bricks = PlayerGameData.inst;
        snap.bricksCurrent = bricks.currPuck;
        snap.bricksUnlocked.AddRange(bricks.data.unlockPucks);
        var orders = Economy.Orders.OrderData.GetData();
        (snap.ordersGot, snap.ordersCurr, snap.ordersDate) = (orders.strGot, orders.curr, orders.date);
        snap.clockNetwork = GameCtrl.TryGetTimeNow(out _);
        snap.clockNow = GameCtrl.GetTimeNow();
        snap.settings.soundOff = UI.SoundOnOff.currSoundOff;
        snap.settings.tapticOn = UI.VibrationOnOff.currTapicOn;
        snap.settings.lang = UI.Localization.LanguageText.isChinese ? "zh" : "en";
        snap.upgrades.speed = values.speedLevel.Value;
        snap.upgrades.force = values.forceLevel.Value;
        snap.upgrades.agility = values.agilityLevel.Value;
        if (world.Services.Get<IChannelSdk>() is DesktopChannelSdk desktop)
        {
            snap.ads.AddRange(desktop.OpenedPlacements);
            snap.analytics = desktop.Journal.Written;
        }
        foreach (var played in AudioSystem.Of(world).History)
            if (!played.Muted) snap.sounds.Add(FormattableString.Invariant($"{played.Clip}@{played.At:0.000}"));
        foreach (var fill in Contributors.ToArray())
        {
            try { fill(snap); }
            catch (Exception e) { Log.Warning($"state snapshot: a contributor failed ({e.Message})"); }
        }
        return snap;
    }

    public string ToJson()
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("frame", frame);
            w.WriteNumber("level", level);
            w.WriteNumber("coins", coins);
            w.WriteNumber("levelCoins", levelCoins);
            w.WriteNumber("levelScore", levelScore);
            w.WriteNumber("bestScore", bestScore);
            w.WriteBoolean("isBonusLevel", isBonusLevel);
            WriteList(w, "panels", panels);
            WriteList(w, "popups", popups);
            WriteList(w, "tips", tips);
            if (hero == null) w.WriteNull("hero");
            else
            {
                w.WriteStartObject("hero");
                w.WriteNumber("x", hero.x);
                w.WriteNumber("y", hero.y);
                w.WriteNumber("z", hero.z);
                w.WriteNumber("stack", hero.stack);
                w.WriteNumber("multiplier", hero.multiplier);
                w.WriteString("direction", hero.direction);
                w.WriteString("state", hero.state);
                w.WriteEndObject();
            }
            WriteList(w, "ads", ads);
            w.WriteNumber("analytics", analytics);
            if (skins == null) w.WriteNull("skins");
            else
            {
                w.WriteStartObject("skins");
                w.WriteNumber("selected", skins.selected);
                w.WriteStartArray("unlocked");
                foreach (int i in skins.unlocked) w.WriteNumberValue(i);
                w.WriteEndArray();
                w.WriteNumber("gauge", skins.gauge);
                w.WriteEndObject();
            }
            WriteList(w, "sounds", sounds);
            w.WriteStartObject("bricks");
            w.WriteNumber("current", bricksCurrent);
            w.WriteStartArray("unlocked");
            foreach (int id in bricksUnlocked) w.WriteNumberValue(id);
            w.WriteEndArray();
            w.WriteEndObject();
            w.WriteStartObject("orders");
            w.WriteString("got", ordersGot);
            w.WriteNumber("curr", ordersCurr);
            w.WriteString("date", ordersDate);
            w.WriteEndObject();
            w.WriteStartObject("clock");
            w.WriteBoolean("network", clockNetwork);
            w.WriteString("now", clockNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteEndObject();
            w.WriteStartObject("settings");
            w.WriteBoolean("soundOff", settings.soundOff);
            w.WriteBoolean("tapticOn", settings.tapticOn);
            w.WriteString("lang", settings.lang);
            w.WriteEndObject();
            w.WriteStartObject("upgrades");
            w.WriteNumber("speed", upgrades.speed);
            w.WriteNumber("force", upgrades.force);
            w.WriteNumber("agility", upgrades.agility);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Captures and writes the snapshot into an existing folder (it makes none: a mistyped path must not create
    /// folders anywhere); a failure is reported and returns false.
    /// </summary>
    public static bool Write(string path)
    {
        try
        {
            string json = Capture().ToJson();
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir))
            {
                Log.Error($"cannot write the state file {path}: the folder {dir} does not exist");
                return false;
            }
            File.WriteAllText(path, json + "\n", new UTF8Encoding(false));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"cannot write the state file {path}: {e.Message}");
            return false;
        }
    }

    private static void WriteList(Utf8JsonWriter w, string name, List<string> items)
    {
        w.WriteStartArray(name);
        foreach (var item in items) w.WriteStringValue(item);
        w.WriteEndArray();
    }
}
