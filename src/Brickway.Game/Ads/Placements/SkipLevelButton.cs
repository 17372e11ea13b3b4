/*
 * Drives the button's visibility through its scale: Start shrinks it to nothing and launches a
 * coroutine that later tweens it to full size. The static Player.OnFinalSequence event, subscribed
 * only while enabled, kills those tweens and deactivates the object.
 */
using System.Collections;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Routines;
using Brickway.Engine.Tweening;
using Brickway.Game.Flow;
using Brickway.Game.Gameplay;

namespace Brickway.Game.Ads.Placements;

/// <summary>
/// The in-game skip button: invisible at first, it shakes into view after 15 s unless the hero's final sequence has
/// begun, and goes away when it begins.
/// </summary>
public sealed class SkipLevelButton : Behaviour
{
    public const float ShowAfter = 15f;

    public Player? player;
    public Tween? anim;

    protected override void OnEnable() => Player.OnFinalSequence += OnFinalSequence;
    protected override void OnDisable() => Player.OnFinalSequence -= OnFinalSequence;

    protected override void Start()
    {
        player = GameManager.player;
        Transform.LocalScale = Vector3.Zero;
        StartCoroutine(ShakeIntoView());
    }

    private IEnumerator ShakeIntoView()
    {
        yield return new WaitForSeconds(ShowAfter);
        // The sequence may have begun during the wait, so it is checked again here; a null player
        // counts as not begun.
        if (player?.OnFinalSequenceBool ?? false) yield break;
        var seq = Tweens.Sequence(Transform).SetLink(GameObject);
        seq.Append(Transform.TweenScale(Vector3.One, 0.3f).SetEase(Ease.OutBack));
        seq.Append(Transform.TweenPunchScale(new Vector3(0.15f), 0.5f));
        anim = seq;
    }

    private void OnFinalSequence()
    {
        // Tweens are stopped before the scale is zeroed, or a running one could overwrite it.
        anim?.Kill();
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        MakeButtonDisappear();
    }

    public void MakeButtonDisappear() => GameObject.SetActive(false);
}
