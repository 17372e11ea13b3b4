using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Physics;

namespace Brickway.Game.Levels.Tiles;

/// <summary>
/// The volume over a piece that makes the hero's checkpoint and sets the camera's depth for the piece.
/// The level builder hands it the piece's offset; the hero and the camera rig read <see cref="camOffset"/>
/// and the checkpoint point (one tile north of the volume's parent) when the hero enters.
/// </summary>
public sealed class PlatformCheckpoint : Behaviour
{
    public float camOffset;
    public bool alreadyPassed;

    /// <summary>Raised on every entry of the hero, with the checkpoint volume.</summary>
    public static event Action<PlatformCheckpoint>? OnPlayerEntered;

    public void SetCamOffset(float value) => camOffset = value;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        alreadyPassed = true;
        Log.Info("PLATFORM CHECKPOINT >> entered " + GameObject.Name);
        OnPlayerEntered?.Invoke(this);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) Log.Info("PLATFORM CHECKPOINT >> left " + GameObject.Name);
    }
}
