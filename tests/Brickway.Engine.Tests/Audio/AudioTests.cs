using Brickway.Engine.Audio;
using Brickway.Engine.Core;
using Brickway.Engine.Haptics;
using Brickway.Engine.Hosting;

namespace Brickway.Engine.Tests.Audio;

public class AudioTests
{
    private readonly HeadlessHost host = new();

    private sealed class FakeOutput : IAudioOutput
    {
        public readonly List<(string Clip, float Volume, float Pitch)> Played = [];
        public bool Paused;
        public int Play(AudioClip clip, float volume, float pitch) { Played.Add((clip.Name, volume, pitch)); return Played.Count; }
        public void Stop(int voice) { }
        public bool IsPlaying(int voice) => false;
        public void SetPaused(bool paused) => Paused = paused;
    }

    [Fact]
    public void Sources_play_with_their_pitch_and_volume_and_the_global_pause_mutes_them()
    {
        var output = new FakeOutput();
        AudioSystem.Of(host.World).Output = output;
        var source = new GameObject("Sfx").AddComponent<AudioSource>();
        source.Clip = ClipSynth.Blip();
        source.Volume = 0.5f;
        source.Pitch = 1.25f;

        source.Play();
        AudioListener.Pause = true;
        source.PlayOneShot(ClipSynth.Pop());
        AudioListener.Pause = false;
        source.PlayOneShot(ClipSynth.Pop(), 0.5f);

        Assert.Equal([("blip", 0.5f, 1.25f), ("pop", 0.25f, 1.25f)], output.Played);
        Assert.False(output.Paused);
        Assert.Equal([false, true, false], AudioSystem.Of(host.World).History.Select(h => h.Muted));
    }

    [Fact]
    public void Without_an_output_plays_are_recorded_and_harmless()
    {
        var source = new GameObject("Sfx").AddComponent<AudioSource>();
        source.Clip = ClipSynth.Coin();
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal("coin", Assert.Single(AudioSystem.Of(host.World).History).Clip);
    }

    [Fact]
    public void Synthesized_clips_are_short_bounded_and_deterministic()
    {
        foreach (var (name, clip) in ClipSynth.All())
        {
            Assert.Equal(name, clip.Name);
            Assert.InRange(clip.Length, 0.03f, 1.5f);
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
            Assert.True(clip.Samples.Max(MathF.Abs) > 0.05f, $"{name} is audible");
            Assert.Equal(0f, clip.Samples[^1], 3); // ends at rest: no click
        }
        Assert.Equal(ClipSynth.Whoosh().Samples, ClipSynth.Whoosh().Samples);
    }

    [Fact]
    public void Haptic_pulses_are_recorded_in_order_with_their_frame()
    {
        host.Step(3);
        HapticFeedback.Pulse(HapticStyle.Light);
        host.Step();
        HapticFeedback.Pulse(HapticStyle.Heavy);
        Assert.Equal([new HapticPulse(HapticStyle.Light, 3), new HapticPulse(HapticStyle.Heavy, 4)], HapticFeedback.Of(host.World).Pulses);
    }
}
