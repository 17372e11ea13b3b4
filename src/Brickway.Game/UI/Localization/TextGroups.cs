// The groups keep the lower-case names the rest of the catalogue uses (start.levelX, end.victory, ...).
#pragma warning disable CS8981

namespace Brickway.Game.UI.Localization;

/// <summary>The start menu and the in-game display.</summary>
public static class start
{
    public static readonly LanguageText swipeToCollectBlocks = new("滑动屏幕收集砖块", "Swipe To Collect Blocks");
    /// <summary>
    /// Takes the level number: Format(3) gives "关卡 3" or "Level 3". end.levelX has identical words
    /// in its own entry.
    /// </summary>
    public static readonly LanguageText levelX = new("关卡 {0}", "Level {0}");
    public static readonly LanguageText bonusLevel = new("奖励关卡", "BONUS LEVEL");
    public static readonly LanguageText tapToStart = new("点击开始", "Tap TO START");
    public static readonly LanguageText enterName = new("大侠请留名", "Enter Your Name");
    /// <summary>
    /// The value depends on the language at the moment of reading, "我" or "Player", so a test for
    /// the default name has to consider both.
    /// </summary>
    public static readonly LanguageText defaultName = new("我", "Player");
    public static readonly LanguageText speedBoost = new("开局加速", "SPEED BOOST");
    /// <summary>
    /// The 5 is part of the wording; a different number of starting bricks needs a new text in both
    /// languages.
    /// </summary>
    public static readonly LanguageText add5Blocks = new("开局+5砖块", "+5 BLOCKS");
    public static readonly LanguageText noAdLevel = new("关卡内去广告", "NO ADS IN LEVEL");
    public static readonly LanguageText forbigWord = new("存在敏感字，请重新输入", "");
    /// <summary>Resource path of the language's settings picture.</summary>
    public static readonly LanguageText spriteSetting = new("Sprites/cn/Setting", "Sprites/en/Setting");
    /// <summary>Resource path of the language's shop picture.</summary>
    public static readonly LanguageText spriteShop = new("Sprites/cn/Shop", "Sprites/en/Shop");
}

/// <summary>The result screens.</summary>
public static class end
{
    public static readonly LanguageText victory = new("胜利", "VICTORY!");
    public static readonly LanguageText levelX = new("关卡 {0}", "Level {0}");
    /// <summary>
    /// The factor is fixed in the text here and in rewardX3, so each entry fits only its own
    /// multiplier.
    /// </summary>
    public static readonly LanguageText rewardX2 = new("领取X2", "= X2");
    public static readonly LanguageText rewardX3 = new("领取X3", "= X3");
    /// <summary>
    /// The Chinese says the reward is taken once, unmultiplied; the English only says "Continue",
    /// so the choice it stands for is not visible there.
    /// </summary>
    public static readonly LanguageText reward = new("单倍领取", "Continue");
    public static readonly LanguageText fail = new("闯关失败", "FAILED");
    /// <summary>
    /// Only the Chinese has a line break, here and in tryAgain, so the button must have room for
    /// two lines even if the English fits on one.
    /// </summary>
    public static readonly LanguageText skipStage = new("跳过\n本关", "SKIP LEVEL");
    public static readonly LanguageText tryAgain = new("再试\n一次", "PLAY AGAIN");
}

/// <summary>
/// Texts of the revive offer, where the player either revives or gives up.
/// </summary>
public static class revive
{
    /// <summary>
    /// The two sides are not translations: the Chinese offers a revival on the spot, the English
    /// says what happened. Anything placed beside the title must make sense with both.
    /// </summary>
    public static readonly LanguageText reviveTitle = new("原地复活", "DROPPED OUT");
    public static readonly LanguageText reviveBtn = new("复活", "REVIVE");
    public static readonly LanguageText noThanks = new("放弃", "NO THANKS");
}

/// <summary>
/// Texts for a skin that is unlocked by filling up a percentage.
/// </summary>
public static class unlockSkin
{
    public static readonly LanguageText rewardTitle = new("", "REWARD");
    /// <summary>
    /// The percent sign is plain text and nothing is multiplied by 100: pass 45 for "45%", since
    /// 0.45 would show as "0.45%". addProgress works the same way.
    /// </summary>
    public static readonly LanguageText unlockProgress = new("解锁进度: {0}%", "{0}%");
    public static readonly LanguageText addProgress = new("加速{0}%", "+{0}%");
    public static readonly LanguageText noThanks = new("放弃", "NO THANKS");
    public static readonly LanguageText claim = new("立即解锁", "CLAIM!");
    /// <summary>
    /// Differs from noThanks only in Chinese, where it names the reward being given up.
    /// </summary>
    public static readonly LanguageText noThanks2 = new("放弃奖励", "NO THANKS");
    public static readonly LanguageText btnContinue = new("继续", "Continue");
}

