namespace Brickway.Engine.Audio;

/// <summary>
/// The game's short sounds, synthesized: deterministic (fixed noise seeds), 44.1 kHz mono, soft attacks and
/// releases so nothing clicks.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 44100;

    /// <summary>A bright sine blip that glides up a little (pick-ups; pitch it per brick).</summary>
    public static AudioClip Blip() => Tone("blip", 0.09f, 880f, 1320f, 0.35f, harmonics: 0.25f);

    /// <summary>A round, quick pop (buttons, bricks landing).</summary>
    public static AudioClip Pop() => Tone("pop", 0.07f, 420f, 180f, 0.5f, harmonics: 0.1f);

    /// <summary>Filtered noise swelling and fading (a slide, a panel sweeping in).</summary>
    public static AudioClip Whoosh() => Noise("whoosh", 0.35f, 0.3f, seed: 7, shape: t => MathF.Sin(MathF.PI * t), cutoffFrom: 0.05f, cutoffTo: 0.25f);

    /// <summary>A festive crackle: many tiny pops over a bright chord.</summary>
    public static AudioClip Confetti()
    {
        int n = (int)(SampleRate * 0.9f);
        var s = new float[n];
        var rng = new Random(11);
        float[] chord = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate, u = i / (float)n;
            float env = Envelope(u, 0.02f) * (1f - u);
            float tone = 0f;
            foreach (var f in chord) tone += MathF.Sin(MathF.Tau * f * t);
            s[i] = tone * 0.06f * env;
        }
        for (int k = 0; k < 40; k++)
        {
            int at = rng.Next(n - 800);
            float f = 1500f + (float)rng.NextDouble() * 2500f;
            for (int j = 0; j < 700; j++)
                s[at + j] += MathF.Sin(MathF.Tau * f * j / SampleRate) * MathF.Exp(-j / 120f) * 0.18f;
        }
        return Finish("confetti", s);
    }

    /// <summary>A falling tone sliding down an octave and a half (a fall into a hole).</summary>
    public static AudioClip Fall() => Tone("fall", 0.6f, 660f, 160f, 0.35f, harmonics: 0.35f);

    /// <summary>Two quick bell notes, the classic coin "ding-ding".</summary>
    public static AudioClip Coin()
    {
        int n = (int)(SampleRate * 0.32f), split = (int)(SampleRate * 0.07f);
        var s = new float[n];
        for (int i = 0; i < n; i++)
        {
            bool second = i >= split;
            int j = second ? i - split : i;
            float f = second ? 1975.5f : 1318.5f;
            float t = j / (float)SampleRate;
            float env = MathF.Exp(-t * (second ? 9f : 30f)) * Envelope(j / (float)n, 0.01f);
            s[i] = (MathF.Sin(MathF.Tau * f * t) + 0.3f * MathF.Sin(MathF.Tau * 2 * f * t)) * 0.3f * env;
        }
        return Finish("coin", s);
    }

    /// <summary>Every stock clip by name.</summary>
    public static IReadOnlyDictionary<string, AudioClip> All() => new Dictionary<string, AudioClip>
    {
        ["blip"] = Blip(), ["pop"] = Pop(), ["whoosh"] = Whoosh(), ["confetti"] = Confetti(), ["fall"] = Fall(), ["coin"] = Coin(),
    };

    private static AudioClip Tone(string name, float seconds, float fromHz, float toHz, float volume, float harmonics)
    {
        int n = (int)(SampleRate * seconds);
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float u = i / (float)n;
            float f = fromHz * MathF.Pow(toHz / fromHz, u);
            phase += MathF.Tau * f / SampleRate;
            float env = Envelope(u, 0.05f) * (1f - u) * (1f - u);
            s[i] = (float)(Math.Sin(phase) + harmonics * Math.Sin(2 * phase)) * volume * env;
        }
        return Finish(name, s);
    }

    private static AudioClip Noise(string name, float seconds, float volume, int seed, Func<float, float> shape, float cutoffFrom, float cutoffTo)
    {
        int n = (int)(SampleRate * seconds);
        var s = new float[n];
        var rng = new Random(seed);
        float low = 0;
        for (int i = 0; i < n; i++)
        {
            float u = i / (float)n;
            float a = cutoffFrom + (cutoffTo - cutoffFrom) * u; // one-pole low-pass sweep
            low += a * ((float)rng.NextDouble() * 2f - 1f - low);
            s[i] = low * volume * 3f * shape(u);
        }
        return Finish(name, s);
    }

    // A linear attack over the first fraction of the clip; 1 afterwards.
    private static float Envelope(float u, float attack) => u < attack ? u / attack : 1f;

    private static AudioClip Finish(string name, float[] s)
    {
        int fade = Math.Min(200, s.Length);
        for (int i = 0; i < fade; i++) s[s.Length - 1 - i] *= i / (float)fade;
        for (int i = 0; i < s.Length; i++) s[i] = Math.Clamp(s[i], -1f, 1f);
        return new AudioClip(name, SampleRate, s);
    }
}
