/*
 * Checks the tweens that drive a Transform (jump, move, scale, rotate, shake and punch) and the
 * value tweens for engine types. Each test starts a tween under a TweenKit, steps a known number
 * of frames and compares the result with worked values. Shake and punch are stepped at 60 frames a
 * second until they end, because their widest swing is what matters.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Tweening;

namespace Brickway.Engine.Tests.Tweening;

public class TransformTweenTests
{
    public static TheoryData<bool, int, int, Vector3> Jumps => new()
    {
        // linear sequence ease?, jumps, quarter-second frames, position: to (4, 1, 8) with power 2 in 1 s
        { false, 1, 2, new Vector3(3f, 2.4375f, 6f) },   // the default ease warps time: three quarters of the way at half time
        { true, 1, 1, new Vector3(1f, 1.9375f, 2f) },
        { true, 1, 2, new Vector3(2f, 2.75f, 4f) },      // the peak: power plus the eased drift to the end height
        { true, 2, 2, new Vector3(2f, 0.75f, 4f) },      // between two hops: back on the drifting ground line
        { false, 1, 4, new Vector3(4f, 1f, 8f) },
        { true, 2, 4, new Vector3(4f, 1f, 8f) },
    };

    /// <summary>
    /// Take the linear single jump at 0.25 s: x is 4 * 0.25 = 1. The hop gives 2 * 4 * 0.25 * 0.75
    /// = 1.5 and the rise to the end height, eased by OutQuad, gives 0.4375, so y is 1.9375. With
    /// the default ease the time is warped first, so at 0.5 s the same sums use 0.75.
    /// </summary>
    [Theory]
    [MemberData(nameof(Jumps))]
    public void Jump_moves_linearly_on_the_ground_and_hops_on_y(bool linear, int jumps, int frames, Vector3 expected)
    {
        using var kit = new TweenKit();
        var t = new GameObject("hero").Transform;
        var jump = t.TweenJump(new Vector3(4f, 1f, 8f), 2f, jumps, 1f);
        Assert.Equal(Ease.OutQuad, jump.Ease);
        if (linear) jump.SetEase(Ease.Linear);
        kit.Step(frames);
        Assert.Equal(expected.X, t.Position.X, 4);
        Assert.Equal(expected.Y, t.Position.Y, 4);
        Assert.Equal(expected.Z, t.Position.Z, 4);
    }

    [Fact]
    public void Relative_ends_are_added_to_the_start_read_at_startup()
    {
        using var kit = new TweenKit();
        var t = new GameObject("obj").Transform;
        t.TweenMoveX(2f, 1f).SetRelative();
        t.TweenScale(0.3f, 1f).SetRelative();
        // Moving the object after the tween is made shows that the start is read when the tween
        // first runs: 3 + 2 = 5, not 0 + 2.
        t.Position = new Vector3(3f, 0f, 0f);
        kit.Step(4);
        Assert.Equal(5f, t.Position.X);
        Assert.Equal(new Vector3(1.3f), t.LocalScale);
    }

    /// <summary>
    /// Fast takes the short way, so 350 to 10 passes 0 at half time. FastBeyond360 keeps whole
    /// turns, so 360 is at 180 half way. WorldAxisAdd treats the value as an amount to add: 45 + 90
    /// ends at 135 and passes 90.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 350f, 10f, 0f)]
    [InlineData(RotateMode.FastBeyond360, 0f, 720f, 0f)]   // a full turn by half time
    [InlineData(RotateMode.FastBeyond360, 0f, 360f, 180f)]
    [InlineData(RotateMode.WorldAxisAdd, 45f, 90f, 90f)]
    public void Rotations_follow_their_mode(RotateMode mode, float startYaw, float endYaw, float halfwayYaw)
    {
        using var kit = new TweenKit();
        var t = new GameObject("obj").Transform;
        t.EulerAngles = new Vector3(0f, startYaw, 0f);
        t.TweenRotate(new Vector3(0f, endYaw, 0f), 1f, mode).SetEase(Ease.Linear);
        kit.Step(2);
        // Angles are compared by their difference modulo a full turn, so 360 and 0 count as equal.
        Assert.Equal(0f, Mathx.DeltaAngle(t.EulerAngles.Y, halfwayYaw), 3);
        kit.Step(2);
        float end = mode == RotateMode.WorldAxisAdd ? startYaw + endYaw : endYaw;
        Assert.Equal(0f, Mathx.DeltaAngle(t.EulerAngles.Y, end), 3);
    }

    public static TheoryData<float, float, int, bool, int> Shakes => new()
    {
        // duration, strength, vibrato, fade out, plays (yoyo)
        { 0.2f, 0.1f, 4, true, 2 },
        { 1f, 0.5f, 10, true, 1 },
        { 1f, 0.5f, 10, false, 1 },
        { 0.5f, 2f, 30, true, 3 },
    };

    [Theory]
    [MemberData(nameof(Shakes))]
    public void Shake_stays_within_its_strength_and_ends_back_at_the_start(float duration, float strength, int vibrato, bool fadeOut, int plays)
    {
        using var kit = new TweenKit(1f / 60f);
        var t = new GameObject("piece").Transform;
        var home = new Vector3(1f, 2f, 3f);
        t.LocalPosition = home;
        // The plays include even and odd counts, so the last Yoyo pass runs backwards in one row
        // and forwards in the others; both must end at home.
        var shake = t.TweenShakePosition(duration, strength, vibrato, 90f, false, fadeOut).SetLoops(plays, LoopType.Yoyo);
        float widest = 0f;
        // The longest row lasts 3 * 0.5 s, or 90 frames, so the limit of 600 only keeps a tween
        // that fails to end from hanging the test.
        while (shake.IsActive && kit.Frame < 600)
        {
            kit.Step();
            widest = MathF.Max(widest, (t.LocalPosition - home).Length());
        }
        Assert.False(shake.IsActive);
        Assert.Equal(home, t.LocalPosition);
        // The lower bound proves that the object really moved; the upper one allows a little
        // rounding above the strength.
        Assert.InRange(widest, strength * 0.2f, strength * 1.0001f);
    }

    [Fact]
    public void Punch_springs_back_to_the_start_scale()
    {
        using var kit = new TweenKit(1f / 60f);
        var t = new GameObject("label").Transform;
        var punch = t.TweenPunchScale(new Vector3(0.5f), 0.5f, 6);
        float biggest = 0f;
        while (punch.IsActive && kit.Frame < 100)
        {
            kit.Step();
            biggest = MathF.Max(biggest, t.LocalScale.X);
        }
        Assert.Equal(Vector3.One, t.LocalScale);
        // The scale starts at 1 and the punch is 0.5, so 1.5 is the ceiling. The peak must come
        // close to it at some frame.
        Assert.InRange(biggest, 1.45f, 1.5f);
    }

    [Fact]
    public void Value_tweens_cover_the_engine_types()
    {
        using var kit = new TweenKit();
        Color color = Color.Black;
        int count = 0;
        var rotation = Quaternion.Identity;
        var floats = new List<float>();
        Tweens.To(() => color, c => color = c, new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => count, c => count = c, 10, 1f).SetEase(Ease.Linear);
        Tweens.To(() => rotation, q => rotation = q, Rotations.Euler(0f, 90f, 0f), 1f).SetEase(Ease.Linear);
        Tweens.Float(2f, 4f, 1f, floats.Add).SetEase(Ease.Linear);
        kit.Step(2);
        // Half way from opaque black, alpha has dropped from 1 to 0.5 along with the colour
        // channels.
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), color);
        Assert.Equal(5, count);
        Assert.Equal(45f, Rotations.ToEuler(rotation).Y, 3);
        // The setter gets one value per frame, 2.5 and then 3; the start value 2 is not reported.
        Assert.Equal([2.5f, 3f], floats);
    }
}
