using Brickway.Engine.Audio;
using Brickway.Engine.Core;

namespace Brickway.Game.Scene.Sounds;

/// <summary>
/// The music: one root object that survives scene loads, so the loop runs on under the menu and from level to
/// level instead of starting over with every load. The global sound switch pauses it with everything else.
/// </summary>
public static class MusicContent
{
    public const float Volume = 1f;

    public static void Build()
    {
        if (Engine.Runtime.World.Current.FindObjectOfType<MusicPlayer>() != null) return;
        var go = new GameObject("Music");
        go.DontDestroyOnLoad();
        var source = go.AddComponent<AudioSource>();
        source.Clip = GameSounds.Shared.Music;
        source.Loop = true;
        source.Volume = Volume;
        go.AddComponent<MusicPlayer>();
    }
}

/// <summary>Starts the music source beside it once.</summary>
public sealed class MusicPlayer : Behaviour
{
    protected override void Start() => GetComponent<AudioSource>()?.Play();
}
