/*
 * Offers a method for each banner event; a load writes one log line, and the other events return
 * at once without changing anything.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Diagnostics;

namespace Brickway.Game.Ads.Placements;

/// <summary>Banner callbacks; only the load is logged.</summary>
public sealed class BannerManager : Behaviour
{
    public void BannerAdLoadedEvent() => Log.Info("Display Banner");
    public void BannerAdClickedEvent() { }
    public void BannerAdScreenPresentedEvent() { }
    public void BannerAdScreenDismissedEvent() { }
    public void BannerAdLeftApplicationEvent() { }
}
