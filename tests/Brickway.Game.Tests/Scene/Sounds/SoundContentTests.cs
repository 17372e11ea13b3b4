/*
 * Measures the game's sound clips as signals, so that a change to a sound fails here rather than
 * being noticed by ear. Effects are held to peak, length and edge limits, and the music to a
 * quieter level, a smooth loop point and sound throughout. For pitch, HeardHz renders a clip
 * through a Mixer and counts its cycles, which tests the sound as played and not only the pitch
 * factor.
 */
using Brickway.Engine.Audio;
using Brickway.Game.Gameplay;
using Brickway.Game.Scene.Sounds;

namespace Brickway.Game.Tests.Scene.Sounds;

public class SoundContentTests
{
    private static readonly GameSounds Sounds = GameSounds.Shared;

    [Fact]
    public void Every_effect_is_click_free_under_minus_3_dbfs_and_the_frequent_ones_sit_under_the_rare_ones()
    {
        foreach (var clip in Sounds.Effects)
        {
            var stats = SignalStats.Of(clip.Samples);
            // The peak must lie between -20 and -6 dBFS, which is about 0.1 to 0.5 of full scale.
            Assert.True(stats.PeakDbfs <= -6f, $"{clip.Name} peaks at {stats.PeakDbfs:0.0} dBFS");
            Assert.True(stats.PeakDbfs >= -20f, $"{clip.Name} is barely audible ({stats.PeakDbfs:0.0} dBFS)");
            Assert.Equal(0, stats.HardCuts);
            Assert.InRange(clip.Length, 0.1f, 1.5f);
            // A clip that begins or stops away from zero jumps there, which is heard as a click.
            Assert.True(MathF.Abs(clip.Samples[0]) < 1e-3f && clip.Samples[^1] == 0f, $"{clip.Name} starts or ends on a step");
        }
        float Peak(AudioClip c) => SignalStats.Of(c.Samples).Peak;
        foreach (var frequent in new[] { Sounds.GetPuck, Sounds.GetCoin, Sounds.RemovePuck, Sounds.Wall })
            foreach (var rare in new[] { Sounds.Clear, Sounds.ConfettiBurst, Sounds.Fall })
                Assert.True(Peak(frequent) < Peak(rare), $"{frequent.Name} is as loud as {rare.Name}");
        Assert.True(Peak(Sounds.Music) < Sounds.Effects.Min(Peak), "the music sits under every effect");
    }

    // The dominant pitch of a clip played at a pitch, from the zero crossings of its middle part.
    private static float HeardHz(AudioClip clip, float pitch)
    {
        // Playing at a pitch shortens the clip by that factor, so the buffer is sized to match.
        // Only the stretch from 20% to 60% is counted, away from attack and fade. Each upward zero
        // crossing is one cycle: 100 of them in a quarter of a second give 400 Hz.
        var mixer = new Mixer();
        mixer.Play(clip, 1f, pitch);
        mixer.Commit();
        var x = new float[(int)(clip.Length / pitch * Mixer.DefaultRate)];
        mixer.Render(x);
        int from = x.Length / 5, to = x.Length * 3 / 5, crossings = 0;
        for (int i = from + 1; i < to; i++) if (x[i - 1] < 0f && x[i] >= 0f) crossings++;
        return crossings * Mixer.DefaultRate / (float)(to - from);
    }

    [Fact]
    public void A_long_pick_up_run_climbs_audibly_and_stays_out_of_the_shrill_range()
    {
        int[] stack = [0, 10, 25, 50, 100];
        var heard = stack.Select(n => HeardHz(Sounds.GetPuck, Player.PickUpPitch(n, coin: false))).ToArray();
        // Each step has to raise the pitch by more than 10%, a little under two semitones.
        for (int i = 1; i < heard.Length; i++) Assert.True(heard[i] > heard[i - 1] * 1.1f, $"no climb from {stack[i - 1]} to {stack[i]} bricks: {string.Join(", ", heard)}");
        Assert.InRange(heard[0], 250f, 450f);
        Assert.InRange(heard[^1], 900f, 1600f);
        // The hole-fill's pitch goes up to 0.5 + 0.1 per brick: even a tall stack keeps it low.
        Assert.InRange(HeardHz(Sounds.RemovePuck, 0.5f + 0.1f * 60), 500f, 1300f);
    }

    [Fact]
    public void The_music_loop_has_no_seam_and_no_gap()
    {
        var music = Sounds.Music;
        var s = music.Samples;
        float steepest = 0f;
        // The steepest step inside the music is the yardstick for the jump from its last sample
        // back to its first.
        for (int i = 1; i < s.Length; i++) steepest = Math.Max(steepest, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= steepest, "the loop point steps more than the music itself ever does");
        Assert.InRange(music.Length, 15f, 30f);
        // Every half second carries sound: a gentle bed, no silent holes.
        for (double t = 0; t + 0.5 <= music.Length; t += 0.5)
            Assert.True(SignalStats.PeakIn(s, music.SampleRate, t, t + 0.5) > 0.02f, $"the music falls silent at {t:0.0} s");
    }
}
