using Brickway.Engine.Core;

namespace Brickway.Engine.Audio;

/// <summary>
/// Plays clips on its object. Play restarts this source's own voice (the one it replaces fades out);
/// PlayOneShot layers extra voices.
/// </summary>
public sealed class AudioSource : Component
{
    private int voice;

    public AudioClip? Clip { get; set; }

    /// <summary>Playback rate: 1 is as recorded, 2 an octave up.</summary>
    public float Pitch { get; set; } = 1f;
    public float Volume { get; set; } = 1f;
    public bool Mute { get; set; }

    /// <summary>Plays the clip over and over (music); started even under the global pause, which then holds it.</summary>
    public bool Loop { get; set; }

    public bool IsPlaying => AudioSystem.Of(World).IsPlaying(voice);

    public void Play()
    {
        if (Clip == null) return;
        var sys = AudioSystem.Of(World);
        sys.Stop(voice);
        voice = sys.Play(Clip, Mute ? 0f : Volume, Pitch, World.Time.FrameCount, Loop);
    }

    public void Stop()
    {
        AudioSystem.Of(World).Stop(voice);
        voice = 0;
    }

    /// <summary>Plays a clip once at this source's pitch, the volume scaled by volumeScale.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) =>
        AudioSystem.Of(World).Play(clip, Mute ? 0f : Volume * volumeScale, Pitch, World.Time.FrameCount);

    internal override void OnLiveChanged(bool live)
    {
        if (!live) Stop();
    }
}
