using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Tweening;
using Brickway.Engine.UI;

namespace Brickway.Game.Scene.Screens;

/// <summary>Moves a pointer-like widget back and forth along a direction while it shows, on real time.</summary>
public sealed class BobMotion : Behaviour
{
    public Vector2 offset = new(0, 18);
    public float period = 0.5f;

    private Tween? loop;
    private Vector2 home;

    protected override void OnEnable()
    {
        var rt = GameObject.GetOrAddRectTransform();
        home = rt.AnchoredPosition;
        loop = rt.TweenAnchorPos(home + offset, period).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    protected override void OnDisable()
    {
        loop?.Kill();
        loop = null;
        GameObject.GetOrAddRectTransform().AnchoredPosition = home;
    }
}
