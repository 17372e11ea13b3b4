namespace Brickway.Game.Data;

/// <summary>A brick skin row. <see cref="type"/>: 0 coins, 1 rewarded videos, 2 orders.</summary>
public sealed class DOPuck
{
    public int id;
    public int type;
    /// <summary>Coins for type 0, number of videos for type 1.</summary>
    public int price;
    /// <summary>Material resource that dresses the bricks.</summary>
    public string mat = "";
    /// <summary>Picture resource shown for the skin.</summary>
    public string icon = "";
}
