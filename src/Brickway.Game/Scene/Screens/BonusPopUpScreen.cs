/*
 * Builds the bonus offer as one inactive group under the given canvas: a dimmer, a card with
 * header, coins and message, and four controls. The LevelPopUp component is added first, because
 * the buttons take its methods as click handlers and its fields receive the controls that are
 * shown later. Both go buttons start hidden, as does the close button. The two ways out, no-thanks
 * and close, share the local function LeadOn.
 */
using Brickway.Engine.Mathematics;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Levels.Flow;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>
/// The bonus-level offer after a won boss level. Its close and no-thanks controls lead on to the next level.
/// Starts inactive; the panel manager turns it on.
/// </summary>
public static class BonusPopUpScreen
{
    public static LevelPopUp Build(Transform canvas)
    {
        var root = Group(canvas, "BonusLevelPopUp", active: false);
        var popUp = root.AddComponent<LevelPopUp>();
        Dimmer(root.Transform);
        var card = Box(root.Transform, "Card", Center, new Vector2(0, -40), new Vector2(620, 700), ScreenStyle.Card, ScreenStyle.CardRadius);
        // Same colour as the header and 60 to 120 down the card, so it fills the header's rounded
        // lower corners and leaves only the top ones round.
        Box(card.Transform, "HeaderBase", Top, new Vector2(0, 60), new Vector2(620, 60), ScreenStyle.Orange);
        var header = Box(card.Transform, "Header", Top, Vector2.Zero, new Vector2(620, 120), ScreenStyle.Orange, ScreenStyle.CardRadius);
        Label(header.Transform, "Title", Center, Vector2.Zero, new Vector2(580, 110), L.bonusOffer.title, ScreenStyle.Title, Color.White, outline: true);
        // For i = 0, 1, 2 the x offsets are -120, 0 and 120; the middle coin is 120 wide instead
        // of 96 and sits 30 higher.
        for (int i = 0; i < 3; i++)
            Box(card.Transform, "Coin" + i, Top, new Vector2(-120 + i * 120, i == 1 ? 160 : 190), new Vector2(i == 1 ? 120 : 96, i == 1 ? 120 : 96), Color.White, 0, "coin");
        Label(card.Transform, "Message", Top, new Vector2(0, 320), new Vector2(540, 110), L.bonusOffer.message, ScreenStyle.Body + 2, ScreenStyle.Ink, bold: false);

        popUp.goButton = Button(card.Transform, "GoButton", Bottom, new Vector2(0, -150), new Vector2(460, 120), ScreenStyle.Orange, ScreenStyle.OrangeDark,
            L.bonusOffer.playForVideo, popUp.OnClickGoBonusStage, icon: "video", active: false).GameObject;
        // Takes the same place and size as goButton, so only one of the two should be active at a
        // time.
        popUp.goButtonFree = Button(card.Transform, "GoButtonFree", Bottom, new Vector2(0, -150), new Vector2(460, 120), ScreenStyle.Green, ScreenStyle.GreenDark,
            L.bonusOffer.playFree, popUp.OnClickGoBonusStageFree, active: false).GameObject;

        // Lets the pop-up handle its own continue first, then asks the game manager for the next
        // level; without a GameManager the second step is skipped.
        void LeadOn()
        {
            popUp.OnClickContinue();
            GameManager.inst?.InterstitialAndGoNextLevel();
        }
        var noThanks = TextButton(card.Transform, "NoThanksButton", Bottom, new Vector2(0, -40), new Vector2(240, 64), L.bonusOffer.noThanks, LeadOn, onCard: true);
        popUp.noThanksButton = noThanks;
        // The control shows some time after the pop-up: its pill comes in with its label, not before it.
        if (noThanks.TargetGraphic is Image hit)
        {
            // The button object keeps taking clicks while its visible parts move into this group,
            // which the pop-up gets as noThanksButtonText.
            var shown = Group(noThanks.Transform, "Shown");
            // Copies the hit image's colour, so it has to come before that colour is made nearly
            // transparent below.
            Box(shown.Transform, "Pill", Center, Vector2.Zero, new Vector2(240, 64), hit.Color, 32);
            // Moved after the pill is added, which makes the label the later sibling and draws it
            // on top. Passing true finds the text even while inactive.
            noThanks.GameObject.GetComponentInChildren<Text>(true)!.Transform.SetParent(shown.Transform, false);
            hit.Color = Color.White.WithAlpha(0.001f);
            popUp.noThanksButtonText = shown;
        }
        // The same quiet style as every other way out: a pale disc with a dark cross.
        var close = RoundButton(card.Transform, "CloseButton", Vector2.Zero, 72, ScreenStyle.QuietOnCard, ScreenStyle.QuietOnCard, LeadOn);
        close.GameObject.GetOrAddRectTransform().Place(TopRight, new Vector2(-20, 20), new Vector2(72, 72));
        Label(close.TargetGraphic!.Transform, "Cross", Center, new Vector2(0, -3), new Vector2(72, 72), "×", ScreenStyle.Big, ScreenStyle.Ink);
        close.GameObject.SetActive(false);
        popUp.closeButton = close;
        return popUp;
    }
}
