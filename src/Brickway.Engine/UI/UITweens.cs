using System.Numerics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Tweening;

namespace Brickway.Engine.UI;

/// <summary>
/// Tween shortcuts for widgets. Each targets the component it is called on (kill with <c>component.KillTweens()</c>),
/// runs on game time unless <c>SetUpdate(true)</c> puts it on real time (needed while the game is paused),
/// and dies quietly when its component is destroyed. Remember y grows downward: "up" is a smaller y.
/// </summary>
public static class UITweens
{
    public static Tweener<Color> TweenColor(this Graphic g, Color endValue, float duration) =>
        Tweens.To(() => g.Color, c => g.Color = c, endValue, duration, g);

    /// <summary>Changes only the alpha of the colour.</summary>
    public static Tweener<float> TweenFade(this Graphic g, float endValue, float duration) =>
        Tweens.To(() => g.Color.A, a => g.Color = g.Color with { A = a }, endValue, duration, g);

    public static Tweener<float> TweenFade(this CanvasGroup group, float endValue, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, endValue, duration, group);

    /// <summary>The end value is clamped to 0..1 first.</summary>
    public static Tweener<float> TweenFillAmount(this Image image, float endValue, float duration) =>
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, Mathx.Clamp01(endValue), duration, image);

    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rt, Vector2 endValue, float duration) =>
        Tweens.To(() => rt.AnchoredPosition, p => rt.AnchoredPosition = p, endValue, duration, rt);

    public static Tweener<float> TweenAnchorPosX(this RectTransform rt, float endValue, float duration) =>
        Tweens.To(() => rt.AnchoredPosition.X, x => rt.AnchoredPosition = rt.AnchoredPosition with { X = x }, endValue, duration, rt);

    public static Tweener<float> TweenAnchorPosY(this RectTransform rt, float endValue, float duration) =>
        Tweens.To(() => rt.AnchoredPosition.Y, y => rt.AnchoredPosition = rt.AnchoredPosition with { Y = y }, endValue, duration, rt);

    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rt, Vector2 endValue, float duration) =>
        Tweens.To(() => rt.SizeDelta, s => rt.SizeDelta = s, endValue, duration, rt);

    /// <summary>Scrolls to a vertical normalized position (1 = top), clamped to 0..1.</summary>
    public static Tweener<float> TweenVerticalNormalizedPos(this ScrollRect scroll, float endValue, float duration) =>
        Tweens.To(() => scroll.VerticalNormalizedPosition, v => scroll.VerticalNormalizedPosition = v, Mathx.Clamp01(endValue), duration, scroll);
}
