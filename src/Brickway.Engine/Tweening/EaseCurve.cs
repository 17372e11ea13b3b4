/*
 * Maps a tween's progress to an eased value, without state, so equal arguments give equal results.
 * Evaluate picks the equation by ease and hands the Elastic and Bounce families to private
 * helpers, while EasedValue scales the result between two end values using the default shape
 * parameters. Curves run from 0 at p = 0 to 1 at p = 1, but Back and Elastic leave that range in
 * between, so callers must accept values outside their end points.
 */
namespace Brickway.Engine.Tweening;

/// <summary>The easing equations, on normalised progress p in [0, 1].</summary>
public static class EaseCurve
{
    /// <summary>Overshoot of the Back curves and default amplitude of the Elastic ones.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// The eased value of progress p. <paramref name="overshoot"/> is the Back overshoot or the Elastic amplitude;
    /// <paramref name="period"/> the Elastic period (0 picks the usual 0.3, or 0.45 for InOut).
    /// </summary>
    public static float Evaluate(Ease ease, float p, float overshoot = DefaultOvershoot, float period = 0f)
    {
        // Progress is not clamped here: Linear returns p as it is, while Expo and Elastic pin
        // their ends. InOut curves switch formula at p = 0.5, where both halves must give 0.5 or
        // the motion jumps; for InOutQuad, 2 × 0.25 = 0.5 and -1 + 3 × 0.5 = 0.5.
        switch (ease)
        {
            case Ease.Linear: return p;
            case Ease.InSine: return 1f - MathF.Cos(p * HalfPi);
            case Ease.OutSine: return MathF.Sin(p * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * p) - 1f);
            case Ease.InQuad: return p * p;
            case Ease.OutQuad: return p * (2f - p);
            case Ease.InOutQuad: return p < 0.5f ? 2f * p * p : -1f + (4f - 2f * p) * p;
            case Ease.InCubic: return p * p * p;
            case Ease.OutCubic: { float q = p - 1f; return q * q * q + 1f; }
            case Ease.InOutCubic: { if (p < 0.5f) return 4f * p * p * p; float q = 2f * p - 2f; return 0.5f * q * q * q + 1f; }
            case Ease.InQuart: return p * p * p * p;
            case Ease.OutQuart: { float q = p - 1f; return 1f - q * q * q * q; }
            case Ease.InOutQuart: { if (p < 0.5f) return 8f * p * p * p * p; float q = p - 1f; return 1f - 8f * q * q * q * q; }
            case Ease.InQuint: return p * p * p * p * p;
            case Ease.OutQuint: { float q = p - 1f; return q * q * q * q * q + 1f; }
            case Ease.InOutQuint: { if (p < 0.5f) return 16f * p * p * p * p * p; float q = 2f * p - 2f; return 0.5f * q * q * q * q * q + 1f; }
            // The power alone gives 2^-10, about 0.001, at p = 0, so the start is pinned to
            // exactly 0.
            case Ease.InExpo: return p <= 0f ? 0f : MathF.Pow(2f, 10f * (p - 1f));
            case Ease.OutExpo: return p >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * p);
            case Ease.InOutExpo:
                if (p <= 0f) return 0f;
                if (p >= 1f) return 1f;
                return p < 0.5f ? 0.5f * MathF.Pow(2f, 20f * p - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * p + 10f);
            // Max keeps the root's argument from going negative when p passes 1, which would give
            // NaN.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - p * p));
            case Ease.OutCirc: { float q = p - 1f; return MathF.Sqrt(MathF.Max(0f, 1f - q * q)); }
            case Ease.InOutCirc:
                if (p < 0.5f) return 0.5f * (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * p * p)));
                { float q = 2f * p - 2f; return 0.5f * (MathF.Sqrt(MathF.Max(0f, 1f - q * q)) + 1f); }
            case Ease.InBack: return p * p * ((overshoot + 1f) * p - overshoot);
            case Ease.OutBack: { float q = p - 1f; return q * q * ((overshoot + 1f) * q + overshoot) + 1f; }
            case Ease.InOutBack:
            {
                // Scales the overshoot for the two half-length curves; the default 1.70158 becomes
                // about 2.595. The halves meet at 0.5 for any s, because s cancels out there.
                float s = overshoot * 1.525f;
                if (p < 0.5f) { float q = 2f * p; return 0.5f * q * q * ((s + 1f) * q - s); }
                { float q = 2f * p - 2f; return 0.5f * (q * q * ((s + 1f) * q + s) + 2f); }
            }
            case Ease.InElastic: return InElastic(p, overshoot, period);
            case Ease.OutElastic: return OutElastic(p, overshoot, period);
            case Ease.InOutElastic: return InOutElastic(p, overshoot, period);
            // In is Out flipped in both time and value; InOutBounce joins a half-size copy of
            // each.
            case Ease.InBounce: return 1f - OutBounce(1f - p);
            case Ease.OutBounce: return OutBounce(p);
            case Ease.InOutBounce: return p < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * p)) : 0.5f * OutBounce(2f * p - 1f) + 0.5f;
            default: return p;
        }
    }

    /// <summary>from + (to − from) × eased(p): the value a tween of that ease shows at progress p.</summary>
    public static float EasedValue(float from, float to, float p, Ease ease) => from + (to - from) * Evaluate(ease, p);

    /// <summary>
    /// Four parabolas, each reaching 1 where the next begins. Since n is d squared, the first gives
    /// n / d² = 1 at p = 1/d; the second is 0.5/d from its centre at p = 2/d, giving 0.25 + 0.75 =
    /// 1. Change n, d or the offsets only together.
    /// </summary>
    private static float OutBounce(float p)
    {
        const float n = 7.5625f, d = 2.75f;
        if (p < 1f / d) return n * p * p;
        if (p < 2f / d) { p -= 1.5f / d; return n * p * p + 0.75f; }
        if (p < 2.5f / d) { p -= 2.25f / d; return n * p * p + 0.9375f; }
        p -= 2.625f / d;
        return n * p * p + 0.984375f;
    }

    // Penner's elastic: an amplitude below 1 is raised to 1 so the curve still reaches its end.
    private static (float amplitude, float shift) ElasticShape(float amplitude, float period)
    {
        if (amplitude < 1f) return (1f, period / 4f);
        // This shift makes the sine equal -1/amplitude at zero, so amplitude × sine is -1 and the
        // curve meets its end value. For amplitude 1 it equals period / 4, as in the branch above.
        return (amplitude, period / TwoPi * MathF.Asin(1f / amplitude));
    }

    private static float InElastic(float p, float amplitude, float period)
    {
        if (p <= 0f) return 0f;
        if (p >= 1f) return 1f;
        if (period == 0f) period = 0.3f;
        var (a, s) = ElasticShape(amplitude, period);
        // Moves p to [-1, 0], so the swing grows from 2^-10 of the amplitude to its full size at
        // the end.
        p -= 1f;
        return -(a * MathF.Pow(2f, 10f * p) * MathF.Sin((p - s) * TwoPi / period));
    }

    private static float OutElastic(float p, float amplitude, float period)
    {
        if (p <= 0f) return 0f;
        if (p >= 1f) return 1f;
        if (period == 0f) period = 0.3f;
        var (a, s) = ElasticShape(amplitude, period);
        return a * MathF.Pow(2f, -10f * p) * MathF.Sin((p - s) * TwoPi / period) + 1f;
    }

    private static float InOutElastic(float p, float amplitude, float period)
    {
        if (p <= 0f) return 0f;
        if (p >= 1f) return 1f;
        if (period == 0f) period = 0.45f;
        var (a, s) = ElasticShape(amplitude, period);
        // Moves p to [-1, 1]: the negative half grows, the other decays, and both give 0.5 at
        // zero.
        p = 2f * p - 1f;
        if (p < 0f) return -0.5f * (a * MathF.Pow(2f, 10f * p) * MathF.Sin((p - s) * TwoPi / period));
        return a * MathF.Pow(2f, -10f * p) * MathF.Sin((p - s) * TwoPi / period) * 0.5f + 1f;
    }
}
