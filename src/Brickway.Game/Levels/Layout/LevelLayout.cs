using Brickway.Game.Levels.Pieces;

namespace Brickway.Game.Levels.Layout;

/// <summary>
/// Everything a level number yields, as plain data in build order: pieces, the bridges between them, and the
/// final part. The scene builder places templates at these points; the solver reads the same data.
/// </summary>
public sealed class LevelLayout
{
    public required int Level { get; init; }
    public required int World { get; init; }
    public required bool Bonus { get; init; }
    public required LayoutOptions Options { get; init; }
    public required IReadOnlyList<PlacedPiece> Pieces { get; init; }
    /// <summary>Bridge i follows piece i; the last piece has none.</summary>
    public required IReadOnlyList<PlacedBridge> Bridges { get; init; }
    /// <summary>Bricks that reach the final part: bridge left-overs plus the yield of the last piece.</summary>
    public required int ExtraPucksTotal { get; init; }
    public required (int X, double Z) EntranceOrigin { get; init; }
    public required IReadOnlyList<FinalModule> Modules { get; init; }
    /// <summary>Bricks that do not fill a whole module; the exit stands this many brick heights up.</summary>
    public required int RemainPucks { get; init; }
    /// <summary>Where the ring goes (under the last module, <see cref="EndTemplates.RingDrop"/> down), if there is a module.</summary>
    public required (int X, double Z)? RingOrigin { get; init; }
    /// <summary>Only on a bonus level: the bonus bridge of the bonus line.</summary>
    public required (int X, double Z)? BonusBridgeOrigin { get; init; }
    /// <summary>The exit (endExit, or endExitBonus on a bonus level).</summary>
    public required (int X, double Z) ExitOrigin { get; init; }
    /// <summary>The hero's start tile in world units (x, z), floor height.</summary>
    public required (int X, int Z) PlayerStart { get; init; }

    public bool MustMirror => Level % 2 == 1;
    public bool MustSpawnLongPattern => !Options.DemoMode && !Options.BossMap && Level > 30 && Level % 2 == 0;

    public IEnumerable<Piece> PieceTemplates => Pieces.Select(p => p.Piece);

    /// <summary>
    /// The multiplier a hero earns that enters the end run with <paramref name="bricks"/> bricks: one brick per hole,
    /// the module whose hole it meets with none left, the exit's when it fills every module and can climb the
    /// raised exit (else the last module's); the bonus line always ends at its exit.
    /// </summary>
    public float MultiplierFor(int bricks)
    {
        if (Bonus) return EndTemplates.ExitMultiplier;
        int filled = Math.Max(0, bricks) / EndTemplates.ModuleHoles;
        if (filled < Modules.Count) return Modules[filled].Multiplier;
        int over = bricks - Modules.Count * EndTemplates.ModuleHoles;
        if (over >= RemainPucks) return EndTemplates.ExitMultiplier;
        // Stopped at the foot of the raised exit: the last module's, or with none the hero's own starting 1.0.
        return Modules.Count > 0 ? Modules[^1].Multiplier : 1f;
    }
}
