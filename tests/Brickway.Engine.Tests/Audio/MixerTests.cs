using Brickway.Engine.Audio;

namespace Brickway.Engine.Tests.Audio;

public class MixerTests
{
    private const int Rate = ClipSynth.SampleRate;
    private static int Ms(float ms) => (int)(ms * Rate / 1000f);

    // A steady 440 Hz tone at the given level (no envelope of its own), so any cut or fade is the mixer's doing.
    private static AudioClip Steady(float level, float seconds = 1f, bool loop = false)
    {
        var s = new float[(int)(seconds * Rate)];
        for (int i = 0; i < s.Length; i++) s[i] = level * MathF.Sin(MathF.Tau * 440f * i / Rate);
        return new AudioClip(loop ? "loop" : "steady", Rate, s);
    }

    private static float[] Render(Mixer mixer, int samples)
    {
        mixer.Commit();
        var buffer = new float[samples];
        mixer.Render(buffer);
        return buffer;
    }

    private static float PeakOf(ReadOnlySpan<float> x) => SignalStats.Of(x).Peak;

    [Fact]
    public void The_detector_counts_a_voice_stopped_dead_alone_or_under_other_sound_and_nothing_in_a_whole_wave()
    {
        var dead = Steady(0.15f, 0.1f).Samples.Concat(new float[2000]).ToArray();
        // Stop at the loud part of a cycle: the next sample is silence.
        int at = Array.FindIndex(dead, 3000, v => v > 0.14f);
        Array.Clear(dead, at + 1, dead.Length - at - 1);
        var alone = SignalStats.Of(dead);
        Assert.Equal((1, 1, at + 1), (alone.HardCuts, alone.Steps, alone.FirstStep));

        // The same cut with a quieter, lower tone going on beneath: no silence follows, but the step is there.
        var under = new float[dead.Length];
        for (int i = 0; i < under.Length; i++) under[i] = dead[i] + 0.08f * MathF.Sin(MathF.Tau * 150f * i / Rate);
        var masked = SignalStats.Of(under);
        Assert.Equal((0, 1), (masked.HardCuts, masked.Steps));

        // Whole waves, high and loud or low, a noise burst: none of it is a cut or a step.
        foreach (var clean in new[] { Steady(0.15f, 0.1f), Steady(0.6f, 0.1f), new ClipSynth(0.2f).Noise(0f, 0.2f, 1f, lowPassHz: 3000f, highPassHz: 400f, decay: 30f).Build("noise", -6f) })
            Assert.Equal((0, 0), (SignalStats.Of(clean.Samples).HardCuts, SignalStats.Of(clean.Samples).Steps));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stopped_voice_fades_out_within_the_fade_instead_of_stopping_dead(bool replacedByAnother)
    {
        var mixer = new Mixer();
        int voice = mixer.Play(Steady(0.6f), 1f, 1f);
        var before = Render(mixer, Ms(50));
        mixer.Stop(voice);
        if (replacedByAnother) mixer.Play(Steady(0.2f, 0.2f), 1f, 1.5f);
        var after = Render(mixer, Ms(300));

        var whole = before.Concat(after).ToArray();
        Assert.Equal((0, 0), (SignalStats.Of(whole).HardCuts, SignalStats.Of(whole).Steps));
        // No jump bigger than the tone's own steepest step (0.6 x 2 pi 440 / 44100 = 0.038).
        for (int i = 1; i < whole.Length; i++) Assert.True(MathF.Abs(whole[i] - whole[i - 1]) < 0.06f, $"step at {i}");
        Assert.True(PeakOf(after.AsSpan(0, Ms(2))) > 0.2f, "the voice fades, it does not vanish");
        if (!replacedByAnother) Assert.Equal(0f, PeakOf(after.AsSpan(Ms(Mixer.FadeSeconds * 1000f + 1f))));
        Assert.False(mixer.IsPlaying(voice));
    }

    [Fact]
    public void The_pause_silences_everything_within_the_fade_and_holds_each_voice_where_it_was()
    {
        var mixer = new Mixer();
        // A loop whose samples count up, so the value heard tells where the voice stands.
        var ramp = new AudioClip("ramp", Rate, Enumerable.Range(0, Rate).Select(i => 0.5f * i / Rate).ToArray());
        mixer.Play(ramp, 1f, 1f, loop: true);
        Render(mixer, Ms(700)); // past the loop's fade-in, 0.35 up the ramp
        mixer.SetPaused(true);
        var paused = Render(mixer, Ms(200));
        Assert.Equal(0f, PeakOf(paused.AsSpan(Ms(Mixer.FadeSeconds * 1000f + 1f))));
        Assert.Equal(0, SignalStats.Of(paused).HardCuts);

        mixer.SetPaused(false);
        var resumed = Render(mixer, Ms(20));
        float heard = resumed[^1];
        Assert.InRange(heard, 0.355f, 0.37f); // carries on from 0.7 s in (plus the fades), not from the loop's start
    }

    [Fact]
    public void A_play_and_a_pause_asked_in_the_same_frame_let_no_sound_through_and_the_loop_starts_on_resume()
    {
        var mixer = new Mixer();
        Render(mixer, Ms(20)); // the device has been running: its output is open
        mixer.Play(Steady(0.5f), 1f, 1f);
        mixer.Play(Steady(0.5f, loop: true), 1f, 1f, loop: true);
        mixer.SetPaused(true);
        Assert.Equal(0f, PeakOf(Render(mixer, Ms(100))));

        mixer.SetPaused(false);
        var resumed = Render(mixer, Ms(1500));
        Assert.InRange(PeakOf(resumed.AsSpan(Ms(1000))), 0.45f, 0.51f);
        Assert.Equal(0, SignalStats.Of(resumed).HardCuts);
    }

    [Fact]
    public void The_limiter_keeps_a_pile_up_of_loud_voices_under_minus_3_dbfs()
    {
        var mixer = new Mixer();
        for (int i = 0; i < 12; i++) mixer.Play(Steady(0.5f, 0.3f), 1f, 1f + 0.01f * i);
        var x = Render(mixer, Ms(400));
        var stats = SignalStats.Of(x);
        Assert.InRange(stats.Peak, 0.5f, Mixer.Ceiling + 1e-6f);
        Assert.Equal(0, stats.Clipped);
        Assert.Equal(0, stats.HardCuts);
    }

    [Theory]
    [InlineData(1f, 100f)]
    [InlineData(2f, 50f)]
    [InlineData(0.5f, 200f)]
    public void Pitch_sets_the_playback_rate_and_a_voice_ends_by_itself(float pitch, float expectedMs)
    {
        var mixer = new Mixer();
        int voice = mixer.Play(Steady(0.3f, 0.1f), 1f, pitch);
        var x = Render(mixer, Ms(300));
        int last = Array.FindLastIndex(x, v => MathF.Abs(v) > 1e-4f);
        Assert.InRange(last * 1000f / Rate, expectedMs - 2f, expectedMs + 1f);
        Assert.False(mixer.IsPlaying(voice));
        // Zero crossings follow the pitch: 440 Hz x pitch.
        int crossings = 0;
        for (int i = Ms(10); i < Ms(expectedMs - 10f); i++) if (x[i - 1] < 0f && x[i] >= 0f) crossings++;
        Assert.InRange(crossings / ((expectedMs - 20f) / 1000f), 440f * pitch * 0.93f, 440f * pitch * 1.07f);
    }

    [Fact]
    public void A_loop_plays_on_across_its_end_without_a_step()
    {
        // A whole number of cycles, so the clip is seamless; the mixer must keep it so at the wrap.
        var s = new float[Rate / 10];
        for (int i = 0; i < s.Length; i++) s[i] = 0.4f * MathF.Sin(MathF.Tau * 440f * i / Rate);
        var mixer = new Mixer();
        int voice = mixer.Play(new AudioClip("loop", Rate, s), 1f, 1f, loop: true);
        var x = Render(mixer, Rate * 2);
        for (int i = Rate; i < x.Length; i++) Assert.True(MathF.Abs(x[i] - x[i - 1]) < 0.03f, $"step at {i}");
        Assert.InRange(PeakOf(x.AsSpan(Rate)), 0.39f, 0.41f);
        Assert.True(mixer.IsPlaying(voice));
    }

    [Fact]
    public void Past_the_voice_limit_new_plays_are_dropped_and_the_rest_play_on()
    {
        var mixer = new Mixer();
        var voices = Enumerable.Range(0, Mixer.MaxVoices + 8).Select(_ => mixer.Play(Steady(0.01f), 1f, 1f)).ToList();
        Render(mixer, Ms(10));
        Assert.Equal(Mixer.MaxVoices, voices.Count(mixer.IsPlaying));
        Assert.Equal(0, mixer.Play(new AudioClip("empty", Rate, []), 1f, 1f));
    }

    [Fact]
    public void A_nonsense_pitch_or_volume_plays_at_pitch_1_or_not_at_all_and_the_mix_stays_sound()
    {
        var mixer = new Mixer();
        mixer.Play(Steady(0.3f, 0.1f), 1f, float.NaN);
        mixer.Play(Steady(0.3f, 0.1f), float.NaN, 1f);
        mixer.Play(Steady(0.3f, 0.1f), 1f, float.PositiveInfinity);
        var x = Render(mixer, Ms(50));
        Assert.All(x, v => Assert.True(float.IsFinite(v)));
        Assert.InRange(SignalStats.Of(x).Peak, 0.5f, 0.61f); // the two with a pitch of 1, in step
    }

    [Fact]
    public void A_clip_that_does_not_end_at_rest_is_faded_by_the_mixer()
    {
        var mixer = new Mixer();
        var abrupt = new AudioClip("abrupt", Rate, Enumerable.Repeat(0.3f, Ms(20)).ToArray());
        mixer.Play(abrupt, 1f, 1f);
        var x = Render(mixer, Ms(40));
        Assert.Equal(0, SignalStats.Of(x).HardCuts);
        for (int i = 1; i < x.Length; i++) Assert.True(MathF.Abs(x[i] - x[i - 1]) < 0.01f, $"step at {i}");
    }
}
