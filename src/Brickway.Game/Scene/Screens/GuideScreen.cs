using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.UiKit;

namespace Brickway.Game.Scene.Screens;

/// <summary>The tutorial overlay: the bridge hint and the go-back hint with its close control.</summary>
public static class GuideScreen
{
    public static GuideCanvas Build(Transform canvas)
    {
        var root = Group(canvas, "GuideCanvas");
        var guide = root.AddComponent<GuideCanvas>();
        var bridge = Box(root.Transform, "Guide1_OnBridge", Bottom, new Vector2(0, -380), new Vector2(560, 110), ScreenStyle.Chip, 55);
        Label(bridge.Transform, "Text", Center, Vector2.Zero, new Vector2(520, 100), "砖块不够了，先回去收集砖块吧", ScreenStyle.Body, Color.White);
        guide.guide1_OnBride = bridge.GameObject;

        var back = Group(root.Transform, "Guide2_Back");
        Dimmer(back.Transform).Color = ScreenStyle.Dim.WithAlpha(0.4f);
        var card = Box(back.Transform, "Card", Center, new Vector2(0, 120), new Vector2(600, 300), ScreenStyle.Card, ScreenStyle.CardRadius);
        Box(card.Transform, "Arrow", Top, new Vector2(0, 20), new Vector2(80, 80), ScreenStyle.Orange, 0, "arrow_down");
        Label(card.Transform, "Text", Top, new Vector2(0, 100), new Vector2(540, 90), "上一块区域还有砖块没捡完，回去把它们都收集起来吧！", ScreenStyle.Body, ScreenStyle.Ink);
        var hint = back.AddComponent<Guide2_Back>();
        var close = Button(card.Transform, "CloseButton", Bottom, new Vector2(0, -30), new Vector2(300, 84), ScreenStyle.Green, ScreenStyle.GreenDark, "知道了", hint.OnClickClose, fontSize: ScreenStyle.Body + 4);
        hint.btnClose = close.GameObject;
        guide.guide2_Back = hint;
        bridge.GameObject.SetActive(false);
        back.SetActive(false);
        return guide;
    }
}
