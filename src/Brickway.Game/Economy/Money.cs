using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Rendering;
using Brickway.Game.Data;
using Brickway.Game.Shell;

namespace Brickway.Game.Economy;

/// <summary>
/// The wallet (saved) and the coins earned in the current level (shown on the result screens, multiplied by the
/// coin video). Every change of the wallet outside the level's own gains is saved at once.
/// </summary>
public sealed class Money : Behaviour, IBootWallet
{
    private sealed class Listeners { public Action? OnAddingMoney, OnBuyingStuff; }

    private static Listeners Events => ProcessState.Of<Listeners>();

    /// <summary>Raised after coins were added or the wallet was reset.</summary>
    public static event Action OnAddingMoney { add => Events.OnAddingMoney += value; remove => Events.OnAddingMoney -= value; }
    /// <summary>Raised after coins were spent.</summary>
    public static event Action OnBuyingStuff { add => Events.OnBuyingStuff += value; remove => Events.OnBuyingStuff -= value; }

    // Scene settings
    public SharedInt variableMoneyGeneral = SharedValues.Current.money;
    public SharedInt variableMoneyLevel = new("moneyLevel");
    /// <summary>The coin burst shown when coins are granted; none in a scene without effects.</summary>
    public GameObject? particle_coins;

    protected override void Awake() => variableMoneyLevel.Value = 0;

    public void AddMoneyDuringGame(int moneyToAdd)
    {
        variableMoneyLevel.Value = Coins.Add(variableMoneyLevel.Value, moneyToAdd);
        variableMoneyGeneral.Value = Coins.Add(variableMoneyGeneral.Value, moneyToAdd);
        Events.OnAddingMoney?.Invoke();
    }

    public void AddMoney(int moneyToAdd)
    {
        variableMoneyGeneral.Value = Coins.Add(variableMoneyGeneral.Value, moneyToAdd);
        Save();
        Events.OnAddingMoney?.Invoke();
    }

    /// <summary>Pays the level's coins <paramref name="multiplicator"/> times more: 1 doubles them, 4 makes five times.</summary>
    public void MultiplyMoney(int multiplicator)
    {
        PlayParticleCoins();
        if (particle_coins != null) Burst(Instantiate(particle_coins));
        variableMoneyGeneral.Value = Coins.Add(variableMoneyGeneral.Value, (long)multiplicator * variableMoneyLevel.Value);
        variableMoneyLevel.Value = Coins.Multiply(variableMoneyLevel.Value, multiplicator + 1L);
        Events.OnAddingMoney?.Invoke();
        Save();
    }

    /// <summary>Spends without checking: every purchase path checks the balance first.</summary>
    public void BuyStuff(int price)
    {
        variableMoneyGeneral.Value = Coins.Add(variableMoneyGeneral.Value, -(long)price);
        Events.OnBuyingStuff?.Invoke();
        Save();
    }

    public void ResetMoney()
    {
        variableMoneyGeneral.Value = 0;
        Save();
        Events.OnAddingMoney?.Invoke();
    }

    public int GetMoney() => variableMoneyGeneral.Value;

    public void AddMoneyLevelToGeneral()
    {
        variableMoneyGeneral.Value = Coins.Add(variableMoneyGeneral.Value, variableMoneyLevel.Value);
        Save();
    }

    public void PlayParticleCoins()
    {
        if (particle_coins == null) return;
        particle_coins.SetActive(true);
        Burst(particle_coins);
    }

    private static void Burst(GameObject effect)
    {
        foreach (var burst in effect.GetComponentsInChildren<ParticleBurst>(true)) burst.Play();
    }

    // One more burst at the world origin, gone after it played.
    private static GameObject Instantiate(GameObject original)
    {
        var copy = new GameObject(original.Name + "(Clone)");
        foreach (var burst in original.GetComponentsInChildren<ParticleBurst>(true))
        {
            var b = copy.AddComponent<ParticleBurst>();
            (b.Shape, b.Count, b.Colors, b.MinSpeed, b.MaxSpeed, b.Spread) = (burst.Shape, burst.Count, burst.Colors, burst.MinSpeed, burst.MaxSpeed, burst.Spread);
            (b.EmitDirection, b.Gravity, b.Drag, b.Lifetime, b.Size) = (burst.EmitDirection, burst.Gravity, burst.Drag, burst.Lifetime, burst.Size);
        }
        copy.Transform.Position = Vector3.Zero;
        GameObject.Destroy(copy, 3f);
        return copy;
    }

    private static void Save() => Data.Data.instance?.SaveData();
}
