using Brickway.Engine.Runtime;

namespace Brickway.Engine.Audio;

/// <summary>
/// One world's sound: the output the host installed (none in headless runs), the global pause and master volume,
/// and a short history of what was played, for tests.
/// </summary>
public sealed class AudioSystem
{
    private const int HistoryLimit = 256;

    private readonly List<PlayedSound> history = [];
    private bool paused;
    private IAudioOutput? output;

    public static AudioSystem Of(World world)
    {
        var sys = world.Services.Get<AudioSystem>();
        if (sys == null) world.Services.Set(sys = new AudioSystem());
        return sys;
    }

    /// <summary>The device; null plays nothing (the history still records).</summary>
    public IAudioOutput? Output
    {
        get => output;
        set
        {
            output = value;
            if (paused) output?.SetPaused(true); // a device installed under the pause starts paused
        }
    }

    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            Output?.SetPaused(value);
        }
    }

    /// <summary>Multiplies every volume (0..1).</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>The most recent plays, oldest first (muted ones included, flagged).</summary>
    public IReadOnlyList<PlayedSound> History => history;

    // A one-shot asked for under the pause is dropped (it would burst out on resume); a loop starts held, so the
    // music is there when sound comes back on.
    internal int Play(AudioClip clip, float volume, float pitch, int frame, bool loop = false)
    {
        bool muted = (paused && !loop) || Volume <= 0f || volume <= 0f;
        if (history.Count == HistoryLimit) history.RemoveAt(0);
        history.Add(new PlayedSound(clip.Name, volume, pitch, frame, muted || paused, Output?.Position ?? 0));
        if (muted || Output == null) return 0;
        return Output.Play(clip, Math.Clamp(volume * Volume, 0f, 1f), pitch, loop);
    }

    internal void Stop(int voice)
    {
        if (voice != 0) Output?.Stop(voice);
    }

    internal bool IsPlaying(int voice) => voice != 0 && Output != null && Output.IsPlaying(voice);
}

/// <summary>
/// One recorded play: clip name, volume, pitch, the frame, whether the pause or a zero volume muted it, and where on
/// the output it starts (seconds; 0 without a device).
/// </summary>
public readonly record struct PlayedSound(string Clip, float Volume, float Pitch, int Frame, bool Muted, double At = 0);
