/*
 * Turns a time into a colour by sampling two independent key lists. The constructor sorts both by
 * time, which the forward search in Sample depends on. Evaluate clamps the time, then runs that
 * search once for colour and once for alpha; before the first key or after the last, the end key's
 * value holds.
 */
namespace Brickway.Engine.Mathematics;

/// <summary>Colour keys at times 0..1, blended linearly; alpha keys are separate, as in the editor's gradients.</summary>
public sealed class Gradient
{
    public readonly record struct ColorKey(Color Color, float Time);
    public readonly record struct AlphaKey(float Alpha, float Time);

    private readonly ColorKey[] colorKeys;
    private readonly AlphaKey[] alphaKeys;

    public Gradient(IEnumerable<ColorKey> colors, IEnumerable<AlphaKey>? alphas = null)
    {
        colorKeys = colors.OrderBy(k => k.Time).ToArray();
        alphaKeys = (alphas ?? [new AlphaKey(1f, 0f)]).OrderBy(k => k.Time).ToArray();
        if (colorKeys.Length == 0) throw new ArgumentException("a gradient needs a colour key");
    }

    /// <summary>
    /// Three colours land at 0, 0.5 and 1; a single one goes to 0, avoiding 0/0.
    /// </summary>
    public static Gradient Of(params Color[] evenlySpaced) =>
        new(evenlySpaced.Select((c, i) => new ColorKey(c, evenlySpaced.Length == 1 ? 0f : i / (float)(evenlySpaced.Length - 1))));

    public IReadOnlyList<ColorKey> ColorKeys => colorKeys;

    public Color Evaluate(float t)
    {
        t = Mathx.Clamp01(t);
        Color c = Sample(colorKeys, t, k => k.Time, (a, b, u) => Color.LerpUnclamped(a.Color, b.Color, u), k => k.Color);
        float alpha = Sample(alphaKeys, t, k => k.Time, (a, b, u) => a.Alpha + (b.Alpha - a.Alpha) * u, k => k.Alpha);
        // Replaces the blended alpha, so the A of a colour key has no effect.
        return c with { A = alpha };
    }

    private static TOut Sample<TKey, TOut>(TKey[] keys, float t, Func<TKey, float> time, Func<TKey, TKey, float, TOut> blend, Func<TKey, TOut> value)
    {
        if (t <= time(keys[0])) return value(keys[0]);
        for (int i = 1; i < keys.Length; i++)
        {
            // Keys at 0, 0.5 and 1 with t 0.75 blend the last two at 0.5. Where keys share a time,
            // t exactly there takes the first of them.
            if (t <= time(keys[i]))
            {
                float span = time(keys[i]) - time(keys[i - 1]);
                return blend(keys[i - 1], keys[i], span > 0f ? (t - time(keys[i - 1])) / span : 1f);
            }
        }
        return value(keys[^1]);
    }
}
