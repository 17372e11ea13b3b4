/*
 * Reacts to a collider tagged Player by counting the platform, giving the hero a revive point and
 * passing camOffset to the camera's depth mover. The count rises once per instance, guarded by
 * alreadyPassed, while revive point and depth are set again on each entry. Leaving only logs.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Physics;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Gameplay;

/// <summary>At the start of a pattern piece: a revive point one tile in, and the piece's camera depth.</summary>
public sealed class PlatformCheckpoint : Behaviour
{
    public Camera? cam;
    public float camOffset;
    public bool alreadyPassed;
    public Behaviour? uiman;
    public Player? player;

    protected override void Start()
    {
        cam ??= Camera.Main;
        player ??= World.FindObjectOfType<Player>();
    }

    public void SetCamOffset(float value) => camOffset = value;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        Log.Info("PLATFORM CHECKPOINT >> entered " + Name);
        if (!alreadyPassed)
        {
            Player.isOnPlatformNumber++;
            alreadyPassed = true;
        }
        // SetLastPosition adds 1 to z, so a parent at z = 10 gives a revive point at z = 11;
        // without a parent, this object's own position is used.
        var at = (Transform.Parent ?? Transform).Position;
        (player ?? other.GameObject.GetComponent<Player>())?.SetLastPosition(at);
        var depth = cam?.GameObject.GetComponent<CamLocalZMover>() ?? World.FindObjectOfType<CamLocalZMover>();
        if (depth != null) depth.patternOffsetZ = camOffset;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) Log.Info("PLATFORM CHECKPOINT >> left " + Name);
    }
}
