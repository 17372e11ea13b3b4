/*
 * Holds the wording of the two legal pages as fixed Chinese and English pairs and hands out one
 * page's title and body as plain strings. The four pairs are built once, when the class is first
 * used, and their fields are never reassigned. For maps a LegalPage to its pair of texts and reads
 * Text at the moment of the call, so strings a caller already holds do not change afterwards.
 */
using Brickway.Game.UI.Localization;

namespace Brickway.Game.Shell.Desktop;

/// <summary>The desktop build's own privacy policy and user agreement, in both languages.</summary>
public static class LegalTexts
{
    public static readonly LanguageText PrivacyTitle = new("隐私政策", "Privacy Policy");
    public static readonly LanguageText AgreementTitle = new("用户协议", "User Agreement");

    /// <summary>
    /// Chinese comes first, then English, as in the titles; both carry the same four numbered
    /// points, so a change to one needs the same change in the other.
    /// </summary>
    public static readonly LanguageText PrivacyBody = new(
        "本游戏只在这台电脑上保存以下内容：\n\n" +
        "1. 存档：关卡、金币、分数、皮肤和升级等级。\n" +
        "2. 偏好设置：声音、振动和语言的选择，以及提示是否已经显示过。\n" +
        "3. 统计记录：游戏过程中的事件（例如开始或完成一关），写在数据文件夹里的一个文件中。\n" +
        "4. 日志：帮助查找问题的运行记录。\n\n" +
        "这些文件都在游戏的数据文件夹里。游戏不会把任何内容发送到网络，不收集你的姓名、位置或联系方式，也不与任何人分享数据。\n\n" +
        "删除数据文件夹即可清除全部内容。",
        "This game keeps the following on this computer only:\n\n" +
        "1. The save: your level, coins, scores, skins and upgrade levels.\n" +
        "2. Preferences: your sound, vibration and language choices, and which hints you have seen.\n" +
        "3. An analytics journal: events of play (such as starting or finishing a level), written to a file in the data folder.\n" +
        "4. A log: a record of the game's run that helps to find faults.\n\n" +
        "All of these files are in the game's data folder. The game sends nothing over the network, collects no name, location or contact details, and shares no data with anyone.\n\n" +
        "Deleting the data folder removes all of it.");

    /// <summary>
    /// Both languages carry the same five points in the same order.
    /// </summary>
    public static readonly LanguageText AgreementBody = new(
        "欢迎来玩这款游戏。\n\n" +
        "1. 游戏免费提供给个人娱乐使用。\n" +
        "2. 游戏里的视频和广告都是模拟的：不会播放真实广告，也不会产生任何费用。\n" +
        "3. 金币、皮肤和升级只存在于本机的存档中，没有现实价值，不能兑换或转让。\n" +
        "4. 请合理安排游戏时间，注意休息。\n" +
        "5. 游戏按现状提供；存档损坏时游戏会尽量保留你的进度，但无法保证万无一失。\n\n" +
        "继续游戏即表示你同意以上内容。",
        "Welcome to the game.\n\n" +
        "1. The game is free for personal entertainment.\n" +
        "2. The videos and ads in the game are simulated: no real ad is played and nothing is ever charged.\n" +
        "3. Coins, skins and upgrades exist only in the save on this computer; they have no real value and cannot be exchanged or transferred.\n" +
        "4. Please plan your playing time and take breaks.\n" +
        "5. The game is provided as it is; when a save is damaged the game does its best to keep your progress, but cannot promise to.\n\n" +
        "By playing on you agree to the above.");

    /// <summary>
    /// Only PrivacyPolicy is tested, so every other value gets the agreement: UserAgreement, but
    /// also an undefined (LegalPage)2 or a member added later, with no exception.
    /// </summary>
    public static (string Title, string Body) For(LegalPage page) => page == LegalPage.PrivacyPolicy
        ? (PrivacyTitle.Text, PrivacyBody.Text)
        : (AgreementTitle.Text, AgreementBody.Text);
}
