using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Economy.Skins;
using Brickway.Game.Scene.Hero;
using static Brickway.Game.Scene.Screens.UiKit;

namespace Brickway.Game.Scene.Screens;

/// <summary>
/// The gauge offer after each ordinary level: the next gauge skin large and spinning, its gauge with the
/// percentage, more progress or the claim for a video, and the no-thanks control. Starts inactive.
/// </summary>
public static class SkinOfferScreen
{
    public static NewSkinOffer Build(Transform canvas)
    {
        var root = Group(canvas, "NewSkinOfferPopUp", active: false);
        Dimmer(root.Transform).Color = Color.FromHex("#1B1F3B").WithAlpha(0.88f);
        var gauge = root.AddComponent<GaugeNewSkin>();
        var offer = root.AddComponent<NewSkinOffer>();
        Label(root.Transform, "Title", Top, new Vector2(0, 130), new Vector2(640, 100), "新皮肤", ScreenStyle.Title + 8, ScreenStyle.Gold, outline: true);
        offer.nameText = Label(root.Transform, "Name", Top, new Vector2(0, 225), new Vector2(600, 60), "", ScreenStyle.Big, Color.White, outline: true);
        offer.names = [.. HeroSkins.Catalog.Select(e => e.DisplayName)];
        Box(root.Transform, "Halo", Top, new Vector2(0, 300), new Vector2(520, 520), Color.White.WithAlpha(0.12f), 0, "circle");
        offer.glow = Box(root.Transform, "Glow", Top, new Vector2(0, 270), new Vector2(580, 580), ScreenStyle.Gold.WithAlpha(0.45f), 0, "star", active: false).GameObject;
        offer.positionToPlaceModel = SkinStage.Create("SkinOfferStage", 1, 1, 480);
        offer.positionToPlaceModel.SetFilming(false);
        var preview = new GameObject("Model", root.Transform);
        preview.GetOrAddRectTransform().Place(Top, new Vector2(0, 290), new Vector2(540, 540));
        offer.panel = preview.AddComponent<RawImage>();

        var bar = Box(root.Transform, "Gauge", Top, new Vector2(0, 860), new Vector2(540, 60), Color.Black.WithAlpha(0.45f), 30);
        var fill = Box(bar.Transform, "Fill", Center, Vector2.Zero, new Vector2(528, 48), ScreenStyle.Green, 24);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        gauge.gaugeImage = fill;
        gauge.text_Percentage = Label(bar.Transform, "Percentage", Center, Vector2.Zero, new Vector2(520, 56), "0%", ScreenStyle.Body + 2, Color.White, outline: true);

        var more = Button(root.Transform, "AddPercentageButton", Top, new Vector2(0, 960), new Vector2(420, 116), ScreenStyle.Orange, ScreenStyle.OrangeDark,
            "+20%", offer.OnClickAddSkinProgress, icon: "video", active: false);
        gauge.text_Add_Percentage = more.Transform.Find("Face/Label")!.GameObject.GetComponent<Text>();
        offer.addPercentageButton = more.GameObject;
        var claim = Button(root.Transform, "ClaimButton", Top, new Vector2(0, 960), new Vector2(420, 116), ScreenStyle.Green, ScreenStyle.GreenDark,
            "领取", offer.OnClickClaimSkin, icon: "video", active: false);
        claim.GameObject.AddComponent<ClaimNewSkin>();
        offer.buttonRVSkinOffer = claim.GameObject;

        var noThanks = TextButton(root.Transform, "NoThanksButton", Bottom, new Vector2(0, -90), new Vector2(360, 80), "点击继续", offer.OnClickNoThanks);
        offer.noThanksButton = noThanks;
        var text = noThanks.GameObject.GetComponentInChildren<Text>(true)!;
        offer.text_noThanksTapToContinue = text;
        offer.noThanksButtonText = text.GameObject;
        offer.continueButton = noThanks.GameObject;
        return offer;
    }
}
