using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Hosting;
using Brickway.Engine.Physics;
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Building;
using Brickway.Game.Scene.Hero;
using Brickway.Game.Shell;

namespace Brickway.Benchmarks.Gameplay;

/// <summary>
/// One second (60 frames) of the hero sliding down a long corridor with the whole hero scene running: the slide,
/// the stack marker, the camera rig, the trail, the swipe memory and the bridge-hint watcher. Once warm it must
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SlideBenchmark
{
    private const int Length = 4000;
    private HeadlessHost host = null!;
    private Player player = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Enabled = false;
        Log.ToConsole = false;
        host = new HeadlessHost();
        TapticManager.use = false;
        Wall(0);
        Wall(Length);
        var builder = new GameObject("LevelBuilder") { Tag = "LevelBuilder" }.AddComponent<LevelBuilder>();
        builder.playerStartPosition = new Vector3(1, 0, 0);
        player = HeroScene.Build().Player;
        host.StepSeconds(0.2f);
        player.OnProgressBarreOk();
        Restart();
        host.StepSeconds(3f);
    }

    private static void Wall(int x)
    {
        var wall = new GameObject("Wall") { Tag = "Wall", Layer = Brickway.Game.Layers.Wall };
        wall.Transform.Position = new Vector3(x, 0, 0);
        var box = wall.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0.5f, 0);
        box.Size = Vector3.One;
    }

    private void Restart()
    {
        player.Transform.Position = new Vector3(1, 0, 0);
        player.direction = Brickway.Game.Levels.Tiles.Direction.Zero;
        player.swipeAllow = true;
        player.GoEast(true);
    }

    [Benchmark]
    public void SlideOneSecond()
    {
        if (player.Transform.Position.X > Length - 100) Restart();
        host.Step(60);
    }
}
