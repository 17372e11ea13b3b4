/*
 * Builds two yes/no dialogs that share one layout. Restart and Skip each create a panel of their
 * own type, add the component that answers the buttons, and pass its ButtonYes and ButtonNo to
 * Card. Card then draws the dimmer, header, message and both buttons into that panel, so a layout
 * change there affects both dialogs.
 */
using Brickway.Engine.Mathematics;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>The restart and skip confirmations: a card over the dimmed, paused game.</summary>
public static class ConfirmScreens
{
    public static UIPanel Restart(Transform canvas)
    {
        var panel = PanelKit.Panel(canvas, "RestartStagePanel", UIPanelType.RestartStage);
        var confirm = panel.GameObject.AddComponent<RestartStageCanvas>();
        // The title names the action the player took ("重玩"), the button what happens: not the same words twice.
        Card(panel, L.confirm.restartTitle, L.confirm.restartMessage, L.confirm.restartYes, null, confirm.ButtonYes, confirm.ButtonNo, ScreenStyle.Blue, ScreenStyle.Ink);
        return panel;
    }

    /// <summary>
    /// Differs from the restart dialog in its handler component, texts and colours, and in the
    /// video icon on the yes button.
    /// </summary>
    public static UIPanel Skip(Transform canvas)
    {
        var panel = PanelKit.Panel(canvas, "SkipStagePanel", UIPanelType.SkipStage);
        var confirm = panel.GameObject.AddComponent<SkipStageCanvas>();
        Card(panel, L.confirm.skipTitle, L.confirm.skipMessage, L.confirm.skipYes, "video", confirm.ButtonYes, confirm.ButtonNo, ScreenStyle.Orange, ScreenStyle.OrangeDark);
        return panel;
    }

    /// <summary>
    /// The face colour paints both the header and the yes button, while lip goes to the button
    /// alone. A null yesIcon builds the button without an icon, as Restart does.
    /// </summary>
    private static void Card(UIPanel panel, L.LanguageText title, L.LanguageText message, L.LanguageText yes, string? yesIcon, Action onYes, Action onNo, Color face, Color lip)
    {
        var root = panel.Transform;
        Dimmer(root);
        var card = Box(root, "Card", Center, new Vector2(0, -40), new Vector2(600, 580), ScreenStyle.Card, ScreenStyle.CardRadius);
        // Square lower corners: the header meets the card's body in a straight line.
        Box(card.Transform, "HeaderBase", Top, new Vector2(0, 55), new Vector2(600, 55), face);
        // Added after HeaderBase, which covers 55 to 110 of this 110 high bar, so only the upper
        // corners look round.
        var header = Box(card.Transform, "Header", Top, Vector2.Zero, new Vector2(600, 110), face, ScreenStyle.CardRadius);
        Label(header.Transform, "Title", Center, Vector2.Zero, new Vector2(560, 100), title, ScreenStyle.Big + 4, Color.White, outline: true);
        Label(card.Transform, "Message", Top, new Vector2(0, 160), new Vector2(520, 110), message, ScreenStyle.Body + 2, ScreenStyle.Ink, bold: false);
        // The cancel button below reaches from 36 to 100 above the card's bottom edge, so starting
        // at 136 leaves a gap of 36.
        Button(card.Transform, "YesButton", Bottom, new Vector2(0, -136), new Vector2(420, 116), face, lip, yes, onYes, icon: yesIcon);
        TextButton(card.Transform, "NoButton", Bottom, new Vector2(0, -36), new Vector2(240, 64), L.confirm.cancel, onNo, onCard: true);
    }
}
