using Brickway.Engine.Audio;
using Brickway.Engine.Storage;
using Brickway.Game.Data;
using Brickway.Game.Gameplay.Autopilot;

namespace Brickway.Game.Tests.EndToEnd;

/// <summary>
/// Level 1 played by itself on the headless host, its sound mixed by the real mixer frame by frame (the samples a
/// sound card would have taken), and listened to as a recording.
/// </summary>
public class SoundRunTests
{
    private sealed class Recorder(bool withMusic) : IAudioOutput
    {
        public readonly Mixer Mixer = new();
        public readonly List<(string Clip, long At)> Plays = [];
        public readonly List<float> Samples = [];
        private readonly float[] frame = new float[Mixer.DefaultRate / 60];

        public int Play(AudioClip clip, float volume, float pitch, bool loop = false)
        {
            Plays.Add((clip.Name, Mixer.RenderedSamples));
            return loop && !withMusic ? 0 : Mixer.Play(clip, volume, pitch, loop);
        }

        public void Stop(int voice) => Mixer.Stop(voice);
        public bool IsPlaying(int voice) => Mixer.IsPlaying(voice);
        public void SetPaused(bool paused) => Mixer.SetPaused(paused);
        public double Position => Mixer.Position;

        public void EndFrame()
        {
            Mixer.Commit();
            Mixer.Render(frame);
            Samples.AddRange(frame);
        }
    }

    private static Recorder PlayLevelOne(bool soundOff, bool withMusic = true)
    {
        string folder = Directory.CreateTempSubdirectory("brickway-sound-").FullName;
        if (soundOff)
            File.WriteAllText(Path.Combine(folder, Preferences.FileName), "{\"int\": {\"" + GameDataKeys.SoundOff + "\": 1}, \"float\": {}, \"string\": {}}");
        using var run = new GameRun(autoplay: true, folder: folder);
        var recorder = new Recorder(withMusic);
        AudioSystem.Of(run.Host.World).Output = recorder;
        var goal = AutoplayGoal.From(run.Host.World, 1);
        run.StepUntil(() =>
        {
            recorder.EndFrame();
            return goal.Reached(run.Host.World);
        }, "level 1 won", AutoplayGoal.FrameBudget(1));
        for (int i = 0; i < 60; i++) { run.Host.Step(); recorder.EndFrame(); } // the confetti rings out
        Directory.Delete(folder, recursive: true);
        return recorder;
    }

    [Fact]
    public void Level_one_sounds_at_every_pick_up_over_the_music_without_a_click_or_clipping()
    {
        var rec = PlayLevelOne(soundOff: false);
        var x = rec.Samples.ToArray();
        var stats = SignalStats.Of(x);
        Assert.Equal(0, stats.Clipped);
        Assert.True(stats.HardCuts == 0 && stats.Steps == 0, $"{stats}; first step at {stats.FirstStep / (double)Mixer.DefaultRate:0.000} s");
        Assert.True(stats.Peak <= Mixer.Ceiling, stats.ToString());

        var pickUps = rec.Plays.Where(p => p.Clip is "getpuck" or "removepuck").ToList();
        Assert.True(pickUps.Count > 10, $"only {pickUps.Count} pick-ups and hole-fills");
        Assert.Contains(rec.Plays, p => p.Clip == "confetti");
        // The music alone never reaches the level of a pick-up, so a loud window there is the pick-up itself.
        float musicPeak = SignalStats.Of(GameSoundsMusic()).Peak;
        foreach (var (clip, at) in pickUps)
        {
            float peak = SignalStats.PeakIn(x, Mixer.DefaultRate, at / (double)Mixer.DefaultRate, at / (double)Mixer.DefaultRate + 0.05);
            Assert.True(peak > musicPeak * 1.15f, $"{clip} at {at / (double)Mixer.DefaultRate:0.00} s: peak {peak:0.000}, the music alone reaches {musicPeak:0.000}");
        }
        // Between the effects the music goes on: no second of the level is silent.
        for (double t = 0.5; t + 1 < x.Length / (double)Mixer.DefaultRate; t += 1)
            Assert.True(SignalStats.PeakIn(x, Mixer.DefaultRate, t, t + 1) > 0.01f, $"silence at {t:0.0} s");
    }

    [Fact]
    public void The_effects_of_level_one_never_stop_dead_when_the_next_one_takes_their_source()
    {
        // Without the music under them, a voice cut off drops to silence: what a hard cut is.
        var rec = PlayLevelOne(soundOff: false, withMusic: false);
        var stats = SignalStats.Of(rec.Samples.ToArray());
        Assert.True(stats.HardCuts == 0 && stats.Steps == 0, $"{stats}; first cut at {stats.FirstHardCut / (double)Mixer.DefaultRate:0.000} s, first step at {stats.FirstStep / (double)Mixer.DefaultRate:0.000} s");
        Assert.True(stats.Peak > 0.1f, "the effects are heard");
    }

    [Fact]
    public void With_sound_off_level_one_is_silent_from_the_first_frame()
    {
        var rec = PlayLevelOne(soundOff: true);
        Assert.Equal(0f, SignalStats.Of(rec.Samples.ToArray()).Peak);
        Assert.Single(rec.Plays, p => p.Clip == "music"); // held by the pause, ready for sound to come back on
    }

    private static float[] GameSoundsMusic() => Brickway.Game.Scene.Sounds.GameSounds.Shared.Music.Samples;
}
