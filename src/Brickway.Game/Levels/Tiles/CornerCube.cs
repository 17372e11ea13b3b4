using Brickway.Engine.Core;
using Brickway.Engine.Animation;
using Brickway.Game.Levels.Building;

namespace Brickway.Game.Levels.Tiles;

/// <summary>A corner tile (tag "CubeCorner"): turns the hero onto its other exit.</summary>
public sealed class CornerCube : Behaviour
{
    public CornerDirection cornerdirection;
    /// <summary>The North or South exit.</summary>
    public Direction directionA;
    /// <summary>The West or East exit.</summary>
    public Direction directionB;
    public Animator? anim;
    public bool isMirror;
    private bool mirrorApplied;

    protected override void Awake()
    {
        if (TileYaw.Apply(Transform) is int yaw)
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
        anim = GetComponentInChildren<Animator>();
    }

    protected override void OnEnable() => LevelBuilder.OnLevelBuilderComplete += SetCubePosition;
    protected override void OnDisable() => LevelBuilder.OnLevelBuilderComplete -= SetCubePosition;

    /// <summary>When the level stands: a mirrored piece swaps the West/East exit and keeps the North/South one.</summary>
    public void SetCubePosition()
    {
        // The event is static: a level completing in another world (tools build several at once) is not ours.
        if (Engine.Runtime.World.CurrentOrNull != World) return;
        isMirror = TileYaw.PieceIsMirrored(this);
        if (!isMirror || mirrorApplied) return;
        mirrorApplied = true;
        cornerdirection = cornerdirection switch
        {
            CornerDirection.nordEast => CornerDirection.westNorth,
            CornerDirection.westNorth => CornerDirection.nordEast,
            CornerDirection.eastSouth => CornerDirection.southWest,
            _ => CornerDirection.eastSouth,
        };
        directionB = directionB == Direction.East ? Direction.West : directionB == Direction.West ? Direction.East : directionB;
    }

    /// <summary>Plays the tile's bounce when the hero enters it.</summary>
    public void PlayAnim() => anim?.Play("Corner");
}
