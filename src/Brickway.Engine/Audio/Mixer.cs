namespace Brickway.Engine.Audio;

/// <summary>
/// The software mixer behind every audio device: voices with their own pitch and gain, short ramps on every start,
/// stop and pause (a voice never jumps to silence), and a peak limiter so the sum never clips.
/// The game thread calls the <see cref="IAudioOutput"/> side and <see cref="Commit"/> once per frame; the device's
/// thread calls <see cref="Render"/>. What one frame asked for reaches the device together, so a play and a pause
/// made in the same frame can never let a few milliseconds of sound through.
/// </summary>
public sealed class Mixer : IAudioOutput
{
    public const int MaxVoices = 32;

    /// <summary>The ramp of a stop or pause: long enough to be smooth, short enough to feel instant.</summary>
    public const float FadeSeconds = 0.008f;

    /// <summary>A one-shot still gets this much attack, whatever its clip starts with.</summary>
    public const float AttackSeconds = 0.0015f;

    /// <summary>A looping clip (music) swells in gently the first time it starts.</summary>
    public const float LoopFadeInSeconds = 0.6f;

    /// <summary>The limiter's ceiling: -3 dBFS.</summary>
    public static readonly float Ceiling = MathF.Pow(10f, -3f / 20f);

    private enum CommandKind { Play, Stop, Pause, Resume }

    private readonly record struct Command(CommandKind Kind, int Voice, AudioClip? Clip, float Volume, float Pitch, bool Loop);

    private sealed class Voice
    {
        public int Id;
        public AudioClip Clip = null!;
        public double Position;
        public double Step;
        public float Gain, Target, RampPerSample;
        public bool Loop, Releasing;
        public bool Fresh, Held; // started in this batch; started under the pause, so silent until resumed
    }

    // Game thread only.
    private readonly List<Command> staged = [];
    private readonly HashSet<int> live = [];
    private int nextVoice;

    // Shared, under the lock.
    private readonly object gate = new();
    private readonly List<Command> inbox = new(256);
    private readonly List<int> ended = new(256);

    // Device thread only (under the lock while rendering).
    private readonly Voice[] voices = new Voice[MaxVoices];
    private readonly Stack<Voice> spare = new();
    private int voiceCount;
    private float master, masterTarget = 1f;
    private bool paused;
    private float limiterPeak;
    private readonly float fadeStep, limiterRelease;
    private long rendered;

    public const int DefaultRate = ClipSynth.SampleRate;

    public Mixer(int sampleRate = DefaultRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        fadeStep = 1f / (FadeSeconds * sampleRate);
        limiterRelease = MathF.Exp(-1f / (0.12f * sampleRate));
        for (int i = 0; i < MaxVoices; i++) spare.Push(new Voice());
    }

    public int SampleRate { get; }

    /// <summary>Samples rendered so far (device thread's count; read it from there or after rendering).</summary>
    public long RenderedSamples => Interlocked.Read(ref rendered);

    public double Position => RenderedSamples / (double)SampleRate;

    /// <summary>True once a pause has faded the output to silence (the device may then close without a click).</summary>
    public bool IsSilent { get { lock (gate) return master == 0f && masterTarget == 0f; } }

    // ---- game thread ----

    public int Play(AudioClip clip, float volume, float pitch, bool loop = false)
    {
        if (clip.Samples.Length < 2) return 0;
        // A NaN pitch would put the voice's read position nowhere; a NaN volume would poison the whole mix.
        if (!float.IsFinite(pitch)) pitch = 1f;
        if (!float.IsFinite(volume)) volume = 0f;
        int id = ++nextVoice;
        if (nextVoice == int.MaxValue) nextVoice = 0;
        staged.Add(new Command(CommandKind.Play, id, clip, Math.Clamp(volume, 0f, 1f), Math.Clamp(pitch, 0.05f, 8f), loop));
        live.Add(id);
        return id;
    }

    public void Stop(int voice)
    {
        if (!live.Remove(voice)) return;
        staged.Add(new Command(CommandKind.Stop, voice, null, 0f, 0f, false));
    }

    public bool IsPlaying(int voice)
    {
        DrainEnded();
        return live.Contains(voice);
    }

    public void SetPaused(bool value) => staged.Add(new Command(value ? CommandKind.Pause : CommandKind.Resume, 0, null, 0f, 0f, false));

    /// <summary>Hands this frame's requests to the device thread.</summary>
    public void Commit()
    {
        DrainEnded();
        if (staged.Count == 0) return;
        lock (gate) inbox.AddRange(staged);
        staged.Clear();
    }

    private void DrainEnded()
    {
        lock (gate)
        {
            foreach (int id in ended) live.Remove(id);
            ended.Clear();
        }
    }

    // ---- device thread ----

