using Brickway.Engine.Mathematics;
using System.Numerics;
using Brickway.Engine.Core;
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

        Label(root, "Title", Top, new Vector2(0, 200), new Vector2(600, 110), "差一点点！", ScreenStyle.Title + 6, Color.White, outline: true);
        Label(root, "Level", Top, new Vector2(0, 320), new Vector2(600, 60), "关卡 1", ScreenStyle.Big, Color.White.WithAlpha(0.9f)).GameObject.AddComponent<LevelText>();

        var reviveRoot = Group(root, "Revive");
        Box(reviveRoot.Transform, "RingBack", Center, new Vector2(0, -60), new Vector2(330, 330), Color.White.WithAlpha(0.18f), 165);
        var ring = Box(reviveRoot.Transform, "Ring", Center, new Vector2(0, -60), new Vector2(330, 330), ScreenStyle.Gold, 165);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 1f;
        Box(reviveRoot.Transform, "Inner", Center, new Vector2(0, -60), new Vector2(280, 280), ScreenStyle.Card, 140);
        Box(reviveRoot.Transform, "Heart", Center, new Vector2(0, -90), new Vector2(120, 120), ScreenStyle.Red, 0, "video");
        Label(reviveRoot.Transform, "Text", Center, new Vector2(0, 10), new Vector2(260, 60), "复活继续", ScreenStyle.Big, ScreenStyle.Ink);
        var revive = Button(root, "ReviveButton", Center, new Vector2(0, 190), new Vector2(440, 124), ScreenStyle.Green, ScreenStyle.GreenDark,
            "看视频复活", defeat.OnClickRevive, icon: "video");
        var reviveButton = reviveRoot.AddComponent<ReviveButton>();
        reviveButton.imageButton = ring;
        reviveButton.countdownTime = 5f;
        reviveButton.timeBeforeNoThanks = 2f;
        defeat.reviveButton = reviveButton;
        _ = revive;

        var restart = TextButton(root, "ContinueButton", Bottom, new Vector2(0, -200), new Vector2(360, 80), "不了，重新开始", defeat.OnClickContinue, active: false);
        defeat.btnContinue = restart.GameObject;
        reviveButton.buttonNoThanks = restart.GameObject;
        return panel;
    }
}
