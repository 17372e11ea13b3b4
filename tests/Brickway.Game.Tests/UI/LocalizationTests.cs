/*
 * Covers the localized text entries, the language switch and the nickname lists built from text
 * blocks. The entry tests set the static LanguageText.isChinese by hand inside a ShellFixture and
 * read the texts through it. The nickname tests compare the ready lists with their source blocks,
 * then split a small block with getNameList and a cache of their own.
 */
using Brickway.Game.UI.Localization;
using Xunit;

namespace Brickway.Game.Tests.UI;

public class LocalizationTests
{
    [Theory]
    [InlineData(true, "跳过\n本关", "")]
    [InlineData(false, "SKIP LEVEL", "")]
    public void Entries_give_the_text_of_the_switched_language_and_an_empty_english_stays_empty(bool chinese, string skip, string protocol)
    {
        using var f = new Tests.Shell.ShellFixture();
        // Set after the fixture is made, because a new game puts the switch back to Chinese.
        LanguageText.isChinese = chinese;
        Assert.Equal(skip, end.skipStage.Text);
        Assert.Equal(chinese ? "用户协议" : protocol, setting.protocol.Text);
        Assert.Equal(chinese ? "关卡 7" : "Level 7", start.levelX.Format(7));
    }

    [Fact]
    public void The_switch_starts_chinese_in_every_new_game()
    {
        // The first game is disposed at the end of this statement, before the second one starts.
        using (var first = new Tests.Shell.ShellFixture()) LanguageText.isChinese = false;
        using var second = new Tests.Shell.ShellFixture();
        Assert.True(LanguageText.isChinese);
    }

    [Theory]
    [InlineData(true, NickNameBlocks.ChineseCount, NickNameBlocks.ChineseDuplicates, NickNameBlocks.ChineseMaxLength)]
    [InlineData(false, NickNameBlocks.EnglishCount, NickNameBlocks.EnglishDuplicates, NickNameBlocks.EnglishMaxLength)]
    public void Nickname_lists_have_their_sizes_keep_block_order_and_are_made_once(bool chinese, int count, int duplicates, int maxLength)
    {
        using var f = new Tests.Shell.ShellFixture();
        string block = chinese ? NickNames.cnNicks : NickNames.enNicks;
        var list = chinese ? NickNames.cnNickNames : NickNames.enNickNames;
        Assert.Equal((count, count - duplicates), (list.Count, list.Distinct().Count()));
        Assert.All(list, n => Assert.InRange(n.Length, 1, maxLength));
        Assert.EndsWith("\r\n", block);
        // No line feed stands outside a "\r\n" pair, so splitting at the pairs below gives the
        // same lines as splitting at line feeds.
        Assert.DoesNotContain("\n", block.Replace("\r\n", ""));
        Assert.Equal(block.Split("\r\n", StringSplitOptions.RemoveEmptyEntries), list);
        Assert.Same(list, chinese ? NickNames.cnNickNames : NickNames.enNickNames);
    }

    [Fact]
    public void A_block_is_split_at_line_feeds_trimmed_and_blank_lines_dropped()
    {
        var cache = new List<string>();
        // Repeated names and inner spaces stay, while the line holding only a space and a tab is
        // dropped.
        Assert.Equal(["甲", "b c", "甲"], NickNames.getNameList("甲\r\n\r\n  b c \r\n \t\r\n甲", cache));
        // A call with a filled cache hands back that same list object, whatever text comes with
        // it.
        Assert.Same(cache, NickNames.getNameList("other", cache));
    }
}
