using System.Globalization;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Levels.Flow;

namespace Brickway.Game.Economy.Upgrades;

/// <summary>
/// A buy button of the upgrade panel: shows the upgrade's level and price, is clickable only when the wallet can
/// pay, and raises the level. The stat follows the level from the next scene load on, when the button starts again.
/// </summary>
public sealed class UpgradeToBuyIncrementedPrice : Upgrade
{
    // Scene settings
    public SharedInt upgradeLevelToSave = new("upgradeLevel");
    public SharedFloat variableToIncrease = new("upgradedStat");
    public SharedInt moneyGeneral = SharedValues.Current.money;
    public Money? moneyManager;
    public decimal initialPrice = 100m, percentageEncreaseEveryLevel = 150m;
    public decimal variableInitialValue = 1m, percentageIncreaseVariableEveryLevel = 10m;
    public Text? leveUpgradeText, priceText;
    public Button? button;

    public decimal actualPrice;

    /// <summary>True when the wallet holds at least the price (a fraction of a coin counts).</summary>
    public bool IsClickable => actualPrice <= moneyGeneral.Value;

    protected override void Start()
    {
        CalculateNewPrice();
        UpgradeVariable();
    }

    public void CalculateNewPrice()
    {
        int level = upgradeLevelToSave.Value;
        actualPrice = PriceAt(initialPrice, percentageEncreaseEveryLevel, level);
        if (leveUpgradeText != null) leveUpgradeText.Value = "Lvl " + level.ToString(CultureInfo.InvariantCulture);
        if (priceText != null) priceText.Value = PriceText(actualPrice);
        if (button != null) button.Interactable = IsClickable;
    }

    public static decimal PriceAt(decimal initialPrice, decimal percentageEncreaseEveryLevel, int level) =>
        percentageEncreaseEveryLevel * (initialPrice + 2m * level) / 100m;

    /// <summary>The price text of a level: the price without its fraction.</summary>
    public static string PriceText(decimal price) => decimal.Truncate(price).ToString(CultureInfo.InvariantCulture);

    public void UpgradeVariable() =>
        variableToIncrease.Value = (float)(variableInitialValue + percentageIncreaseVariableEveryLevel * upgradeLevelToSave.Value / 100m);

    /// <summary>The button's action; does nothing when the wallet cannot pay.</summary>
    public void BuyThisUpgrade()
    {
        if (!IsClickable) return;
        UpgradeVariable();
        var wallet = moneyManager != null && !moneyManager.IsDestroyed ? moneyManager : GameManager.money;
        wallet?.BuyStuff((int)decimal.Truncate(actualPrice));
        upgradeLevelToSave.Value++;
        CalculateNewPrice();
        Data.Data.instance?.SaveData();
        foreach (var other in World.FindObjectsOfType<UpgradeToBuyIncrementedPrice>()) other.CalculateNewPrice();
    }
}
