using System.Globalization;
using System.Text.Json;
using Brickway.Engine.Audio;
using Brickway.Game.Scene.Sounds;
using Xunit.Abstractions;

namespace Brickway.Backend.Tests;

/// <summary>
/// The game's real sound: the window host plays level 1 by itself into a null sink, and the sink's monitor is
/// recorded and listened to.
/// </summary>
[Collection(nameof(SoundOutputTests))]
public class SoundOutputTests(ITestOutputHelper output)
{
    private sealed record Run(float[] Samples, List<(string Clip, double At)> Sounds, string Output);

    private static Run PlayLevelOne(bool soundOff)
    {
        string dir = Directory.CreateTempSubdirectory("brickway-sound-").FullName;
        try
        {
            if (soundOff) File.WriteAllText(Path.Combine(dir, "prefs.json"), """{"int": {"soundOff": 1}, "float": {}, "string": {}}""");
            string state = Path.Combine(dir, "state.json");
            (int Code, string Output) result = default;
            var samples = PulseSink.Shared.Record(() => result = AppProcess.Run(
                ["--autoplay", "--levels", "1", "--quality", "low", "--no-msaa", "--data-dir", dir, "--state-json", state],
                environment: PulseSink.Shared.ClientEnvironment));
            Assert.True(result.Code == 0, $"exit code {result.Code}:\n{result.Output}");
            var sounds = JsonDocument.Parse(File.ReadAllText(state)).RootElement.GetProperty("sounds").EnumerateArray()
                .Select(e => e.GetString()!.Split('@'))
                .Select(p => (p[0], double.Parse(p[1], CultureInfo.InvariantCulture))).ToList();
            return new Run(samples, sounds, result.Output ?? "");
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [SoundFact]
    public void Level_one_played_into_a_sound_card_has_its_pick_ups_and_no_click_or_clipping()
    {
        // A fault of the game's own shows in every recording; a lone glitch is the sound server running dry or a
        // voice starting late on a loaded machine. So up to three recordings are made before the test fails.
        string? failure = CheckLevelOne();
        for (int attempt = 2; failure != null && attempt <= 3; attempt++)
        {
            output.WriteLine($"recording {attempt - 1}: {failure}; recording again");
            failure = CheckLevelOne();
        }
        Assert.True(failure == null, failure);
    }

    private string? CheckLevelOne()
    {
        var run = PlayLevelOne(soundOff: false);
        var x = run.Samples;
        var stats = SignalStats.Of(x);
        output.WriteLine($"sound on: {stats}");
        if (stats.Samples <= PulseSink.Rate * 5) return $"only {stats.Samples} samples recorded\n{run.Output}";
        if (stats.HardCuts != 0 || stats.Steps != 0)
            return $"{stats}; first cut at {stats.FirstHardCut / (double)PulseSink.Rate:0.000} s, first step at {stats.FirstStep / (double)PulseSink.Rate:0.000} s";
        if (stats.Clipped != 0 || stats.PeakDbfs > -3f) return $"too loud: {stats}";

        // Line the game's output clock up with the recording on the music: the offset (within 150 ms before the
        // music is first heard) and the gain that best match the clip.
        var music = GameSounds.Shared.Music;
        double musicAt = run.Sounds.First(s => s.Clip == "music").At;
        int heard = Array.FindIndex(x, v => MathF.Abs(v) > 0.002f);
        if (heard < 0) return "the recording is silent";
        var (offset, gain, fit) = Align(x, music, heard, musicAt);
        if (!(fit > 0.25 && gain is > 0.3f and < 1.2f)) return $"the recording does not follow the music (fit {fit:0.00}, gain {gain:0.00})";

        output.WriteLine($"lined up on the music: fit {fit:0.00}, gain {gain:0.000} ({SignalStats.Dbfs(gain):0.0} dB)");
        float musicPeak = gain * SignalStats.Of(music.Samples).Peak;
        var effects = run.Sounds.Where(s => s.Clip is "getpuck" or "removepuck").ToList();
        if (effects.Count <= 10) return $"only {effects.Count} pick-ups and hole-fills played";
        // The device starts a voice at its next buffer (up to 120 ms here): allow for it. A starved game process can
        // still start one late, so a few misses are let through; a mixer that drops sounds misses most of them.
        var missed = new List<string>();
        foreach (var (clip, at) in effects)
        {
            double from = (offset + at * PulseSink.Rate) / PulseSink.Rate;
            float peak = SignalStats.PeakIn(x, PulseSink.Rate, from, from + 0.25);
            if (peak <= musicPeak * 1.15f) missed.Add($"{clip} at {at:0.000} s: peak {peak:0.000}");
        }
        output.WriteLine($"{effects.Count - missed.Count} of {effects.Count} pick-ups and hole-fills heard");
        if (missed.Count * 10 > effects.Count)
            return $"{missed.Count} of {effects.Count} not heard over the music (which alone reaches {musicPeak:0.000}): {string.Join("; ", missed.Take(5))}";
        return null;
    }

    [SoundFact]
    public void With_sound_off_the_recording_is_silent()
    {
        var run = PlayLevelOne(soundOff: true);
        output.WriteLine($"sound off: {SignalStats.Of(run.Samples)}");
        Assert.True(run.Samples.Length > PulseSink.Rate * 5, $"only {run.Samples.Length} samples recorded\n{run.Output}");
        Assert.Equal(0f, SignalStats.Of(run.Samples).Peak);
    }

    // Best offset (recording index of output position 0) and gain of the music over two seconds after its fade-in,
    // by correlation over lags before where it is first heard (the device may start late; the effects in the
    // segment do not correlate with the music, so they only lower the fit); fit is the normalized correlation.
    private static (long Offset, float Gain, double Fit) Align(float[] x, AudioClip music, int heard, double musicAt)
    {
        double from = musicAt + Mixer.LoopFadeInSeconds + 0.05;
        int n = 2 * PulseSink.Rate;
        var expected = new float[n];
        for (int i = 0; i < n; i++)
        {
            double p = (from - musicAt + i / (double)PulseSink.Rate) * music.SampleRate;
            int k = (int)p % music.Samples.Length;
            float a = music.Samples[k], b = music.Samples[(k + 1) % music.Samples.Length];
            expected[i] = a + (b - a) * (float)(p - Math.Floor(p));
        }
        double ee = expected.Sum(v => (double)v * v);
        long guess = heard - (long)(musicAt * PulseSink.Rate);
        var best = Correlate(x, expected, ee, from, guess - PulseSink.Rate * 15 / 100, guess + PulseSink.Rate / 100, 4);
        return Correlate(x, expected, ee, from, best.Offset - 4, best.Offset + 4, 1);
    }

    private static (long Offset, float Gain, double Fit) Correlate(float[] x, float[] expected, double ee, double from, long first, long last, int stride)
    {
        (long Offset, float Gain, double Fit) best = (first, 0f, double.MinValue);
        for (long offset = first; offset <= last; offset += stride)
        {
            long start = offset + (long)(from * PulseSink.Rate);
            if (start < 0 || start + expected.Length > x.Length) continue;
            double xe = 0, xx = 0;
            for (int i = 0; i < expected.Length; i++)
            {
                float v = x[start + i];
                xe += v * expected[i];
                xx += v * v;
            }
            double fit = xe / Math.Sqrt(ee * xx + 1e-12);
            if (fit > best.Fit) best = (offset, (float)(xe / ee), fit);
        }
        return best;
    }
}

/// <summary>The recordings run alone: another game or window in the same run would compete for the processor.</summary>
[CollectionDefinition(nameof(SoundOutputTests), DisableParallelization = true)]
public sealed class SoundOutputCollection;
