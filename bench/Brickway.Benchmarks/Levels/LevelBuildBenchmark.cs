using BenchmarkDotNet.Attributes;
using Brickway.Engine.Diagnostics;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Tooling;

namespace Brickway.Benchmarks.Levels;

/// <summary>
/// A whole level from an empty headless scene until the builder's completion: scene composition, every piece,
/// bridge and module, the brick rays, and the frames that carry the physics-step waits (so an upper bound of
/// the build itself).
/// </summary>
[MemoryDiagnoser]
public class LevelBuildBenchmark
{
    private PieceLibrary library = null!;

    [Params(1, 32, 150)]
    public int Level { get; set; }

    [Params(false, true)]
    public bool Bonus { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        library = PieceLibrary.Load(PieceLibrary.DefaultFolder);
        using var warm = LevelSandbox.Create(library, Level, Bonus);
    }

    [Benchmark]
    public int BuildLevel()
    {
        using var s = LevelSandbox.Create(library, Level, Bonus);
        return s.Builder.Placed.Count;
    }
}
