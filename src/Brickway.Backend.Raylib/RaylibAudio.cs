using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brickway.Engine.Audio;
using Brickway.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brickway.Backend.Raylib;

/// <summary>
/// The engine's mixer on the sound card: one raylib stream (mono float) whose callback, on the device's thread,
/// asks the mixer for samples. With no device (CI, Xvfb) the game runs silently after one log line.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    // The device's thread finds the mixer here; one window host per process.
    private static volatile Mixer? current;

    private readonly Mixer mixer = new();
    private readonly bool ready;
    private AudioStream stream;

    public RaylibAudio()
    {
        RL.InitAudioDevice();
        ready = RL.IsAudioDeviceReady();
        if (!ready)
        {
            Log.Info("no audio device: the game runs silently");
            return;
        }
        stream = RL.LoadAudioStream((uint)mixer.SampleRate, 32, 1);
        if (!RL.IsAudioStreamValid(stream))
        {
            Log.Warning("the audio stream could not be opened: the game runs silently");
            RL.CloseAudioDevice();
            ready = false;
            return;
        }
        current = mixer;
        RL.SetAudioStreamCallback(stream, &Fill);
        RL.PlayAudioStream(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var span = new Span<float>(buffer, (int)frames);
        try
        {
            if (current is { } m) m.Render(span);
            else span.Clear();
        }
        catch (Exception)
        {
            span.Clear(); // nothing may escape into the device's thread
        }
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop = false) => ready ? mixer.Play(clip, volume, pitch, loop) : 0;

    public void Stop(int voice)
    {
        if (ready) mixer.Stop(voice);
    }

    public bool IsPlaying(int voice) => ready && mixer.IsPlaying(voice);

    public void SetPaused(bool paused)
    {
        if (ready) mixer.SetPaused(paused);
    }

    public double Position => ready ? mixer.Position : 0;

    /// <summary>Hands the frame's plays to the device; the host calls it after every frame.</summary>
    public void EndFrame()
    {
        if (ready) mixer.Commit();
    }

    public void Dispose()
    {
        if (!ready) return;
        // Fade to silence before the device closes, so quitting never clicks.
        mixer.SetPaused(true);
        mixer.Commit();
        var wait = Stopwatch.StartNew();
        while (!mixer.IsSilent && wait.ElapsedMilliseconds < 250) Thread.Sleep(5);
        Thread.Sleep(30); // let the device play out what it already holds
        RL.StopAudioStream(stream);
        current = null;
        RL.UnloadAudioStream(stream);
        RL.CloseAudioDevice();
    }
}
