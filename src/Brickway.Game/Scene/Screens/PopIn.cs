using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Tweening;
using Brickway.Engine.UI;

namespace Brickway.Game.Scene.Screens;

/// <summary>Scales and fades its object in each time it appears, on real time (result screens show over a paused game).</summary>
public sealed class PopIn : Behaviour
{
    public float seconds = 0.35f;
    public float from = 0.6f;

    private Tween? scale, fade;

    protected override void OnEnable()
    {
        var group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        Transform.LocalScale = new Vector3(from);
        scale = Transform.TweenScale(1f, seconds).SetEase(Ease.OutBack).SetUpdate(true);
        fade = group.TweenFade(1f, seconds * 0.6f).SetUpdate(true);
    }

    protected override void OnDisable()
    {
        scale?.Kill();
        fade?.Kill();
        Transform.LocalScale = Vector3.One;
        if (GameObject.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
    }
}
