using Brickway.Engine.Diagnostics;
using Brickway.Engine.Rendering;
using Brickway.Engine.Storage;
using Brickway.Game.Data;
using Brickway.Game.Levels.Themes;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Levels.Building;

public sealed partial class LevelBuilder
{
    private PlayerGameData? skinSource;

    protected override void OnEnable()
    {
        skinSource = PlayerGameData.inst;
        skinSource.CurrPuckChanged += CheckPuckSkins;
    }

    protected override void OnDisable()
    {
        if (skinSource != null) skinSource.CurrPuckChanged -= CheckPuckSkins;
        skinSource = null;
    }

    /// <summary>Dresses every brick of the scene in the brick skin in use. A bonus level has coins and is left alone.</summary>
    public void CheckPuckSkins()
    {
        if (isBonusStage) return;
        int id = PlayerGameData.inst.currPuck;
        if (!DataConfig.pucks.TryGetValue(id, out var record))
        {
            if (!DataConfig.isLoaded) return;
            Log.Warning($"LEVEL BUILDER >> no brick skin record {id}; skin 0 is used instead");
            // Putting skin 0 in use dresses the bricks again through the change event.
            if (id != 0 && DataConfig.pucks.ContainsKey(0)) PlayerGameData.inst.currPuck = 0;
            return;
        }
        var source = Resources.Load<Material>(record.mat);
        if (source == null)
        {
            Log.Warning("LEVEL BUILDER >> brick material not found: " + record.mat);
            return;
        }
        var mat = new Material(source);
        if (record.id == 0)
        {
            var manager = World.FindObjectOfType<ThemeManager>();
            var themes = manager?.ListThemes;
            // The default skin wears the theme's brick colour; on a boss map that is the boss red, or the skin
            // would undo the colouring that tells the player this level is a boss.
            if (themes is { Count: > 0 })
                mat.Color = manager!.Get_IsBoss_Map() ? Themes.Themes.BossPuck : themes[currentWorld % themes.Count].puck;
        }
        foreach (var puck in World.FindObjectsOfType<Puck>())
            foreach (var r in puck.GetComponentsInChildren<MeshRenderer>()) r.SharedMaterial = mat;
    }
}
