using Brickway.Engine.Diagnostics;
using Brickway.Game.Data;
using Brickway.Game.Shell;

namespace Brickway.Game.Economy.Skins;

/// <summary>
/// Brings a loaded save's skins into shape: an unlocked list of another length than the save's skin slots is
/// padded or cut to them, and such a list, or a selected skin out of range or not owned, gives skin 0, with one
/// warning. Nothing else of the save changes.
/// </summary>
public static class SkinSaveCheck
{
    private sealed class Pending { public bool repaired; }

    /// <summary>True once after a repair: the repaired values still have to be written.</summary>
    public static bool TakeRepaired()
    {
        var pending = ProcessState.Of<Pending>();
        bool repaired = pending.repaired;
        pending.repaired = false;
        return repaired;
    }

    /// <summary>Repairs in place; true when something had to change.</summary>
    public static bool Repair(SharedBoolList unlocked, SharedInt selected, int skinCount)
    {
        int slots = PlayerData.SkinSlots;
        int count = skinCount > 0 ? Math.Min(skinCount, slots) : slots;
        var problems = new List<string>();
        if (unlocked.Count != slots)
        {
            problems.Add($"its unlocked skin list has {unlocked.Count} entries instead of {slots}");
            var kept = unlocked.ToArray();
            unlocked.Clear();
            for (int i = 0; i < slots; i++) unlocked.Add(i < kept.Length && kept[i]);
        }
        int skin = selected.Value;
        if (skin < 0 || skin >= count) problems.Add($"its selected skin {skin} is not one of the {count} skins");
        else if (!unlocked[skin]) problems.Add($"its selected skin {skin} is not unlocked");
        if (problems.Count == 0) return false;
        unlocked[0] = true;
        selected.Value = 0;
        ProcessState.Of<Pending>().repaired = true;
        Log.Warning("save file: " + string.Join("; ", problems) + "; skin 0 is worn");
        return true;
    }
}
