/*
 * Builds the upgrade shop and connects it to the saved values. Build walks the Rows table, pairs
 * each entry by index with a level and a stat from SharedValues, and puts an
 * UpgradeToBuyIncrementedPrice on that row's buy button. A tap runs from the button to that
 * component's BuyThisUpgrade, which has been given the level, stat, wallet, price figures and
 * texts it works with. A coin chip below the rows shows the money through MoneyText, and the last
 * button leads back to the menu.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Economy;
using Brickway.Game.Economy.Upgrades;
using Brickway.Game.Levels.Flow;
using Brickway.Game.UI;
using Brickway.Game.UI.Localization;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;

namespace Brickway.Game.Scene.Screens;

/// <summary>The upgrade panel: speed, force and agility, each a row with its level, its price and a buy button.</summary>
public static class UpgradeScreen
{
    /// <summary>The three upgrades' scene values: name, price parameters, stat parameters.</summary>
    public static readonly (string Name, LanguageText Label, decimal InitialPrice, decimal PriceRate, decimal StatStart, decimal StatRate)[] Rows =
    [
        ("Speed", upgrades.speed, 100m, 150m, 1m, 10m),
        ("Force", upgrades.force, 100m, 150m, 1m, 10m),
        ("Agility", upgrades.agility, 100m, 150m, 1m, 10m),
    ];

    /// <summary>
    /// The tint of a buy button's face while the button is disabled.
    /// </summary>
    public static readonly Color Grey = Color.FromHex("#B4B8C2");

    public static UIPanel Build(Transform canvas, Money money)
    {
        var panel = PanelKit.Panel(canvas, "UpgradePanel", UIPanelType.Upgrade);
        var root = panel.Transform;
        Dimmer(root);
        var card = Box(root, "Card", Center, new Vector2(0, -20), new Vector2(620, 900), ScreenStyle.Card, ScreenStyle.CardRadius).Transform;
        // Squares off the header's lower half, from 55 to 110, so its rounded bottom corners don't
        // show.
        Box(card, "HeaderBase", Top, new Vector2(0, 55), new Vector2(620, 55), ScreenStyle.Orange);
        var header = Box(card, "Header", Top, Vector2.Zero, new Vector2(620, 110), ScreenStyle.Orange, ScreenStyle.CardRadius);
        Label(header.Transform, "Title", Center, Vector2.Zero, new Vector2(440, 100), upgrades.title, ScreenStyle.Big + 4, Color.White, outline: true);

        var values = SharedValues.Current;
        // Both arrays must keep the order of Rows, since the loop matches them by index alone. A
        // fourth row without a fourth entry here would throw; a swapped pair would sell one
        // upgrade at another's level.
        var levels = new[] { values.speedLevel, values.forceLevel, values.agilityLevel };
        var stats = new[] { values.speed, values.force, values.agility };
        for (int i = 0; i < Rows.Length; i++)
        {
            var row = Rows[i];
            // Rows are 140 high and 160 apart, leaving gaps of 20: they start at 140, 300 and 460.
            // The last ends at 600, just above the coin chip at 630, so a further row needs the
            // chip moved and probably a taller card.
            var line = Box(card, row.Name + "Row", Top, new Vector2(0, 140 + i * 160), new Vector2(560, 140), ScreenStyle.Ink.WithAlpha(0.06f), 28).Transform;
            Label(line, "Name", new Vector2(0f, 0.5f), new Vector2(24, -22), new Vector2(240, 60), row.Label, ScreenStyle.Big, ScreenStyle.Ink, TextAnchor.MiddleLeft);
            var level = Label(line, "Level", new Vector2(0f, 0.5f), new Vector2(24, 34), new Vector2(240, 44), "Lvl 0", ScreenStyle.Small, ScreenStyle.InkSoft,
                TextAnchor.MiddleLeft);
            // Declared before the button because the click handler captures the variable, while
            // the component can only be added once the button exists. The handler reads it at tap
            // time, after the assignment below; being local to the loop body, it is separate for
            // each row.
            UpgradeToBuyIncrementedPrice? upgrade = null;
            var buy = Button(line, row.Name + "BuyButton", new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(250, 110), ScreenStyle.Green, ScreenStyle.GreenDark,
                // Laid out around the price it starts with, so the coin and the figures sit as one group.
                UpgradeToBuyIncrementedPrice.PriceText(UpgradeToBuyIncrementedPrice.PriceAt(row.InitialPrice, row.PriceRate, levels[i].Value)),
                () => upgrade?.BuyThisUpgrade(), icon: "coin", fontSize: ScreenStyle.Big);
            upgrade = buy.GameObject.AddComponent<UpgradeToBuyIncrementedPrice>();
            upgrade.upgradeLevelToSave = levels[i];
            upgrade.variableToIncrease = stats[i];
            upgrade.moneyGeneral = values.money;
            upgrade.moneyManager = money;
            upgrade.initialPrice = row.InitialPrice;
            upgrade.percentageEncreaseEveryLevel = row.PriceRate;
            upgrade.variableInitialValue = row.StatStart;
            upgrade.percentageIncreaseVariableEveryLevel = row.StatRate;
            upgrade.leveUpgradeText = level;
            // "Label", like "Face" and "Lip" below, is a name UiKit.Button gives its children;
            // First throws if it is renamed there.
            upgrade.priceText = buy.GameObject.GetComponentsInChildren<Text>(true).First(t => t.GameObject.Name == "Label");
            upgrade.button = buy;
            // The face is white and tinted by the button's state, so a wallet that cannot pay shows it grey.
            var faces = buy.GameObject.GetComponentsInChildren<Image>(true);
            faces.First(img => img.GameObject.Name == "Face").Color = Color.White;
            // Only the face is the button's target graphic, so the lip keeps one colour in every
            // state; translucent black suits both green and grey.
            faces.First(img => img.GameObject.Name == "Lip").Color = Color.Black.WithAlpha(0.18f);
            buy.NormalColor = ScreenStyle.Green;
            buy.PressedColor = ScreenStyle.GreenDark;
            buy.DisabledColor = Grey;
        }

        var (_, amount, coin) = CoinChip(card, "Coins", Top, new Vector2(0, 630));
        var wallet = amount.GameObject.AddComponent<MoneyText>();
        wallet.coin = coin;
        wallet.shoulUpdateAtFirst = true;
        // The manager is looked up on each tap, not while building; if there is none, the tap does
        // nothing.
        Button(card, "CloseButton", Bottom, new Vector2(0, -30), new Vector2(300, 84), ScreenStyle.Blue, ScreenStyle.Ink, upgrades.back,
            () => GameManager.uiManager?.OpenPanel(UIPanelType.Menu), fontSize: ScreenStyle.Body);
        return panel;
    }
}
