/*
 * Keeps the Text on its own object equal to the wallet value by listening to Money's two events
 * from OnEnable until OnDisable.
 */
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.Economy;

namespace Brickway.Game.UI;

/// <summary>The wallet, refreshed on every wallet change; each refresh brings its coin icon into view.</summary>
public sealed class MoneyText : Behaviour
{
    public SharedInt variableMoney = SharedValues.Current.money;
    public GameObject? coin;
    /// <summary>
    /// When false, text and coin stay as they were until the first wallet event.
    /// </summary>
    public bool shoulUpdateAtFirst;

    protected override void OnEnable()
    {
        Money.OnAddingMoney += UpdateMoney;
        Money.OnBuyingStuff += UpdateMoney;
        if (shoulUpdateAtFirst) UpdateMoney();
    }

    protected override void OnDisable()
    {
        // A handler left subscribed would run while disabled and twice per event after the next
        // enable.
        Money.OnAddingMoney -= UpdateMoney;
        Money.OnBuyingStuff -= UpdateMoney;
    }

    protected override void Start()
    {
        if (shoulUpdateAtFirst) UpdateMoney();
    }

    public void UpdateMoney()
    {
        if (GameObject.GetComponent<Text>() is { } text) text.Value = variableMoney.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Runs even without a Text; nothing here hides the coin again.
        if (coin != null && !coin.ActiveSelf) coin.SetActive(true);
    }
}
