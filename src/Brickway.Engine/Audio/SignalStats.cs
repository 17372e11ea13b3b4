namespace Brickway.Engine.Audio;

/// <summary>
/// Level figures of a mono recording: peak, RMS, clipped samples, and hard cuts (a loud sample followed, within two
/// samples, by near silence that lasts: what a voice stopped dead sounds like, a click).
/// </summary>
public readonly record struct SignalStats(int Samples, float Peak, float Rms, int Clipped, int HardCuts, int FirstHardCut)
{
    public const float Loud = 0.05f;
    public const float NearSilence = 0.005f;
    public const int QuietAfter = 32;
    public const float ClipLevel = 0.999f;

    public float PeakDbfs => Dbfs(Peak);
    public float RmsDbfs => Dbfs(Rms);

    public static float Dbfs(float level) => level <= 0f ? float.NegativeInfinity : 20f * MathF.Log10(level);

    public static SignalStats Of(ReadOnlySpan<float> x)
    {
        float peak = 0f;
        double sum = 0;
        int clipped = 0, cuts = 0, first = -1;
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
        }
        return new SignalStats(x.Length, peak, x.Length == 0 ? 0f : (float)Math.Sqrt(sum / x.Length), clipped, cuts, first);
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
        $"{Samples} samples, peak {Peak:0.000} ({PeakDbfs:0.0} dBFS), RMS {RmsDbfs:0.0} dBFS, {Clipped} clipped, {HardCuts} hard cuts";
}
