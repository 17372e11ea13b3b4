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

/// <summary>The open orders, as the menu's order button and automatic offer see them.</summary>
public interface IOrderBook
{
    /// <summary>True when at least one order is open.</summary>
    bool HasOpenOrders { get; }
    /// <summary>The date text of the current order, or none when there is no current order.</summary>
    string? CurrentOrderDate { get; }
}
