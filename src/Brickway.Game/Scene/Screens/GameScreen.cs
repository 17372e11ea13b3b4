/*
 * Builds the in-game panel and hands GameCanvas the widgets that depend on the kind of level. Some
 * share a place: the progression strip with the bonus text, and the score chip with the
 * level-coins chip. In both pairs the second starts inactive. The text components added here, such
 * as LevelText and MoneyText, sit on the labels they belong to, and the literals passed in are
 * only starting texts.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Mathematics;
using Brickway.Engine.UI;
using Brickway.Game.Ads.Placements;
using Brickway.Game.Data;
using Brickway.Game.UI;
using static Brickway.Game.Scene.Screens.LocalizedKit;
using static Brickway.Game.Scene.Screens.UiKit;
using L = Brickway.Game.UI.Localization;

namespace Brickway.Game.Scene.Screens;

/// <summary>The in-game display: level and strip on top, score at the left, coins at the right, replay and skip below.</summary>
public static class GameScreen
{
    public static UIPanel Build(Transform canvas, SharedInt levelCoins)
    {
        var panel = PanelKit.Panel(canvas, "GamePanel", UIPanelType.Game);
        var root = panel.Transform;
        var game = panel.GameObject.AddComponent<GameCanvas>();

        Label(root, "LevelText", Top, new Vector2(0, 40), new Vector2(400, 64), L.start.levelX.Format(1), ScreenStyle.Big, Color.White, outline: true)
            .GameObject.AddComponent<LevelText>();
        game.progressionprogressionPanel = ProgressionStrip.Build(root, new Vector2(0, 116));
        // Same offset as the progression strip, (0, 116), so showing both would overlap them.
        game.bonusLevelText = Label(root, "BonusLevelText", Top, new Vector2(0, 116), new Vector2(500, 64), L.hud.bonusCollect, ScreenStyle.Body + 4, ScreenStyle.Gold, outline: true, active: false).GameObject;

        var scoreChip = Box(root, "Score", TopLeft, new Vector2(24, 40), new Vector2(180, 64), ScreenStyle.Chip, 32);
        Box(scoreChip.Transform, "Star", new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(50, 50), ScreenStyle.Gold, 0, "star");
        // The number starts right beside its star, as the coins' amount does beside the coin.
        Label(scoreChip.Transform, "Value", new Vector2(0f, 0.5f), new Vector2(74, 0), new Vector2(100, 56), "0", ScreenStyle.Body + 2, Color.White, TextAnchor.MiddleLeft)
            .GameObject.AddComponent<ScoreLevelText>();
        // Stores the whole chip, not just the number, so hiding scoreText also hides the star and
        // background.
        game.scoreText = scoreChip.GameObject;

        var (walletChip, walletAmount, walletCoin) = CoinChip(root, "Coins", TopRight, new Vector2(-24, 40));
        var wallet = walletAmount.GameObject.AddComponent<MoneyText>();
        // Gives MoneyText the coin image that belongs to this chip; the level chip below discards
        // its own.
        wallet.coin = walletCoin;
        wallet.shoulUpdateAtFirst = true;

        var (levelChip, levelAmount, _) = CoinChip(root, "LevelCoins", TopLeft, new Vector2(24, 40));
        // It lies exactly over the score chip at (24, 40), so the two are meant to take turns.
        levelChip.SetActive(false);
        // Must be the SharedInt passed to Build: GameScreens gives the same instance to Money and
        // to the victory screen.
        levelAmount.GameObject.AddComponent<MoneyLevelText>().variableMoney = levelCoins;
        game.moneyLevel = levelChip;

        Button(root, "ReplayButton", new Vector2(0f, 1f), new Vector2(30, -150), new Vector2(170, 110), ScreenStyle.Blue, ScreenStyle.Ink, L.hud.replay, game.OnClickReplay, fontSize: ScreenStyle.Body + 4)
            .GameObject.AddComponent<ReplayPulse>();
        // Starts hidden; GameCanvas holds the object as btnSkip, and SkipLevelButton is added to
        // the button itself.
        var skip = Button(root, "SkipButton", new Vector2(1f, 1f), new Vector2(-30, -150), new Vector2(230, 110), ScreenStyle.Orange, ScreenStyle.OrangeDark,
            L.hud.skip, game.OnClickSkip, icon: "video", fontSize: ScreenStyle.Body + 4, active: false);
        skip.GameObject.AddComponent<SkipLevelButton>();
        game.btnSkip = skip.GameObject;

        // Active from the start but with alpha 0, so it is invisible without being switched off
        // and its ClearText component can run.
        var clear = Label(root, "ClearText", Center, new Vector2(0, -260), new Vector2(560, 110), L.hud.allClear, ScreenStyle.Title + 8, ScreenStyle.Gold.WithAlpha(0f), outline: true);
        clear.GameObject.AddComponent<ClearText>();
        return panel;
    }
}
