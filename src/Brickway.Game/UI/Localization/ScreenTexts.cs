// Lower-case group names, like the other groups of the catalogue (menu.start, tips.notEnoughCoins, ...).
#pragma warning disable CS8981

namespace Brickway.Game.UI.Localization;

/// <summary>The start menu's own texts (its level and bonus titles are in <see cref="start"/>).</summary>
public static class menu
{
    /// <summary>
    /// Entries hold both languages and choose on each read of Text. Hand the entry itself to
    /// LocalizedText.Bind rather than its Text, or the label keeps the old language after a switch.
    /// </summary>
    public static readonly LanguageText swipeToStart = new("滑动屏幕开始游戏", "Swipe to start");
    public static readonly LanguageText play = new("开始游戏", "PLAY");
    /// <summary>
    /// Inside this class the plain name orders means this field, not the orders group further down;
    /// the same goes for upgrades.
    /// </summary>
    public static readonly LanguageText orders = new("订单", "Orders");
    public static readonly LanguageText upgrades = new("升级", "Boosts");
    public static readonly LanguageText skins = new("皮肤", "Skins");
    /// <summary>
    /// Needs one argument: Format(120) gives "Best: 120". Read through Text, or bound without
    /// arguments, it shows the braces as they stand. Both languages must keep the same placeholder.
    /// </summary>
    public static readonly LanguageText bestScore = new("最高纪录: {0}", "Best: {0}");
}

/// <summary>The in-game display.</summary>
public static class hud
{
    /// <summary>
    /// A fixed line with no placeholder, so a running coin count would need a label of its own.
    /// </summary>
    public static readonly LanguageText bonusCollect = new("奖励关卡 · 收集金币", "BONUS · Grab the coins");
    public static readonly LanguageText replay = new("重玩", "Retry");
    /// <summary>
    /// confirm.skipYes has the same words but is a separate entry; a change here does not reach the
    /// confirmation's button.
    /// </summary>
    public static readonly LanguageText skip = new("跳过", "Skip");
    public static readonly LanguageText allClear = new("完美清空！", "All clear!");
}

/// <summary>
/// Wording for a cleared level. The end group words a victory separately, so an edit in one leaves
/// the other as it was.
/// </summary>
public static class victoryScreen
{
    public static readonly LanguageText title = new("过关啦！", "Level clear!");
    /// <summary>
    /// The factor is written into both texts, not filled in; if the reward is ever multiplied by
    /// another number, this entry and doubled both need new words.
    /// </summary>
    public static readonly LanguageText doubleCoins = new("金币翻倍 x2", "Coins x2");
    public static readonly LanguageText doubled = new("奖励已翻倍", "Doubled!");
    public static readonly LanguageText next = new("继续", "Continue");
    public static readonly LanguageText score = new("得分: {0}", "Score: {0}");
    /// <summary>
    /// The placeholder may stand anywhere in each language, because Format fills whichever string
    /// is current: 7 gives "完成第7关" or "Level 7 done".
    /// </summary>
    public static readonly LanguageText levelCompleted = new("完成第{0}关", "Level {0} done");
}

/// <summary>
/// Wording for a failed level. The revive group holds another set for the same choice, with its own
/// title and buttons.
/// </summary>
public static class defeatScreen
{
    public static readonly LanguageText title = new("差一点点！", "So close!");
    /// <summary>
    /// Shares its English with revive below, but the Chinese here adds "and go on". Merging the two
    /// would lose that difference, and comparing English texts cannot tell them apart.
    /// </summary>
    public static readonly LanguageText reviveHere = new("复活继续", "Revive");
    public static readonly LanguageText revive = new("复活", "Revive");
    /// <summary>
    /// The label itself tells the player that a video comes first, so it suits only a button that
    /// plays one; revive makes no such promise.
    /// </summary>
    public static readonly LanguageText watchToRevive = new("看视频复活", "Watch & revive");
    public static readonly LanguageText startOver = new("不了，重新开始", "No, start over");
}

