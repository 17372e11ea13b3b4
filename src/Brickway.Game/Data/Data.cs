using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Runtime;
using Brickway.Engine.Storage;

namespace Brickway.Game.Data;

/// <summary>
/// Owns the save file: mirrors it into the shared values at every scene start and writes them back on
/// <see cref="SaveData"/>. One instance survives scene loads (<see cref="instance"/>); the copy each new scene brings
/// chooses the file in use again, then removes itself. Put it on a root object built before the scene's other
/// components, since its start-up runs in Awake, before anyone asks for data. Main thread only.
/// </summary>
public sealed class Data : Behaviour
{
    // Links to the shared values; left empty, they are linked to the world's set in Awake.
    public SharedInt variableLevel = null!;
    public SharedInt variableMoneyGeneral = null!;
    public SharedInt highScoreVariable = null!;
    public SharedInt speedVariableLevel = null!;
    public SharedInt forceVariableLevel = null!;
    public SharedInt agilityVariableLevel = null!;
    public SharedInt selectionnedSkin = null!;
    public SharedBoolList unlockBoolCollection = null!;

    /// <summary>Base name of the current save.</summary>
    public string saveFile = "data1113";
    /// <summary>Base name of the save of the earlier release.</summary>
    public string oldsaveFile = "data1111";

    /// <summary>True while a bonus level is played; never saved.</summary>
    public bool isBonusLevel;

    /// <summary>The surviving instance of the running game.</summary>
    public static Data? instance => StateOrNull?.instance;

    /// <summary>The file in use, "/" + base name + ".dat", relative to the persistent data folder.</summary>
    public static string savedFileName
    {
        get => StateOrNull?.savedFileName ?? "";
        set => State.savedFileName = value;
    }

    public static string oldSavedFileName
    {
        get => StateOrNull?.oldSavedFileName ?? "";
        set => State.oldSavedFileName = value;
    }

    /// <summary>Highest level a save may hold; a larger number is brought down to it on load and save.</summary>
    public const int MaxLevel = 100_000;

    /// <summary>The on-screen notice when a save could not be salvaged and a new one started.</summary>
    public static string RestartedNotice => UI.Localization.tips.saveRestarted.Text;

    /// <summary>
    /// Scene setting: play on values kept in memory only and never write the file (a cheat level is played, so the
    /// player's real progress must not move). The file is still read once, at the first scene.
    /// </summary>
    public bool keepFileUntouched;

    /// <summary>
    /// Scene setting: the level a cheat starts on (0: none). The in-memory current level is set to it at the first
    /// scene, so the level built, the HUD, the boss pop-up and the analytics agree, and a win goes on to the next one.
    /// </summary>
    public int cheatLevel;

    protected override void Awake()
    {
        LinkSharedValues();
        World.Time.TargetFrameRate = 60;
        var state = State;
        state.keepFileUntouched |= keepFileUntouched;
        // In memory-only play the values of the first scene carry on; reading the file again would undo them.
        bool startUp = !(state.keepFileUntouched && state.memoryLoaded);
        if (startUp)
        {
            savedFileName = "/" + saveFile + ".dat";
            oldSavedFileName = "/" + oldsaveFile + ".dat";
            TestOldSaveFileWithLevelComparaison();
        }
        if (state.instance == null || state.instance.IsDestroyed)
        {
            state.instance = this;
            GameObject.DontDestroyOnLoad();
        }
        else if (state.instance != this) GameObject.Destroy(GameObject);
        if (startUp) LoadFile(atStartUp: true);
        state.memoryLoaded = true;
        if (startUp && cheatLevel > 0 && state.keepFileUntouched) variableLevel.Value = Math.Min(cheatLevel, MaxLevel);
    }

    public int GetCurrentLevel() => variableLevel.Value;

    public void InitGame() => Load();

    /// <summary>Makes sure the file in use exists, then reads it into the shared values.</summary>
    public void Load() => LoadFile(atStartUp: false);

    /// <summary>
    /// The notice the player should see about the save (a damaged save replaced by a new one), once; null when
    /// there is none. The loading screen shows it when the level is up.
    /// </summary>
    public static string? TakeNotice()
    {
        var state = StateOrNull;
        string? notice = state?.pendingNotice;
        if (state != null) state.pendingNotice = null;
        return notice;
    }

