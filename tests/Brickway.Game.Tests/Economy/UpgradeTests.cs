/*
 * Tests the upgrade panel: how a price follows the level, when a button can be pressed, what a
 * purchase changes and when, and how the menu opens and closes the panel. Levels, stats and coins
 * live in SharedValues.Current, and the buttons read them to work out price and state. A purchase
 * changes level and wallet at once, while the stat is worked out again at a scene load, so the
 * tests reload the scene to see it.
 */
using Brickway.Engine.Core;
using Brickway.Game.Data;
using Brickway.Game.Economy.Upgrades;
using Brickway.Game.Tests.Flow;
using Brickway.Game.UI;
using Xunit;

namespace Brickway.Game.Tests.Economy;

public class UpgradeTests
{
    /// <summary>
    /// The rate is a percentage of the initial price: 100 at 150 gives 150, and five levels add 3
    /// each for 165. A price of 150.5 is shown as 150, yet 150 coins do not pay it and 151 do.
    /// </summary>
    [Theory]
    [InlineData(100, 150, 0, 150, "150", 150, true)]
    [InlineData(100, 150, 5, 165, "165", 164, false)]
    [InlineData(150.5, 100, 0, 150.5, "150", 150, false)]
    [InlineData(150.5, 100, 0, 150.5, "150", 151, true)]
    public void Price_follows_the_level_and_the_button_is_clickable_only_when_the_wallet_pays_it_all(
        double initialPrice, double rate, int level, double price, string priceText, int coins, bool clickable)
    {
        using var f = new FlowFixture();
        var values = SharedValues.Current;
        values.money.Value = coins;
        values.speedLevel.Value = level;
        var speed = Buttons(f)[0];
        // Attribute arguments cannot be decimal, so the rows carry doubles and are converted here.
        // The price is recalculated afterwards because the fields have changed.
        speed.initialPrice = (decimal)initialPrice;
        speed.percentageEncreaseEveryLevel = (decimal)rate;
        speed.CalculateNewPrice();
        Assert.Equal(((decimal)price, priceText, clickable, clickable), (speed.actualPrice, speed.priceText!.Value, speed.IsClickable, speed.button!.Interactable));
    }

    [Fact]
    public void A_purchase_raises_the_level_but_the_stat_keeps_its_old_level_until_the_next_load()
    {
        using var f = new FlowFixture();
        var values = SharedValues.Current;
        values.speedLevel.Value = 3;
        values.money.Value = 500;
        // The level is saved and the scene reloaded so that the stat is worked out from level 3,
        // giving 1.3.
        Brickway.Game.Data.Data.instance!.SaveData();
        f.Host.World.Scenes.LoadScene(0);
        f.Host.Step(2);
        f.UI.OpenPanel(UIPanelType.Upgrade);
        f.Host.Step();
        var speed = Buttons(f)[0];
        Assert.Equal(1.3f, values.speed.Value, 4);

        speed.BuyThisUpgrade();
        Assert.Equal("Lvl 4", speed.leveUpgradeText!.Value);
        // 159 is the price at level 3: 150 plus three times 3.
        Assert.Equal(500 - 159, values.money.Value);
        Assert.Equal(1.3f, values.speed.Value, 4);
        // 341 coins left: force (150) still pays, and every button rechecked the wallet.
        Assert.All(Buttons(f), b => Assert.Equal(b.actualPrice <= 341, b.button!.Interactable));

        f.Host.World.Scenes.LoadScene(0);
        f.Host.Step(2);
        f.UI.OpenPanel(UIPanelType.Upgrade);
        f.Host.Step();
        // The stat catches up after the load, a tenth for the new level. The test itself makes no
        // save after the purchase, so the 4 in the file comes from the game's own saving.
        Assert.Equal(1.4f, values.speed.Value, 4);
        SaveFile.TryRead(Brickway.Game.Data.Data.PathOf(Brickway.Game.Data.Data.savedFileName), out var saved);
        Assert.Equal(4, saved.speedLevel);
    }

    [Fact]
    public void A_button_that_cannot_pay_changes_nothing()
    {
        using var f = new FlowFixture();
        SharedValues.Current.money.Value = 100;
        f.UI.OpenPanel(UIPanelType.Upgrade);
        f.Host.Step();
        var speed = Buttons(f)[0];
        Assert.False(speed.button!.Interactable);
        // The method is called directly, past the disabled button, so it must check the wallet
        // itself.
        speed.BuyThisUpgrade();
        Assert.Equal((100, 0), (SharedValues.Current.money.Value, SharedValues.Current.speedLevel.Value));
    }

    [Fact]
    public void Reset_zeroes_the_whole_number_values_only_and_the_value_texts_follow()
    {
        using var f = new FlowFixture();
        var level = new SharedInt("speedLevel", 7);
        var stat = new SharedFloat("speed", 2.5f);
        var text = new GameObject("Value").AddComponent<Brickway.Engine.UI.Text>();
        text.GameObject.AddComponent<VariableText>().variable = level;
        var manager = new GameObject("Upgrades").AddComponent<UpgradeManager>();
        manager.variables = [level, stat];
        // One step lets the new components start, so that the text shows its variable before the
        // reset.
        f.Host.Step();
        Assert.Equal("7", text.Value);
        manager.ResetAllVariables();
        // No step lies between the reset and this check, so the text has to follow the value
        // within the same call. The float keeps 2.5.
        Assert.Equal((0, 2.5f, "0"), (level.Value, stat.Value, text.Value));
    }

    [Fact]
    public void The_menu_opens_the_upgrade_panel_and_its_close_control_goes_back()
    {
        using var f = new FlowFixture();
        var open = f.Host.World.FindObjectsOfType<Brickway.Engine.UI.Button>().First(b => b.GameObject.Name == "UpgradeButton");
        open.Press();
        Assert.Equal([UIPanelType.Upgrade], f.Open());
        // The active check picks the close control of the open panel and passes over those in
        // hidden ones.
        f.Host.World.FindObjectsOfType<Brickway.Engine.UI.Button>().First(b => b.GameObject.Name == "CloseButton" && b.GameObject.ActiveInHierarchy).Press();
        Assert.Equal([UIPanelType.Menu], f.Open());
    }

    /// <summary>
    /// Inactive buttons are included because some tests ask while the panel is closed. The second
    /// ordering puts speed first and force second; LINQ sorting is stable, so the rest keep their
    /// order by name.
    /// </summary>
    private static List<UpgradeToBuyIncrementedPrice> Buttons(FlowFixture f) =>
        [.. f.Host.World.FindObjectsOfType<UpgradeToBuyIncrementedPrice>(includeInactive: true).OrderBy(b => b.GameObject.Name)
            .OrderBy(b => b.upgradeLevelToSave == SharedValues.Current.speedLevel ? 0 : b.upgradeLevelToSave == SharedValues.Current.forceLevel ? 1 : 2)];
}
