using Brickway.Engine.Diagnostics;
using Brickway.Engine.Storage;

namespace Brickway.Game.Data;

/// <summary>How reading a save file went.</summary>
public enum SaveReadOutcome
{
    Read,
    /// <summary>
    /// The file was damaged after a complete record (its end is missing or spoilt): the record's values are given,
    /// the damaged file lies beside, renamed, and the values are written back in its place.
    /// </summary>
    Salvaged,
    /// <summary>The file was damaged; it now lies beside, renamed, and its name is free for a new save.</summary>
    SetAside,
    /// <summary>The file could not be opened (or set aside); it is left as it is.</summary>
    Unreadable,
}

/// <summary>Save files on disk: crash-safe writes, reads that never throw, damaged files set aside with one line.</summary>
public static class SaveFile
{
    public static SaveReadOutcome TryRead(string path, out PlayerData data) => TryRead(path, out data, out _);

    /// <summary>
    /// Reads the file; <paramref name="problem"/> says what went wrong when the outcome is not Read. With
    /// <paramref name="repair"/> false nothing on disk changes: a damaged file that cannot be salvaged is Unreadable.
    /// </summary>
    public static SaveReadOutcome TryRead(string path, out PlayerData data, out string problem, bool repair = true)
    {
        data = new PlayerData();
        problem = "";
        if (!TryReadBytes(path, out byte[] bytes, out problem)) return SaveReadOutcome.Unreadable;
        SaveFileException damage;
        try
        {
            data = PlayerDataFormat.Read(bytes);
            return SaveReadOutcome.Read;
        }
        catch (SaveFileException e) { damage = e; }

        string name = Path.GetFileName(path);
        problem = damage.Message;
        bool salvaged = PlayerDataFormat.TrySalvage(bytes, out var rescued);
        if (!repair)
        {
            if (salvaged) data = rescued;
            Log.Warning($"save file {name} is damaged ({damage.Message}); {(salvaged ? "its values are used" : "it is not used")} and it is left as it is");
            return salvaged ? SaveReadOutcome.Salvaged : SaveReadOutcome.Unreadable;
        }
        string aside;
        try { aside = SafeFile.SetAside(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (salvaged)
            {
                data = rescued;
                Log.Warning($"save file {name} is damaged ({damage.Message}) and cannot be set aside ({e.Message}); its values are used and the next save replaces it");
                return SaveReadOutcome.Salvaged;
            }
            Log.Error($"save file {name} cannot be read ({damage.Message}) nor set aside ({e.Message})");
            problem = $"{damage.Message}; cannot be set aside: {e.Message}";
            return SaveReadOutcome.Unreadable;
        }
        if (!salvaged)
        {
            Log.Error($"save file {name} cannot be read ({damage.Message}); kept as {Path.GetFileName(aside)}");
            return SaveReadOutcome.SetAside;
        }
        data = rescued;
        bool written = TryWrite(path, rescued, quiet: true);
        Log.Warning($"save file {name} is damaged after its record ({damage.Message}); every value was read and kept, the damaged file is kept as {Path.GetFileName(aside)}"
            + (written ? " and the values are saved again" : " and the values are written with the next save"));
        return SaveReadOutcome.Salvaged;
    }

    private const int OpenAttempts = 3;
    private const int OpenRetryMilliseconds = 5;

    // Another program (a backup, a virus scanner) may hold the file for a few milliseconds: try again briefly
    // before calling it unreadable. Only a failing open ever waits.
    private static bool TryReadBytes(string path, out byte[] bytes, out string problem)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                bytes = File.ReadAllBytes(path);
                problem = "";
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (attempt < OpenAttempts && e is IOException && File.Exists(path))
                {
                    Thread.Sleep(OpenRetryMilliseconds);
                    continue;
                }
                bytes = [];
                problem = e.Message;
                return false;
            }
        }
    }

    /// <summary>Replaces the file whole (temporary file, flush, rename); false with an error line when that fails.</summary>
    public static bool TryWrite(string path, PlayerData data) => TryWrite(path, data, quiet: false);

    private static bool TryWrite(string path, PlayerData data, bool quiet)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            SafeFile.WriteAllBytes(path, PlayerDataFormat.Write(data));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!quiet) Log.Error($"save file {path} cannot be written: {e.Message}; the previous save is unchanged");
            return false;
        }
    }
}
