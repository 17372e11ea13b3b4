using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Ads.Placements;
using Brickway.Game.Data;
using Brickway.Game.Gameplay;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.UiKit;

namespace Brickway.Game.Scene.Screens;

/// <summary>
/// The victory screen. Its elements come in one after the other: the title, then the score with the level's
/// multiplier, which counts the score up to its multiplied value; then the coin reward with the doubling video and
/// the way on. On a bonus level everything but the score shows at once.
/// </summary>
public static class VictoryScreen
{
    public static UIPanel Build(Transform canvas, SharedInt levelCoins)
    {
        var panel = PanelKit.Panel(canvas, "VictoryPanel", UIPanelType.Victory);
        panel.GameObject.AddComponent<VictoryPanelUiUpdator>();
        var root = panel.Transform;
        Dimmer(root).Color = ScreenStyle.Dim.WithAlpha(0.35f);
        var victory = panel.GameObject.AddComponent<VictoryCanvas>();
        CrossPromotionContent.AddLoadMsg(root);

        // Everything sits in the upper part of the screen: the ad box under dialogs takes the lower part
        // (its top is at about 587 canvas units on the squattest screens).
        var title = Group(root, "Title", active: false);
        for (int i = 0; i < 3; i++)
            Box(title.Transform, "Star" + i, Top, new Vector2(-115 + i * 115, i == 1 ? 16 : 40), new Vector2(i == 1 ? 100 : 76, i == 1 ? 100 : 76), ScreenStyle.Gold, 0, "star");
        Box(title.Transform, "Ribbon", Top, new Vector2(0, 120), new Vector2(500, 92), ScreenStyle.Orange, 46);
        Label(title.Transform, "Text", Top, new Vector2(0, 120), new Vector2(480, 92), "过关啦！", ScreenStyle.Title, Color.White, outline: true);
        Label(title.Transform, "Completed", Top, new Vector2(0, 214), new Vector2(560, 40), "", ScreenStyle.Body, Color.White, outline: true)
            .GameObject.AddComponent<LevelCompletedText>();

        var score = Group(root, "Score", active: false);
        var card = Box(score.Transform, "Card", Top, new Vector2(-158, 262), new Vector2(300, 112), ScreenStyle.Card, ScreenStyle.CardRadius - 8);
        var scoreText = Label(card.Transform, "Score", Top, new Vector2(0, 8), new Vector2(280, 62), "", ScreenStyle.Big + 4, ScreenStyle.Ink);
        scoreText.BestFit = true;
        scoreText.MinFontSize = 24;
        scoreText.MaxFontSize = ScreenStyle.Big + 4;
        scoreText.GameObject.AddComponent<ScoreVictoryPanel>();
        Label(card.Transform, "Best", Top, new Vector2(0, 72), new Vector2(280, 32), "", ScreenStyle.Small - 2, ScreenStyle.InkSoft)
            .GameObject.AddComponent<HighScoreText>();
        // The level's multiplier rides on the score card's left edge; it counts the score up once the card shows.
        var badge = Box(score.Transform, "Multiplier", Top, new Vector2(-296, 284), new Vector2(100, 44), ScreenStyle.Orange, 22);
        var multiplierText = Label(badge.Transform, "Text", Center, Vector2.Zero, new Vector2(94, 40), "", ScreenStyle.Body + 2, Color.White, outline: true);
        badge.GameObject.AddComponent<MultiplicateurText>().scoreText = multiplierText;

        var reward = Group(root, "Reward", active: false);
        var coinsCard = Box(reward.Transform, "Coins", Top, new Vector2(158, 262), new Vector2(300, 112), ScreenStyle.Chip, ScreenStyle.CardRadius - 8);
        Box(coinsCard.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(58, 0), new Vector2(76, 76), Color.White, 0, "coin");
        var levelCoinText = Label(coinsCard.Transform, "Amount", new Vector2(1f, 0.5f), new Vector2(-24, 0), new Vector2(180, 90), "0", ScreenStyle.Title, ScreenStyle.Gold, TextAnchor.MiddleRight, outline: true);
        var coinText = levelCoinText.GameObject.AddComponent<MoneyLevelText>();
        coinText.variableMoney = levelCoins;
        coinText.variableScoreLevel = SharedValues.Current.levelScore;

        var doubleButton = Button(reward.Transform, "DoubleButton", Top, new Vector2(0, 388), new Vector2(440, 92), ScreenStyle.Orange, ScreenStyle.OrangeDark,
            "金币翻倍 x2", victory.OnClickDouble, icon: "video");
        var tap = doubleButton.GameObject.AddComponent<TapToDoubleButton>();
        tap.textButton = doubleButton.GameObject.GetComponentsInChildren<Text>(true).First(t => t.GameObject.Name == "Label");
        victory.btnDouble = doubleButton.GameObject;
        var success = Box(reward.Transform, "RewardSuccess", Top, new Vector2(0, 388), new Vector2(440, 92), ScreenStyle.Chip, 50, active: false);
        success.GameObject.AddComponent<RewardSuccess>();
        victory.rewardSuccess = success.GameObject;
        Box(success.Transform, "Tick", new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(60, 60), ScreenStyle.Green, 0, "tick");
        Label(success.Transform, "Text", Center, new Vector2(30, 0), new Vector2(340, 90), "奖励已翻倍", ScreenStyle.Big, Color.White);
        // The coins are a tenth of the multiplied score: they come in only once the count-up has ended.
        panel.GameObject.AddComponent<OpenMoneyRewardGroup>().moneyRewardGroup = reward;

        var next = Group(root, "Continue", active: false);
        Button(next.Transform, "ContinueButton", Top, new Vector2(0, 502), new Vector2(300, 68), ScreenStyle.Green, ScreenStyle.GreenDark, "继续", victory.OnClickContinue, fontSize: ScreenStyle.Body + 4);
        // Leaving before the count has ended would lose the multiplied best score and the coins.
        panel.GameObject.AddComponent<OpenMoneyRewardGroup>().moneyRewardGroup = next;

        panel.shouldStartByItself = true;
        panel.panelElements = [new(title, 0.1f), new(score, 0.4f)];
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
