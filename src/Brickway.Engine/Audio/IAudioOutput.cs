namespace Brickway.Engine.Audio;

/// <summary>Where sound goes: the backend's device. Calls come from the frame loop's thread.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip; the voice id may be used to stop it (0 when nothing plays, e.g. no device).</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop = false);

    /// <summary>Ends a voice (with a short fade, never dead).</summary>
    void Stop(int voice);

    bool IsPlaying(int voice);

    /// <summary>Pauses or resumes every voice at once.</summary>
    void SetPaused(bool paused);

    /// <summary>Seconds of sound the device has taken so far: where a clip played now starts on the output.</summary>
    double Position { get; }
}
