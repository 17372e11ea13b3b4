namespace Brickway.Engine.Audio;

/// <summary>
/// Level figures of a mono recording: peak, RMS, clipped samples, hard cuts (a loud sample followed, within two
/// samples, by near silence that lasts: a voice stopped dead) and steps (one sample-to-sample jump far steeper than
/// the wave around it: a voice stopped dead under other sound, heard as the same click).
/// </summary>
public readonly record struct SignalStats(int Samples, float Peak, float Rms, int Clipped, int HardCuts, int FirstHardCut, int Steps, int FirstStep)
{
    public const float Loud = 0.05f;
    public const float NearSilence = 0.005f;
    public const int QuietAfter = 32;
    public const float ClipLevel = 0.999f;
    public const float StepLevel = 0.03f;
    public const float StepRatio = 4f;
    public const int StepContext = 16;

    public float PeakDbfs => Dbfs(Peak);
    public float RmsDbfs => Dbfs(Rms);

    public static float Dbfs(float level) => level <= 0f ? float.NegativeInfinity : 20f * MathF.Log10(level);

    public static SignalStats Of(ReadOnlySpan<float> x)
    {
        float peak = 0f;
        double sum = 0;
        int clipped = 0, cuts = 0, first = -1, steps = 0, firstStep = -1;
        for (int i = 0; i < x.Length; i++)
        {
            float a = MathF.Abs(x[i]);
            peak = Math.Max(peak, a);
            sum += (double)x[i] * x[i];
            if (a >= ClipLevel) clipped++;
            if (a >= Loud && IsCut(x, i))
            {
                cuts++;
                if (first < 0) first = i;
            }
            if (IsStep(x, i))
            {
                steps++;
                if (firstStep < 0) firstStep = i;
            }
        }
        return new SignalStats(x.Length, peak, x.Length == 0 ? 0f : (float)Math.Sqrt(sum / x.Length), clipped, cuts, first, steps, firstStep);
    }

    // The jump from i - 1 to i against the steepest jump a little way either side (its direct neighbours left out:
    // a fast wave's crest spreads over them).
    private static bool IsStep(ReadOnlySpan<float> x, int i)
    {
        if (i < StepContext + 1 || i + StepContext >= x.Length) return false;
        float jump = MathF.Abs(x[i] - x[i - 1]);
        if (jump < StepLevel) return false;
        float around = 0f;
        for (int j = i - StepContext; j <= i + StepContext; j++)
        {
            if (j >= i - 1 && j <= i + 1) continue;
            around = Math.Max(around, MathF.Abs(x[j] - x[j - 1]));
        }
        return jump > StepRatio * around;
    }

    private static bool IsCut(ReadOnlySpan<float> x, int i)
    {
        int end = i + 3 + QuietAfter;
        if (end > x.Length) return false;
        if (Math.Max(MathF.Abs(x[i + 1]), MathF.Abs(x[i + 2])) > NearSilence) return false;
        for (int j = i + 3; j < end; j++)
            if (MathF.Abs(x[j]) > 2 * NearSilence) return false;
        return true;
    }

    /// <summary>Peak level in a window of the recording (seconds), for "is there sound here" checks.</summary>
    public static float PeakIn(ReadOnlySpan<float> x, int sampleRate, double from, double to)
    {
        int a = Math.Clamp((int)(from * sampleRate), 0, x.Length), b = Math.Clamp((int)(to * sampleRate), a, x.Length);
        float peak = 0f;
        for (int i = a; i < b; i++) peak = Math.Max(peak, MathF.Abs(x[i]));
        return peak;
    }

    public override string ToString() =>
        $"{Samples} samples, peak {Peak:0.000} ({PeakDbfs:0.0} dBFS), RMS {RmsDbfs:0.0} dBFS, {Clipped} clipped, {HardCuts} hard cuts, {Steps} steps";
}
