namespace Brickway.Game.Levels.Layout;

/// <summary>The builder's editor flags that change what a level number gets.</summary>
public sealed record LayoutOptions(bool DemoMode = false, bool BossMap = false)
{
    public static readonly LayoutOptions Default = new();

    /// <summary>What the scene sets for a level: a boss map on the levels the flow calls boss levels.</summary>
    public static LayoutOptions ForLevel(int level) => new(BossMap: BossLevels.IsBossLevel(level));
}
