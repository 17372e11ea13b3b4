using Brickway.Engine.Audio;
using Brickway.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brickway.Backend.Raylib;

/// <summary>
/// Plays engine clips through raylib. Every call is guarded: with no device (CI, Xvfb) the game runs silently
/// after one log line, and no alias is ever made of an invalid sound (that crashes raylib).
/// </summary>
internal sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private const int VoicesPerClip = 6;

    private readonly Dictionary<int, Sound[]> voices = [];
    private readonly HashSet<int> unplayable = [];
    private readonly bool ready;
    private bool paused;

    public RaylibAudio()
    {
        RL.InitAudioDevice();
        ready = RL.IsAudioDeviceReady();
        if (!ready) Log.Info("no audio device: the game runs silently");
    }

    public int Play(AudioClip clip, float volume, float pitch)
    {
        if (!ready || paused) return 0;
        var pool = Pool(clip);
        if (pool == null) return 0;
        for (int i = 0; i < pool.Length; i++)
        {
            if (RL.IsSoundPlaying(pool[i])) continue;
            RL.SetSoundVolume(pool[i], volume);
            RL.SetSoundPitch(pool[i], Math.Clamp(pitch, 0.05f, 8f));
            RL.PlaySound(pool[i]);
            return clip.Id * VoicesPerClip + i + 1;
        }
        return 0; // every voice of this clip busy: drop rather than cut one off
    }

    public void Stop(int voice)
    {
        if (!ready || !Find(voice, out var s)) return;
        RL.StopSound(s);
    }

    public bool IsPlaying(int voice) => ready && Find(voice, out var s) && RL.IsSoundPlaying(s);

    public void SetPaused(bool value)
    {
        paused = value;
        if (!ready) return;
        foreach (var pool in voices.Values)
            foreach (var s in pool)
                if (value) RL.PauseSound(s);
                else RL.ResumeSound(s);
    }

    private bool Find(int voice, out Sound sound)
    {
        sound = default;
        if (voice <= 0) return false;
        int clipId = (voice - 1) / VoicesPerClip, slot = (voice - 1) % VoicesPerClip;
        if (!voices.TryGetValue(clipId, out var pool)) return false;
        sound = pool[slot];
        return true;
    }

    private Sound[]? Pool(AudioClip clip)
    {
        if (voices.TryGetValue(clip.Id, out var pool)) return pool;
        if (unplayable.Contains(clip.Id)) return null;
        var wave = RL.LoadWaveFromMemory(".wav", Wav(clip));
        var baseSound = RL.IsWaveValid(wave) ? RL.LoadSoundFromWave(wave) : default;
        if (RL.IsWaveValid(wave)) RL.UnloadWave(wave);
        if (!RL.IsSoundValid(baseSound))
        {
            Log.Warning($"sound {clip.Name} could not be loaded; it stays silent");
            unplayable.Add(clip.Id);
            return null;
        }
        pool = new Sound[VoicesPerClip];
        pool[0] = baseSound;
        for (int i = 1; i < pool.Length; i++) pool[i] = RL.LoadSoundAlias(baseSound);
        voices[clip.Id] = pool;
        return pool;
    }

    /// <summary>A 16-bit mono WAV file of the clip's samples.</summary>
    public static byte[] Wav(AudioClip clip)
    {
        var s = clip.Samples;
        using var ms = new MemoryStream(44 + s.Length * 2);
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + s.Length * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(clip.SampleRate); w.Write(clip.SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(s.Length * 2);
        foreach (float f in s) w.Write((short)Math.Clamp((int)(f * 32767f), short.MinValue, short.MaxValue));
        return ms.ToArray();
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (var pool in voices.Values)
        {
            for (int i = 1; i < pool.Length; i++) RL.UnloadSoundAlias(pool[i]);
            RL.UnloadSound(pool[0]);
        }
        voices.Clear();
        RL.CloseAudioDevice();
    }
}
