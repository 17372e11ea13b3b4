using Brickway.Engine.Core;
namespace Brickway.Game.UI;

/// <summary>The gear of the menu: opens the settings window.</summary>
public sealed class SettingButton : Behaviour
{
    public void OnClick_Button() => PopUpCanvas.Show<SettingWin>();
}
