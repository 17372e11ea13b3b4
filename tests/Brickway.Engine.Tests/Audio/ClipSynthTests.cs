/*
 * Checks the samples ClipSynth produces from layered tones and noise, for one-shots and for loops.
 * Layers are added by chained calls, then either read raw through Samples or built into a clip
 * scaled to a peak in dBFS. A one-shot cuts what runs past its end, whereas a loop carries it
 * round to the start.
 */
using Brickway.Engine.Audio;

namespace Brickway.Engine.Tests.Audio;

public class ClipSynthTests
{
    [Fact]
    public void Layers_start_and_end_at_rest_and_the_clip_peaks_where_asked()
    {
        var clip = new ClipSynth(0.3f)
            .Tone(0f, 0.2f, 600f, 1f, decay: 20f, bendFrom: 1.5f, bendSeconds: 0.02f, partials: [0.3f])
            .Noise(0.05f, 0.25f, 0.8f, lowPassHz: 2000f, highPassHz: 200f)
            .Tone(0.28f, 0.5f, 300f, 1f) // runs past the end of a one-shot: cut off, then faded by the clip's end
            .Build("layers", -12f);

        var stats = SignalStats.Of(clip.Samples);
        Assert.Equal(-12f, stats.PeakDbfs, 2);
        Assert.Equal(0, stats.HardCuts);
        Assert.Equal(0f, clip.Samples[0]);
        Assert.Equal(0f, clip.Samples[^1]);
        // A peak of -12 dBFS is about 0.25, so no step between neighbours may reach half of it.
        for (int i = 1; i < clip.Samples.Length; i++) Assert.True(MathF.Abs(clip.Samples[i] - clip.Samples[i - 1]) < 0.12f, $"step at {i}");
        // The same recipe must give identical samples, so the noise has to be repeatable.
        Assert.Equal(clip.Samples, new ClipSynth(0.3f).Tone(0f, 0.2f, 600f, 1f, decay: 20f, bendFrom: 1.5f, bendSeconds: 0.02f, partials: [0.3f])
            .Noise(0.05f, 0.25f, 0.8f, lowPassHz: 2000f, highPassHz: 200f).Tone(0.28f, 0.5f, 300f, 1f).Build("again", -12f).Samples);
    }

    [Fact]
    public void In_a_loop_a_note_that_rings_past_the_end_wraps_round_to_the_start()
    {
        // The note runs from 0.8 to 1.2 s, so its last 0.2 s lands at the start. The checks below
        // keep 0.01 s clear of both edges.
        var once = new ClipSynth(1f, loop: true).Tone(0.8f, 0.4f, 440f, 0.5f).Build("loop", -6f);
        var looped = once.Samples;
        Assert.True(SignalStats.PeakIn(looped, ClipSynth.SampleRate, 0.0, 0.19) > 0.3f, "the tail is heard at the start");
        Assert.Equal(0f, SignalStats.PeakIn(looped, ClipSynth.SampleRate, 0.21, 0.79));
        // Across the loop point the wave goes on as if the clip were one long piece.
        float step = MathF.Abs(looped[0] - looped[^1]);
        Assert.True(step < 0.05f, $"step of {step} at the loop point");
    }

    [Fact]
    public void A_layer_laid_in_twice_adds_where_it_overlaps_and_wraps_in_a_loop()
    {
        var note = new ClipSynth(0.1f).Tone(0f, 0.1f, 500f, 0.4f).Samples.ToArray();
        var s = new ClipSynth(0.25f, loop: true).Place(note, 0f).Place(note, 0.2f, 0.5f);
        var x = s.Samples;
        int at = (int)(0.02f * ClipSynth.SampleRate);
        // The second copy starts at 0.2 s of a 0.25 s loop, so at 0.02 s it is 0.07 s into the
        // note, at half gain, on top of the first copy's 0.02 s.
        Assert.Equal(note[at] + 0.5f * note[at + (int)(0.05f * ClipSynth.SampleRate)], x[at], 5);
    }
}
