using Brickway.Engine.Core;
using Brickway.Engine.Runtime;
using Brickway.Game.UI.Localization;

namespace Brickway.Game.UI;

/// <summary>The scene's host of floating tips; several may show at once.</summary>
public sealed class FloatTip : Behaviour
{
    public static string VideoNotReady => tips.videoNotReady.Text;

    /// <summary>
    /// What a video button says when its video is not ready or fails (a failure used to say nothing, and the
    /// player was left guessing): the not-ready tip for two seconds.
    /// </summary>
    public static void ShowVideoNotReady() => Show(VideoNotReady, 2);
    public static string NotEnoughCoins => tips.notEnoughCoins.Text;

    // Scene settings: the template of one tip.
    public Template? template;

    public static FloatTip? inst => World.Current.FindObjectOfType<FloatTip>();

    /// <summary>Shows a tip for <paramref name="seconds"/> of real time (2 when negative); nothing without a host.</summary>
    public static void Show(string msg, float seconds)
    {
        var host = inst;
        if (host?.template == null) return;
        var tip = host.template.Instantiate(host.Transform).GetComponent<FloatTipPanel>();
        tip?.Show(msg, seconds);
    }

    /// <summary>The texts of the tips on screen now.</summary>
    public List<string> VisibleTips() =>
        GameObject.GetComponentsInChildren<FloatTipPanel>().Where(t => !t.GameObject.IsDestroyPending).Select(t => t.Message).ToList();
}
