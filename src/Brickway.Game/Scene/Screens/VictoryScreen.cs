using Brickway.Engine.Mathematics;
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.UI;
using Brickway.Game.Ads.Placements;
using Brickway.Game.Data;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.UiKit;

namespace Brickway.Game.Scene.Screens;

/// <summary>
/// The victory screen. Its elements come in one after the other: the title, the multiplied score, the coin reward
/// with the doubling video, then the way on. On a bonus level everything shows at once.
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

        var title = Group(root, "Title", active: false);
        Box(title.Transform, "Ribbon", Top, new Vector2(0, 170), new Vector2(560, 120), ScreenStyle.Orange, 60);
        Label(title.Transform, "Text", Top, new Vector2(0, 175), new Vector2(540, 110), "过关啦！", ScreenStyle.Title + 6, Color.White, outline: true);
        Label(title.Transform, "Completed", Top, new Vector2(0, 300), new Vector2(560, 56), "", ScreenStyle.Body + 2, Color.White, outline: true)
            .GameObject.AddComponent<LevelCompletedText>();
        for (int i = 0; i < 3; i++)
            Box(title.Transform, "Star" + i, Top, new Vector2(-110 + i * 110, i == 1 ? 60 : 90), new Vector2(i == 1 ? 110 : 84, i == 1 ? 110 : 84), ScreenStyle.Gold, 0, "star");

        var score = Group(root, "Score", active: false);
        var card = Box(score.Transform, "Card", Center, new Vector2(0, -120), new Vector2(520, 170), ScreenStyle.Card, ScreenStyle.CardRadius);
        Label(card.Transform, "Score", Top, new Vector2(0, 20), new Vector2(480, 80), "", ScreenStyle.Title, ScreenStyle.Ink)
            .GameObject.AddComponent<ScoreVictoryPanel>();
        Label(card.Transform, "Best", Top, new Vector2(0, 110), new Vector2(480, 44), "", ScreenStyle.Small, ScreenStyle.InkSoft)
            .GameObject.AddComponent<HighScoreText>();

        var reward = Group(root, "Reward", active: false);
        var coinsCard = Box(reward.Transform, "Coins", Center, new Vector2(0, 60), new Vector2(400, 110), ScreenStyle.Chip, 55);
        Box(coinsCard.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(60, 0), new Vector2(80, 80), Color.White, 0, "coin");
        var levelCoinText = Label(coinsCard.Transform, "Amount", new Vector2(1f, 0.5f), new Vector2(-50, 0), new Vector2(230, 90), "0", ScreenStyle.Title, ScreenStyle.Gold, TextAnchor.MiddleRight, outline: true);
        var coinText = levelCoinText.GameObject.AddComponent<MoneyLevelText>();
        coinText.variableMoney = levelCoins;
        coinText.variableScoreLevel = SharedValues.Current.levelScore;

        var doubleButton = Button(reward.Transform, "DoubleButton", Center, new Vector2(0, 220), new Vector2(460, 124), ScreenStyle.Orange, ScreenStyle.OrangeDark,
            "金币翻倍 x2", victory.OnClickDouble, icon: "video");
        var tap = doubleButton.GameObject.AddComponent<TapToDoubleButton>();
        tap.textButton = doubleButton.GameObject.GetComponentsInChildren<Text>(true).First(t => t.GameObject.Name == "Label");
        victory.btnDouble = doubleButton.GameObject;
        var success = Box(reward.Transform, "RewardSuccess", Center, new Vector2(0, 220), new Vector2(460, 124), ScreenStyle.Chip, 62, active: false);
        success.GameObject.AddComponent<RewardSuccess>();
        Box(success.Transform, "Tick", new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(64, 64), ScreenStyle.Green, 0, "tick");
        Label(success.Transform, "Text", Center, new Vector2(30, 0), new Vector2(360, 100), "奖励已翻倍", ScreenStyle.Big, Color.White);
        panel.GameObject.AddComponent<OpenMoneyRewardGroup>().moneyRewardGroup = reward;

        var next = Group(root, "Continue", active: false);
        Button(next.Transform, "ContinueButton", Bottom, new Vector2(0, -170), new Vector2(420, 120), ScreenStyle.Green, ScreenStyle.GreenDark, "继续", victory.OnClickContinue);

        panel.shouldStartByItself = true;
        panel.panelElements = [new(title, 0.1f), new(score, 0.4f), new(reward, 0.6f), new(next, 0.8f)];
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