/// <summary>The restart and skip confirmations.</summary>
public static class confirm
{
    public static readonly LanguageText restartTitle = new("重玩本关", "Replay level");
    /// <summary>
    /// Spells out that the level begins again from its start, so that the short restartYes below
    /// can stand without explanation.
    /// </summary>
    public static readonly LanguageText restartMessage = new("确定要从头开始这一关吗？", "Start this level again from the beginning?");
    public static readonly LanguageText restartYes = new("重新开始", "Restart");
    public static readonly LanguageText skipTitle = new("跳过本关", "Skip level");
    /// <summary>
    /// Promises both the video and the move to the next level; if either step of skipping changes,
    /// this sentence has to follow.
    /// </summary>
    public static readonly LanguageText skipMessage = new("观看一段视频，直接进入下一关", "Watch a video to go straight to the next level");
    public static readonly LanguageText skipYes = new("跳过", "Skip");
    /// <summary>
    /// Not shared with exitWin.cancel, whose Chinese says "stay" instead of "cancel".
    /// </summary>
    public static readonly LanguageText cancel = new("取消", "Cancel");
}

/// <summary>The floating tips and the one-off notices.</summary>
public static class tips
{
    public static readonly LanguageText videoNotReady = new("视频未准备好，请稍后重试", "No video ready yet, try again later");
    /// <summary>
    /// shop.needCoins has the same Chinese but another English text, so the two entries cannot
    /// replace each other.
    /// </summary>
    public static readonly LanguageText notEnoughCoins = new("金币不足", "Not enough coins");
    /// <summary>
    /// The 4 is typed into both languages and repeats MenuCanvas.OrdersFromLevel, which decides
    /// when the order button may show. Raise that constant to 6 and this tip still says 4, so
    /// change them together.
    /// </summary>
    public static readonly LanguageText ordersFromLevel4 = new("第4关解锁", "Unlocks at level 4");
    public static readonly LanguageText saveRestarted = new("存档损坏，已重新开始", "The save was damaged, so the game starts over");
    // Not "out of bricks": many dead ends leave the hero bricks enough but no way on (a pad used, a wall passed).
    public static readonly LanguageText stuck = new("此路不通了，点击重玩", "No way on from here: tap replay");
}

/// <summary>The new-tile announcement cards.</summary>
public static class newItems
{
    public static readonly LanguageText caption = new("新机关", "New tile");
    /// <summary>
    /// guide.gotIt carries the same words in its own entry; reword both if the buttons are to stay
    /// alike.
    /// </summary>
    public static readonly LanguageText gotIt = new("知道了", "Got it");
    /// <summary>
    /// From here each tile has a pair, its name and a sentence on what it does. The sentences state
    /// rules of play, so a change in how a tile behaves means rewording both languages.
    /// </summary>
    public static readonly LanguageText cornerName = new("转角砖", "Corner");
    public static readonly LanguageText cornerText = new("滑到转角砖上会顺着拐角改变方向，提前想好路线吧。", "A corner turns you along its bend. Plan your way ahead!");
    public static readonly LanguageText teleportName = new("传送门", "Teleport");
    /// <summary>
    /// Speaks of "the other one", which is only clear where teleports come in pairs.
    /// </summary>
    public static readonly LanguageText teleportText = new("踏进传送门，会瞬间出现在另一扇门的位置。", "Step into a teleport and you pop out of the other one at once.");
    public static readonly LanguageText arrowName = new("箭头砖", "Arrow");
    public static readonly LanguageText arrowText = new("箭头指向哪里，你就会被推向哪里。", "Wherever the arrow points, that is where you go.");
    public static readonly LanguageText wallName = new("升起的墙", "Rising wall");
    /// <summary>
    /// Warns as well as explains: the wall closes the way just walked, so the player must plan a
    /// route that does not need it again.
    /// </summary>
    public static readonly LanguageText wallText = new("走过之后，身后会升起一道墙，可别把自己困住。", "A wall rises behind you once you pass. Don't shut yourself in!");
    public static readonly LanguageText stopName = new("停止砖", "Stop tile");
    public static readonly LanguageText stopText = new("滑到停止砖上会立刻停下，正好用来转向。", "A stop tile halts you at once, just right for turning.");
}

