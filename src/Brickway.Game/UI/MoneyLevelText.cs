using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Analytics;
using Brickway.Game.Data;
using Brickway.Game.Economy;
using Brickway.Game.Flow;

namespace Brickway.Game.UI;

/// <summary>
/// The coins of this level. One that holds the level score pays a tenth of it as the level's coins when it first
/// starts (the victory screen carries such a one).
/// </summary>
public sealed class MoneyLevelText : Behaviour
{
    public const int ScorePerCoin = 10;

    // Scene settings
    public SharedInt variableMoney = null!;
    public SharedInt? variableScoreLevel;

    public bool scoreUpdated;

    protected override void OnEnable()
    {
        Money.OnAddingMoney += UpdateMoney;
        Money.OnBuyingStuff += UpdateMoney;
        UpdateMoney();
    }

    protected override void OnDisable()
    {
        Money.OnAddingMoney -= UpdateMoney;
        Money.OnBuyingStuff -= UpdateMoney;
    }

    protected override void Start()
    {
        if (!scoreUpdated && variableScoreLevel != null)
        {
            scoreUpdated = true;
            GameManager.money?.AddMoneyDuringGame(variableScoreLevel.Value / ScorePerCoin);
        }
        UpdateMoney();
    }

    public void UpdateMoney()
    {
        if (variableMoney == null) return;
        if (GameObject.GetComponent<Text>() is { } text) text.Value = variableMoney.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TJ.coins = variableMoney.Value;
    }
}
