namespace Brickway.Game.Economy.Upgrades;

/// <summary>A buy button that only carries a fixed price.</summary>
public sealed class UpgradeToBuyFixPrice : Upgrade
{
    // Scene settings
    public int price;
}
