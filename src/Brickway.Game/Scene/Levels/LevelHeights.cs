namespace Brickway.Game.Scene.Levels;

/// <summary>The heights the level's templates are built to.</summary>
public static class LevelHeights
{
    /// <summary>Height of one brick: flat slabs.</summary>
    public const float PuckHeight = 0.3f;
    /// <summary>Height of a wall's top above the floor it stands beside.</summary>
    public const float WallTop = 0.8f;
    /// <summary>Height of the water surface.</summary>
    public const float WaterLevel = -0.55f;
}
