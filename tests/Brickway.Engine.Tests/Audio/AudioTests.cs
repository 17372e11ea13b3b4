/*
 * Checks that sources, the global pause and haptic pulses reach the audio device and the recorded
 * histories as they should. FakeOutput stands in for the device and logs each call, while
 * AudioSystem keeps its own History, which also holds plays the device never received. Comparing
 * the two logs shows what was dropped, what was held and what was muted.
 */
using Brickway.Engine.Audio;
using Brickway.Engine.Core;
using Brickway.Engine.Haptics;
using Brickway.Engine.Hosting;

namespace Brickway.Engine.Tests.Audio;

public class AudioTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Voices are numbered from 1 in order of play, since Play returns the count after adding.
    /// Position is fixed at 1.5, which is the time each History entry must then carry.
    /// </summary>
    private sealed class FakeOutput : IAudioOutput
    {
        public readonly List<(string Clip, float Volume, float Pitch, bool Loop)> Played = [];
        public readonly List<int> Stopped = [];
        public bool Paused;
        public int Play(AudioClip clip, float volume, float pitch, bool loop = false) { Played.Add((clip.Name, volume, pitch, loop)); return Played.Count; }
        public void Stop(int voice) => Stopped.Add(voice);
        public bool IsPlaying(int voice) => false;
        public void SetPaused(bool paused) => Paused = paused;
        public double Position => 1.5;
    }

    private static AudioClip Clip(string name) => new ClipSynth(0.05f).Tone(0f, 0.05f, 440f, 1f).Build(name, -6f);

    [Fact]
    public void Sources_play_with_their_pitch_and_volume_and_the_global_pause_drops_one_shots_but_holds_loops()
    {
        var output = new FakeOutput();
        AudioSystem.Of(host.World).Output = output;
        var source = new GameObject("Sfx").AddComponent<AudioSource>();
        source.Clip = Clip("blip");
        source.Volume = 0.5f;
        source.Pitch = 1.25f;
        var music = new GameObject("Music").AddComponent<AudioSource>();
        music.Clip = Clip("music");
        music.Loop = true;

        source.Play();
        AudioListener.Pause = true;
        Assert.True(output.Paused);
        // Dropped for good: it enters History as muted but never reaches the device, not even
        // after the pause ends.
        source.PlayOneShot(Clip("pop"));
        // A loop is passed to the device even under the pause, though History marks it muted too.
        music.Play();
        AudioListener.Pause = false;
        source.PlayOneShot(Clip("pop"), 0.5f);
        source.Play(); // replaces its own voice: the first one is stopped (the device fades it)

        // Four of the five plays arrive. The one-shot's volume is the source's 0.5 times its own
        // 0.5, hence 0.25, and it keeps the source's pitch.
        Assert.Equal([("blip", 0.5f, 1.25f, false), ("music", 1f, 1f, true), ("pop", 0.25f, 1.25f, false), ("blip", 0.5f, 1.25f, false)], output.Played);
        // Voice 1 is the first blip; it is stopped although the fake reports IsPlaying as false.
        Assert.Equal([1], output.Stopped);
        Assert.False(output.Paused);
        Assert.Equal([false, true, true, false, false], AudioSystem.Of(host.World).History.Select(h => h.Muted));
        Assert.All(AudioSystem.Of(host.World).History, h => Assert.Equal(1.5, h.At));
    }

    [Fact]
    public void A_device_installed_under_the_pause_starts_paused()
    {
        // The pause is set before any output exists, so assigning Output has to pass the current
        // state on.
        AudioListener.Pause = true;
        var output = new FakeOutput();
        AudioSystem.Of(host.World).Output = output;
        Assert.True(output.Paused);
    }

    [Fact]
    public void Without_an_output_plays_are_recorded_and_harmless()
    {
        var source = new GameObject("Sfx").AddComponent<AudioSource>();
        source.Clip = Clip("coin");
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal("coin", Assert.Single(AudioSystem.Of(host.World).History).Clip);
    }

    [Fact]
    public void Haptic_pulses_are_recorded_in_order_with_their_frame()
    {
        host.Step(3);
        HapticFeedback.Pulse(HapticStyle.Light);
        host.Step();
        HapticFeedback.Pulse(HapticStyle.Heavy);
        // The frame is the number of steps completed before the pulse: 3, then 4.
        Assert.Equal([new HapticPulse(HapticStyle.Light, 3), new HapticPulse(HapticStyle.Heavy, 4)], HapticFeedback.Of(host.World).Pulses);
    }
}
