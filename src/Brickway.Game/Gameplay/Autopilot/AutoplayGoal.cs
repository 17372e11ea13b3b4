using Brickway.Engine.Runtime;
using Brickway.Game.Data;

namespace Brickway.Game.Gameplay.Autopilot;

/// <summary>
/// "Play K levels in a row": reached once the saved level stands K above where the run began on an ordinary level
/// (bonus levels are played on the way and not counted) and the scene of that level is up.
/// </summary>
public sealed class AutoplayGoal
{
    private AutoplayGoal(int start, int levels) => (StartLevel, TargetLevel) = (start, (int)Math.Min(int.MaxValue, (long)start + levels));

    public int StartLevel { get; }
    public int TargetLevel { get; }

    /// <summary>Call once the first scene is loaded (the save is read).</summary>
    public static AutoplayGoal From(World world, int levels) => new(SharedValues.Of(world).level.Value, levels);

    public int Level(World world) => SharedValues.Of(world).level.Value;

    public bool Reached(World world) =>
        Level(world) >= TargetLevel && !(Data.Data.instance?.isBonusLevel ?? false) && !world.Scenes.LoadPending;

    /// <summary>Frames allowed for a run of this many levels before it counts as stuck (about 4 minutes of play a level).</summary>
    public static int FrameBudget(int levels) => (int)Math.Min(int.MaxValue, Math.Max(1L, levels) * 15_000L);
}
