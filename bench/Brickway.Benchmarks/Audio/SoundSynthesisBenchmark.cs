using BenchmarkDotNet.Attributes;
using Brickway.Engine.Audio;
using Brickway.Engine.Diagnostics;
using Brickway.Game.Scene.Sounds;

namespace Brickway.Benchmarks.Audio;

/// <summary>
/// Making the game's sounds at start (every effect and the music loop), and the mixer's cost for one second of a
/// busy mix (music plus a run of pick-ups, as the device thread renders it in 10 ms buffers).
/// </summary>
[MemoryDiagnoser]
public class SoundSynthesisBenchmark
{
    private GameSounds sounds = null!;
    private readonly float[] buffer = new float[441];

    [GlobalSetup]
    public void Setup()
    {
        Log.Enabled = false;
        Log.ToConsole = false;
        sounds = GameSounds.Make();
    }

    [Benchmark]
    public GameSounds MakeAll() => GameSounds.Make();

    [Benchmark]
    public AudioClip MakeMusic() => MusicLoop.Make();

    [Benchmark]
    public float MixOneSecond()
    {
        var mixer = new Mixer();
        mixer.Play(sounds.Music, 1f, 1f, loop: true);
        float sum = 0f;
        for (int b = 0; b < 100; b++)
        {
            if (b % 5 == 0) mixer.Play(sounds.GetPuck, 1f, 0.5f + 0.015f * b);
            mixer.Commit();
            mixer.Render(buffer);
            sum += buffer[0];
        }
        return sum;
    }
}
