using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Shell;

namespace Brickway.Game.UI;

/// <summary>The settings window's vibration switch: a stored preference that turns the gameplay's haptic pulses on or off.</summary>
public sealed class VibrationOnOff : Behaviour
{
    // Scene settings
    public string vibrationOnSprite = "vibration_on", vibrationOffSprite = "vibration_off";
    public Image? spriteButton;

    public bool vibrationOn = true;

    /// <summary>The stored choice; the loading screen applies it at start-up.</summary>
    public static bool currTapicOn => GameData.GetBool(GameDataKeys.TapticOn, GameDataKeys.TapticOnDefault);

    protected override void Start()
    {
        vibrationOn = currTapicOn;
        UpdatePicture();
    }

    public void TurnVibration()
    {
        vibrationOn = !vibrationOn;
        GameData.SetBool(GameDataKeys.TapticOn, vibrationOn);
        TapticManager.tapticOn = vibrationOn;
        UpdatePicture();
    }

    private void UpdatePicture()
    {
        if (spriteButton != null) spriteButton.Sprite = vibrationOn ? vibrationOnSprite : vibrationOffSprite;
    }
}
