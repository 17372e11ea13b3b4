using Brickway.Engine.Runtime;

namespace Brickway.Engine.Audio;

/// <summary>The global sound switch of the running world.</summary>
public static class AudioListener
{
    /// <summary>True mutes everything: playing voices pause and new plays are dropped.</summary>
    public static bool Pause
    {
        get => AudioSystem.Of(World.Current).Paused;
        set => AudioSystem.Of(World.Current).Paused = value;
    }

    public static float Volume
    {
        get => AudioSystem.Of(World.Current).Volume;
        set => AudioSystem.Of(World.Current).Volume = value;
    }
}
