/*
 * Copies the followed object's x, z and rotation each LateUpdate, while the height eases toward
 * 0.05 below it; yVelocity carries the easing speed from frame to frame.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;

namespace Brickway.Game.Gameplay;

/// <summary>The trail under the hero: follows it a hair below, smoothing only the height, sized to the stack.</summary>
public sealed class FollowObjSmooth_Trail : Behaviour
{
    public Vector3 targetScale;
    public GameObject? objectToFollow;
    public float yVelocity;
    public float scaleY = 0.25f;

    /// <summary>
    /// Shows at the next LateUpdate, which rewrites the whole local scale.
    /// </summary>
    public void SetScaleY(float value) => scaleY = value;

    protected override void LateUpdate()
    {
        // With time all but stopped the trail holds still, so SmoothDamp gets no near-zero time
        // step.
        if (objectToFollow == null || objectToFollow.IsDestroyed || World.Time.TimeScale <= 0.01f) return;
        var target = objectToFollow.Transform;
        var t = target.Position;
        float y = Mathx.SmoothDamp(Transform.Position.Y, t.Y - 0.05f, ref yVelocity, 0.05f, World.Time.DeltaTime);
        Transform.Position = new Vector3(t.X, y, t.Z);
        Transform.Rotation = target.Rotation;
        Transform.LocalScale = new Vector3(0.95f, scaleY, 0.95f);
    }
}
