/*
 * Checks how a body moves over fixed steps under gravity, velocity, constraints and time scale,
 * and which body a collider belongs to. The fixture runs one 0.02 s step per frame, so the
 * expected positions can be worked out by hand from the number of frames. The attachment test runs
 * no steps, since the lookup must follow changes to the hierarchy at once.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Physics;

namespace Brickway.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Must equal the fixture's step, as the expected velocity is computed from it.
    /// </summary>
    private const float Dt = 0.02f;

    /// <summary>Ten steps of a body starting at rest or with a velocity; y of gravity falls by g dt^2 n(n+1)/2.</summary>
    [Theory]
    [InlineData(RigidbodyConstraints.None, false, true, 0f, -0.21582f)]
    [InlineData(RigidbodyConstraints.FreezePositionY, false, true, 0f, 0f)]
    [InlineData(RigidbodyConstraints.FreezePosition, false, true, 0f, 0f)]
    [InlineData(RigidbodyConstraints.FreezeAll, false, true, 0f, 0f)]
    [InlineData(RigidbodyConstraints.None, true, true, 0f, 0f)]             // kinematic: only its transform moves it
    [InlineData(RigidbodyConstraints.None, false, false, 1f, 0f)]           // no gravity: x by its velocity
    [InlineData(RigidbodyConstraints.FreezePositionX, false, false, 0f, 0f)]
    public void Gravity_velocity_and_position_locks(RigidbodyConstraints locks, bool kinematic, bool gravity, float expectedX, float expectedY)
    {
        // Velocity is updated before position in a step, so after ten steps the fall is 9.81 *
        // 0.0004 * 55 = 0.21582. Moving first would give 45 in place of 55. Without gravity the
        // body covers 5 * 0.2 = 1 on x.
        var f = new PhysicsFixture();
        var go = new GameObject("Body");
        var rb = f.Body(go, kinematic);
        rb.UseGravity = gravity;
        rb.Constraints = locks;
        if (!gravity) rb.Velocity = new Vector3(5, 0, 0);
        f.Step(10);
        // Confirms that ten frames made ten steps; the numbers in the table depend on it.
        Assert.Equal(10, f.Host.World.Time.FixedStepCount);
        Assert.Equal(expectedX, go.Transform.Position.X, 4);
        Assert.Equal(expectedY, go.Transform.Position.Y, 4);
        // Speed is checked only for the body that falls freely: -9.81 * 0.2 = -1.962.
        if (!kinematic && locks == RigidbodyConstraints.None && gravity) Assert.Equal(-9.81f * 10 * Dt, rb.Velocity.Y, 4);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.None, 11.459156f)]            // 1 rad/s for 0.2 s about y
    [InlineData(RigidbodyConstraints.FreezeRotationX, 11.459156f)]
    [InlineData(RigidbodyConstraints.FreezeRotationY, 0f)]
    [InlineData(RigidbodyConstraints.FreezeRotation, 0f)]
    public void Rotation_locks(RigidbodyConstraints locks, float expectedYaw)
    {
        var f = new PhysicsFixture();
        var go = new GameObject("Body");
        var rb = f.Body(go, kinematic: false);
        rb.UseGravity = false;
        rb.Constraints = locks;
        // In radians per second: after 0.2 s that is 0.2 rad, or 11.459 degrees. Locking x leaves
        // the turn about y alone, so that row expects the same angle.
        rb.AngularVelocity = new Vector3(0, 1, 0);
        f.Step(10);
        Assert.Equal(expectedYaw, go.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void Time_scale_zero_runs_no_steps_and_a_freed_body_falls_when_time_runs_again()
    {
        var f = new PhysicsFixture();
        var go = new GameObject("Hero");
        var rb = f.Body(go, kinematic: false);
        rb.Constraints = RigidbodyConstraints.FreezeAll;
        f.Step(5);
        Assert.Equal(0f, go.Transform.Position.Y);

        f.Host.World.Time.TimeScale = 0;
        // The body is freed while time stands still. Thirty frames pass, but the step count stays
        // at 5, so it does not fall yet.
        rb.Constraints = RigidbodyConstraints.None;
        f.Step(30);
        Assert.Equal(5, f.Host.World.Time.FixedStepCount);
        Assert.Equal(0f, go.Transform.Position.Y);

        f.Host.World.Time.TimeScale = 1;
        f.Step(1);
        // One step is enough to see it: the first fall is 9.81 * 0.0004, about 0.004.
        Assert.True(go.Transform.Position.Y < 0);
    }

    [Fact]
    public void Attached_body_is_the_own_or_nearest_parent_one_and_follows_changes()
    {
        var f = new PhysicsFixture();
        var root = new GameObject("Root");
        var mid = new GameObject("Mid", root.Transform);
        var box = f.Box("Leaf", Vector3.Zero, parent: mid.Transform);
        Assert.Null(box.AttachedRigidbody);
        var rootBody = f.Body(root);
        Assert.Same(rootBody, box.AttachedRigidbody);
        var midBody = f.Body(mid);
        // Both ancestors now carry a body and the nearer one wins. Detaching the box then leaves
        // it with none, until it gets its own.
        Assert.Same(midBody, box.AttachedRigidbody);
        box.Transform.SetParent(null);
        Assert.Null(box.AttachedRigidbody);
        var own = f.Body(box.GameObject);
        Assert.Same(own, box.AttachedRigidbody);
    }
}
