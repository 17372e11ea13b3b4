namespace Brickway.Game.Scene.Levels;

/// <summary>The physics layers and the sizes the level's templates are built to.</summary>
public static class LevelLayers
{
    /// <summary>Slides stop at what is on this layer (mask 512): walls, climbing faces, risen walls, end-line floors.</summary>
    public const int Wall = 9;
    /// <summary>Bricks (and so the ones left at the foot of a raised floor, found by the descent, mask 256).</summary>
    public const int Bricks = 8;
    /// <summary>Left out of the default ray casts: trigger volumes that must not shadow the brick placer's rays.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Height of one brick: flat slabs.</summary>
    public const float PuckHeight = 0.3f;
    /// <summary>Height of a wall's top above the floor it stands beside.</summary>
    public const float WallTop = 0.8f;
    /// <summary>Height of the water surface.</summary>
    public const float WaterLevel = -0.55f;
}
