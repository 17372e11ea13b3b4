/*
 * Switches the camera rig's sideways following and its bridge smoothing on together when a
 * collider tagged as the player enters this volume, and off together when it leaves.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Physics;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Gameplay;

/// <summary>On a bridge the rig follows the hero sideways without dead zone, a little more softly.</summary>
public sealed class TriggerCamFollowX : Behaviour
{
    public CamMover? camMover;

    /// <summary>
    /// A rig that is already assigned is kept; otherwise it is looked up through the main camera's
    /// parents, then in the whole world.
    /// </summary>
    protected override void Start() =>
        camMover ??= Camera.Main?.GameObject.GetComponentInParent<CamMover>() ?? World.FindObjectOfType<CamMover>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || camMover == null) return;
        camMover.ToggleFollowX(true);
        camMover.SetCamSmoothTimeForBridges(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || camMover == null) return;
        camMover.ToggleFollowX(false);
        camMover.SetCamSmoothTimeForBridges(false);
    }
}