    private void LoadFile(bool atStartUp)
    {
        var state = State;
        string path = PathOf(savedFileName);
        bool known = state.known.Contains(path);
        // A damaged file is set aside by the read; the second round then starts a new save in its place.
        for (int round = 0; round < 2; round++)
        {
            if (!File.Exists(path))
            {
                Log.Info("CREATE SAVE FILE");
                Log.Info("Aucun fichier sauvegarde n'existe, je cree un nouveau (normalement data1113 = " + savedFileName);
                // A file this game already held in memory keeps its values; only an unknown one starts anew.
                var fresh = known ? CurrentValues() : new PlayerData();
                if (state.keepFileUntouched || !SaveFile.TryWrite(path, fresh))
                {
                    Apply(fresh);
                    return;
                }
                state.known.Add(path);
            }
            Log.Info("fichier sauvegarde existe, je le charge (soit le nouveu, soit l' ancien s'il existe = " + savedFileName);
            switch (SaveFile.TryRead(path, out var data, out string problem, repair: !state.keepFileUntouched))
            {
                case SaveReadOutcome.Read:
                case SaveReadOutcome.Salvaged:
                    state.known.Add(path);
                    if (state.blockedPath == path) state.blockedPath = null;
                    Apply(data);
                    return;
                case SaveReadOutcome.SetAside:
                    if (!known) state.pendingNotice = RestartedNotice;
                    continue;
                case SaveReadOutcome.Unreadable:
                    if (state.keepFileUntouched)
                    {
                        Apply(new PlayerData());
                        return;
                    }
                    if (known || !atStartUp)
                    {
                        // We hold this file's values already: keep them; the next save writes them again.
                        Log.Warning($"save file {savedFileName} cannot be read back now ({problem}); the values in play are kept and the next save writes them again");
                        return;
                    }
                    // Never seen in this session: writing over it would destroy progress we could not read.
                    state.blockedPath = path;
                    state.blockedReason = problem;
                    Log.Error($"save file {savedFileName} cannot be read at start-up ({problem}); it is left as it is and this session's progress is not written over it");
                    if (unlockBoolCollection.Count == 0) Apply(new PlayerData());
                    return;
            }
        }
    }

    /// <summary>Writes the shared values into the file in use, then loads it again.</summary>
    public void SaveData()
    {
        Log.Info("savedFileName = " + savedFileName);
        var data = CurrentValues();
        Log.Info("SAVING PLAYER DATA - Best level is = " + data.bestLevelEver);
        var state = State;
        if (state.keepFileUntouched)
        {
            if (!state.memoryOnlyLogged) Log.Info($"the save file {savedFileName} is kept untouched in this run; progress stays in memory");
            state.memoryOnlyLogged = true;
            Apply(data);
            return;
        }
        string path = PathOf(savedFileName);
        if (state.blockedPath == path)
        {
            Log.Error($"not saving: the save file {savedFileName} could not be read at start-up ({state.blockedReason}) and is left as it is; restart the game once it can be read");
            return;
        }
        if (!SaveFile.TryWrite(path, data)) return;
        state.known.Add(path);
        Load();
    }

    /// <summary>The simpler rule of an earlier release: the old file wins whenever it exists.</summary>
    public void TestOldSaveFile()
    {
        if (File.Exists(PathOf(oldSavedFileName)))
        {
            savedFileName = oldSavedFileName;
            Log.Info("fichier sauvegarde ancien existe, on utilise donc data1111 == " + savedFileName);
        }
        else
        {
            Log.Info("fichier sauvegarde ancien n'existe pas,  on utilise data1113 == " + savedFileName);
            savedFileName = "/" + saveFile + ".dat";
        }
    }

    /// <summary>Uses the old file when both exist and the old one's best level is at least the new one's.</summary>
    public void TestOldSaveFileWithLevelComparaison()
    {
        string newName = "/" + saveFile + ".dat";
        savedFileName = newName;
        string oldPath = PathOf(oldSavedFileName), newPath = PathOf(newName);
        if (!File.Exists(oldPath) || !File.Exists(newPath)) return;
        bool repair = !State.keepFileUntouched;
        var newOutcome = SaveFile.TryRead(newPath, out var dataNew, out string newProblem, repair);
        if (newOutcome is SaveReadOutcome.SetAside)
        {
            // Values this game already holds are rewritten from memory by the load; none are lost.
            if (State.known.Contains(newPath)) return;
            // The new save was damaged beyond repair: a readable old save is the player's progress, so it takes over now.
            if (SaveFile.TryRead(oldPath, out _, out _, repair) is SaveReadOutcome.Read or SaveReadOutcome.Salvaged)
            {
                savedFileName = oldSavedFileName;
                Log.Info("I keep the old save  puisque le old save best level est meilleur");
            }
            else State.pendingNotice = RestartedNotice;
            return;
        }
        // A file that cannot be read takes no part; a damaged one is set aside by the read.
        if (newOutcome is SaveReadOutcome.Unreadable)
        {
            Log.Warning($"save file {newName} cannot be read now ({newProblem}); the old save takes no part in the choice");
            return;
        }
        var oldOutcome = SaveFile.TryRead(oldPath, out var dataOld, out string oldProblem, repair);
        if (oldOutcome is SaveReadOutcome.Unreadable) Log.Warning($"old save file {oldSavedFileName} cannot be read now ({oldProblem}); it takes no part in the choice");
        if (oldOutcome is not (SaveReadOutcome.Read or SaveReadOutcome.Salvaged)) return;
        Log.Info("dataNew.bestLevelEver = " + dataNew.bestLevelEver);
        Log.Info("dataOld.bestLevelEver = " + dataOld.bestLevelEver);
        if (dataOld.bestLevelEver >= dataNew.bestLevelEver)
        {
            savedFileName = oldSavedFileName;
            Log.Info("I keep the old save  puisque le old save best level est meilleur");
        }
        else
        {
            savedFileName = newName;
            Log.Info("I keep the new save puisque le best level est meilleur");
        }
    }

