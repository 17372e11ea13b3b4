namespace Brickway.Game.Data;

/// <summary>An order row. <see cref="type"/>: 0 coins, 1 hero skin, 2 brick skin; <see cref="val"/> is the amount, skin index or skin id.</summary>
public sealed class DOOrder
{
    public int id;
    public int type;
    public int val;
}
