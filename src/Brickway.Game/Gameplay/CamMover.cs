using System.Collections;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Engine.Routines;

namespace Brickway.Game.Gameplay;

/// <summary>
/// The camera rig's root: follows its target with a dead zone per axis and critically damped smoothing, in
/// LateUpdate after everything moved. Carries the rig's tilt object, turned toward the horizon in the end run.
/// </summary>
public sealed class CamMover : Behaviour
{
    public GameObject? player;
    public bool following = true;
    public float xMargin = 1.2f, yMargin = 0.6f, zMargin = 0.8f;
    public float xMarginAtStart;
    public float offsetX, offsetY, offsetZ;
    public float yVelocity1, yVelocity2, yVelocity3;
    public float horizontalOffset;
    public float defaultCamSmoothTime = 0.1f, camSmoothTime = 0.1f;
    public Camera? cam;
    public Transform? xAxisObject, yAxisObject;
    public Vector3 yAxisObjDefaultPos;
    public Transform? newCam_RefRot, EndSeq_RefRot, EndIsland_RefRot;
    public Vector3 camDefaultPosLocal;
    public float camStartfov, camDefaultFov, camTargetFov, camFarViewFov;
    public float xRotOffset, yRotOffset;

    private static readonly WaitForSeconds WaitSlower = new(0.3f);

    protected override void Start()
    {
        horizontalOffset = 0f;
        cam = Camera.Main ?? GetComponentInChildren<Camera>();
        following = true;
        if (cam != null)
        {
            camStartfov = camDefaultFov = camTargetFov = cam.FieldOfView;
            camFarViewFov = camStartfov + 5f;
            camDefaultPosLocal = cam.Transform.LocalPosition;
        }
        if (yAxisObject != null) yAxisObjDefaultPos = yAxisObject.LocalPosition;
        defaultCamSmoothTime = camSmoothTime = 0.1f;
        xRotOffset = yRotOffset = 0f;
        xMarginAtStart = xMargin;
        if (xAxisObject != null && newCam_RefRot != null) xAxisObject.Rotation = newCam_RefRot.Rotation;
    }

    protected override void LateUpdate()
    {
        if (!following || player == null || player.IsDestroyed) return;
        var d = player.Transform.Position - Transform.Position;
        offsetX = Correction(d.X, xMargin) + horizontalOffset;
        offsetY = Correction(d.Y, yMargin) + horizontalOffset;
        offsetZ = Correction(d.Z, zMargin);
        if (World.Time.TimeScale <= 0.01f) return;
        float dt = World.Time.DeltaTime;
        float sx = Mathx.SmoothDamp(0f, offsetX, ref yVelocity1, camSmoothTime, dt);
        float sy = Mathx.SmoothDamp(0f, offsetY, ref yVelocity2, camSmoothTime, dt);
        float sz = Mathx.SmoothDamp(0f, offsetZ, ref yVelocity3, camSmoothTime, dt);
        Transform.Translate(new Vector3(sx, sy, sz));
    }

    /// <summary>How far the rig must move on one axis: nothing inside the margin, the excess outside it.</summary>
    public static float Correction(float d, float margin) =>
        MathF.Abs(d) <= margin ? 0f : d > 0 ? d - margin : d + margin;

    public void SetFollowing(bool state) => following = state;
    public void ChangeTarget(GameObject newTarget) => player = newTarget;

    public void ResetCamPosAfterFalling()
    {
        if (yAxisObject != null) yAxisObject.LocalPosition = yAxisObjDefaultPos;
    }

    public void ToggleFollowX(bool state) => xMargin = state ? 0f : xMarginAtStart;
    public void SetCamSmoothTimeForBridges(bool state) => camSmoothTime = state ? defaultCamSmoothTime * 1.3f : defaultCamSmoothTime;
    public void SetHorizontalOffset(float offset) => horizontalOffset = offset;
    public void SetXRotOffset(float offset) => xRotOffset = offset;
    public void SetYRotOffset(float offset) => yRotOffset = offset;

    public void StartRotateCamToSeeHorizon() => StartCoroutine(RotateCamToSeeHorizon());
    public void StartSlowerSmoothValue() => StartCoroutine(SlowerSmoothValue());

    /// <summary>
    /// Ten steps of a tenth each toward the end-run tilt, one per frame. The tenth addition lands just past 1 in
    /// single precision, so the turn stops at nine tenths.
    /// </summary>
    public IEnumerator RotateCamToSeeHorizon()
    {
        if (xAxisObject == null || EndSeq_RefRot == null) yield break;
        var start = xAxisObject.Rotation;
        var target = EndSeq_RefRot.Rotation;
        float p = 0f;
        while (p <= 1f)
        {
            xAxisObject.Rotation = Quaternion.Lerp(start, target, p);
            yield return WaitForEndOfFrame.Instance;
            p += 0.1f;
        }
    }

    public IEnumerator SlowerSmoothValue()
    {
        camSmoothTime = 0.5f;
        yield return WaitSlower;
        camSmoothTime = 0.1f;
    }
}
