using System.Diagnostics;
using Brickway.Engine.Audio;
using Brickway.Engine.Diagnostics;

namespace Brickway.Game.Scene.Sounds;

/// <summary>
/// Every sound of the game, synthesized once per process when first asked for. The peaks set the mix: the
/// frequent pick-up and hole-fill sit low, the rare clear and confetti on top, the music far below all of them;
/// nothing comes near -3 dBFS, and the mixer's limiter keeps even a pile-up under it.
/// </summary>
public sealed class GameSounds
{
    private static readonly Lazy<GameSounds> LazyShared = new(Make);

    private GameSounds() { }

    public static GameSounds Shared => LazyShared.Value;

    /// <summary>Milliseconds <see cref="Make"/> took (logged at start).</summary>
    public double MakeMilliseconds { get; private set; }

    public AudioClip GetPuck { get; private init; } = null!;
    public AudioClip GetCoin { get; private init; } = null!;
    public AudioClip RemovePuck { get; private init; } = null!;
    public AudioClip Clear { get; private init; } = null!;
    public AudioClip Fall { get; private init; } = null!;
    public AudioClip ConfettiBurst { get; private init; } = null!;
    public AudioClip Bump { get; private init; } = null!;
    public AudioClip Wall { get; private init; } = null!;
    public AudioClip Music { get; private init; } = null!;

    /// <summary>The one-shot effects.</summary>
    public IReadOnlyList<AudioClip> Effects => [GetPuck, GetCoin, RemovePuck, Clear, Fall, ConfettiBurst, Bump, Wall];

    /// <summary>Builds every clip.</summary>
    public static GameSounds Make()
    {
        var clock = Stopwatch.StartNew();
        var sounds = new GameSounds
        {
            GetPuck = MakeGetPuck(),
            GetCoin = MakeGetCoin(),
            RemovePuck = MakeRemovePuck(),
            Clear = MakeClear(),
            Fall = MakeFall(),
            ConfettiBurst = MakeConfetti(),
            Bump = MakeBump(),
            Wall = MakeWall(),
            Music = MusicLoop.Make(),
        };
        sounds.MakeMilliseconds = clock.Elapsed.TotalMilliseconds;
        Log.Info($"sounds synthesized in {sounds.MakeMilliseconds:0.0} ms");
        return sounds;
    }

    // A woody "tok": a tone that drops into its pitch, a hollow body an octave down, a click of soft noise. Played
    // from pitch 0.5 up (0.5 + 0.015 per brick), so its base sits where the climb stays warm: 350 Hz to about 1 kHz.
    private static AudioClip MakeGetPuck() => new ClipSynth(0.17f)
        .Tone(0f, 0.17f, 700f, 1f, decay: 26f, bendFrom: 1.45f, bendSeconds: 0.014f, attack: 0.0012f, release: 0.04f, partials: [0.22f, 0.06f])
        .Tone(0f, 0.09f, 350f, 0.55f, decay: 42f, attack: 0.0012f, release: 0.03f)
        .Noise(0f, 0.014f, 0.9f, lowPassHz: 3200f, highPassHz: 500f, decay: 220f, attack: 0.0006f, release: 0.007f, seed: 3)
        .Build("getpuck", -15f);

    // A small bell pair for a coin of the bonus stage (pitch 0.7 up).
    private static AudioClip MakeGetCoin() => new ClipSynth(0.42f)
        .Tone(0f, 0.3f, 1568f, 1f, decay: 14f, attack: 0.001f, release: 0.08f, partials: [0.12f])
        .Tone(0f, 0.1f, 1568f * 2.76f, 0.22f, decay: 45f, attack: 0.001f, release: 0.04f)
        .Tone(0.055f, 0.36f, 2093f, 0.85f, decay: 10f, attack: 0.002f, release: 0.1f, partials: [0.1f])
        .Noise(0f, 0.01f, 0.4f, lowPassHz: 6000f, highPassHz: 1500f, decay: 300f, attack: 0.0005f, release: 0.005f, seed: 5)
        .Build("coin", -16f);

