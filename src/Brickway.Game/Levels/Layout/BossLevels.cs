namespace Brickway.Game.Levels.Layout;

/// <summary>
/// Which levels are boss levels, and which boss piece a boss level gets. One rule for the flow (the bonus pop-up
/// after a boss), the scene (the boss map and its colours) and the tools, so the pop-up's words stay true.
/// </summary>
public static class BossLevels
{
    public const int Every = 5;

    /// <summary>The boss levels among the early levels each have a boss piece of their own, built from what has been taught so far.</summary>
    public const int EarlyBossPieces = 30 / Every;

    public static bool IsBossLevel(int level) => level > 0 && level % Every == 0;

    /// <summary>
    /// The boss list's entry for a world: the early boss pieces once each, in order, then the later ones in turn,
    /// so an early boss piece never comes back on a later, harder level.
    /// </summary>
    public static int PieceIndex(int world, int count)
    {
        if (count <= 0) throw new InvalidOperationException("a piece list the level needs is empty");
        world = Math.Max(0, world);
        if (count <= EarlyBossPieces) return world % count;
        if (world < EarlyBossPieces) return world;
        return EarlyBossPieces + (world - EarlyBossPieces) % (count - EarlyBossPieces);
    }
}
