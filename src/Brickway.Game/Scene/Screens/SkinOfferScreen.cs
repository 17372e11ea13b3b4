/*
 * Builds the pop-up that offers a gauge skin and returns its NewSkinOffer component. Build creates
 * the inactive root first, then puts GaugeNewSkin and NewSkinOffer on it, and each control made
 * afterwards is stored in a field of one of the two. NewSkinOffer holds the gauge component, the
 * stage, the picture and the buttons, and its methods answer the clicks.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Economy.Skins;
using Brickway.Game.Scene.Hero;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>
/// The gauge offer after each ordinary level: the next gauge skin large and spinning, its gauge with the
/// percentage, more progress or the claim for a video, and the no-thanks control. Everything stands in the upper
/// part of the screen: the loading message's box takes the lower part. Starts inactive.
/// </summary>
public static class SkinOfferScreen
{
    public static NewSkinOffer Build(Transform canvas)
    {
        var root = Group(canvas, "NewSkinOfferPopUp", active: false);
        Dimmer(root.Transform).Color = Color.FromHex("#1B1F3B");
        var gauge = root.AddComponent<GaugeNewSkin>();
        var offer = root.AddComponent<NewSkinOffer>();
        offer.gaugeScript = gauge;
        Label(root.Transform, "Title", Top, new Vector2(0, 24), new Vector2(640, 90), L.skinScreens.offerTitle, ScreenStyle.Title + 4, ScreenStyle.Gold, outline: true);
        offer.nameText = Label(root.Transform, "Name", Top, new Vector2(0, 108), new Vector2(600, 50), "", ScreenStyle.Body + 4, Color.White, outline: true);
        // A copy in catalogue order made at build time, so a position in this array matches the
        // same position in HeroSkins.Catalog.
        offer.names = [.. HeroSkins.Catalog.Select(e => e.DisplayName)];
        Box(root.Transform, "Halo", Top, new Vector2(-150, 170), new Vector2(320, 320), Color.White.WithAlpha(0.12f), 0, "circle");
        offer.glow = Box(root.Transform, "Glow", Top, new Vector2(-150, 150), new Vector2(360, 360), ScreenStyle.Gold.WithAlpha(0.45f), 0, "star", active: false).GameObject;
        offer.positionToPlaceModel = SkinStage.Create("SkinOfferStage", 1, 1, 360);
        offer.positionToPlaceModel.SetFilming(false);
        var preview = new GameObject("Model", root.Transform);
        preview.GetOrAddRectTransform().Place(Top, new Vector2(-150, 160), new Vector2(340, 340));
        offer.panel = preview.AddComponent<RawImage>();

        var bar = Box(root.Transform, "Gauge", Top, new Vector2(0, 512), new Vector2(600, 56), Color.Black.WithAlpha(0.45f), 28);
        // Inset by 6 units on each side of the 600 by 56 bar: (600 - 588) / 2 and (56 - 44) / 2
        // both give 6. The fill amount starts at 0 to agree with the "0%" text.
        var fill = Box(bar.Transform, "Fill", Center, Vector2.Zero, new Vector2(588, 44), ScreenStyle.Green, 22);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        gauge.gaugeImage = fill;
        gauge.text_Percentage = Label(bar.Transform, "Percentage", Center, Vector2.Zero, new Vector2(580, 52), "0%", ScreenStyle.Body + 2, Color.White, outline: true);

        // Shares its position and size with ClaimButton below. Both start inactive, and showing
        // both at once would stack them on one spot.
        var more = Button(root.Transform, "AddPercentageButton", Top, new Vector2(180, 230), new Vector2(300, 110), ScreenStyle.Orange, ScreenStyle.OrangeDark,
            "+20%", offer.OnClickAddSkinProgress, icon: "video", active: false);
        // The caption inside the button is kept as well, so the gauge component can change the
        // percentage it offers.
        gauge.text_Add_Percentage = more.Transform.Find("Face/Label")!.GameObject.GetComponent<Text>();
        offer.addPercentageButton = more.GameObject;
        var claim = Button(root.Transform, "ClaimButton", Top, new Vector2(180, 230), new Vector2(300, 110), ScreenStyle.Green, ScreenStyle.GreenDark,
            L.skinScreens.claim, offer.OnClickClaimSkin, icon: "video", active: false);
        claim.GameObject.AddComponent<ClaimNewSkin>();
        offer.buttonRVSkinOffer = claim.GameObject;

        var noThanks = TextButton(root.Transform, "NoThanksButton", Top, new Vector2(180, 380), new Vector2(300, 70), L.skinScreens.tapToContinue, offer.OnClickNoThanks);
        offer.noThanksButton = noThanks;
        // The argument true includes inactive children, so the caption is found even while the
        // pop-up is hidden.
        var text = noThanks.GameObject.GetComponentInChildren<Text>(true)!;
        offer.text_noThanksTapToContinue = text;
        offer.noThanksButtonText = text.GameObject;
        // Refers to the same object as noThanksButton: hiding one hides the other, and the caption
        // with it.
        offer.continueButton = noThanks.GameObject;
        return offer;
    }
}
