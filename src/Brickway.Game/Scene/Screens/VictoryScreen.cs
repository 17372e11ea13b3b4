using Brickway.Engine.Mathematics;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Ads.Placements;
using Brickway.Game.Data;
using Brickway.Game.Gameplay;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>
/// The victory screen: one card in the middle of the screen. Its parts come in one after the other, each scaling in:
/// the title with the stars the multiplier earned, then the score, which counts up to its multiplied value; then
/// the coin reward, counting up beside its coin, with the doubling video as the one big button and "继续" as the
/// quiet way on. On a bonus level there is no score: the card is shorter and everything shows at once.
/// </summary>
public static class VictoryScreen
{
    private const float CardWidth = 620;

    public static UIPanel Build(Transform canvas, SharedInt levelCoins)
    {
        bool bonus = Data.Data.instance?.isBonusLevel ?? false;
        var panel = PanelKit.Panel(canvas, "VictoryPanel", UIPanelType.Victory);
        panel.GameObject.AddComponent<VictoryPanelUiUpdator>();
        var root = panel.Transform;
        Dimmer(root);
        var victory = panel.GameObject.AddComponent<VictoryCanvas>();
        CrossPromotionContent.AddLoadMsg(root);

        // The card's rows, top to bottom, in canvas units from the card's top edge.
        float scoreRows = bonus ? 0 : 250;
        float cardHeight = 620 + scoreRows;
        float top = -cardHeight / 2 + 30;
        var card = Box(root, "Card", Center, new Vector2(0, top + cardHeight / 2), new Vector2(CardWidth, cardHeight), ScreenStyle.Card, ScreenStyle.CardRadius);
        card.GameObject.AddComponent<PopIn>().from = 0.85f;
        Vector2 Row(float y) => new(0, top + y);

        var title = Group(root, "Title", active: false);
        title.AddComponent<PopIn>();
        var stars = title.AddComponent<VictoryStars>();
        var starImages = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? 128 : 96;
            starImages[i] = Box(title.Transform, "Star" + i, Center, Row(i == 1 ? -112 : -86) + new Vector2((i - 1) * 140, 0), new Vector2(size, size), ScreenStyle.Gold, 0, "star");
        }
        // Left to right: the middle (biggest) star is the second one earned.
        stars.stars = starImages;
        Box(title.Transform, "RibbonLip", Center, Row(8), new Vector2(540, 116), ScreenStyle.OrangeDark, 58);
        Box(title.Transform, "Ribbon", Center, Row(0), new Vector2(540, 116), ScreenStyle.Orange, 58);
        var titleText = Label(title.Transform, "Text", Center, Row(-4), new Vector2(520, 110), L.victoryScreen.title, ScreenStyle.Title + 8, Color.White);
        Outline(titleText, ScreenStyle.Deep(ScreenStyle.Orange));
        Label(title.Transform, "Completed", Center, Row(100), new Vector2(560, 50), "", ScreenStyle.Body + 2, ScreenStyle.InkSoft)
            .GameObject.AddComponent<LevelCompletedText>();

        var score = Group(root, "Score", active: false);
        score.AddComponent<PopIn>();
        if (!bonus)
        {
            // The multiplier reached on the final line: it counts the score up once the score shows.
            var badge = Box(score.Transform, "Multiplier", Center, Row(168), new Vector2(150, 56), ScreenStyle.Orange, 28);
            var multiplierText = Label(badge.Transform, "Text", Center, new Vector2(0, -1), new Vector2(140, 52), "", ScreenStyle.Body + 4, Color.White);
            Outline(multiplierText, ScreenStyle.Deep(ScreenStyle.Orange));
            badge.GameObject.AddComponent<MultiplicateurText>().scoreText = multiplierText;
            var scoreText = Label(score.Transform, "Score", Center, Row(250), new Vector2(560, 96), "", ScreenStyle.Title + 8, ScreenStyle.Ink);
            scoreText.BestFit = true;
            scoreText.MinFontSize = 32;
            scoreText.MaxFontSize = ScreenStyle.Title + 8;
            scoreText.GameObject.AddComponent<ScoreVictoryPanel>();
            Label(score.Transform, "Best", Center, Row(322), new Vector2(560, 44), "", ScreenStyle.Body - 2, ScreenStyle.InkSoft)
                .GameObject.AddComponent<HighScoreText>();
        }

