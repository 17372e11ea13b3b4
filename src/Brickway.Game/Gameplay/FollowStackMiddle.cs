/*
 * Keeps this object above playerBase by addedHeight, which RefreshHeight derives from the stack
 * count. LateUpdate reads that height afresh each frame, so a new count moves the marker at once,
 * unless LockYAxis has frozen the world height.
 */
using System.Collections;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Routines;

namespace Brickway.Game.Gameplay;

/// <summary>A marker at a fraction of the stack's height above its foot: what the camera rig follows.</summary>
public sealed class FollowStackMiddle : Behaviour
{
    public GameObject? playerBase;
    public float addedHeight;
    public float puckHeight = 0.25f;
    /// <summary>
    /// Share of the stack's height: with the defaults, 10 entries give 0.25 * 10 * 0.5 = 1.25.
    /// </summary>
    public float heightValue = 0.5f;
    public Vector3 targetPos;
    public bool lockedY;
    public float lockedYvalue;
    public float blendSpeed = 0.2f;

    private static readonly WaitForSeconds WaitSlower = new(0.5f);

    /// <summary>Height for a stack of numOfPucks entries, no higher than 80 entries' worth.</summary>
    public void RefreshHeight(int numOfPucks) =>
        addedHeight = puckHeight * Math.Min(Math.Max(numOfPucks, 0), 80) * heightValue;

    public void LockYAxis(bool On)
    {
        if (On)
        {
            // The height is taken once, stack included; later RefreshHeight calls still change
            // addedHeight, but that shows only after unlocking.
            lockedYvalue = (playerBase?.Transform.Position.Y ?? 0f) + addedHeight;
            lockedY = true;
        }
        else lockedY = false;
    }

    public void StartSlowerSmoothValue() => StartCoroutine(SlowerSmoothValue());

    public IEnumerator SlowerSmoothValue()
    {
        blendSpeed = 0.5f;
        yield return WaitSlower;
        blendSpeed = 0.2f;
    }

    protected override void LateUpdate()
    {
        if (playerBase == null || playerBase.IsDestroyed) return;
        var b = playerBase.Transform.Position;
        targetPos = lockedY ? new Vector3(b.X, lockedYvalue, b.Z) : b + new Vector3(0f, addedHeight, 0f);
        if (World.Time.TimeScale > 0.01f) Transform.Position = targetPos;
    }
}
