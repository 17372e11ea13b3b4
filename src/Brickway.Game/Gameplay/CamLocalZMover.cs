using System.Collections;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;
using Brickway.Engine.Routines;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Gameplay;

/// <summary>
/// The camera's slide along its own depth axis: back as the stack grows, per pattern piece, and for special
/// moments. At start it fits the field of view so the screen is about 19.5 degrees wide on any shape.
/// </summary>
public sealed class CamLocalZMover : Behaviour, ICheckpointCamera
{
    public const float HorizontalViewDegrees = 19.5128f;

    public float defaultLocalZ;
    public float patternOffsetZ;
    public float specialOffsetZ;
    public float stackHeight;
    /// <summary>Local z per stack entry; negative pulls the camera back.</summary>
    public float offsetPerPuck = -0.3f;
    public float camSmoothTime = 0.1f;
    public float yVelocity;

    private static readonly WaitForSeconds WaitSlower = new(0.3f);

    protected override void Start()
    {
        defaultLocalZ = Transform.LocalPosition.Z;
        patternOffsetZ = 0f;
        stackHeight = 0f;
        camSmoothTime = 0.1f;
        FitFieldOfView();
    }

    /// <summary>Scales the vertical field of view by how far the horizontal view angle is from the wanted one.</summary>
    public void FitFieldOfView()
    {
        var cam = GetComponent<Camera>();
        if (cam == null) return;
        var size = cam.PixelSize;
        var left = cam.ScreenPointToRay(new Vector2(0f, size.Y / 2f)).Direction;
        var right = cam.ScreenPointToRay(new Vector2(size.X, size.Y / 2f)).Direction;
        float cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(left), Vector3.Normalize(right)), -1f, 1f);
        float angle = MathF.Acos(cos) * 180f / MathF.PI;
        if (angle > 0.01f) cam.FieldOfView *= HorizontalViewDegrees / angle;
    }

    protected override void LateUpdate()
    {
        if (World.Time.TimeScale <= 0.01f) return;
        float target = defaultLocalZ + patternOffsetZ + specialOffsetZ + stackHeight;
        float z = Mathx.SmoothDamp(Transform.LocalPosition.Z, target, ref yVelocity, camSmoothTime, World.Time.DeltaTime);
        Transform.LocalPosition = new Vector3(0f, 0f, z);
    }

    public void SetPuckNum(int num) => stackHeight = offsetPerPuck * num;
    public void SetPatternOffsetZ(float offset) => patternOffsetZ = offset;
    public void SetSpecialOffsetZ(float offset) => specialOffsetZ = offset;

    public void StartSlowerSmoothValue() => StartCoroutine(SlowerSmoothValue());

    public IEnumerator SlowerSmoothValue()
    {
        camSmoothTime = 0.5f;
        yield return WaitSlower;
        camSmoothTime = 0.1f;
    }
}
