namespace Brickway.Game.Ads;

/// <summary>The channel SDK's answer to an ad request; logs print it by name.</summary>
public enum AdResult
{
    NotReady = -1,
    Success = 0,
    Failed = 1,
}
