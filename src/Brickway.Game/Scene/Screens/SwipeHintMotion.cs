/*
 * Runs an endless back-and-forth tween on the child named Hand, started on enable and killed on
 * disable, with loop holding it in between. Without that child nothing starts.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Tweening;
using Brickway.Engine.UI;

namespace Brickway.Game.Scene.Screens;

/// <summary>Slides the swipe hint's finger from side to side while the hint shows.</summary>
public sealed class SwipeHintMotion : Behaviour
{
    private Tween? loop;

    protected override void OnEnable()
    {
        if (GameObject.Transform.Find("Hand")?.GameObject.GetOrAddRectTransform() is not { } hand) return;
        // Killing the tween can leave the hand anywhere, so each run starts again from the left
        // end.
        hand.AnchoredPosition = new Vector2(-110, hand.AnchoredPosition.Y);
        loop = hand.TweenAnchorPosX(110, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    protected override void OnDisable()
    {
        loop?.Kill();
        loop = null;
    }
}
