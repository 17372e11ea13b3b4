namespace Brickway.Game.Levels.Layout;

/// <summary>Which bridge follows a piece that received <c>n</c> bricks, and how many bricks are left over for the final line.</summary>
public static class BridgeBudget
{
    // The steps are uneven on purpose: (lowest brick count, bridge size).
    private static readonly (int From, int Size)[] Steps =
    [
        (60, 50), (55, 45), (50, 40), (44, 35), (39, 30), (34, 25), (28, 20), (22, 15), (10, 10),
    ];

    /// <summary>Bridge size (bricks needed), holes actually open, and the left-over bricks.</summary>
    public static (int Size, int Holes, int LeftOver, bool Shortened) For(int bricks)
    {
        foreach (var (from, size) in Steps)
            if (bricks >= from) return (size, size, bricks - size, false);
        int n = Math.Max(0, bricks);
        return (10, n, 0, true);
    }
}
