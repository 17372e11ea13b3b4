using Brickway.Engine.Audio;

namespace Brickway.Game.Scene.Sounds;

/// <summary>
/// The background music: eight bars at 96 beats a minute (20 s), a warm pad, a soft bass on beats one and three,
/// a plucked arpeggio and a faint shaker on the off-beats. Notes that ring past the last bar wrap round into the
/// first, so the loop point cannot be heard. It sits far under the effects (peak -18 dBFS).
/// </summary>
public static class MusicLoop
{
    public const float Bpm = 96f;
    public const int Bars = 8;
    public const float PeakDbfs = -18f;

    // Mellow content only: half the effects' rate halves the work and loses nothing audible.
    public const int SampleRate = 22050;

    private static float Beat => 60f / Bpm;
    private static float Bar => 4 * Beat;
    public static float Seconds => Bars * Bar;

    // One chord a bar, as MIDI notes: the pad's three, and the bass root.
    private static readonly (int[] Pad, int Bass)[] Chords =
    [
        ([60, 64, 67], 48), // C
        ([57, 60, 64], 45), // Am
        ([53, 57, 60], 41), // F
        ([55, 59, 62], 43), // G
        ([60, 64, 67], 48), // C
        ([55, 59, 64], 40), // Em
        ([53, 57, 60], 41), // F
        ([55, 59, 62], 43), // G
    ];

    // Which pad note (octave up, 3 = the root two octaves up) each eighth note of a bar plucks; the odd bars answer.
    private static readonly int[] ArpEven = [0, 1, 2, 3, 2, 1, 2, 1];
    private static readonly int[] ArpOdd = [3, 2, 1, 2, 0, 1, 2, 3];

    private enum Part { Pad, Bass, Pluck, PluckSoft }

    public static AudioClip Make()
    {
        // Every distinct note is synthesized once and laid in wherever it sounds: the same chord tones come back
        // bar after bar.
        var events = new List<(Part Part, int Note, float At)>();
        for (int bar = 0; bar < Bars; bar++)
        {
            var (pad, bass) = Chords[bar];
            float start = bar * Bar;
            foreach (int note in pad) events.Add((Part.Pad, note, start - 0.08f));
            for (int beat = 0; beat < 4; beat += 2) events.Add((Part.Bass, bass, start + beat * Beat));
            var arp = bar % 2 == 0 ? ArpEven : ArpOdd;
            for (int eighth = 0; eighth < 8; eighth++)
            {
                int i = arp[eighth];
                int note = i == 3 ? pad[0] + 24 : pad[i] + 12;
                events.Add((eighth % 2 == 0 ? Part.Pluck : Part.PluckSoft, note, start + eighth * Beat / 2));
            }
        }
        var keys = events.Select(e => (e.Part == Part.PluckSoft ? Part.Pluck : e.Part, e.Note)).Distinct().ToArray();
        var notes = new float[keys.Length][];
        for (int k = 0; k < keys.Length; k++) notes[k] = Note(keys[k].Item1, keys[k].Note);
        var index = new Dictionary<(Part, int), int>();
        for (int k = 0; k < keys.Length; k++) index[keys[k]] = k;

        var s = new ClipSynth(Seconds, loop: true, sampleRate: SampleRate);
        foreach (var (part, note, at) in events)
        {
            bool soft = part == Part.PluckSoft;
            s.Place(notes[index[(soft ? Part.Pluck : part, note)]], at, soft ? 0.72f : 1f);
        }
        for (int eighth = 1; eighth < Bars * 8; eighth += 2) // a faint shaker on the off-beats
            s.Noise(eighth * Beat / 2, 0.06f, 0.05f, lowPassHz: 9000f, highPassHz: 5000f, decay: 70f, attack: 0.002f, release: 0.03f, seed: 29 + eighth % 8);
        return s.Build("music", PeakDbfs);
    }

    private static float[] Note(Part part, int midi)
    {
        float hz = Hz(midi);
        return part switch
        {
            // Two slightly detuned voices beat slowly: warmth.
            Part.Pad => new ClipSynth(Bar + 0.7f, sampleRate: SampleRate)
                .Tone(0f, Bar + 0.7f, hz, 0.12f, attack: 0.4f, release: 0.75f, partials: [0.12f])
                .Tone(0f, Bar + 0.7f, hz * 1.004f, 0.06f, attack: 0.5f, release: 0.75f)
                .Samples.ToArray(),
            Part.Bass => new ClipSynth(1.2f, sampleRate: SampleRate)
                .Tone(0f, 1.2f, hz, 0.32f, decay: 2.4f, attack: 0.012f, release: 0.3f, partials: [0.22f, 0.05f])
                .Samples.ToArray(),
            _ => new ClipSynth(0.95f, sampleRate: SampleRate)
                .Tone(0f, 0.95f, hz, 0.15f, decay: 5f, attack: 0.004f, release: 0.25f, partials: [0.28f, 0.08f])
                .Samples.ToArray(),
        };
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