    // A soft low "thup" of a brick settling in a hole. Its pitch follows the stack, 0.5 + 0.1 per brick, up to 8x,
    // so everything in it stays low: the top of the run lands near 1 kHz, not in the whistle range.
    private static AudioClip MakeRemovePuck() => new ClipSynth(0.19f)
        .Tone(0f, 0.19f, 160f, 1f, decay: 20f, bendFrom: 1.6f, bendSeconds: 0.025f, attack: 0.0015f, release: 0.05f, partials: [0.3f, 0.08f])
        .Noise(0f, 0.03f, 0.5f, lowPassHz: 900f, highPassHz: 90f, decay: 110f, attack: 0.0008f, release: 0.015f, seed: 7)
        .Build("removepuck", -13f);

    // A rising three-note chime with a breath of shimmer: a piece is cleared (rare, so it stands out).
    private static AudioClip MakeClear()
    {
        var s = new ClipSynth(0.8f);
        float[] notes = [1046.5f, 1318.5f, 1568f];
        for (int i = 0; i < notes.Length; i++)
            s.Tone(i * 0.075f, 0.6f, notes[i], 1f - 0.12f * i, decay: 6f, attack: 0.002f, release: 0.15f, partials: [0.18f, 0.05f]);
        s.Noise(0f, 0.45f, 0.18f, lowPassHz: 9000f, highPassHz: 4000f, decay: 7f, attack: 0.02f, release: 0.2f, seed: 9);
        return s.Build("clear", -8f);
    }

    // A heavy soft thump that sags in pitch, with a low whoosh: a fall, a climb that sheds bricks, a defeat.
    private static AudioClip MakeFall() => new ClipSynth(0.5f)
        .Tone(0f, 0.5f, 105f, 1f, decay: 7f, bendFrom: 2f, bendSeconds: 0.16f, attack: 0.003f, release: 0.12f, partials: [0.35f, 0.12f])
        .Noise(0f, 0.35f, 0.6f, lowPassHz: 600f, highPassHz: 60f, decay: 9f, attack: 0.015f, release: 0.15f, seed: 11)
        .Build("fall", -10f);

    // The victory burst: a party pop, a bright major chord swelling out, and sparkles scattered over it.
    private static AudioClip MakeConfetti()
    {
        var s = new ClipSynth(1.3f);
        s.Noise(0f, 0.06f, 1f, lowPassHz: 5000f, highPassHz: 250f, decay: 55f, attack: 0.0008f, release: 0.03f, seed: 13);
        float[] chord = [523.25f, 659.25f, 783.99f, 1046.5f];
        foreach (float f in chord) s.Tone(0.01f, 1.25f, f, 0.3f, decay: 2.6f, attack: 0.012f, release: 0.3f, partials: [0.12f]);
        var rng = new Random(17);
        for (int k = 0; k < 26; k++)
        {
            float at = 0.03f + (float)rng.NextDouble() * 0.85f;
            float hz = 2200f + (float)rng.NextDouble() * 2600f;
            s.Tone(at, 0.09f, hz, 0.16f + 0.1f * (float)rng.NextDouble(), decay: 45f, attack: 0.0008f, release: 0.03f);
        }
        return s.Build("confetti", -6f);
    }

    // A muffled knock against a rail.
    private static AudioClip MakeBump() => new ClipSynth(0.14f)
        .Tone(0f, 0.14f, 125f, 1f, decay: 30f, bendFrom: 1.4f, bendSeconds: 0.02f, attack: 0.0015f, release: 0.04f, partials: [0.25f])
        .Noise(0f, 0.025f, 0.5f, lowPassHz: 700f, highPassHz: 80f, decay: 120f, attack: 0.0008f, release: 0.012f, seed: 19)
        .Build("bump", -14f);

    // Stone sliding: a rising wall comes up, or sinks back.
    private static AudioClip MakeWall() => new ClipSynth(0.32f)
        .Noise(0f, 0.32f, 1f, lowPassHz: 850f, highPassHz: 130f, decay: 5f, attack: 0.03f, release: 0.12f, seed: 23)
        .Tone(0f, 0.26f, 82f, 0.45f, decay: 10f, attack: 0.01f, release: 0.08f, partials: [0.4f])
        .Build("wall", -17f);
}
