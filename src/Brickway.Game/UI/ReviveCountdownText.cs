using System.Globalization;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Ads.Placements;

namespace Brickway.Game.UI;

/// <summary>
/// The whole seconds left on the revive ring, 5 down to 1, read from the ring itself so the number and the ring
/// can never disagree; nothing once the ring is empty.
/// </summary>
public sealed class ReviveCountdownText : Behaviour
{
    // Scene settings
    public ReviveButton? reviveButton;
    public Text? text;
    /// <summary>Shows in the number's place once the ring is empty.</summary>
    public GameObject? whenDone;

    private static readonly string[] Numbers = [.. Enumerable.Range(0, 61).Select(n => n.ToString(CultureInfo.InvariantCulture))];

    protected override void LateUpdate()
    {
        if (reviveButton?.imageButton is not { } ring || text == null) return;
        int seconds = (int)MathF.Ceiling(ring.FillAmount * reviveButton.countdownTime - 1e-4f);
        string value = seconds <= 0 ? "" : seconds < Numbers.Length ? Numbers[seconds] : seconds.ToString(CultureInfo.InvariantCulture);
        if (text.Value != value) text.Value = value;
        if (whenDone != null && whenDone.ActiveSelf != (seconds <= 0)) whenDone.SetActive(seconds <= 0);
    }
}
