/*
 * Checks the camera rig that follows the hero, and the platform checkpoints that set its depth.
 * Each test builds its own scene or play field, changes an input such as a target position, the
 * time scale or the screen size, and steps the host so that the components get frames to react.
 * The checkpoint tests move the hero into a trigger and read what that left on the player and the
 * rig, or which game's handler heard it.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Physics;
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Scene.Hero;

namespace Brickway.Game.Tests.Gameplay;

public class CameraTests
{
    /// <summary>
    /// With a margin of 1 the rig covers only the distance beyond it: a target at 1.5 settles it at
    /// 0.5, and one at 0.6 leaves it at 0.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f)]
    [InlineData(-0.6f, 0f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(-1.5f, -0.5f)]
    public void The_rig_moves_only_past_its_dead_zone_and_stops_a_margin_short(float side, float settled)
    {
        using var scene = new SceneHarness();
        var host = scene.Host;
        var target = new GameObject("Target");
        var rig = new GameObject("Rig").AddComponent<CamMover>();
        rig.xMargin = 1f;
        rig.player = target;
        host.Step();
        target.Transform.Position = new Vector3(side, 0, 0);
        host.StepSeconds(2f);
        Assert.Equal(settled, rig.Transform.Position.X, 3);
    }

    [Fact]
    public void Paused_the_rig_the_camera_depth_and_the_trail_hold_still_but_the_corrections_are_computed()
    {
        using var f = new PlayField("#H...#").Begin();
        // Followed directly: the stack marker itself holds still while paused.
        f.Rig.CamMover.player = f.Player.GameObject;
        f.Host.Step(10);
        var rig = f.Rig.CamMover.Transform.Position;
        var cam = f.Rig.Camera.Transform.LocalPosition;
        var trail = f.Rig.Trail.Transform.Position;
        f.World.Time.TimeScale = 0f;
        f.Player.Transform.Position = new Vector3(4, 2, 6);
        // The moved hero and the new puck number give the rig and the depth a reason to move, so
        // the unchanged positions below come from the zero time scale.
        f.Player.camLocalZMover!.SetPuckNum(30);
        f.Host.Step(20);
        Assert.Equal(rig, f.Rig.CamMover.Transform.Position);
        Assert.Equal(cam, f.Rig.Camera.Transform.LocalPosition);
        Assert.Equal(trail, f.Rig.Trail.Transform.Position);
        Assert.NotEqual(0f, f.Rig.CamMover.offsetZ);
        f.World.Time.TimeScale = 1f;
        f.Host.Step(5);
        // Moving again once time runs shows the rig was held, not already settled.
        Assert.NotEqual(rig, f.Rig.CamMover.Transform.Position);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(432, 960)]
    [InlineData(1080, 1920)]
    public void The_field_of_view_fits_the_screen_to_about_19_5_degrees_wide(int width, int height)
    {
        using var scene = new SceneHarness();
        var host = scene.Host;
        host.World.Input.ScreenSize = new Vector2(width, height);
        var rig = HeroScene.Build();
        host.Step();
        var cam = rig.Camera;
        // The angle between the rays through the left and right screen edges at mid height is the
        // horizontal view; the arccosine of their dot product gives it only for unit directions.
        var left = cam.ScreenPointToRay(new Vector2(0, height / 2f)).Direction;
        var right = cam.ScreenPointToRay(new Vector2(width, height / 2f)).Direction;
        float degrees = MathF.Acos(Vector3.Dot(left, right)) * 180f / MathF.PI;
        Assert.InRange(degrees, CamLocalZMover.HorizontalViewDegrees - 0.5f, CamLocalZMover.HorizontalViewDegrees + 0.5f);
    }

    [Fact]
    public void The_horizon_turn_sets_ten_rotations_one_a_frame_and_stops_at_nine_tenths()
    {
        using var f = new PlayField("#H#");
        f.Host.Step();
        var mover = f.Rig.CamMover;
        var start = mover.xAxisObject!.Rotation;
        var end = mover.EndSeq_RefRot!.Rotation;
        var seen = new List<Quaternion>();
        mover.StartRotateCamToSeeHorizon();
        // Takes 14 samples, one before each frame, so ten distinct values leave four repeats,
        // which show that the turn has ended.
        for (int i = 0; i < 14; i++)
        {
            seen.Add(mover.xAxisObject.Rotation);
            f.Host.Step();
        }
        Assert.Equal(10, seen.Distinct().Count());
        Assert.True(Rotations.ApproxEqual(Quaternion.Lerp(start, end, 0.9f), mover.xAxisObject.Rotation));
        Assert.False(Rotations.ApproxEqual(end, mover.xAxisObject.Rotation));
    }

    [Fact]
    public void A_platform_checkpoint_counts_once_but_sets_the_checkpoint_and_depth_every_time()
    {
        using var f = new PlayField("#H#").Begin();
        var platform = new GameObject("Platform");
        platform.Transform.Position = new Vector3(3, 0, 7);
        var trigger = PlayField.Trigger("Checkpoint", new Vector3(3, 0, 7), platform.Transform);
        var checkpoint = trigger.AddComponent<PlatformCheckpoint>();
        checkpoint.SetCamOffset(-4f);
        f.Host.Step();
        // The counter is static and may already hold earlier counts, so the test compares against
        // its value here.
        var before = Player.isOnPlatformNumber;
        var hero = f.Player.GetComponent<BoxCollider>()!;
        for (int pass = 0; pass < 2; pass++)
        {
            // Both values are wiped on each pass, so finding them again proves that the second
            // entry set them too.
            f.Rig.CamDepth.patternOffsetZ = 0f;
            f.Player.lastFirstPosition = default;
            f.Player.Transform.Position = new Vector3(3, 0, 7);
            f.Host.StepSeconds(0.1f);
            Assert.Equal(new Vector3(3, 0, 8), f.Player.lastFirstPosition);
            Assert.Equal(-4f, f.Rig.CamDepth.patternOffsetZ);
            // Leaves the trigger, so that the next pass enters it afresh.
            f.Player.Transform.Position = new Vector3(1, 0, 1);
            f.Host.StepSeconds(0.1f);
        }
        Assert.Equal(before + 1, Player.isOnPlatformNumber);
        Assert.Single(f.Player.firstPositionOfAllPatterns, p => p == new Vector3(3, 0, 8));
    }

    [Fact]
    public void A_platform_checkpoint_is_heard_only_by_the_game_it_belongs_to()
    {
        var heard = new List<string>();
        using var first = new PlayField("#H#").Begin();
        using var second = new PlayField("#H#").Begin();
        var games = new[] { first, second };
        for (int g = 0; g < games.Length; g++)
        {
            // A handler belongs to the world that is current when it is added, so each game is
            // made current first.
            games[g].World.MakeCurrent();
            // Declared inside the loop, so each handler keeps its own name; capturing g instead
            // would have both read 2 after the loop.
            string name = "game " + g;
            PlatformCheckpoint.OnPlayerEntered += _ => heard.Add(name);
        }
        // The loop left this game current, so the platform and its trigger are created in it.
        var f = games[1];
        var platform = new GameObject("Platform");
        PlayField.Trigger("Checkpoint", new Vector3(3, 0, 7), platform.Transform).AddComponent<PlatformCheckpoint>();
        f.Host.Step();
        f.Player.Transform.Position = new Vector3(3, 0, 7);
        f.Host.StepSeconds(0.1f);
        Assert.Equal(["game 1"], heard);
    }
}
