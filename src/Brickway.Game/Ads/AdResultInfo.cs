namespace Brickway.Game.Ads;

/// <summary>The record the channel SDK sends with an ad result; the facade keeps its revenue value.</summary>
public sealed class AdResultInfo
{
    public int ecpm;
}
