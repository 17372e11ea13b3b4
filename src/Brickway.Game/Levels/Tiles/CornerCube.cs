using Brickway.Engine.Animation;

namespace Brickway.Game.Levels.Tiles;

/// <summary>A corner tile (tag "CubeCorner"): turns the hero onto its other exit.</summary>
public sealed class CornerCube : TurningTile
{
    public CornerDirection cornerdirection;
    /// <summary>The North or South exit.</summary>
    public Direction directionA;
    /// <summary>The West or East exit.</summary>
    public Direction directionB;
    public Animator? anim;

    protected override void Awake()
    {
        base.Awake();
        anim = GetComponentInChildren<Animator>();
    }

    protected override void FaceYaw(int yaw)
    {
        cornerdirection = TileYaw.ToCorner(yaw);
        (directionA, directionB) = cornerdirection switch
        {
            CornerDirection.nordEast => (Direction.North, Direction.East),
            CornerDirection.eastSouth => (Direction.South, Direction.East),
            CornerDirection.southWest => (Direction.South, Direction.West),
            _ => (Direction.North, Direction.West),
        };
    }

    // The North/South exit stays.
    protected override void SwapWestAndEast()
    {
        cornerdirection = cornerdirection switch
        {
            CornerDirection.nordEast => CornerDirection.westNorth,
            CornerDirection.westNorth => CornerDirection.nordEast,
            CornerDirection.eastSouth => CornerDirection.southWest,
            _ => CornerDirection.eastSouth,
        };
        directionB = Mirrored(directionB);
    }

    /// <summary>Plays the tile's bounce when the hero enters it.</summary>
    public void PlayAnim() => anim?.Play("Corner");
}
