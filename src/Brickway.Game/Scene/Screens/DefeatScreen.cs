/*
 * Builds the defeat panel and wires three components together: DefeatCanvas handles the clicks,
 * ReviveButton holds the ring and its timings, and ReviveCountdownText links that timer to the
 * number on the button. The ring, the round button and the count are stacked on one centre in the
 * Revive group. The start-over control begins hidden and is handed to both DefeatCanvas and
 * ReviveButton.
 */
using Brickway.Engine.Mathematics;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Ads.Placements;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>The defeat screen: the revive button inside its emptying countdown ring with the seconds left, and the way back to the level's start.</summary>
public static class DefeatScreen
{
    public static UIPanel Build(Transform canvas)
    {
        var panel = PanelKit.Panel(canvas, "DefeatPanel", UIPanelType.Defeat);
        var root = panel.Transform;
        Dimmer(root);
        var defeat = panel.GameObject.AddComponent<DefeatCanvas>();
        // Added right after the dimmer, so the title, ring and buttons built later are drawn over
        // its placeholder.
        CrossPromotionContent.AddLoadMsg(root);

        Label(root, "Title", Center, new Vector2(0, -420), new Vector2(660, 120), L.defeatScreen.title, ScreenStyle.Title + 20, Color.White, outline: true);
        Label(root, "Level", Center, new Vector2(0, -330), new Vector2(600, 50), L.start.levelX.Format(1), ScreenStyle.Body + 4, Color.White, outline: true).GameObject.AddComponent<LevelText>();

        // One control: the revive button fills the countdown ring, and the seconds left stand on it.
        var reviveRoot = Group(root, "Revive");
        var centre = new Vector2(0, -40);
        // The button covers the middle of the ring and leaves a band of (380 - 316) / 2 = 32
        // visible around it.
        const float ringSize = 380, buttonSize = 316;
        // A corner radius of half the size turns the square box into a disc; this faint one stays
        // visible where the ring above it has emptied.
        Box(reviveRoot.Transform, "RingBack", Center, centre, new Vector2(ringSize, ringSize), Color.White.WithAlpha(0.22f), ringSize / 2);
        var ring = Box(reviveRoot.Transform, "Ring", Center, centre, new Vector2(ringSize, ringSize), ScreenStyle.Gold, ringSize / 2);
        // Filled with Radial360 lets FillAmount cut the disc like a clock face; 1 is the full ring
        // at the start.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 1f;
        var revive = RoundButton(reviveRoot.Transform, "ReviveButton", centre, buttonSize, ScreenStyle.Green, ScreenStyle.GreenDark, defeat.OnClickRevive);
        var face = revive.TargetGraphic!.Transform;
        // The literal 5 matches countdownTime below; change the two together, or the first number
        // shown may disagree with the timer.
        var count = Label(face, "Count", Center, new Vector2(0, -40), new Vector2(200, 150), "5", 128, Color.White);
        Outline(count, ScreenStyle.Deep(ScreenStyle.Green));
        IconLabel(face, new Vector2(0, 78), "video", L.defeatScreen.watchToRevive, ScreenStyle.Body, ScreenStyle.Deep(ScreenStyle.Green));
        var reviveButton = reviveRoot.AddComponent<ReviveButton>();
        reviveButton.imageButton = ring;
        reviveButton.countdownTime = 5f;
        reviveButton.timeBeforeNoThanks = 2f;
        defeat.reviveButton = reviveButton;
        var countdown = reviveRoot.AddComponent<ReviveCountdownText>();
        countdown.reviveButton = reviveButton;
        countdown.text = count;
        // Once the ring is empty the offer still stands: the button says so where the count was.
        var done = Label(face, "Done", Center, new Vector2(0, -36), new Vector2(260, 110), L.defeatScreen.revive, ScreenStyle.Title + 12, Color.White, active: false);
        Outline(done, ScreenStyle.Deep(ScreenStyle.Green));
        // Starts inactive, in nearly the same spot as the count, and is handed over to be shown in
        // its place.
        countdown.whenDone = done.GameObject;

        var restart = TextButton(root, "ContinueButton", Center, new Vector2(0, 250), new Vector2(320, 72), L.defeatScreen.startOver, defeat.OnClickContinue, active: false);
        defeat.btnContinue = restart.GameObject;
        // The same object as defeat.btnContinue, so both components act on one control and a
        // change to its active state by either affects both.
        reviveButton.buttonNoThanks = restart.GameObject;
        return panel;
    }
}
