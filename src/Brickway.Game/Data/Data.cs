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

    protected override void Awake()
    {
        LinkSharedValues();
        World.Time.TargetFrameRate = 60;
        savedFileName = "/" + saveFile + ".dat";
        oldSavedFileName = "/" + oldsaveFile + ".dat";
        TestOldSaveFileWithLevelComparaison();
        var state = State;
        if (state.instance == null || state.instance.IsDestroyed)
        {
            state.instance = this;
            GameObject.DontDestroyOnLoad();
        }
        else if (state.instance != this) GameObject.Destroy(GameObject);
        Load();
    }

    public int GetCurrentLevel() => variableLevel.Value;

    public void InitGame() => Load();

    /// <summary>Makes sure the file in use exists, then reads it into the shared values.</summary>
    public void Load()
    {
        string path = PathOf(savedFileName);
        // A damaged file is set aside by the read; the second round then starts a new save in its place.
        for (int round = 0; round < 2; round++)
        {
            if (!File.Exists(path))
            {
                Log.Info("CREATE SAVE FILE");
                Log.Info("Aucun fichier sauvegarde n'existe, je cree un nouveau (normalement data1113 = " + savedFileName);
                if (!SaveFile.TryWrite(path, new PlayerData()))
                {
                    Apply(new PlayerData());
                    return;
                }
            }
            Log.Info("fichier sauvegarde existe, je le charge (soit le nouveu, soit l' ancien s'il existe = " + savedFileName);
            switch (SaveFile.TryRead(path, out var data))
            {
                case SaveReadOutcome.Read:
                    State.fileUnreadable = false;
                    Apply(data);
                    return;
                case SaveReadOutcome.Unreadable:
                    State.fileUnreadable = true;
                    if (unlockBoolCollection.Count == 0) Apply(new PlayerData());
                    return;
            }
        }
    }

    /// <summary>Writes the shared values into the file in use, then loads it again.</summary>
    public void SaveData()
    {
        Log.Info("savedFileName = " + savedFileName);
        var data = new PlayerData
        {
            highScore = highScoreVariable.Value,
            bestLevelEver = variableLevel.Value,
            money = variableMoneyGeneral.Value,
            speedLevel = speedVariableLevel.Value,
            agilityLevel = agilityVariableLevel.Value,
            forceLevel = forceVariableLevel.Value,
            selectionnedSkin = selectionnedSkin.Value,
            unlockedBoolSkins = unlockBoolCollection.ToArray(),
        };
        Log.Info("SAVING PLAYER DATA - Best level is = " + data.bestLevelEver);
        if (State.fileUnreadable)
        {
            Log.Error($"not saving: the save file {savedFileName} could not be read at start-up and is left as it is");
            return;
        }
        if (SaveFile.TryWrite(PathOf(savedFileName), data)) Load();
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
        // A file that cannot be read takes no part; a damaged one is set aside by the read.
        if (SaveFile.TryRead(newPath, out var dataNew) != SaveReadOutcome.Read) return;
        if (SaveFile.TryRead(oldPath, out var dataOld) != SaveReadOutcome.Read) return;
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
        variableLevel.Value = data.bestLevelEver;
        variableMoneyGeneral.Value = data.money;
        unlockBoolCollection.Clear();
        foreach (bool unlocked in data.unlockedBoolSkins ?? []) unlockBoolCollection.Add(unlocked);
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
        // The file in use could not be read: saving now would overwrite progress we never saw.
        public bool fileUnreadable;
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
