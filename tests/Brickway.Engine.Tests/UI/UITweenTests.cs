/*
 * Runs the tween short-hands for images, texts, rect transforms and canvas groups against a
 * headless canvas. Each test starts its tweens, steps the world by frames or seconds and reads the
 * widget back, covering paused game time, clamped end values and a target destroyed under way.
 */
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.Runtime;
using Brickway.Engine.Tweening;
using Brickway.Engine.UI;

namespace Brickway.Engine.Tests.UI;

public class UITweenTests
{
    [Fact]
    public void A_real_time_tip_rises_and_fades_while_the_game_is_paused()
    {
        var ui = new UIFixture();
        var bg = ui.Panel("tip", 100, 600, 300, 80);
        var text = UIFixture.Node("txt", bg.Transform, 0, 0, 300, 80).AddComponent<Text>();
        Time.TimeScale = 0f;
        ui.Host.Step();

        // SetUpdate(true) lets the tween advance although the time scale is 0, and linear easing
        // makes the halfway values below exact shares.
        bg.TweenFade(0f, 1f).SetUpdate(true).SetEase(Ease.Linear);
        text.TweenFade(0f, 1f).SetUpdate(true).SetEase(Ease.Linear);
        var rt = bg.RectTransform;
        rt.TweenAnchorPosY(rt.AnchoredPosition.Y - 60f, 1f).SetUpdate(true).SetEase(Ease.Linear);
        ui.Host.Step(30);
        // Thirty steps are half of the one-second tween: alpha is 0.5 and the top has gone from
        // 600 to 570.
        Assert.Equal(0.5f, bg.Color.A, 2);
        Assert.Equal(570f, rt.WorldRect.Top, 0);
        ui.Host.Step(40);

        Assert.Equal(0f, bg.Color.A);
        Assert.Equal(0f, text.Color.A);
        Assert.Equal(Color.White with { A = 0 }, bg.Color);
        Assert.Equal(540f, rt.WorldRect.Top, 3);
    }

    [Fact]
    public void Fill_colour_and_scroll_tweens_reach_their_clamped_ends()
    {
        var ui = new UIFixture();
        var gauge = ui.Panel("gauge", 0, 0, 100, 10);
        gauge.Type = ImageType.Filled;
        gauge.FillAmount = 0.2f;
        var group = ui.Canvas.GameObject.AddComponent<CanvasGroup>();

        // The target of 3 lies outside the fill range, so the tween ends at 1.
        gauge.TweenFillAmount(3f, 0.5f);
        gauge.TweenColor(Color.Red, 0.5f);
        group.TweenFade(0.25f, 0.5f);
        ui.Host.StepSeconds(0.6f);

        Assert.Equal(1f, gauge.FillAmount);
        Assert.Equal(Color.Red, gauge.Color);
        Assert.Equal(0.25f, group.Alpha);
    }

    [Fact]
    public void A_tween_on_a_destroyed_widget_dies_quietly()
    {
        var ui = new UIFixture();
        var img = ui.Panel("gone", 0, 0, 10, 10);
        img.TweenFade(0f, 1f);
        ui.Host.Step(2);
        GameObject.Destroy(img.GameObject);
        ui.Host.StepSeconds(1.2f);
        Assert.False(Tweens.IsTweening(img));
    }
}
