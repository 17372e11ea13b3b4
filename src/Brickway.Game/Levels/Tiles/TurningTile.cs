using Brickway.Engine.Core;
using Brickway.Game.Levels.Building;

namespace Brickway.Game.Levels.Tiles;

/// <summary>
/// A tile whose exits follow its placed yaw (read once at creation, before the builder may mirror the piece) and
/// that, when the level stands on a mirrored piece, swaps its West and East once; the rotation stays.
/// </summary>
public abstract class TurningTile : Behaviour
{
    public bool isMirror;
    private bool mirrorApplied;

    protected override void Awake()
    {
        if (TileYaw.Apply(Transform) is int yaw) FaceYaw(yaw);
    }

    protected override void OnEnable() => LevelBuilder.OnLevelBuilderComplete += SetCubePosition;
    protected override void OnDisable() => LevelBuilder.OnLevelBuilderComplete -= SetCubePosition;

    /// <summary>When the level stands: a mirrored piece swaps the tile's West and East, once.</summary>
    public void SetCubePosition()
    {
        // The event is static: a level completing in another world (tools build several at once) is not ours.
        if (Engine.Runtime.World.CurrentOrNull != World) return;
        isMirror = TileYaw.PieceIsMirrored(this);
        if (!isMirror || mirrorApplied) return;
        mirrorApplied = true;
        SwapWestAndEast();
    }

    /// <summary>Sets the exits from the snapped yaw, in degrees.</summary>
    protected abstract void FaceYaw(int yaw);

    protected abstract void SwapWestAndEast();
}
