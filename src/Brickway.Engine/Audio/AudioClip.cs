namespace Brickway.Engine.Audio;

/// <summary>Mono PCM samples in -1..1, made in code at start.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, float[] samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public float[] Samples { get; }
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Unique per clip for the process: the backend's cache key.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);
    private static int nextId;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
