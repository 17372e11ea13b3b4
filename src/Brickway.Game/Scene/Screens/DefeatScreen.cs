using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Ads.Placements;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.UiKit;

namespace Brickway.Game.Scene.Screens;

/// <summary>The defeat screen: the revive button inside its emptying countdown ring, and the way back to the level's start.</summary>
public static class DefeatScreen
{
    public static UIPanel Build(Transform canvas)
    {
        var panel = PanelKit.Panel(canvas, "DefeatPanel", UIPanelType.Defeat);
        var root = panel.Transform;
        Dimmer(root);
        var defeat = panel.GameObject.AddComponent<DefeatCanvas>();
        CrossPromotionContent.AddLoadMsg(root);

        // Everything sits in the upper part of the screen: the ad box under dialogs takes the lower part.
        Label(root, "Title", Top, new Vector2(0, 40), new Vector2(600, 100), "差一点点！", ScreenStyle.Title + 6, Color.White, outline: true);
        Label(root, "Level", Top, new Vector2(0, 136), new Vector2(600, 46), "关卡 1", ScreenStyle.Body + 4, Color.White.WithAlpha(0.9f)).GameObject.AddComponent<LevelText>();

        var reviveRoot = Group(root, "Revive");
        // Top edges of the ring and of what sits inside it (a 230 ring centred at 311).
        var ringTop = new Vector2(0, 196);
        Box(reviveRoot.Transform, "RingBack", Top, ringTop, new Vector2(230, 230), Color.White.WithAlpha(0.18f), 115);
        var ring = Box(reviveRoot.Transform, "Ring", Top, ringTop, new Vector2(230, 230), ScreenStyle.Gold, 115);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 1f;
        Box(reviveRoot.Transform, "Inner", Top, ringTop + new Vector2(0, 18), new Vector2(194, 194), ScreenStyle.Card, 97);
        Box(reviveRoot.Transform, "Heart", Top, ringTop + new Vector2(0, 47), new Vector2(84, 84), ScreenStyle.Red, 0, "video");
        Label(reviveRoot.Transform, "Text", Top, ringTop + new Vector2(0, 139), new Vector2(190, 44), "复活继续", ScreenStyle.Body, ScreenStyle.Ink);
        var revive = Button(root, "ReviveButton", Top, new Vector2(0, 440), new Vector2(420, 92), ScreenStyle.Green, ScreenStyle.GreenDark,
            "看视频复活", defeat.OnClickRevive, icon: "video");
        var reviveButton = reviveRoot.AddComponent<ReviveButton>();
        reviveButton.imageButton = ring;
        reviveButton.countdownTime = 5f;
        reviveButton.timeBeforeNoThanks = 2f;
        defeat.reviveButton = reviveButton;
        _ = revive;

        var restart = TextButton(root, "ContinueButton", Top, new Vector2(0, 540), new Vector2(300, 44), "不了，重新开始", defeat.OnClickContinue, active: false);
        // Over the dimmed level the bare text got lost among the tiles: a soft dark pill makes it read as a control.
        if (restart.TargetGraphic is Image pill)
        {
            pill.Color = new Color(0f, 0f, 0f, 0.3f);
            pill.CornerRadius = 22f;
        }
        defeat.btnContinue = restart.GameObject;
        reviveButton.buttonNoThanks = restart.GameObject;
        return panel;
    }
}
