using Brickway.Engine.Runtime;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Gameplay.Autopilot;

/// <summary>
/// Which rising walls stand, and since which swipe. Plans count on a wall the hero has just left standing at the
/// next swipe and sunk again at any later one; a wall stands two seconds, longer than a few quick swipes take, so a
/// swipe waits until every wall raised before the previous swipe has sunk.
/// </summary>
public sealed class RisingWallClock
{
    private readonly List<CubeAppear> walls;
    private readonly Dictionary<CubeAppear, int> standingSince = [];

    public RisingWallClock(World world) => walls = world.FindObjectsOfType<CubeAppear>();

    /// <summary>Once a frame: notes the walls that rose after <paramref name="swipesMade"/> swipes and forgets those that sank.</summary>
    public void Observe(int swipesMade)
    {
        foreach (var w in walls)
        {
            if (w.IsDestroyed || !w.active) standingSince.Remove(w);
            else standingSince.TryAdd(w, swipesMade);
        }
    }

    /// <summary>No wall raised before the last of <paramref name="swipesMade"/> swipes still stands.</summary>
    public bool Settled(int swipesMade)
    {
        foreach (var since in standingSince.Values)
            if (since < swipesMade) return false;
        return true;
    }
}
