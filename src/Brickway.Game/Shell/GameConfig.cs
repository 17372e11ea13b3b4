namespace Brickway.Game.Shell;

/// <summary>One channel's record of "gameconfig.json"; the field names are the file's keys.</summary>
[Serializable]
public sealed class GameConfig
{
    /// <summary>The channel this record is for; "def" marks the record of channels without their own.</summary>
    public string channel = "";
    /// <summary>Coins given once per installation at the first boot.</summary>
    public int initCoin;
    public int initGems;
    /// <summary>Shows the store's own cross-promotion button.</summary>
    public bool oppoHutui;
    /// <summary>Unlocks every hero skin at each boot.</summary>
    public bool allUnlock;
    public bool wxLogin;
    /// <summary>Rewarded videos count as watched without being shown (testing).</summary>
    public bool skipAd;
    /// <summary>Interstitials count as shown without being shown (testing).</summary>
    public bool skipPlaqueAd;
    /// <summary>Test mode and the developer tools.</summary>
    public bool tool;
    /// <summary>At boot the clock asks the time endpoints, so day-based offers do not trust the machine's clock alone.</summary>
    public bool netTime;
    /// <summary>Contact address shown in the settings window.</summary>
    public string email = "";

    /// <summary>Repairs what a file can leave unset (missing texts read as null).</summary>
    internal GameConfig Normalized()
    {
        channel ??= "";
        email ??= "";
        return this;
    }
}
