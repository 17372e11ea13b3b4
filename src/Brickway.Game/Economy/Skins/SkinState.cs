/*
 * Register hands the snapshot a callback that looks up the current world's shared values when it
 * runs, not at registration, so it reads the state of that moment.
 */
using Brickway.Engine.Runtime;
using Brickway.Game.Data;
using Brickway.Game.Shell;

namespace Brickway.Game.Economy.Skins;

/// <summary>Adds the hero skins to the --state-json snapshot.</summary>
public static class SkinState
{
    public static void Register() => StateSnapshot.AddContributor(Fill);

    private static void Fill(StateSnapshot snap)
    {
        var values = SharedValues.Of(World.Current);
        var skins = new StateSnapshot.SkinsSnapshot { selected = values.selectionnedSkin.Value, gauge = GaugeNewSkin.StoredAmount() };
        // Turns flags into ascending skin indices: true, false, true adds 0 and 2.
        for (int i = 0; i < values.unlockedSkins.Count; i++)
            if (values.unlockedSkins[i]) skins.unlocked.Add(i);
        snap.skins = skins;
    }
}
