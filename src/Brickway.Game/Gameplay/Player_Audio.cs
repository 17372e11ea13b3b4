using Brickway.Engine.Audio;
using Brickway.Engine.Core;

namespace Brickway.Game.Gameplay;

/// <summary>Plays a clip on the sound source beside it; for animation events.</summary>
public sealed class Player_Audio : Behaviour
{
    public AudioSource? audioSource;

    protected override void Start() => audioSource = GetComponent<AudioSource>();

    public void PlayAudioclip(AudioClip sound)
    {
        if (audioSource == null) return;
        audioSource.Clip = sound;
        audioSource.Play();
    }
}
