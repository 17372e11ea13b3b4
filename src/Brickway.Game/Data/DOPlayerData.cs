namespace Brickway.Game.Data;

/// <summary>Progress of the brick skins, stored as JSON under "playergamedata". A new record owns and uses skin 0.</summary>
public sealed class DOPlayerData
{
    /// <summary>Entry i: rewarded videos watched towards brick skin i.</summary>
    public int[] puckAdCnt = [];
    /// <summary>Ids of the owned brick skins in the order obtained (an id may repeat).</summary>
    public int[] unlockPucks = [0];
    /// <summary>Id of the brick skin in use.</summary>
    public int currPuck;
}
