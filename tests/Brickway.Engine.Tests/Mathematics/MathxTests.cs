/*
 * Pins down the edge conventions of the math helpers: ties in rounding, reversed limits, angle
 * wrapping, overshoot and values past the last key. Each test calls a helper with fixed inputs and
 * compares the result with a known number, to a few decimals where floating-point error is
 * expected.
 */
using System.Numerics;
using Brickway.Engine.Mathematics;

namespace Brickway.Engine.Tests.Mathematics;

public class MathxTests
{
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1.5f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(-0.5f, -0f)]
    [InlineData(2.51f, 3f)]
    public void Round_goes_half_to_even(float value, float expected)
    {
        Assert.Equal(expected, Mathx.Round(value));
        Assert.Equal((int)expected, Mathx.RoundToInt(value));
    }

    /// <summary>
    /// With min 10 and max 0, the value 5 is below min, so 10 is returned before max is considered.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    [InlineData(5f, 10f, 0f, 10f)] // min greater than max: min wins
    public void Clamp_checks_min_first(float v, float min, float max, float expected) =>
        Assert.Equal(expected, Mathx.Clamp(v, min, max));

    /// <summary>
    /// Differs from MathF.Sign, which gives 0 for zero.
    /// </summary>
    [Fact]
    public void Sign_of_zero_is_one() => Assert.Equal(1f, Mathx.Sign(0f));

    /// <summary>
    /// The result is b - a brought to the short way round: 350 - 10 = 340 becomes -20. An exact
    /// half turn stays +180, and 540 counts as 180.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 540f, 180f)]
    public void Delta_angle_is_shortest(float a, float b, float expected) =>
        Assert.Equal(expected, Mathx.DeltaAngle(a, b), 4);

    // Reference values from an independent evaluation of the closed form (omega = 2 / smoothTime).
    [Theory]
    [InlineData(0f, 10f, 0f, 0.3f, float.PositiveInfinity, 0.02f, 0.0795709f, 7.7807287f)]
    [InlineData(0f, 10f, 0f, 0.3f, 5f, 0.02f, 0.0119356f, 1.1671093f)]   // speed cap clamps the offset
    [InlineData(9.99f, 10f, 50f, 0.3f, float.PositiveInfinity, 0.02f, 10f, 0f)] // overshoot guard
    [InlineData(3f, 10f, 2f, 0.3f, float.PositiveInfinity, 0f, 3f, 2f)]    // no time, no motion
    public void Smooth_damp_matches_reference(float cur, float target, float vel, float smooth, float maxSpeed, float dt,
        float expectedPos, float expectedVel)
    {
        // The velocity goes in and comes back through the ref, so both results need checking. In
        // the capped row the offset of 10 is cut to maxSpeed * smoothTime = 5 * 0.3 = 1.5, so the
        // velocity is 0.15 of the uncapped one.
        float v = vel;
        float pos = Mathx.SmoothDamp(cur, target, ref v, smooth, maxSpeed, dt);
        Assert.Equal(expectedPos, pos, 4);
        Assert.Equal(expectedVel, v, 3);
    }

    [Fact]
    public void Move_towards_never_passes_the_target()
    {
        // Only 0.5 is left and the step is 1, so it lands on 10, not 10.5. The vector pair covers
        // a full step and a shortened one.
        Assert.Equal(10f, Mathx.MoveTowards(9.5f, 10f, 1f));
        Assert.Equal(new Vector3(0, 0, 1), Vectors.MoveTowards(Vector3.Zero, new Vector3(0, 0, 5), 1f));
        Assert.Equal(new Vector3(0, 0, 5), Vectors.MoveTowards(new Vector3(0, 0, 4.5f), new Vector3(0, 0, 5), 1f));
    }

    [Theory]
    [InlineData(0f, -90f, 0f, 0f, 270f, 0f)]
    [InlineData(0f, 450f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, 355f, 0f, 0f, 355f, 0f)]
    [InlineData(30f, 45f, 10f, 30f, 45f, 10f)]
    [InlineData(-30f, 0f, 0f, 330f, 0f, 0f)]
    public void Euler_angles_read_back_wrapped(float x, float y, float z, float ex, float ey, float ez)
    {
        // Negative angles come back in the 0 to 360 range, so -90 reads as 270 and 450 as 90.
        var e = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.Equal(ex, e.X, 2);
        Assert.Equal(ey, e.Y, 2);
        Assert.Equal(ez, e.Z, 2);
    }

    [Fact]
    public void Yaw_of_90_turns_north_to_east()
    {
        // North is +Z and east is +X, which fixes the sign of yaw.
        var v = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 90, 0));
        Assert.Equal(1f, v.X, 5);
        Assert.Equal(0f, v.Z, 5);
    }

    [Fact]
    public void Gradient_blends_between_keys()
    {
        var g = Gradient.Of(Color.Black, Color.White);
        // A quarter of the way from black (0) to white (1) gives 0.25; 2 lies past the last key
        // and holds its colour.
        Assert.Equal(0.25f, g.Evaluate(0.25f).R, 5);
        Assert.Equal(Color.White, g.Evaluate(2f));
    }
}
