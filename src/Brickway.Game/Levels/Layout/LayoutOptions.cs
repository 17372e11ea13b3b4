namespace Brickway.Game.Levels.Layout;

/// <summary>The builder's editor flags that change what a level number gets.</summary>
public sealed record LayoutOptions(bool DemoMode = false, bool BossMap = false)
{
    public static readonly LayoutOptions Default = new();
}
