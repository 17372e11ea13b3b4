namespace Brickway.Game.Data;

/// <summary>Coin arithmetic that saturates: a wallet holds 0 to int.MaxValue coins and never wraps round.</summary>
public static class Coins
{
    public static int Add(int coins, long amount) => (int)Math.Clamp(coins + amount, 0L, int.MaxValue);

    public static int Multiply(int coins, long factor) => (int)Math.Clamp(coins * factor, 0L, int.MaxValue);
}
