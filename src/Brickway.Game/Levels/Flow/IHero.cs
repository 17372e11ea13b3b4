using System.Collections;

namespace Brickway.Game.Levels.Flow;

/// <summary>
/// What the screens and ad widgets ask of the hero: its swipe gate, its recorded swipe, the revive and the end of the
/// victory after an interstitial. The hero component implements it; the screens find it by kind at every use.
/// </summary>
public interface IHero
{
    /// <summary>Whether a swipe moves the hero.</summary>
    bool SwipeAllow { get; set; }

    /// <summary>Forgets the recorded swipe (direction none, elapsed time 0).</summary>
    void ClearSwipe();

    /// <summary>Rises again where the current piece began.</summary>
    void RaiseMeUp();

    /// <summary>True once the final sequence has begun.</summary>
    bool FinalSequenceStarted { get; }

    /// <summary>The step-wise end of the victory after an interstitial, started on the caller.</summary>
    IEnumerator FinishVictoryAfterInterstitial();
}
