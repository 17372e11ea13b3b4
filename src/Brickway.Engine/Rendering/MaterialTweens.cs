using System.Numerics;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Tweening;

namespace Brickway.Engine.Rendering;

/// <summary>
/// Tween shortcuts for materials and world texts. A shared material tweens every renderer using it; the tween
/// targets the material (kill with <c>material.KillTweens()</c>) and runs on game time unless set otherwise.
/// </summary>
public static class MaterialTweens
{
    public static Tweener<Color> TweenColor(this Material m, Color endValue, float duration) =>
        Tweens.To(() => m.Color, c => m.Color = c, endValue, duration, m);

    /// <summary>A named colour property, e.g. "_Color".</summary>
    public static Tweener<Color> TweenColor(this Material m, Color endValue, string property, float duration) =>
        Tweens.To(() => m.GetColor(property), c => m.SetColor(property, c), endValue, duration, m);

    /// <summary>Changes only the alpha of "_Color" (below 1 the surface draws blended).</summary>
    public static Tweener<float> TweenFade(this Material m, float endValue, float duration) =>
        Tweens.To(() => m.Color.A, a => m.Color = m.Color with { A = a }, endValue, duration, m);

    public static Tweener<Vector2> TweenOffset(this Material m, Vector2 endValue, float duration) =>
        Tweens.To(() => m.MainTextureOffset, o => m.MainTextureOffset = o, endValue, duration, m);

    public static Tweener<Color> TweenColor(this TextMesh t, Color endValue, float duration) =>
        Tweens.To(() => t.Color, c => t.Color = c, endValue, duration, t);

    public static Tweener<float> TweenFade(this TextMesh t, float endValue, float duration) =>
        Tweens.To(() => t.Color.A, a => t.Color = t.Color with { A = a }, endValue, duration, t);
}
