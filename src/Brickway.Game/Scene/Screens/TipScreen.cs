using Brickway.Engine.Mathematics;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.UiKit;

namespace Brickway.Game.Scene.Screens;

/// <summary>The floating tip host and the template of one tip: a dark rounded strip low on the screen.</summary>
public static class TipScreen
{
    public static FloatTip Build(Transform canvas)
    {
        var host = Group(canvas, "FloatTip").AddComponent<FloatTip>();
        host.template = new Template("FloatTipPanel", go =>
        {
            go.GetOrAddRectTransform().Stretch();
            // Low on the screen, above the banner: clear of every card's message and of the victory's controls.
            var bg = Box(go.Transform, "Bg", Bottom, new Vector2(0, -130), new Vector2(560, 96), ScreenStyle.Outline.WithAlpha(0.94f), 48);
            var txt = Label(bg.Transform, "Text", Center, Vector2.Zero, new Vector2(520, 90), "", ScreenStyle.Body, Color.White);
            var tip = go.AddComponent<FloatTipPanel>();
            tip.bg = bg;
            tip.txt = txt;
        });
        return host;
    }
}
