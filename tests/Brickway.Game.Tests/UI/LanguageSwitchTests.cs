/*
 * Checks that a language choice reaches the texts on screen, the stored preference and the state
 * snapshot. The tests drive a running game through SettingsFixture, changing the language by taps
 * in the settings window, by GameLanguage calls or by writing the stored value. A relaunch or a
 * load of scene 0 then shows which choice a boot picks up.
 */
using Brickway.Engine.UI;
using Brickway.Game.Data;
using Brickway.Game.UI;
using Brickway.Game.UI.Localization;
using Xunit;

namespace Brickway.Game.Tests.UI;

public class LanguageSwitchTests
{
    /// <summary>
    /// Searches inactive children too; a missing window or title throws, which fails the test.
    /// </summary>
    private static string TitleOf<T>(SettingsFixture f) where T : PopUpWin =>
        f.Window<T>()!.GameObject.GetComponentsInChildren<Text>(true).First(t => t.GameObject.Name == "Title").Value;

    [Fact]
    public void Choosing_english_redraws_the_open_screens_is_kept_for_the_next_launch_and_chinese_comes_back_the_same_way()
    {
        using var f = new SettingsFixture();
        var menuLevel = f.Host.World.FindObjectOfType<LevelText>()!.GetComponent<Text>()!;
        Assert.Equal("关卡 1", menuLevel.Value);
        f.Tap("SettingButton");
        Assert.Equal("设置", TitleOf<SettingWin>(f));

        f.Tap("EnglishButton");
        Assert.Equal(("SETTING", "Level 1"), (TitleOf<SettingWin>(f), menuLevel.Value));
        // The fallback is "zh", so "en" can only come from a stored value.
        Assert.Equal("en", GameData.GetString(GameDataKeys.Lang, "zh"));

        f.Relaunch();
        Assert.False(LanguageText.isChinese);
        // The relaunch builds the scene anew, so the label is looked up again instead of reusing
        // menuLevel.
        Assert.Equal("Level 1", f.Host.World.FindObjectOfType<LevelText>()!.GetComponent<Text>()!.Value);
        f.Tap("SettingButton");
        f.Tap("ChineseButton");
        Assert.Equal("设置", TitleOf<SettingWin>(f));
        f.Relaunch();
        Assert.True(LanguageText.isChinese);
    }

    [Fact]
    public void The_launch_choice_wins_over_the_stored_one_until_the_player_picks_a_language()
    {
        using var f = new SettingsFixture();
        GameLanguage.SetLaunchChoice("en");
        f.Host.World.Scenes.LoadScene(0);
        f.Host.Step(2);
        // The launch choice turns the switch to English for this run, but "en" is not written to
        // the store.
        Assert.Equal((false, "zh"), (LanguageText.isChinese, GameData.GetString(GameDataKeys.Lang, "zh")));

        GameLanguage.Choose("zh");
        f.Host.World.Scenes.LoadScene(0);
        f.Host.Step(2);
        Assert.True(LanguageText.isChinese);
    }

    [Fact]
    public void A_stored_language_of_no_known_kind_reads_as_chinese()
    {
        using var f = new SettingsFixture();
        GameData.SetString(GameDataKeys.Lang, "klingon");
        f.Host.World.Scenes.LoadScene(0);
        f.Host.Step(2);
        Assert.True(LanguageText.isChinese);
        // The unknown value falls back to Chinese and leaves a warning that quotes it.
        Assert.Contains(f.Shell.Warnings, w => w.Contains("klingon"));
    }

    [Fact]
    public void The_state_file_names_the_language_in_use()
    {
        using var f = new SettingsFixture();
        GameLanguage.Choose("en");
        Assert.Contains("\"lang\": \"en\"", Brickway.Game.Shell.StateSnapshot.Capture().ToJson());
    }
}
