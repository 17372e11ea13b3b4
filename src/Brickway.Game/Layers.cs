namespace Brickway.Game;

/// <summary>The physics layers the game puts objects on, and the masks its ray casts look for.</summary>
public static class Layers
{
    /// <summary>Left out of the default ray casts: trigger volumes that must not shadow the brick placer's rays, and risen walls at rest.</summary>
    public const int IgnoreRaycast = 2;
    /// <summary>Bricks, among them the ones left at the foot of a raised floor that the descent looks for.</summary>
    public const int Bricks = 8;
    /// <summary>Slides stop at what is on this layer: walls, climbing faces, risen walls, end-line floors.</summary>
    public const int Wall = 9;

    public const int BricksMask = 1 << Bricks;
    public const int WallMask = 1 << Wall;
}
