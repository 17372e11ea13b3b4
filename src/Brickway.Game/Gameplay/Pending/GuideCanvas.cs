/*
 * Keeps the hints now up in a set and logs requests in call order, without drawing anything.
 */
using Brickway.Engine.Core;

namespace Brickway.Game.UI;

/// <summary>Stand-in: the tutorial hints, recording what was asked of them.</summary>
public sealed class GuideCanvas : Behaviour
{
    public readonly List<(GuideTypes Guide, bool Shown)> requests = [];
    public readonly HashSet<GuideTypes> shown = [];

    public void ShowGuide(GuideTypes guide)
    {
        requests.Add((guide, true));
        shown.Add(guide);
    }

    public void HideGuide(GuideTypes guide)
    {
        // Hiding a hint that is not up logs nothing, whereas repeated shows are logged.
        if (shown.Remove(guide)) requests.Add((guide, false));
    }
}

public enum GuideTypes
{
    Back,
    OnBridge,
}
