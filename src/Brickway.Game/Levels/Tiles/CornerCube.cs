using Brickway.Engine.Animation;
using Brickway.Game.Levels.Pieces;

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
        cornerdirection = Directions.CornerFromYaw(yaw);
        (directionA, directionB) = cornerdirection.Exits();
    }

    // The North/South exit stays.
    protected override void SwapWestAndEast()
    {
        cornerdirection = cornerdirection.Mirrored();
        directionB = directionB.Mirrored();
    }

    /// <summary>Plays the tile's bounce when the hero enters it.</summary>
    public void PlayAnim() => anim?.Play("Corner");
}
