using Brickway.Engine.Core;
using Brickway.Engine.Audio;
using Brickway.Engine.Diagnostics;
using Brickway.Engine.UI;
using Brickway.Game.Data;

namespace Brickway.Game.UI;

/// <summary>The settings window's sound switch: a stored preference that pauses all audio output at once.</summary>
public sealed class SoundOnOff : Behaviour
{
    // Scene settings
    public string soundOnSprite = "sound_on", soundOffSprite = "sound_off";
    public Image? spriteButton;

    public bool soundOff;

    /// <summary>The stored choice; the loading screen applies it at start-up.</summary>
    public static bool currSoundOff => GameData.GetBool(GameDataKeys.SoundOff, GameDataKeys.SoundOffDefault);

    /// <summary>Pauses or resumes every sound of the game, and says so in the log.</summary>
    public static void Apply(bool off)
    {
        AudioListener.Pause = off;
        Log.Info(off ? "sound off: all audio paused" : "sound on");
    }

    protected override void Start()
    {
        soundOff = currSoundOff;
        UpdatePicture();
    }

    public void TurnSound()
    {
        soundOff = !soundOff;
        GameData.SetBool(GameDataKeys.SoundOff, soundOff);
        Apply(soundOff);
        UpdatePicture();
    }

    private void UpdatePicture()
    {
        if (spriteButton != null) spriteButton.Sprite = soundOff ? soundOffSprite : soundOnSprite;
    }
}
