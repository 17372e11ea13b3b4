using Brickway.Engine.Core;

namespace Brickway.Game.Economy;

/// <summary>Stand-in: the wallet, as far as the end of a level pays into it.</summary>
public sealed class Money : Behaviour
{
    public int levelMoney;

    public static event Action? OnAddingMoney;

    public void AddMoneyDuringGame(int moneyToAdd)
    {
        levelMoney += moneyToAdd;
        var values = Data.SharedValues.Current;
        values.money.Value += moneyToAdd;
        OnAddingMoney?.Invoke();
    }
}
