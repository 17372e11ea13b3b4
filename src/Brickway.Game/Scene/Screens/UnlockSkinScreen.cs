/*
 * Builds the widget tree of the skin reward pop-up and wires it to an UnlockSkinCanvas on the same
 * panel. That component is added first, because the buttons bind to its methods and the glow,
 * stage, picture, name and buttons are stored in its fields. Build leaves everything at rest: the
 * name is empty, the stage is not filming and the three buttons are inactive until other code
 * switches them on.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Economy.Skins;
using Brickway.Game.Scene.Hero;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>The stage-passed pop-up over the menu (panel UnlockSkin): one skin, free or for a video.</summary>
public static class UnlockSkinScreen
{
    public static UIPanel Build(Transform canvas)
    {
        var panel = PanelKit.Panel(canvas, "UnlockSkinPanel", UIPanelType.UnlockSkin);
        var unlock = panel.GameObject.AddComponent<UnlockSkinCanvas>();
        Dimmer(panel.Transform);
        var card = Box(panel.Transform, "Card", Center, new Vector2(0, -20), new Vector2(620, 860), ScreenStyle.Card, ScreenStyle.CardRadius);
        // A square strip behind the header's lower half (60 to 120) fills the notches its rounded
        // bottom corners leave, so only the top corners look round.
        Box(card.Transform, "HeaderBase", Top, new Vector2(0, 60), new Vector2(620, 60), ScreenStyle.Orange);
        var header = Box(card.Transform, "Header", Top, Vector2.Zero, new Vector2(620, 120), ScreenStyle.Orange, ScreenStyle.CardRadius);
        Label(header.Transform, "Title", Center, Vector2.Zero, new Vector2(560, 110), L.skinScreens.stageReward, ScreenStyle.Title, Color.White, outline: true);
        unlock.glow = Box(card.Transform, "Glow", Top, new Vector2(0, 140), new Vector2(440, 440), ScreenStyle.Gold.WithAlpha(0.4f), 0, "star").GameObject;
        unlock.modelPos = SkinStage.Create("UnlockSkinStage", 1, 1, 420);
        unlock.modelPos.SetFilming(false);
        // Takes the glow's rectangle and is added after it, so the star stays behind the model.
        var preview = new GameObject("Model", card.Transform);
        preview.GetOrAddRectTransform().Place(Top, new Vector2(0, 140), new Vector2(440, 440));
        unlock.picture = preview.AddComponent<RawImage>();
        // Entry i is the name of the i-th catalog skin, read when the panel is built.
        unlock.names = [.. HeroSkins.Catalog.Select(e => e.DisplayName)];
        unlock.nameText = Label(card.Transform, "Name", Top, new Vector2(0, 590), new Vector2(560, 60), "", ScreenStyle.Big, ScreenStyle.Ink);

        // Both claim buttons share one place and size, so they would overlap if shown together.
        unlock.btnUnlockFree = Button(card.Transform, "UnlockFreeButton", Bottom, new Vector2(0, -70), new Vector2(420, 116), ScreenStyle.Green, ScreenStyle.GreenDark,
            L.skinScreens.claimFree, unlock.OnClickUnlockFree, active: false).GameObject;
        unlock.btnUnlockAd = Button(card.Transform, "UnlockAdButton", Bottom, new Vector2(0, -70), new Vector2(420, 116), ScreenStyle.Orange, ScreenStyle.OrangeDark,
            L.skinScreens.claim, unlock.OnClickUnlockAd, icon: "video", active: false).GameObject;
        unlock.btnClose = Button(card.Transform, "CloseButton", TopRight, new Vector2(10, -10), new Vector2(76, 76), ScreenStyle.Red, ScreenStyle.OrangeDark,
            "×", unlock.Close, fontSize: ScreenStyle.Big, active: false).GameObject;
        return panel;
    }
}
