/*
 * Stores the main camera in a field at start and logs an error when there is none; the trigger
 * callbacks compare the tag and discard the answer.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.Physics;
using Brickway.Engine.Rendering;

namespace Brickway.Game.Gameplay;

/// <summary>A camera trigger that only looks for the camera; its contacts change nothing.</summary>
public sealed class TriggerCamRotate : Behaviour
{
    public Camera? cam;

    protected override void Start()
    {
        cam = Camera.Main;
        Log.Info("TriggerCamRotate on " + Name);
        // Start carries on after this error, leaving cam null.
        if (cam == null) Log.Error("TRIGGER CAM ROTATE Could not find main camera");
    }

    protected override void OnTriggerEnter(Collider other) { _ = other.CompareTag(Tags.Player); }
    protected override void OnTriggerExit(Collider other) { _ = other.CompareTag(Tags.Player); }
}
