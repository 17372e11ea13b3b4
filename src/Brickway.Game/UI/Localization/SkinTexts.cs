// Lower-case group names, like the other groups of the catalogue (menu.start, tips.notEnoughCoins, ...).
#pragma warning disable CS8981

namespace Brickway.Game.UI.Localization;

/// <summary>The hero skin store, its purchase pop-up, the gauge offer and the stage-passed pop-up.</summary>
public static class skinScreens
{
    public static readonly LanguageText owned = new("已拥有", "Owned");
    /// <summary>
    /// The short form for a label; keepPlaying says the same as a full sentence. orderUnlock and
    /// fromOrders form a pair in the same way, so change the members of a pair together.
    /// </summary>
    public static readonly LanguageText stageUnlock = new("闯关解锁", "Play to win");
    public static readonly LanguageText orderUnlock = new("订单解锁", "From orders");
    public static readonly LanguageText keepPlaying = new("继续闯关即可获得", "Keep playing levels to win it");
    public static readonly LanguageText fromOrders = new("完成订单获得", "Complete an order to get it");
    /// <summary>
    /// The English matches panels.unlockSkin, but the Chinese there says "unlock new skin", so they
    /// remain two entries.
    /// </summary>
    public static readonly LanguageText offerTitle = new("新皮肤", "New skin");
    /// <summary>
    /// Lighter wording than unlockSkin.claim, whose Chinese says "unlock now"; claimFree below adds
    /// that nothing is paid.
    /// </summary>
    public static readonly LanguageText claim = new("领取", "Claim");
    public static readonly LanguageText tapToContinue = new("点击继续", "Tap to continue");
    /// <summary>
    /// The Chinese says "continue the game", while tapToContinue asks for a tap anywhere and reads
    /// as a hint, not as a button.
    /// </summary>
    public static readonly LanguageText continueGame = new("继续游戏", "Continue");
    public static readonly LanguageText stageReward = new("闯关奖励", "Level reward");
    public static readonly LanguageText claimFree = new("免费领取", "Claim free");
    /// <summary>An empty text, for a label that shows nothing in either language.</summary>
    public static readonly LanguageText none = new("", "");
}

/// <summary>The hero skins' names.</summary>
public static class skinNames
{
    /// <summary>
    /// These are display texts and change with the language: the same skin reads "跑者" or "Runner".
    /// Never store or compare a skin by its Text; use a key that does not depend on the language.
    /// </summary>
    public static readonly LanguageText runner = new("跑者", "Runner");
    public static readonly LanguageText ninja = new("忍者", "Ninja");
    public static readonly LanguageText robot = new("机器人", "Robot");
    public static readonly LanguageText aviator = new("飞行员", "Aviator");
    public static readonly LanguageText bunny = new("兔兔", "Bunny");
    public static readonly LanguageText chef = new("厨师", "Chef");
    public static readonly LanguageText climber = new("攀岩者", "Climber");
    public static readonly LanguageText knight = new("骑士", "Knight");
    public static readonly LanguageText wizard = new("巫师", "Wizard");
    public static readonly LanguageText pirate = new("海盗", "Pirate");
    public static readonly LanguageText astronaut = new("宇航员", "Astronaut");
    public static readonly LanguageText viking = new("维京人", "Viking");
    public static readonly LanguageText diver = new("潜水员", "Diver");
    /// <summary>
    /// The Chinese means "little dragon", so the pair is matched by character, not word for word.
    /// </summary>
    public static readonly LanguageText dragon = new("小龙", "Dragon");
    public static readonly LanguageText fox = new("狐狸", "Fox");
    public static readonly LanguageText bee = new("蜜蜂", "Bee");
    public static readonly LanguageText penguin = new("企鹅", "Penguin");
    public static readonly LanguageText cowboy = new("牛仔", "Cowboy");
    public static readonly LanguageText samurai = new("武士", "Samurai");
    public static readonly LanguageText jester = new("小丑", "Jester");
    /// <summary>
    /// At 11 letters this is the longest English name, while the Chinese names stop at three
    /// characters; check a name label's width with this one in English.
    /// </summary>
    public static readonly LanguageText firefighter = new("消防员", "Firefighter");
    public static readonly LanguageText angel = new("天使", "Angel");
    public static readonly LanguageText kitty = new("猫咪", "Kitty");
    public static readonly LanguageText explorer = new("探险家", "Explorer");
    public static readonly LanguageText king = new("国王", "King");
    public static readonly LanguageText frog = new("青蛙", "Frog");
}
