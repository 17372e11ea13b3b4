/*
 * Checks the camera's mapping between world and screen against geometry worked out by hand.
 * NewCamera sets the screen size and builds a tagged, tilted camera in the headless host's world,
 * and the tests compare its projections, rays, matrices and aspect with one another. Screen points
 * are in pixels from the top left, and their Z carries the depth needed to get back to a world
 * point.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Hosting;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Rendering;

namespace Brickway.Engine.Tests.Rendering;

public class CameraTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The position and the tilt about two axes are deliberately uneven, so a swapped axis or a
    /// wrong sign shows up in the results.
    /// </summary>
    private Camera NewCamera(float width, float height, float fov = 60f)
    {
        host.World.Input.ScreenSize = new Vector2(width, height);
        var go = new GameObject("Cam") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(1, 9, -5);
        go.Transform.EulerAngles = new Vector3(50, 10, 0);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = fov;
        return cam;
    }

    [Theory]
    [InlineData(0f, 0f, 3f)]
    [InlineData(2f, 0.5f, 8f)]
    [InlineData(-3f, 1f, 1f)]
    public void World_to_screen_and_back_along_the_ray_round_trips(float x, float y, float z)
    {
        var cam = NewCamera(540, 960);
        var world = new Vector3(x, y, z);

        var screen = cam.WorldToScreenPoint(world);
        var ray = cam.ScreenPointToRay(screen);
        var back = cam.ScreenToWorldPoint(screen);

        Assert.True(screen.Z > 0);
        Assert.True(Vector3.Distance(world, back) < 1e-3f);
        // A ray fixes only a direction, so the test compares the unit vector towards the point
        // with it; a dot product near 1 means they coincide.
        var toPoint = Vector3.Normalize(world - ray.Origin);
        Assert.True(Vector3.Dot(toPoint, ray.Direction) > 0.99999f);
    }

    [Fact]
    public void Screen_points_have_their_origin_top_left_with_x_to_the_right()
    {
        var cam = NewCamera(540, 960);
        var centre = cam.Transform.Position + cam.Transform.Forward * 10;
        var right = cam.WorldToScreenPoint(centre + cam.Transform.Right);
        var up = cam.WorldToScreenPoint(centre + cam.Transform.Up);
        var mid = cam.WorldToScreenPoint(centre);
        // A point straight ahead lands in the middle of the 540 by 960 screen, at (270, 480).
        Assert.Equal(270f, mid.X, 2);
        Assert.Equal(480f, mid.Y, 2);
        Assert.True(right.X > mid.X);
        Assert.True(up.Y < mid.Y);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    public void Horizontal_view_angle_follows_fov_and_aspect(float w, float h)
    {
        var cam = NewCamera(w, h, 60f);
        // Rays through the left and right edges at mid height span the full horizontal angle. The
        // field of view is vertical: 60 degrees on 1080 by 1920 gives 2 * atan(0.577 * 0.5625),
        // about 36 degrees.
        var a = cam.ScreenPointToRay(new Vector2(0, h / 2)).Direction;
        var b = cam.ScreenPointToRay(new Vector2(w, h / 2)).Direction;
        float angle = MathF.Acos(Vector3.Dot(a, b)) * Mathx.Rad2Deg;
        float expected = 2f * MathF.Atan(MathF.Tan(30f * Mathx.Deg2Rad) * w / h) * Mathx.Rad2Deg;
        Assert.Equal(expected, angle, 2);

        // The camera rig fits the field of view by scaling it linearly; tan is not linear, so the angle lands
        // within a few percent of the target (about 18.6 to 18.7 degrees on both shapes), not on it.
        cam.FieldOfView *= 19.5128f / angle;
        a = cam.ScreenPointToRay(new Vector2(0, h / 2)).Direction;
        b = cam.ScreenPointToRay(new Vector2(w, h / 2)).Direction;
        Assert.InRange(MathF.Acos(Vector3.Dot(a, b)) * Mathx.Rad2Deg, 18.5f, 19.6f);
    }

    [Fact]
    public void Projection_matrices_agree_with_world_to_screen()
    {
        var cam = NewCamera(540, 960);
        var p = new Vector3(0.7f, 0.3f, 4f);
        // Vectors are rows here, so the view matrix comes first in the product.
        var clip = Vector4.Transform(new Vector4(p, 1), cam.ViewMatrix * cam.ProjectionMatrix);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        var screen = cam.WorldToScreenPoint(p);
        Assert.Equal((ndc.X + 1) / 2 * 540, screen.X, 2);
        // Clip space has Y upwards and the screen has it downwards, hence 1 - Y: 0 maps to 480 and
        // 1 to the top edge.
        Assert.Equal((1 - ndc.Y) / 2 * 960, screen.Y, 2);
        Assert.InRange(clip.Z / clip.W, -1f, 1f);
    }

    [Fact]
    public void Main_is_the_tagged_camera_and_a_target_texture_sets_the_aspect()
    {
        var other = new GameObject("Preview").AddComponent<Camera>();
        other.TargetTexture = new RenderTexture(750, 1334);
        var main = NewCamera(540, 960);
        Assert.Same(main, Camera.Main);
        // The screen's 540 / 960 is 0.5625 and the texture's ratio is about 0.5622, so five
        // decimals are enough to tell them apart.
        Assert.Equal(750f / 1334f, other.Aspect, 5);
        main.Enabled = false;
        // The untagged camera is still enabled but does not step in as the main one.
        Assert.Null(Camera.Main);
    }
}
