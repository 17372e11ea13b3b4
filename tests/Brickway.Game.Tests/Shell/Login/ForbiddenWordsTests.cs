/*
 * Checks the player-name filter, which loads its word list on first use and ignores spaces and
 * letter case when it looks for a listed word inside a name. One test registers a small list of
 * its own, one uses the shipped list and one points the resource folder at a missing directory.
 * Both overrides go through static members, so they are undone in finally blocks.
 */
using System.Text;
using Brickway.Engine.Storage;
using Brickway.Game.Shell.Login;

namespace Brickway.Game.Tests.Shell.Login;

public class ForbiddenWordsTests
{
    /// <summary>
    /// Lines end in either style and words are separated by "、". Blanks are removed even inside a
    /// word, so this text yields three words: 坏蛋, BadWord and idiot.
    /// </summary>
    private const string List = "-- comment、with、words\n\n 坏 蛋 、 Bad Word \r\nidiot\n";

    [Theory]
    [InlineData("badword", true)]          // a listed word with a space inside, in another case
    [InlineData("xxBADWORDxx", true)]
    [InlineData("我是坏蛋", true)]
    [InlineData("I D I O T", true)]
    [InlineData("comment", false)]         // a "--" line is no list line, commas or not
    [InlineData("with", false)]
    [InlineData("words", false)]
    [InlineData("good name", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Names_are_checked_against_the_list(string? name, bool forbidden)
    {
        using var f = new ShellFixture();
        Resources.Register(ForbiddenWords.ResourceName, new TextAsset(ForbiddenWords.ResourceName, Encoding.UTF8.GetBytes(List)));
        try
        {
            Assert.Equal(forbidden, ForbiddenWords.isForbidden(name));
            // Ordinal order makes the comparison repeatable: capitals, then small letters, then
            // Chinese. The words keep their case, so case is ignored only when a name is checked.
            Assert.Equal(["BadWord", "idiot", "坏蛋"], ForbiddenWords.words.Order(StringComparer.Ordinal));
            Assert.Equal(forbidden ? "玩家" : name, ForbiddenWords.CheckedName(name!, "玩家"));
        }
        finally { Resources.Unregister(ForbiddenWords.ResourceName); }
    }

    [Fact]
    public void The_shipped_list_filters_insults_and_lets_ordinary_names_pass()
    {
        using var f = new ShellFixture();
        // Nothing is loaded until the first isForbidden call.
        Assert.True(ForbiddenWords.words.Count == 0);
        Assert.True(ForbiddenWords.isForbidden("你是个 笨 蛋"));
        Assert.True(ForbiddenWords.isForbidden("BigIdiot"));
        Assert.False(ForbiddenWords.isForbidden("Classy Hello"));
        Assert.False(ForbiddenWords.isForbidden("小明"));
        Assert.True(ForbiddenWords.words.Count >= 30);
        Assert.DoesNotContain(ForbiddenWords.words, w => w.StartsWith("--") || w.Any(char.IsWhiteSpace));
    }

    [Fact]
    public void A_missing_list_filters_nothing_and_says_so_once()
    {
        using var f = new ShellFixture();
        string shipped = AppPaths.ResourcesPath;
        AppPaths.ResourcesPath = Path.Join(f.DataFolder, "no-resources");
        try
        {
            Assert.False(ForbiddenWords.isForbidden("idiot"));
            // The second call must not try, and warn, again.
            Assert.False(ForbiddenWords.isForbidden("idiot"));
            Assert.Single(f.Warnings, l => l.Contains(ForbiddenWords.ResourceName));
        }
        finally { AppPaths.ResourcesPath = shipped; }
    }
}
