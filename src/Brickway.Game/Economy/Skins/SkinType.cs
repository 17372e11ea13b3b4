namespace Brickway.Game.Economy.Skins;

/// <summary>How a hero skin is obtained.</summary>
public enum SkinType
{
    /// <summary>Paid in coins.</summary>
    normal = 0,
    /// <summary>Claimed from the skin gauge; once passed over there, earned by videos in the store.</summary>
    shadow = 1,
    /// <summary>Earned by a number of rewarded videos.</summary>
    adsReward = 2,
    /// <summary>The reward of an order.</summary>
    order = 3,
}
