using Brickway.Engine.Core;
using Brickway.Engine.Hosting;
using Brickway.Engine.Storage;
using Brickway.Game.Levels.Building;
using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Scene.Levels;

/// <summary>
/// A level built alone in a headless game with its own throw-away data folder: for the level tool, the
/// benchmarks and scene tests. The build runs as in the game, one physics step per piece.
/// </summary>
public sealed class LevelSandbox : IDisposable
{
    public const int MaxBuildFrames = 600;

    private readonly string dataFolder;

    public HeadlessHost Host { get; }
    public LevelSceneObjects Scene { get; }
    public LevelBuilder Builder => Scene.VarietyEarly;

    private LevelSandbox(PieceLibrary library, int level, bool bonus, LevelSceneOptions options, int seed)
    {
        dataFolder = Directory.CreateTempSubdirectory("brickway-level-").FullName;
        AppPaths.PersistentDataPath = dataFolder;
        Host = new HeadlessHost(seed);
        Host.World.MakeCurrent();
        var data = new GameObject("Data").AddComponent<Data.Data>();
        data.isBonusLevel = bonus;
        Scene = LevelScene.Build(library, options with { CheatLevel = level });
    }

    /// <summary>Makes the scene and, unless told otherwise, steps until the level stands (or the frame cap).</summary>
    public static LevelSandbox Create(PieceLibrary library, int level, bool bonus = false, LevelSceneOptions? options = null, bool build = true, int seed = 0)
    {
        var sandbox = new LevelSandbox(library, level, bonus, options ?? new LevelSceneOptions(StartBuild: build), seed);
        if (build && !sandbox.Host.StepUntil(() => sandbox.Builder.IsComplete, MaxBuildFrames))
            throw new InvalidOperationException($"level {level} did not finish building in {MaxBuildFrames} frames");
        return sandbox;
    }

    public void Dispose()
    {
        try { Directory.Delete(dataFolder, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
