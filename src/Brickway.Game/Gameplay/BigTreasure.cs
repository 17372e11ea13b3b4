/*
 * Runs the chest's opening as a chain started by AnimationEnd, which PercentageSuccess calls when
 * its percentage is exactly 100. The flag, both clips and a first haptic come at once; a coroutine
 * then shows the burst with a second haptic 0.7 seconds later and starts a further two-second
 * wait.
 */
using System.Collections;
using Brickway.Engine.Animation;
using Brickway.Engine.Core;
using Brickway.Engine.Routines;
using Brickway.Game.Analytics;
using Brickway.Game.Shell;

namespace Brickway.Game.Gameplay;

/// <summary>The treasure chest at the end of a line: opens, pops its multiplier and bursts.</summary>
public sealed class BigTreasure : Behaviour
{
    public Animator? animationBT;
    public Animator? multiplicateurAnim;
    public Animator? scoreAnim;
    public GameObject? BigExplosionTreasure;

    /// <summary>
    /// An animator assigned beforehand is kept; only a null one is looked up on this object.
    /// </summary>
    protected override void Start() => animationBT ??= GetComponent<Animator>();

    public void AnimationEnd()
    {
        TJ.getBox = true;
        animationBT?.Play("Open");
        TapticManager.Heavy();
        multiplicateurAnim?.Play("Pop");
        StartCoroutine(ExplosionParticleTreasure());
    }

    public IEnumerator ExplosionParticleTreasure()
    {
        yield return new WaitForSeconds(0.7f);
        BigExplosionTreasure?.SetActive(true);
        TapticManager.Heavy();
        StartCoroutine(VictoryAfterExplosion());
    }

    public IEnumerator VictoryAfterExplosion()
    {
        yield return new WaitForSeconds(2f);
    }
}