        var reward = Group(root, "Reward", active: false);
        reward.AddComponent<PopIn>();
        float rewardTop = 150 + scoreRows;
        Box(reward.Transform, "Divider", Center, Row(rewardTop), new Vector2(CardWidth - 120, 4), ScreenStyle.QuietOnCard, 2);
        // The coin and its amount, centred as one group.
        Box(reward.Transform, "CoinPlate", Center, Row(rewardTop + 80), new Vector2(300, 104), ScreenStyle.Stage, 52);
        Box(reward.Transform, "Coin", Center, Row(rewardTop + 80) + new Vector2(-60, 0), new Vector2(80, 80), Color.White, 0, "coin");
        var levelCoinText = Label(reward.Transform, "Amount", Center, Row(rewardTop + 78) + new Vector2(86, 0), new Vector2(180, 90), "0", ScreenStyle.Title, ScreenStyle.Ink, TextAnchor.MiddleLeft);
        var coinText = levelCoinText.GameObject.AddComponent<MoneyLevelText>();
        coinText.variableMoney = levelCoins;
        coinText.variableScoreLevel = SharedValues.Current.levelScore;
        coinText.countUpSeconds = 0.8f;

        // The bonus level's label is the bare "x5": a coin beside it says what is multiplied.
        var doubleButton = Button(reward.Transform, "DoubleButton", Center, Row(rewardTop + 220), new Vector2(480, 120), ScreenStyle.Orange, ScreenStyle.OrangeDark,
            bonus ? new L.LanguageText("x5", "x5") : L.victoryScreen.doubleCoins, victory.OnClickDouble, icon: bonus ? null : "video", fontSize: bonus ? ScreenStyle.Title : ScreenStyle.Big);
        if (bonus && doubleButton.TargetGraphic is { } face)
        {
            // Video, coin and "x5" as one centred group.
            Box(face.Transform, "Icon", Center, new Vector2(-92, 0), new Vector2(62, 62), Color.White, 0, "video");
            Box(face.Transform, "Coin", Center, new Vector2(-20, 0), new Vector2(62, 62), Color.White, 0, "coin");
            face.Transform.Find("Label")!.GameObject.GetOrAddRectTransform().AnchoredPosition = new Vector2(60, -2);
        }
        var tap = doubleButton.GameObject.AddComponent<TapToDoubleButton>();
        tap.textButton = doubleButton.GameObject.GetComponentsInChildren<Text>(true).First(t => t.GameObject.Name == "Label");
        victory.btnDouble = doubleButton.GameObject;
        var success = Box(reward.Transform, "RewardSuccess", Center, Row(rewardTop + 224), new Vector2(480, 110), ScreenStyle.Stage, 55, active: false);
        success.GameObject.AddComponent<RewardSuccess>();
        success.GameObject.AddComponent<PopIn>();
        victory.rewardSuccess = success.GameObject;
        Box(success.Transform, "Tick", Center, new Vector2(-120, 0), new Vector2(60, 60), ScreenStyle.GreenDark, 0, "tick");
        Label(success.Transform, "Text", Center, new Vector2(30, 0), new Vector2(300, 90), L.victoryScreen.doubled, ScreenStyle.Big, ScreenStyle.Ink);
        // The coins are a tenth of the multiplied score: they come in only once the count-up has ended.
        panel.GameObject.AddComponent<OpenMoneyRewardGroup>().moneyRewardGroup = reward;

        var next = Group(root, "Continue", active: false);
        next.AddComponent<PopIn>();
        TextButton(next.Transform, "ContinueButton", Center, Row(rewardTop + 352), new Vector2(260, 76), L.victoryScreen.next, victory.OnClickContinue, onCard: true);
        // Leaving before the count has ended would lose the multiplied best score and the coins.
        panel.GameObject.AddComponent<OpenMoneyRewardGroup>().moneyRewardGroup = next;

        panel.shouldStartByItself = true;
        panel.panelElements = [new(title, 0.1f), new(score, 0.25f)];
        panel.panelElementsOptionnel = [new(title, 0f), new(reward, 0f), new(next, 0f)];
        return panel;
    }

    /// <summary>On a bonus level the panel skips the one-by-one reveal, so its elements must show from the start.</summary>
    public static void ShowAllOnBonus(UIPanel panel)
    {
        if (!(Data.Data.instance?.isBonusLevel ?? false)) return;
        foreach (var e in panel.panelElementsOptionnel) e.uiElement?.SetActive(true);
    }
}