    private void Apply(PlayerData data)
    {
        highScoreVariable.Value = data.highScore;
        forceVariableLevel.Value = data.forceLevel;
        speedVariableLevel.Value = data.speedLevel;
        agilityVariableLevel.Value = data.agilityLevel;
        selectionnedSkin.Value = data.selectionnedSkin;
        variableLevel.Value = ClampLevel(data.bestLevelEver);
        variableMoneyGeneral.Value = ClampCoins(data.money);
        unlockBoolCollection.Clear();
        foreach (bool unlocked in data.unlockedBoolSkins ?? []) unlockBoolCollection.Add(unlocked);
        Economy.Skins.SkinSaveCheck.Repair(unlockBoolCollection, selectionnedSkin, SharedValues.Of(World).skinModels.Count);
    }

    private PlayerData CurrentValues() => new()
    {
        highScore = highScoreVariable.Value,
        bestLevelEver = ClampLevel(variableLevel.Value),
        money = ClampCoins(variableMoneyGeneral.Value),
        speedLevel = speedVariableLevel.Value,
        agilityLevel = agilityVariableLevel.Value,
        forceLevel = forceVariableLevel.Value,
        selectionnedSkin = selectionnedSkin.Value,
        unlockedBoolSkins = unlockBoolCollection.ToArray(),
    };

    /// <summary>A level the game can build: 1 to <see cref="MaxLevel"/>, with a warning when it had to move.</summary>
    public static int ClampLevel(int level)
    {
        int clamped = Math.Clamp(level, 1, MaxLevel);
        if (clamped != level) Log.Warning($"level {level} is out of range; level {clamped} is used");
        return clamped;
    }

    /// <summary>Coins are never negative; a warning when they were.</summary>
    public static int ClampCoins(int coins)
    {
        if (coins >= 0) return coins;
        Log.Warning($"{coins} coins is out of range; 0 coins are used");
        return 0;
    }

    private void LinkSharedValues()
    {
        var shared = SharedValues.Of(World);
        variableLevel ??= shared.level;
        variableMoneyGeneral ??= shared.money;
        highScoreVariable ??= shared.highScore;
        speedVariableLevel ??= shared.speedLevel;
        forceVariableLevel ??= shared.forceLevel;
        agilityVariableLevel ??= shared.agilityLevel;
        selectionnedSkin ??= shared.selectionnedSkin;
        unlockBoolCollection ??= shared.unlockedSkins;
    }

    /// <summary>A name of the form "/base.dat" inside the persistent data folder.</summary>
    public static string PathOf(string fileName) => Path.Join(AppPaths.PersistentDataPath, fileName);

    // The statics of the design, kept per world so that every game (and every test) has its own.
    private sealed class DataState
    {
        public Data? instance;
        public string savedFileName = "";
        public string oldSavedFileName = "";
        // Files whose content this game holds (read or written): a later failed read of one is not a reason to stop saving.
        public readonly HashSet<string> known = [];
        // A file that could not be read when first met: saving over it would destroy progress we never saw.
        public string? blockedPath;
        public string blockedReason = "";
        public string? pendingNotice;
        public bool keepFileUntouched, memoryLoaded, memoryOnlyLogged;
    }

    private static DataState? StateOrNull => World.CurrentOrNull?.Services.Get<DataState>();

    private static DataState State
    {
        get
        {
            var services = World.Current.Services;
            var state = services.Get<DataState>();
            if (state == null) services.Set(state = new DataState());
            return state;
        }
    }
}
