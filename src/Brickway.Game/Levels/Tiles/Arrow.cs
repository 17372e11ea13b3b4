using Brickway.Engine.Core;
using Brickway.Game.Levels.Building;

namespace Brickway.Game.Levels.Tiles;

/// <summary>An arrow tile (tag "CubeArrow"): sends the hero on in <see cref="direction"/>.</summary>
public sealed class Arrow : Behaviour
{
    public Direction direction;
    public ArrowDirection arrowDirection;
    public bool isMirror;
    private bool mirrorApplied;

    // At creation, before the builder may mirror the piece: the placed yaw says the direction.
    protected override void Awake()
    {
        if (TileYaw.Apply(Transform) is int yaw)
        {
            direction = TileYaw.ToDirection(yaw);
            arrowDirection = (ArrowDirection)(int)direction;
        }
    }

    protected override void OnEnable() => LevelBuilder.OnLevelBuilderComplete += SetCubePosition;
    protected override void OnDisable() => LevelBuilder.OnLevelBuilderComplete -= SetCubePosition;

    /// <summary>When the level stands: a mirrored piece swaps West and East. The rotation stays.</summary>
    public void SetCubePosition()
    {
        // The event is static: a level completing in another world (tools build several at once) is not ours.
        if (Engine.Runtime.World.CurrentOrNull != World) return;
        isMirror = TileYaw.PieceIsMirrored(this);
        if (!isMirror || mirrorApplied) return;
        mirrorApplied = true;
        direction = direction switch
        {
            Direction.West => Direction.East,
            Direction.East => Direction.West,
            _ => direction,
        };
        arrowDirection = (ArrowDirection)(int)direction;
    }
}