/// <summary>
/// The offer made before a bonus level; bonusOffer words the same choice in fuller sentences.
/// </summary>
public static class preBonus
{
    public static readonly LanguageText title = new("奖励关卡", "BONUS");
    public static readonly LanguageText enter = new("前往", "GO!");
    public static readonly LanguageText noThanks = new("放弃", "NO THANKS");
}

/// <summary>
/// General store labels; bricksShop and skinScreens add those of their own windows.
/// </summary>
public static class shop
{
    public static readonly LanguageText skins = new("皮肤", "Skins");
    public static readonly LanguageText blocks = new("砖块", "Blocks");
    public static readonly LanguageText colors = new("颜色", "Colors");
    /// <summary>
    /// The plus sign comes from the text: Format(200) gives "免费+200" or "= +200".
    /// </summary>
    public static readonly LanguageText freeCoin = new("免费+{0}", "= +{0}");
    public static readonly LanguageText unlock = new("解锁", "Unlock");
    public static readonly LanguageText needCoins = new("金币不足", "Need more coins");
}

/// <summary>
/// Labels of the chest screen; its refusal and continue texts repeat those of unlockSkin in
/// separate entries.
/// </summary>
public static class chest
{
    public static readonly LanguageText bestReward = new("最佳奖励", "BEST REWARD");
    public static readonly LanguageText noThanks = new("放弃", "NO THANKS");
    public static readonly LanguageText btnContinue = new("继续", "Continue");
}

/// <summary>
/// Older-style capitals in English set this group apart from settingsWin, which has its own
/// agreement label.
/// </summary>
public static class setting
{
    public static readonly LanguageText title = new("设置", "SETTING");
    public static readonly LanguageText privacy = new("隐私政策", "PRIVACY");
    public static readonly LanguageText protocol = new("用户协议", "");
}

/// <summary>The texts of the exit question (a text group, apart from the window itself).</summary>
public static class exitWin
{
    public static readonly LanguageText title = new("真的要退出吗？", "Exit now?");
    public static readonly LanguageText exit = new("退出", "EXIT");
    /// <summary>
    /// The Chinese says "stay", an answer to the question in the title, so it would read oddly as a
    /// general cancel label.
    /// </summary>
    public static readonly LanguageText cancel = new("留下", "CANCEL");
}

/// <summary>
/// Instructions for the first steps of play; the first one breaks into two lines in Chinese.
/// </summary>
public static class tutorial
{
    public static readonly LanguageText useBlockToMakeBridge = new("用砖头搭桥前往终点，\n加油吧搬砖侠！", "");
    public static readonly LanguageText swipToGetBlock = new("滑动屏幕收集砖块", "");
}

/// <summary>Taunts for a mode with other players, which this game does not have.</summary>
public static class game
{
    /// <summary>
    /// One string per language, with phrases parted by slashes, so no phrase may contain a slash.
    /// The lists differ in length, 12 Chinese and 9 English: split the current Text first and draw
    /// the index from that result.
    /// </summary>
    public static readonly LanguageText killWords = new(
        "对抗高手/欢迎来到对抗路/有点东西/一边玩去/回家吧/略略略~/干得漂亮/超厉害/拜拜/一夫当关/互相伤害呀~/不服碰一碰",
        "Slam Dunk!/Nice Throw!/Kicked Out!/Home Run!/Holy Moly!/WHOA/Good Work/Gone Fishin'/Comin' Thru");
}

/// <summary>Loading tips of a mode with other players, which this game does not have.</summary>
public static class loading
{
    /// <summary>
    /// The Chinese string packs six tips parted by slashes; split it before showing one, and keep
    /// slashes out of the tips themselves.
    /// </summary>
    public static readonly LanguageText words = new(
        "收集对应颜色的砖块~/收集的砖块比别人多时，能撞倒他们/散落的灰色砖块可以被收集，快去捡漏吧~/小心别掉落平台/可将别人的桥变成自己的颜色，走别人的桥，让别人去说吧~/收集的砖块比别人少时，记得躲开砖块比你多的人！",
        "");
}