    /// <summary>Fills the buffer with the mix (mono, -1..1). Never allocates.</summary>
    public void Render(Span<float> output)
    {
        lock (gate)
        {
            Apply();
            output.Clear();
            // Under the pause only the fade is mixed; after it every voice holds its place.
            int audible = paused ? Math.Min(output.Length, (int)MathF.Ceiling(master / fadeStep)) : output.Length;
            var mix = output[..audible];
            for (int v = 0; v < voiceCount;)
            {
                if (voices[v].Held || Mix(voices[v], mix)) v++;
                else Free(v);
            }
            Master(mix);
            Interlocked.Add(ref rendered, output.Length);
        }
    }

    private void Apply()
    {
        foreach (var c in inbox)
        {
            switch (c.Kind)
            {
                case CommandKind.Play: Start(c); break;
                case CommandKind.Stop: Release(c.Voice); break;
                case CommandKind.Pause: paused = true; masterTarget = 0f; break;
                case CommandKind.Resume:
                    paused = false;
                    masterTarget = 1f;
                    for (int i = 0; i < voiceCount; i++) voices[i].Held = false;
                    break;
            }
        }
        inbox.Clear();
        // A voice asked for in the same frame as the pause (or under it) must not leak out during the fade.
        for (int i = 0; i < voiceCount; i++)
        {
            if (voices[i].Fresh && paused) voices[i].Held = true;
            voices[i].Fresh = false;
        }
    }

    private void Start(in Command c)
    {
        if (voiceCount == MaxVoices || spare.Count == 0)
        {
            ended.Add(c.Voice); // every voice busy: drop the new one rather than cut one off
            return;
        }
        var v = spare.Pop();
        v.Id = c.Voice;
        v.Clip = c.Clip!;
        v.Position = 0;
        v.Step = c.Pitch * c.Clip!.SampleRate / (double)SampleRate;
        v.Loop = c.Loop;
        v.Releasing = false;
        v.Fresh = true;
        v.Held = false;
        v.Gain = 0f;
        v.Target = c.Volume;
        float attack = c.Loop ? LoopFadeInSeconds : AttackSeconds;
        v.RampPerSample = c.Volume / (attack * SampleRate);
        voices[voiceCount++] = v;
    }

    private void Release(int id)
    {
        for (int i = 0; i < voiceCount; i++)
        {
            var v = voices[i];
            if (v.Id != id || v.Releasing) continue;
            v.Releasing = true;
            v.Target = 0f;
            v.RampPerSample = Math.Max(v.Gain, 1e-4f) * fadeStep;
            return;
        }
    }

    /// <summary>Adds one voice; false once it has finished.</summary>
    private bool Mix(Voice v, Span<float> output)
    {
        var s = v.Clip.Samples;
        int last = s.Length - 1;
        // The last samples of a one-shot fade in any case, so a clip that does not end at rest cannot click.
        float tailRamp = AttackSeconds * SampleRate * 2f;
        if (v.Releasing && v.Gain == 0f) return false;
        for (int i = 0; i < output.Length; i++)
        {
            if (v.Gain != v.Target)
            {
                v.Gain = v.Gain < v.Target ? Math.Min(v.Target, v.Gain + v.RampPerSample) : Math.Max(v.Target, v.Gain - v.RampPerSample);
                if (v.Releasing && v.Gain == 0f) return false;
            }
            int at = (int)v.Position;
            float frac = (float)(v.Position - at);
            float a = s[at], b = at < last ? s[at + 1] : v.Loop ? s[0] : 0f;
            float g = v.Gain;
            if (!v.Loop)
            {
                float left = (float)((last - v.Position) / v.Step);
                if (left < tailRamp) g *= Math.Max(0f, left / tailRamp);
            }
            output[i] += (a + (b - a) * frac) * g;
            v.Position += v.Step;
            if (v.Position >= last + (v.Loop ? 1 : 0))
            {
                if (!v.Loop) return false;
                v.Position -= s.Length;
            }
        }
        return true;
    }

    private void Free(int index)
    {
        var v = voices[index];
        if (!v.Releasing) ended.Add(v.Id);
        v.Clip = null!;
        voices[index] = voices[--voiceCount];
        voices[voiceCount] = null!;
        spare.Push(v);
    }

    private void Master(Span<float> output)
    {
        for (int i = 0; i < output.Length; i++)
        {
            if (master != masterTarget)
                master = master < masterTarget ? Math.Min(masterTarget, master + fadeStep) : Math.Max(masterTarget, master - fadeStep);
            float x = output[i] * master;
            float level = MathF.Abs(x);
            limiterPeak = Math.Max(level, limiterPeak * limiterRelease);
            if (limiterPeak > Ceiling) x *= Ceiling / limiterPeak;
            output[i] = x;
        }
    }
}