/// <summary>The bonus level offer after a boss level.</summary>
public static class bonusOffer
{
    /// <summary>
    /// start.bonusLevel and preBonus.title use the same Chinese with different English, so a search
    /// for the Chinese finds three entries.
    /// </summary>
    public static readonly LanguageText title = new("奖励关卡", "Bonus level");
    public static readonly LanguageText message = new("打败了关底，来一场满地金币的奖励关吧！", "Boss beaten! Time for a bonus level full of coins!");
    /// <summary>
    /// Neither language mentions a video here, although the member name does; only playFree says
    /// anything about the price.
    /// </summary>
    public static readonly LanguageText playForVideo = new("进入奖励关", "Play bonus");
    public static readonly LanguageText playFree = new("免费进入", "Play free");
    public static readonly LanguageText noThanks = new("不用了", "No thanks");
}

/// <summary>The hints of play.</summary>
public static class guide
{
    public static readonly LanguageText bridge = new("砖块不够了，先回去收集砖块吧", "Not enough bricks: go back and collect more");
    /// <summary>
    /// Sends the player back for bricks left in the previous area, while bridge above speaks only
    /// of having too few; choose by the cause, not by the similar advice.
    /// </summary>
    public static readonly LanguageText goBack = new("上一块区域还有砖块没捡完，回去把它们都收集起来吧！", "Bricks are left behind in the last area. Go back and pick them all up!");
    public static readonly LanguageText gotIt = new("知道了", "Got it");
}

/// <summary>Panels of kinds that only show a title.</summary>
public static class panels
{
    /// <summary>
    /// The Chinese says "character skins", which sets it apart from the brick skins; in English it
    /// reads the same as menu.skins.
    /// </summary>
    public static readonly LanguageText skins = new("角色皮肤", "Skins");
    public static readonly LanguageText options = new("设置", "Settings");
    /// <summary>
    /// settingsWin.tool has the same Chinese but says "Tools" in English, and tool.title is worded
    /// differently again.
    /// </summary>
    public static readonly LanguageText cheat = new("调试", "Debug");
    public static readonly LanguageText perfect = new("完美通关！", "Perfect run!");
    public static readonly LanguageText unlockSkin = new("解锁新皮肤", "New skin");
}

/// <summary>The settings window (beside the <see cref="setting"/> group, whose agreement has no English).</summary>
public static class settingsWin
{
    public static readonly LanguageText protocol = new("用户协议", "AGREEMENT");
    public static readonly LanguageText sound = new("声音", "Sound");
    public static readonly LanguageText vibration = new("振动", "Vibration");
    public static readonly LanguageText language = new("语言", "Language");
    /// <summary>
    /// The same in both languages, as is english below, so a player stuck in a language they cannot
    /// read still recognises their own in the list.
    /// </summary>
    public static readonly LanguageText chinese = new("中文", "中文");
    public static readonly LanguageText english = new("English", "English");
    public static readonly LanguageText tool = new("调试", "Tools");
}

/// <summary>
/// Names for the boosts and their window. The title repeats the words of menu.upgrades in a
/// separate entry, so rename both together.
/// </summary>
public static class upgrades
{
    public static readonly LanguageText title = new("升级", "Boosts");
    public static readonly LanguageText speed = new("速度", "Speed");
    public static readonly LanguageText force = new("力量", "Force");
    public static readonly LanguageText agility = new("敏捷", "Agility");
    public static readonly LanguageText back = new("返回", "Back");
}

