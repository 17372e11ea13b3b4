using Brickway.Engine.Diagnostics;
using Brickway.Engine.Storage;

namespace Brickway.Game.Data;

/// <summary>How reading a save file went.</summary>
public enum SaveReadOutcome
{
    Read,
    /// <summary>The file was damaged; it now lies beside, renamed, and its name is free for a new save.</summary>
    SetAside,
    /// <summary>The file could not be opened (or set aside); it is left as it is.</summary>
    Unreadable,
}

/// <summary>Save files on disk: crash-safe writes, reads that never throw, damaged files set aside with one error line.</summary>
public static class SaveFile
{
    public static SaveReadOutcome TryRead(string path, out PlayerData data)
    {
        data = new PlayerData();
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"save file {path} cannot be opened: {e.Message}");
            return SaveReadOutcome.Unreadable;
        }
        try
        {
            data = PlayerDataFormat.Read(bytes);
            return SaveReadOutcome.Read;
        }
        catch (SaveFileException damage)
        {
            try
            {
                string aside = SafeFile.SetAside(path);
                Log.Error($"save file {Path.GetFileName(path)} cannot be read ({damage.Message}); kept as {Path.GetFileName(aside)}, a new save takes its place");
                return SaveReadOutcome.SetAside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"save file {Path.GetFileName(path)} cannot be read ({damage.Message}) nor set aside ({e.Message})");
                return SaveReadOutcome.Unreadable;
            }
        }
    }

    /// <summary>Replaces the file whole (temporary file, flush, rename); false with an error line when that fails.</summary>
    public static bool TryWrite(string path, PlayerData data)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            SafeFile.WriteAllBytes(path, PlayerDataFormat.Write(data));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"save file {path} cannot be written: {e.Message}; the previous save is unchanged");
            return false;
        }
    }
}
