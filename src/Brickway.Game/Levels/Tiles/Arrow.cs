namespace Brickway.Game.Levels.Tiles;

/// <summary>An arrow tile (tag "CubeArrow"): sends the hero on in <see cref="direction"/>.</summary>
public sealed class Arrow : TurningTile
{
    public Direction direction;
    public ArrowDirection arrowDirection;

    protected override void FaceYaw(int yaw)
    {
        direction = Directions.FromYaw(yaw);
        arrowDirection = direction.ToArrow();
    }

    protected override void SwapWestAndEast()
    {
        direction = direction.Mirrored();
        arrowDirection = direction.ToArrow();
    }
}