/// <summary>The testers' tool window.</summary>
public static class tool
{
    public static readonly LanguageText title = new("调试工具", "Test tools");
    public static readonly LanguageText coins = new("金币", "Coins");
    public static readonly LanguageText level = new("关卡", "Level");
    public static readonly LanguageText skins = new("皮肤", "Skins");
    public static readonly LanguageText clock = new("时间", "Clock");
    public static readonly LanguageText zero = new("清零", "Zero");
    public static readonly LanguageText reset = new("重置", "Reset");
    public static readonly LanguageText unlockAll = new("全部解锁", "Unlock all");
    /// <summary>
    /// The plus sign is part of the text, so pass a bare number: Format(3) gives "+3小时" or "+3 h".
    /// A signed argument would show two signs.
    /// </summary>
    public static readonly LanguageText hours = new("+{0}小时", "+{0} h");
    public static readonly LanguageText minutes = new("+{0}分钟", "+{0} min");
    public static readonly LanguageText skipVideos = new("跳过视频广告", "Skip video ads");
    public static readonly LanguageText resetAll = new("全部重置", "Reset all");
    /// <summary>
    /// Ends in a colon and has no placeholder. An argument given to Format would be dropped without
    /// an error, so a caller that shows the time must append it; the same holds for localTime.
    /// </summary>
    public static readonly LanguageText networkTime = new("当前使用网络时间：", "Using network time:");
    public static readonly LanguageText localTime = new("当前使用本地时间：", "Using local time:");
}

/// <summary>The cheers of play.</summary>
public static class cheers
{
    public static readonly LanguageText perfect = new("完美！", "Perfect!");
    public static readonly LanguageText great = new("太棒了！", "Awesome!");
    public static readonly LanguageText unbeatable = new("无与伦比！", "Unbeatable!");
    public static readonly LanguageText good = new("不错！", "Nice!");
    /// <summary>
    /// The one cheer that is lukewarm, so it does not belong in a random pick among the praises.
    /// </summary>
    public static readonly LanguageText couldBeBetter = new("还可以更好！", "Could be better!");
}

/// <summary>The order windows.</summary>
public static class orders
{
    public static readonly LanguageText title = new("订单", "Orders");
    /// <summary>
    /// States the two ways to a gift, at once for a video or free the next day. giftMessage repeats
    /// the terms, so a change of the waiting time must reach both.
    /// </summary>
    public static readonly LanguageText chooseMessage = new("选一份礼物下单：看视频立即领取，或明天免费领取", "Pick a gift to order: watch a video to get it now, or get it free tomorrow");
    public static readonly LanguageText place = new("下单", "Order");
    public static readonly LanguageText giftTitle = new("订单礼物", "Your gift");
    public static readonly LanguageText giftMessage = new("看一段视频，立即领取；明天也可免费领取", "Watch a video to get it now, or get it free tomorrow");
    public static readonly LanguageText getNow = new("立即领取", "Get it now");
    public static readonly LanguageText arrivedTitle = new("订单到了", "Order arrived");
    /// <summary>
    /// Fits only a gift that is already free to take; before that, giftMessage is the text that
    /// names the wait.
    /// </summary>
    public static readonly LanguageText arrivedMessage = new("你的礼物已经送达，免费领取吧", "Your gift is here: take it for free");
    public static readonly LanguageText getFree = new("免费领取", "Get it free");
}

/// <summary>The brick skin window (the store's group <see cref="shop"/> has its other labels).</summary>
public static class bricksShop
{
    public static readonly LanguageText title = new("砖块皮肤", "Brick skins");
    /// <summary>
    /// Tells how a skin is won, not what it costs. skinScreens.orderUnlock has the same English but
    /// different Chinese.
    /// </summary>
    public static readonly LanguageText fromOrder = new("订单获得", "From orders");
    public static readonly LanguageText fromLevel = new("关卡解锁", "Level unlock");
}

/// <summary>The cross-promotion buttons of the menu.</summary>
public static class crossPromo
{
    public static readonly LanguageText moreGames = new("更多游戏", "More games");
    public static readonly LanguageText recommended = new("精品推荐", "Top picks");
}

/// <summary>
/// Holds the caption of the loading bar's screen; the separate loading group holds slash-separated
/// tips instead.
/// </summary>
public static class loadingScreen
{
    /// <summary>
    /// The dots are one ellipsis character in both languages, so the font in use must contain it.
    /// </summary>
    public static readonly LanguageText loading = new("加载中…", "Loading…");
}
