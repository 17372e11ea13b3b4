/*
 * Checks EaseCurve.Evaluate at known points inside the curves and at both ends of each Ease value,
 * to five decimals.
 */
using Brickway.Engine.Tweening;

namespace Brickway.Engine.Tests.Tweening;

public class EaseCurveTests
{
    /// <summary>
    /// The expected values follow from the formulas: InOutQuad at 0.25 is 2 * 0.25² = 0.125, and
    /// OutExpo at 0.5 is 1 - 2^-5 = 0.96875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289323f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]   // dips below 0 by the 1.70158 overshoot
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    public void Curves_match_reference_values(Ease ease, float p, float expected) =>
        Assert.Equal(expected, EaseCurve.Evaluate(ease, p), 5);

    /// <summary>
    /// The rows come from the enum itself, so a newly added Ease is tested at 0 and 1 without a
    /// change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_runs_from_zero_to_one(Ease ease)
    {
        Assert.Equal(0f, EaseCurve.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, EaseCurve.Evaluate(ease, 1f), 5);
    }
}
