/*
 * Checks what the game's analytics calls send to the SDK, written as short texts such as id|label
 * or id{key=value}. GameTJ turns its arguments into single events, while TJ keeps static counters
 * for the current level and builds the game's own events from them. The tests set counters or call
 * events on a fresh ShellFixture and compare the sent list, where order matters as much as
 * content.
 */
using Brickway.Game.Ads;
using Brickway.Game.Analytics;
using Brickway.Game.Tests.Shell;

namespace Brickway.Game.Tests.Analytics;

public class AnalyticsTests
{
    [Fact]
    public void Empty_or_missing_maps_send_and_log_nothing_and_a_blank_key_is_logged_as_invalid()
    {
        using var f = new ShellFixture();
        // The cast picks the map overload, since a bare null would not say which one is meant.
        GameTJ.CustomEvent("x", (IDictionary<string, string?>?)null);
        GameTJ.CustomEvent("x", new Dictionary<string, string?>());
        Assert.Empty(f.Lines);
        // One blank key spoils the whole event: the valid pair a = 1 is not sent either, and both
        // pairs appear in a single log line.
        GameTJ.CustomEvent("x", new Dictionary<string, string?> { ["a"] = "1", ["  "] = "2" });
        Assert.Empty(f.Sdk.Sent);
        Assert.Equal("=======> [Invliad] CustomEvent x - a:1,  :2", Assert.Single(f.Lines).Text);
    }

    [Theory]
    [InlineData(new[] { "k2", "v2" }, "e{k=v,k2=v2}")]
    [InlineData(new[] { "k", "again", "odd" }, "e{k=again}")]
    [InlineData(new string[0], "e{k=v}")]
    public void Key_value_texts_are_read_in_pairs(string[] more, string expected)
    {
        using var f = new ShellFixture();
        GameTJ.CustomEvent("e", "k", "v", more);
        Assert.Equal(expected, Assert.Single(f.Sdk.Sent));
    }

    [Fact]
    public void Blank_label_sends_the_id_alone_and_a_null_value_is_sent_empty()
    {
        using var f = new ShellFixture();
        GameTJ.CustomEvent("id", "  ");
        GameTJ.CustomEvent("id", "k", null);
        Assert.Equal(["id", "id{k=}"], f.Sdk.Sent);
    }

    [Theory]
    [InlineData(10f, 5f, 0)]      // the level under way has not been won
    [InlineData(0f, 12f, 12)]
    [InlineData(0f, 12.2f, 13)]
    [InlineData(0f, 400f, 300)]
    public void Time_of_a_level_is_whole_seconds_rounded_up_within_five_minutes(float start, float finish, int expected)
    {
        using var f = new ShellFixture();
        TJ.timeLevelStart = start;
        TJ.timeLevelFinish = finish;
        Assert.Equal(expected, TJ.timeLevelUse);
    }

    [Fact]
    public void Retry_counters_add_up_over_restarts_and_reset_for_the_next_level()
    {
        using var f = new ShellFixture();
        TJ.LevelStart(3, false);
        TJ.refreshCnt++; TJ.death = true; TJ.step = 9;
        // Starting the same level again counts as a retry: refreshCnt and death stay, while step
        // goes back to 0. A different level number clears them.
        TJ.LevelStart(3, false);
        Assert.Equal((1, true, 0), (TJ.refreshCnt, TJ.death, TJ.step));
        // A bonus level is sent with the prefix bonus_ before its number, in its start, finish and
        // fail events alike.
        TJ.LevelStart(4, true);
        Assert.Equal((0, false, true), (TJ.refreshCnt, TJ.death, TJ.isBonus));
        TJ.LevelFinish();
        TJ.LevelFail();
        Assert.Equal(["start 3", "start 3", "start bonus_4", "finish bonus_4 ''", "fail bonus_4 ''"], f.Sdk.Sent);
    }

    [Fact]
    public void Stage_result_sends_every_counter_in_order()
    {
        using var f = new ShellFixture();
        // Must come before the counters are set, because starting a level resets them.
        TJ.LevelStart(7, false);
        TJ.planCount = 31; TJ.multiScore = 2.5f; TJ.step = 12; TJ.refreshCnt = 2; TJ.skinId = 4;
        TJ.getBox = true; TJ.revive = true; TJ.coins = 50;
        // 20.5 - 1 = 19.5 seconds, sent as time=20 after rounding up. The flags go out as 1 or 0.
        TJ.timeLevelStart = 1f; TJ.timeLevelFinish = 20.5f;
        TJ.StageResult();
        // The last entry is taken because LevelStart has already sent its own event.
        Assert.Equal("inGame{level=7,plankCount=31,multiple=2.5,stepNumber=12,time=20,refresh=2,skinId=4,openBox=1,moreEarned=0,death=0,res=1,isBonus=0,rewardCount=50}", f.Sdk.Sent[^1]);
    }

    [Fact]
    public void Game_events_carry_their_attributes()
    {
        using var f = new ShellFixture();
        TJ.BonusStagePop(true);
        TJ.UnlockSkinPop(5, false);
        // Unlocking by ad and buying in the shop each send two events: how the skin was got, then
        // that it is owned.
        TJ.AdUnlockSkin(6);
        TJ.ShopBuySkin(8, true);
        TJ.BlockShop(2);
        TJ.StartBuySkin(3);
        TJ.StartSkinShow(4);
        // The last argument picks the prefix of the reward id, skin_ for true and block_ for
        // false.
        TJ.BookReward(2, 9, true);
        TJ.BookReward(3, 1, false);
        Assert.Equal([
            "bonusPage{page=1,tryBonus=1}", "unlockskin{unlockpage=1,skinID=5,isBuy=0}",
            "skin{unlockSkinId=6}", "skin{ownSkinId=6}", "skin{shopBuySkinId=8}", "skin{ownSkinId=8}",
            "blockShop{blockSkin=2}", "startBuySkin{buySkin=3}", "startSkinShow{showSkin=4}",
            "bookReward{time=2,rewardid=skin_9}", "bookReward{time=3,rewardid=block_1}"], f.Sdk.Sent);
    }

    [Fact]
    public void A_completed_video_reports_labels_then_the_mirrored_maps()
    {
        using var f = new ShellFixture();
        // Lets TJ listen to the video events, from which it sends the ad_video_cp1 maps.
        TJ.Init();
        AD.OpenVideo("v");
        f.Sdk.Answer("v", AdResult.Success);
        // On completion both labels go out first. The maps then follow in the other order, finish
        // before completed, so sorting the list would hide a change.
        Assert.Equal([
            "onVideoPlay|v", "ad_video_cp1{onVideoPlay=v}",
            "onVideoCompleted|v", "onVideoFinish|v", "ad_video_cp1{onVideoFinish=v}", "ad_video_cp1{onVideoCompleted=v}"], f.Sdk.Sent);
    }
}
