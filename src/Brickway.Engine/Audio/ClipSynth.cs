using System.Runtime.CompilerServices;

namespace Brickway.Engine.Audio;

/// <summary>
/// Builds a clip from layers: tones with a pitch bend and a decay, and filtered noise bursts, each with its own
/// short attack and release so no layer starts or stops on a step. Deterministic (fixed noise seeds). A clip may
/// loop: layers that ring past the end wrap round to its start, so the loop point is seamless.
/// </summary>
public sealed class ClipSynth
{
    public const int SampleRate = 44100;

    private readonly float[] s;
    private readonly bool loop;

    public ClipSynth(float seconds, bool loop = false, int sampleRate = SampleRate)
    {
        Rate = sampleRate;
        s = new float[Math.Max(2, (int)(seconds * sampleRate))];
        this.loop = loop;
    }

    public int Rate { get; }
    public float Seconds => s.Length / (float)Rate;

    /// <summary>
    /// A tone from <paramref name="at"/> for <paramref name="seconds"/>: starts at bendFrom × hz and glides to hz in
    /// bendSeconds, decays by e every 1/decay seconds. partials[k] is the level of harmonic k + 2.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // long loops run once: no time to warm up
    public ClipSynth Tone(float at, float seconds, float hz, float level, float decay = 0f, float bendFrom = 1f,
        float bendSeconds = 0f, float attack = 0.004f, float release = 0.02f, float[]? partials = null)
    {
        partials ??= [];
        int start = (int)(at * Rate), n = (int)(seconds * Rate);
        double phase = 0;
        bool bends = bendFrom != 1f && bendSeconds > 0f;
        // Unbent tones turn a phasor (two multiply-adds a sample) instead of calling Sin: the music is long.
        double step = Math.Tau * hz / Rate, c = 1, sn = 0, cs = Math.Cos(step), ss = Math.Sin(step);
        float fade = MathF.Exp(-decay / Rate), dec = 1f;
        for (int i = 0; i < n; i++, dec *= fade)
        {
            float env = level * Shape(i, n, attack, release) * dec;
            float x;
            if (bends)
            {
                float t = i / (float)Rate;
                float u = Math.Min(1f, t / bendSeconds);
                float f = hz * MathF.Pow(bendFrom, 1f - u * (2f - u)); // eases into the target pitch
                phase += Math.Tau * f / Rate;
                x = MathF.Sin((float)phase);
                for (int k = 0; k < partials.Length; k++) x += partials[k] * MathF.Sin((float)((k + 2) * phase));
            }
            else
            {
                x = (float)sn;
                if (partials.Length > 0) x += Harmonics(c, sn, partials);
                (c, sn) = (c * cs - sn * ss, sn * cs + c * ss);
            }
            Add(start + i, x * env);
        }
        return this;
    }

    /// <summary>
    /// Noise through a two-pole low-pass (cutoff in Hz), optionally minus its own low end (highPassHz), decaying
    /// like a tone; a soft transient or a hiss.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ClipSynth Noise(float at, float seconds, float level, float lowPassHz, float decay = 0f, float highPassHz = 0f,
        float attack = 0.002f, float release = 0.02f, int seed = 1)
    {
        int start = (int)(at * Rate), n = (int)(seconds * Rate);
        var rng = new Random(seed);
        float a = OnePole(lowPassHz), h = highPassHz > 0f ? OnePole(highPassHz) : 0f;
        float l1 = 0f, l2 = 0f, low = 0f, fade = MathF.Exp(-decay / Rate), dec = 1f;
        for (int i = 0; i < n; i++, dec *= fade)
        {
            float w = (float)rng.NextDouble() * 2f - 1f;
            l1 += a * (w - l1);
            l2 += a * (l1 - l2);
            float x = l2;
            if (h > 0f) { low += h * (x - low); x -= low; }
            Add(start + i, x * level * Shape(i, n, attack, release) * dec);
        }
        return this;
    }

    /// <summary>Adds a rendered layer (another synth's samples) at a time, scaled: for a note heard many times.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ClipSynth Place(ReadOnlySpan<float> layer, float at, float gain = 1f)
    {
        int start = (int)(at * Rate);
        // The part inside the clip in one straight loop; what hangs over an end wraps (loop) or is dropped.
        int from = Math.Clamp(-start, 0, layer.Length), to = Math.Clamp(s.Length - start, from, layer.Length);
        var dest = s.AsSpan(start + from, to - from);
        var src = layer[from..to];
        for (int i = 0; i < dest.Length; i++) dest[i] += src[i] * gain;
        for (int i = 0; i < from; i++) Add(start + i, layer[i] * gain);
        for (int i = to; i < layer.Length; i++) Add(start + i, layer[i] * gain);
        return this;
    }

    /// <summary>The samples as they stand (before <see cref="Build"/> scales them).</summary>
    public ReadOnlySpan<float> Samples => s;

    /// <summary>Scales the clip so its loudest sample sits at peakDbfs, and makes the clip.</summary>
    public AudioClip Build(string name, float peakDbfs)
    {
        float peak = 0f;
        foreach (float x in s) peak = Math.Max(peak, MathF.Abs(x));
        if (peak > 0f)
        {
            float gain = MathF.Pow(10f, peakDbfs / 20f) / peak;
            for (int i = 0; i < s.Length; i++) s[i] *= gain;
        }
        if (!loop) s[^1] = 0f; // a one-shot ends at rest
        return new AudioClip(name, Rate, s);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Add(int i, float x)
    {
        if ((uint)i < (uint)s.Length) s[i] += x;
        else if (loop) s[(i % s.Length + s.Length) % s.Length] += x;
    }

    // Harmonic k + 2 of the phasor (c, sn) by the Chebyshev recurrence sin((k+1)θ) = 2 cos θ sin(kθ) - sin((k-1)θ).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Harmonics(double c, double sn, float[] partials)
    {
        double prev = sn, cur = 2 * c * sn, sum = 0;
        for (int k = 0; k < partials.Length; k++)
        {
            sum += partials[k] * cur;
            (prev, cur) = (cur, 2 * c * cur - prev);
        }
        return (float)sum;
    }

    // Smoothstep attack and release (seconds): no corner at either end, so a layer never steps; cheap enough for
    // the long layers of the music.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Shape(int i, int n, float attack, float release)
    {
        float a = attack * Rate, r = Math.Min(release * Rate, n / 2f);
        float g = 1f;
        if (i < a) g = Smooth(i / a);
        int left = n - 1 - i;
        if (left < r) g *= Smooth(left / r);
        return g;
    }

    private static float Smooth(float u) => u * u * (3f - 2f * u);

    private float OnePole(float hz) => 1f - MathF.Exp(-MathF.Tau * Math.Min(hz, Rate * 0.45f) / Rate);
}
