using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Runtime;

namespace Brickway.Engine.Rendering;

public enum CameraClearFlags { SolidColor, DepthOnly, Nothing }

/// <summary>
/// A perspective view from its object along +z, with +y up and +x to the right of the picture. Screen points
/// are pixels of the picture with the origin at the top left (as <see cref="Input.InputState"/> has them) and,
/// where a third coordinate is used, the depth in world units in front of the camera.
/// Drawn in the render phase, cameras with a target texture first, then the others by <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private RenderScene? scene;

    public bool Enabled { get; set; } = true;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    public Color BackgroundColor { get; set; } = new(0.78f, 0.86f, 0.95f);
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>Layers drawn by this camera, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Order among cameras drawing to the same target; higher draws later (on top).</summary>
    public float Depth { get; set; }

    /// <summary>Draw into this texture instead of the window (a picture widget shows it).</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The picture's size in pixels: the target texture's, or the window's.</summary>
    public Vector2 PixelSize => TargetTexture is { } t ? new Vector2(t.Width, t.Height) : World.Input.ScreenSize;
    public int PixelWidth => (int)PixelSize.X;
    public int PixelHeight => (int)PixelSize.Y;

    /// <summary>Width over height of the picture.</summary>
    public float Aspect
    {
        get
        {
            var s = PixelSize;
            return s.Y > 0 ? s.X / s.Y : 1f;
        }
    }

    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one drawing to the window.</summary>
    public static Camera? Main
    {
        get
        {
            var world = World.CurrentOrNull;
            if (world == null) return null;
            var cams = RenderScene.Of(world).Cameras;
            foreach (var c in cams) if (c.Enabled && c.CompareTag(MainCameraTag)) return c;
            foreach (var c in cams) if (c.Enabled && c.TargetTexture == null) return c;
            return null;
        }
    }

    /// <summary>World to camera space: +x right, +y up, +z forward (scale of the object ignored).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(pose, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    /// <summary>World to OpenGL eye space (looking down -z), row-vector layout.</summary>
    public Matrix4x4 ViewMatrix => WorldToCameraMatrix * Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>OpenGL projection (depth -1..1), row-vector layout, for this camera's aspect.</summary>
    public Matrix4x4 ProjectionMatrix => Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovDegrees * Mathx.Deg2Rad / 2f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>The screen point (and depth) of a world point; depth is negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToCameraMatrix);
        var size = PixelSize;
        if (MathF.Abs(p.Z) < 1e-6f) return new Vector3(size.X / 2, size.Y / 2, 0);
        float tanY = MathF.Tan(FieldOfView * Mathx.Deg2Rad / 2f);
        float ndcX = p.X / (p.Z * tanY * Aspect);
        float ndcY = p.Y / (p.Z * tanY);
        return new Vector3((ndcX + 1f) / 2f * size.X, (1f - ndcY) / 2f * size.Y, p.Z);
    }

    /// <summary>The ray from the near plane through a screen point, in world space.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var local = LocalDirection(screen);
        var rot = Transform.Rotation;
        return new Ray(Transform.Position + Vector3.Transform(local * NearClipPlane, rot), Vector3.Transform(local, rot));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    /// <summary>The world point at a screen point and a depth (screen.Z) in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        Transform.Position + Vector3.Transform(LocalDirection(new Vector2(screen.X, screen.Y)) * screen.Z, Transform.Rotation);

    // A direction in camera space whose z is 1, through the screen point.
    private Vector3 LocalDirection(Vector2 screen)
    {
        var size = PixelSize;
        float ndcX = size.X > 0 ? 2f * screen.X / size.X - 1f : 0f;
        float ndcY = size.Y > 0 ? 1f - 2f * screen.Y / size.Y : 0f;
        float tanY = MathF.Tan(FieldOfView * Mathx.Deg2Rad / 2f);
        return new Vector3(ndcX * tanY * Aspect, ndcY * tanY, 1f);
    }

    internal override void OnLiveChanged(bool live)
    {
        scene ??= RenderScene.Of(World);
        scene.Remove(this);
        if (live) scene.Add(this);
    }
}
