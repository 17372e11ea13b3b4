using Brickway.Engine.Core;
using Brickway.Engine.Hosting;
using Brickway.Game.Levels.Building;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Scene.Levels;

namespace Brickway.Game.Tooling;

/// <summary>
/// A level built alone in a headless game with its own throw-away data folder: for the level tool, the
/// benchmarks and scene tests. The build runs as in the game, one physics step per piece. A logged error fails
/// it (<see cref="SceneCheckFailedException"/>), and disposing it ends its world and deletes its folder.
/// </summary>
public sealed class LevelSandbox : IDisposable
{
    public const int MaxBuildFrames = 600;

    public SceneHarness Harness { get; }
    public HeadlessHost Host => Harness.Host;
    public LevelSceneObjects Scene { get; }
    public LevelBuilder Builder => Scene.VarietyEarly;

    private LevelSandbox(PieceLibrary library, int level, bool bonus, LevelSceneOptions options, bool build, int seed)
    {
        Harness = new SceneHarness(seed: seed, folderPrefix: "brickway-level-");
        try
        {
            var data = new GameObject("Data").AddComponent<Data.Data>();
            data.isBonusLevel = bonus;
            Scene = LevelScene.Build(library, options with { CheatLevel = level });
            // Without a loading screen to start it, the build starts with the scene.
            if (build) new GameObject("LevelBuildStarter").AddComponent<LevelBuildStarter>();
        }
        catch
        {
            Harness.Dispose();
            throw;
        }
    }

    /// <summary>Makes the scene and, unless told otherwise, steps until the level stands (or the frame cap).</summary>
    public static LevelSandbox Create(PieceLibrary library, int level, bool bonus = false, LevelSceneOptions? options = null, bool build = true, int seed = 0)
    {
        var sandbox = new LevelSandbox(library, level, bonus, options ?? new LevelSceneOptions(), build, seed);
        if (!build) return sandbox;
        try
        {
            sandbox.Harness.Until(() => sandbox.Builder.IsComplete, $"level {level} finished building", MaxBuildFrames);
        }
        catch
        {
            sandbox.Dispose();
            throw;
        }
        return sandbox;
    }

    public void Dispose() => Harness.Dispose();
}
