using Brickway.Engine.Mathematics;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>The tutorial overlay, on its own canvas over the panels: the bridge hint and the go-back hint with its close control.</summary>
public static class GuideScreen
{
    public static GuideCanvas Build(Transform canvas)
    {
        var root = Group(canvas, "Guides");
        var guide = root.AddComponent<GuideCanvas>();
        // An opaque plate with an arrow that keeps pointing back, toward the bricks behind the hero.
        var bridge = Box(root.Transform, "Guide1_OnBridge", Bottom, new Vector2(0, -360), new Vector2(600, 120), ScreenStyle.Outline, 60);
        var arrow = Box(bridge.Transform, "Arrow", new Vector2(0f, 0.5f), new Vector2(34, 0), new Vector2(64, 64), ScreenStyle.Gold, 0, "arrow_down");
        arrow.GameObject.AddComponent<BobMotion>().offset = new Vector2(0, 14);
        Label(bridge.Transform, "Text", new Vector2(1f, 0.5f), new Vector2(-28, 0), new Vector2(470, 100), L.guide.bridge, ScreenStyle.Body, Color.White);
        guide.guide1_OnBride = bridge.GameObject;

        // Over everything but pop-ups: the dimmer takes every tap that misses the card.
        var back = Group(root.Transform, "Guide2_Back");
        Dimmer(back.Transform);
        var card = Box(back.Transform, "Card", Center, new Vector2(0, 20), new Vector2(620, 300), ScreenStyle.Card, ScreenStyle.CardRadius);
        var backArrow = Box(card.Transform, "Arrow", Top, new Vector2(0, 30), new Vector2(96, 96), ScreenStyle.Orange, 0, "arrow_down");
        backArrow.GameObject.AddComponent<BobMotion>().offset = new Vector2(0, 16);
        Label(card.Transform, "Text", Top, new Vector2(0, 150), new Vector2(540, 100), L.guide.goBack, ScreenStyle.Body + 2, ScreenStyle.Ink, bold: false);
        var hint = back.AddComponent<Guide2_Back>();
        // Under the card, popping in when it may be pressed: until then the card has no empty space waiting for it.
        var close = Button(card.Transform, "CloseButton", Bottom, new Vector2(0, 140), new Vector2(320, 100), ScreenStyle.Green, ScreenStyle.GreenDark, L.guide.gotIt, hint.OnClickClose, fontSize: ScreenStyle.Big);
        close.GameObject.AddComponent<PopIn>();
        hint.btnClose = close.GameObject;
        guide.guide2_Back = hint;
        bridge.GameObject.SetActive(false);
        back.SetActive(false);
        return guide;
    }
}
