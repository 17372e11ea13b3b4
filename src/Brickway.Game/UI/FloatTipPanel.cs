using Brickway.Engine.Core;
using Brickway.Engine.Tweening;
using Brickway.Engine.UI;

namespace Brickway.Game.UI;

/// <summary>One floating tip: shows its text, waits in real time, then rises and fades out and removes itself.</summary>
public sealed class FloatTipPanel : Behaviour
{
    public const float DefaultSeconds = 2f;
    public const float FadeSeconds = 1f;
    public const float Rise = 60f;

    // Scene settings
    public Text? txt;
    public Image? bg;

    public Tween? tw;

    public void Show(string msg, float seconds)
    {
        if (txt != null) txt.Value = msg;
        GameObject.SetActive(true);
        tw = Tweens.DelayedCall(seconds < 0 ? DefaultSeconds : seconds, FadeOut, ignoreTimeScale: true);
    }

    private void FadeOut()
    {
        tw = null;
        KillAnimations();
        if (txt != null) txt.TweenFade(0f, FadeSeconds).SetUpdate(true);
        if (bg == null)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        bg.RectTransform.TweenAnchorPosY(bg.RectTransform.AnchoredPosition.Y - Rise, FadeSeconds).SetUpdate(true);
        bg.TweenFade(0f, FadeSeconds).SetUpdate(true).OnComplete(() => GameObject.Destroy(GameObject));
    }

    private void KillAnimations()
    {
        txt?.KillTweens();
        // On a scene load the background may go before the tip itself; it has no animations left then.
        if (bg != null && !bg.GameObject.IsDestroyed)
        {
            bg.KillTweens();
            // Destroyed along with the panel, the background may already be gone; tweens of a destroyed target stop by themselves.
            if (bg.GameObject.IsAlive()) bg.RectTransform.KillTweens();
        }
    }

    protected override void OnDestroy()
    {
        tw?.Kill();
        tw = null;
        KillAnimations();
    }

    /// <summary>The text shown, for tools.</summary>
    public string Message => txt?.Value ?? "";
}
