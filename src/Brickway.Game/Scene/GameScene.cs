using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Engine.Runtime;
using Brickway.Game.Gameplay;
using Brickway.Game.Gameplay.Autopilot;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Scene.BrickSkins;
using Brickway.Game.Scene.Hero;
using Brickway.Game.Scene.Levels;
using Brickway.Game.Scene.Screens;
using Brickway.Game.Scene.Sounds;
using Brickway.Game.Shell;

namespace Brickway.Game.Scene;

/// <summary>
/// The one game scene, loaded again for every level. Each subsystem's content adds its objects here;
/// the order matters only where a component reads another in Awake (the save file first).
/// </summary>
public static class GameScene
{
    public const int BuildIndex = 0;
    public const string Name = "Game";

    /// <summary>Registers the scene with the world's scene manager (the app then loads it).</summary>
    public static void Register(World world) => world.Scenes.Register(BuildIndex, Name, Build);

    public static void Build(World world)
    {
        world.MakeCurrent();
        var launch = LaunchSettings.Of(world);
        // The skin set is known before the save is read, so a save's selected skin can be checked against it.
        HeroSkins.Ensure(Data.SharedValues.Of(world));
        SaveFileContent.Build(launch.CheatLevel);
        MusicContent.Build();
        BrickSkinContent.Register();
        StageContent.Build();
        // A cheat level is the in-memory current level from the first scene on (see Data.cheatLevel).
        var level = LevelScene.Build(PieceLibrary.Shipped, new LevelSceneOptions());
        var hero = HeroScene.Build();
        ThemeSettings.UseTrail(level.Themes, hero.Trail.GetComponent<TrailRenderer>());
        QualityEffects.Build(LevelMaterials.Current, world.FindObjectOfType<WaterDrift>(), hero.Trail.GetComponent<TrailRenderer>());
        hero.Player.GameObject.AddComponent<StuckWatch>().player = hero.Player;
        if (launch.Autoplay)
        {
            var pilot = hero.Player.GameObject.AddComponent<HeroAutopilot>();
            pilot.player = hero.Player;
            pilot.swipes = hero.Swipes;
            pilot.style = launch.AutoplayStyle;
        }
        GameScreens.Build(new ScreenSettings(Autoplay: launch.Autoplay, AutoplayVideos: launch.AutoplayVideos));
        CoinBurstContent.Build(hero.Camera);
        LoadingScreenContent.Build();
    }
}

/// <summary>
/// The save-file service: a root object of its own, built first, since it loads in Awake and survives loads. Every
/// scene brings one: it chooses the file in use and reads it again, then leaves if an instance already survives.
/// </summary>
internal static class SaveFileContent
{
    public static void Build(int cheatLevel) =>
        new GameObject("Data").AddComponent(new Data.Data { keepFileUntouched = cheatLevel > 0, cheatLevel = cheatLevel });
}

/// <summary>Light, ambient and fog: the stage the level is built on (the camera rides the hero's rig).</summary>
internal static class StageContent
{
    public static readonly Color Sky = Color.FromHex("#A9D6F5");

    public static void Build()
    {
        var settings = RenderScene.Of(World.Current).Settings;
        settings.AmbientLight = Color.FromHex("#8E93AE");
        settings.FogColor = Sky;
        // Fog only toward the horizon: the camera backs off to about 45 units behind a tall stack, and the
        // hero, its stack and the piece under it must keep their colours there.
        settings.FogStart = 50f;
        settings.FogEnd = 120f;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#FFF4E0");
        light.Intensity = 0.6f;
    }
}
