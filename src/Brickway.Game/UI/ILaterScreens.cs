namespace Brickway.Game.UI;

// Screens and books of later subsystems as the menu and result screens see them. Each is looked up by kind when
// needed; a scene without one skips that step quietly.

/// <summary>The skin unlock offer that may show itself over the menu.</summary>
public interface IUnlockSkinCheck
{
    /// <summary>Set by the victory screen: check again at the next menu.</summary>
    bool needCheck { get; set; }
    void CheckShow();
}
