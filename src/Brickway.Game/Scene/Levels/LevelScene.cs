/*
 * Assembles the level objects in a fixed order: templates and materials, water, themes, pool, the
 * three builders, and last the selector that refers to all three. The boss map choice is made once
 * and handed to the theme manager and every builder, so they agree on it. Builders and selector
 * are created inactive, filled in and only then activated, so code that runs on activation finds
 * their fields set. Each build makes new scene objects, while the piece templates are cached per
 * library and the two exit templates are static, so later builds reuse them.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Rendering;
using Brickway.Engine.Storage;
using Brickway.Game.Levels.Building;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Patterns;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Themes;

namespace Brickway.Game.Scene.Levels;

/// <summary>What the level part of the scene can be asked for; <c>BossMap</c> left out follows the level number.</summary>
public sealed record LevelSceneOptions(int CheatLevel = 0, bool DemoMode = false, bool? BossMap = null);

/// <summary>The objects of the level part of the scene, as <see cref="LevelScene.Build"/> made them.</summary>
public sealed record LevelSceneObjects(SelectLvBuilder Selector, LevelBuilder Default, LevelBuilder DeathEarly, LevelBuilder VarietyEarly,
    ThemeManager Themes, ObjectPooler Pooler, GameObject WaterPlane, LevelTemplates Templates);

/// <summary>
/// Composes the level part of the one game scene with every scene setting in one place: the three builders
/// and their piece lists, the selector, the theme manager with its themes, the water, and the object pool.
/// </summary>
public static class LevelScene
{
    public const int AddedPointPoolSize = 10;

    /// <summary>
    /// Without options the level comes from the save, demo mode is off and the boss choice follows
    /// the level number.
    /// </summary>
    public static LevelSceneObjects Build(PieceLibrary library, LevelSceneOptions? options = null)
    {
        options ??= new LevelSceneOptions();
        var templates = LevelTemplates.For(library);
        var mats = LevelMaterials.Current;
        // Both names are registered before any builder is activated.
        Resources.Register("Coin", BrickTemplates.Coin);
        Resources.Register("Puck", BrickTemplates.Puck);

        var water = new GameObject("WaterPlane");
        water.Transform.Position = new Vector3(0, LevelHeights.WaterLevel, 150);
        water.Transform.LocalScale = new Vector3(12, 1, 40);
        water.AddComponent<MeshFilter>().Mesh = Mesh.Plane;
        water.AddComponent<MeshRenderer>().SharedMaterial = mats.water;
        water.AddComponent<WaterDrift>();

        var themes = new GameObject("ThemeManager").AddComponent<ThemeManager>();
        themes.ListThemes = ThemeSettings.Create(mats);
        // The palettes supply only colours and materials, so each theme is given this scene's
        // water object here.
        foreach (var t in themes.ListThemes) t.WaterPlane = water;
        themes.gradientFinalPattern = ThemeSettings.FinalLine();
        themes.finalPatternTheme = ThemeSettings.Bonus(mats);
        // The level the builder will build, read the way its Awake reads it.
        int levelNumber = options.CheatLevel > 0 ? options.CheatLevel : SavedLevel.Current;
        // An explicit BossMap wins, even in demo mode; left null, demo mode gives false and
        // otherwise the level number decides. With CheatLevel 7 level 7 is tested; with 0 or a
        // negative value the saved level is.
        bool bossMap = options.BossMap ?? (!options.DemoMode && BossLevels.IsBossLevel(levelNumber));
        themes.isBossMap = bossMap;

        var pooler = new GameObject("ObjectPooler").AddComponent<ObjectPooler>();
        pooler.pools.Add(new ObjectPooler.Pool { tag = "AddedPoint", prefab = Hero.HeroTemplates.AddedPoint, size = AddedPointPoolSize });

        // Each call returns a builder that is already active, so what a builder may look up on
        // activation has to be set up above.
        var def = Builder("LvBuild_Default", templates, options, bossMap);
        var death = Builder("LvBuild_DeathEarly", templates, options, bossMap);
        var variety = Builder("LvBuild_VarietyEarly", templates, options, bossMap);
        var selector = new GameObject("SelectLvBuilder", null, active: false).AddComponent<SelectLvBuilder>();
        selector.LvBuild_Default = def.GameObject;
        selector.LvBuild_DeathEarly = death.GameObject;
        selector.LvBuild_VarietyEarly = variety.GameObject;
        // Activated only once all three builder references are assigned.
        selector.GameObject.SetActive(true);

        return new LevelSceneObjects(selector, def, death, variety, themes, pooler, water, templates);
    }

    /// <summary>
    /// The three builders differ only in name; templates, options and boss flag are the same for
    /// each.
    /// </summary>
    private static LevelBuilder Builder(string name, LevelTemplates t, LevelSceneOptions options, bool bossMap)
    {
        var go = new GameObject(name, null, active: false) { Tag = Tags.LevelBuilder };
        var b = go.AddComponent<LevelBuilder>();
        b.cheatLevel = options.CheatLevel;
        b.demoMode = options.DemoMode;
        b.is_This_A_Boss_Map = bossMap;
        b.puckHeight = LevelHeights.PuckHeight;
        // These are the cached arrays themselves, handed to all three builders, so treat them as
        // read-only.
        b.firstPieces = t.First;
        b.piecesEarly = t.Early;
        b.piecesBasic = t.Basic;
        b.piecesLong = t.Long;
        b.piecesBoss = t.Boss;
        b.piecesDemoLevel = t.Demo;
        // The indexer throws on a missing size; LevelTemplates fills 10 to 50 in steps of 5, which
        // covers the nine lengths read here.
        b.bridge10 = t.Bridges[10];
        b.bridge15 = t.Bridges[15];
        b.bridge20 = t.Bridges[20];
        b.bridge25 = t.Bridges[25];
        b.bridge30 = t.Bridges[30];
        b.bridge35 = t.Bridges[35];
        b.bridge40 = t.Bridges[40];
        b.bridge45 = t.Bridges[45];
        b.bridge50 = t.Bridges[50];
        b.bridgeBonus = BridgeTemplates.BonusBridge;
        b.endEntrance_LineStraight = FinalTemplates.Entrance;
        b.finalRoom_StraightLine = FinalTemplates.Module;
        b.endRing = FinalTemplates.Ring;
        b.endExit = Exit;
        b.endExitBonus = ExitBonus;
        b.platformCheckpoint = FinalTemplates.Checkpoint;
        go.SetActive(true);
        return b;
    }

    private static readonly Template Exit = FinalTemplates.Exit("EndExit", global::Brickway.Game.Levels.Layout.EndTemplates.ExitLength);
    /// <summary>
    /// Passes its own length and the special hole tag, an argument the plain exit leaves at its
    /// default.
    /// </summary>
    private static readonly Template ExitBonus = FinalTemplates.Exit("EndExitBonus", global::Brickway.Game.Levels.Layout.EndTemplates.BonusExitLength, Tags.SpecialHole);
}
