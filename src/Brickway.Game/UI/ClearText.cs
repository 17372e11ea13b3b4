using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Tweening;
using Brickway.Engine.UI;
using Brickway.Game.Levels.Patterns;

namespace Brickway.Game.UI;

/// <summary>The "clear" label that pops up when the last brick of a piece has been picked up.</summary>
public sealed class ClearText : Behaviour
{
    public Tween? anim;

    protected override void OnEnable() => LdPattern.OnClear += ShowClear;
    protected override void OnDisable() => LdPattern.OnClear -= ShowClear;

    /// <summary>Plays the label's pop: in, a short hold, out.</summary>
    public void ShowClear()
    {
        anim?.Kill();
        var graphics = GameObject.GetComponentsInChildren<Graphic>(true);
        foreach (var g in graphics) g.Color = g.Color.WithAlpha(1f);
        Transform.LocalScale = new Vector3(0.3f);
        var seq = Tweens.Sequence(this).SetLink(GameObject);
        seq.Append(Transform.TweenScale(new Vector3(1.15f), 0.2f).SetEase(Ease.OutBack));
        seq.Append(Transform.TweenScale(Vector3.One, 0.1f));
        foreach (var g in graphics) seq.Insert(0.8f, g.TweenFade(0f, 0.3f));
        anim = seq;
    }
}
