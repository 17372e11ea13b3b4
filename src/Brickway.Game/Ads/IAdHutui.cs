namespace Brickway.Game.Ads;

/// <summary>The scene's marker of where the cross-promotion box goes; the facade finds it by this kind.</summary>
public interface IAdHutui
{
    /// <summary>Opens the box at the marker's rectangle.</summary>
    void OpenHutui();
    /// <summary>Hides the marker's placeholder.</summary>
    void HideHutui();
}
