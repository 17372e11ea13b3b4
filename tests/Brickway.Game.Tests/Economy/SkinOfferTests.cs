/*
 * Tests the gauge that fills towards a new skin, the choice to claim or pass over that skin, and
 * the skin offered for passing a stage. Each test builds its own FlowFixture and steps its host by
 * hand, so animations and scene loads advance when the test asks. The stored gauge and the
 * passed-over marks are read through GameData, the owned and worn skins through
 * SharedValues.Current. Where a video is involved, the click comes first and f.Sdk.Answer then
 * delivers its result.
 */
using Brickway.Game.Ads;
using Brickway.Game.Data;
using Brickway.Game.Economy.Skins;
using Brickway.Game.Tests.Flow;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.Economy;

public class SkinOfferTests
{
    /// <summary>
    /// The gauge offers these indices in this order: once 13 is passed over, the next full gauge
    /// offers 14.
    /// </summary>
    private const int FirstGaugeSkin = 13, SecondGaugeSkin = 14;

    private static NewSkinOffer Offer(FlowFixture f) => f.Find<NewSkinOffer>();
    /// <summary>
    /// The default of -1 is no amount a test expects, so a missing key cannot pass for a gauge
    /// emptied to 0.
    /// </summary>
    private static float Stored => GameData.GetFloat(GameDataKeys.GaugeReward, -1f);

    /// <summary>Opens the offer on a stored gauge and lets its fill animation end.</summary>
    private static NewSkinOffer OpenOn(FlowFixture f, float stored)
    {
        f.Host.Step();
        GameData.SetFloat(GameDataKeys.GaugeReward, stored);
        var offer = Offer(f);
        // Opening adds a plain tenth to the stored amount: 0.2 becomes 0.3, and 0.95 becomes 1.05,
        // which counts as full.
        offer.OpenPanel();
        f.Host.StepSeconds(2.5f);
        return offer;
    }

    /// <summary>
    /// A plain addition is a tenth and one for a video is a fifth, so 0.9 ends at 1.0 or 1.1. The
    /// stored amount may pass 1, while the image and its text stop at 100%.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0f)]
    [InlineData(true, 1.1f)]
    public void A_gauge_at_0_9_fills_in_steps_of_0_005_to_full_and_offers_the_claim(bool video, float target)
    {
        using var f = new FlowFixture();
        f.Host.Step();
        GameData.SetFloat(GameDataKeys.GaugeReward, 0.9f);
        var offer = Offer(f);
        offer.GameObject.SetActive(true);
        var gauge = offer.gaugeScript!;
        f.Host.Step();
        Assert.Equal("90%", gauge.text_Percentage!.Value);
        Assert.Equal("+20%", gauge.text_Add_Percentage!.Value);
        var fills = new List<float>();
        gauge.AddToGauge(video);
        // The empty-list test lets the first step run whether or not IsFilling is already true.
        // The fill from 0.9 to 1 takes about 20 steps, so the limit of 120 ends the loop if the
        // animation hangs.
        for (int i = 0; i < 120 && (gauge.IsFilling || fills.Count == 0); i++)
        {
            f.Host.Step();
            float fill = gauge.gaugeImage!.FillAmount;
            if (fills.Count == 0 || fill != fills[^1]) fills.Add(fill);
        }
        Assert.False(gauge.IsFilling);
        // Differences between neighbouring fills give the step size. The last one is left out
        // because the fill stops at 1 and that step may be shorter than 0.005.
        var steps = fills.Zip(fills.Skip(1), (a, b) => b - a).SkipLast(1).ToList();
        Assert.NotEmpty(steps);
        Assert.All(steps, s => Assert.Equal(0.005f, s, 3));
        Assert.Equal(1f, fills[^1]);
        Assert.Equal("100%", gauge.text_Percentage.Value);
        Assert.Equal(target, Stored, 4);
        Assert.True(gauge.IsGaugeFull());
        Assert.True(offer.buttonRVSkinOffer!.ActiveSelf);
        Assert.False(offer.addPercentageButton!.ActiveSelf);

        // A full gauge takes no more and says so again.
        int full = 0;
        // OnGaugeFull is reached through the type, not the instance, so the handler is taken off
        // again at once and cannot stay behind for other tests. The expected count of 1 therefore
        // covers the AddToGauge call alone.
        GaugeNewSkin.OnGaugeFull += Full;
        gauge.AddToGauge(false);
        GaugeNewSkin.OnGaugeFull -= Full;
        f.Host.StepSeconds(1f);
        Assert.Equal((1, target), (full, Stored));
        void Full() => full++;
    }

    [Fact]
    public void Passing_over_a_full_gauge_skin_sends_it_to_the_stores_video_skins_and_offers_the_next()
    {
        using var f = new FlowFixture();
        var offer = OpenOn(f, 0.95f);
        Assert.Equal(FirstGaugeSkin, offer.index_NextShadowSkin);
        Assert.Equal(NewSkinOffer.TextGiveUp.Text, offer.text_noThanksTapToContinue!.Value);
        // The load count is taken before the click, so the wait below ends on a new load and not
        // on an earlier one.
        int loads = f.Loads;
        offer.OnClickNoThanks();
        Assert.True(f.Host.StepUntil(() => f.Loads > loads, 60), "the next level never loaded");
        Assert.Equal(2, f.Level);
        Assert.Equal(GameDataKeys.ShadowSkinPassedOver, GameData.GetString(GameDataKeys.ShadowSkin(FirstGaugeSkin), ""));
        Assert.Equal(0f, Stored);
        Assert.False(SharedValues.Current.unlockedSkins[FirstGaugeSkin]);

        // The level load came with a fresh scene, so one step runs before the store button is
        // looked up.
        f.Host.Step();
        var button = f.Find<SkinManager>().allButton[FirstGaugeSkin];
        Assert.True(button.icon_AdReward!.ActiveSelf);
        Assert.Equal("0/3", button.LabelText(button.icon_AdReward));
        // A second full gauge in the new scene must skip the skin marked as passed over and move
        // on to 14.
        Assert.Equal(SecondGaugeSkin, OpenOn(f, 0.95f).index_NextShadowSkin);
    }

    [Fact]
    public void Claiming_a_full_gauge_skin_empties_the_gauge_and_unlocks_and_selects_the_skin()
    {
        using var f = new FlowFixture();
        var offer = OpenOn(f, 0.95f);
        offer.OnClickClaimSkin();
        // The claim completes on the video's success, so the unlock is checked after this answer
        // and one more step.
        f.Sdk.Answer(AdNames.Video_UnlockSkin, AdResult.Success);
        f.Host.Step();
        var values = SharedValues.Current;
        Assert.Equal((true, FirstGaugeSkin, 0f), (values.unlockedSkins[FirstGaugeSkin], values.selectionnedSkin.Value, Stored));
        // The claim moves this stored counter one past its default.
        Assert.Equal(GameDataKeys.UnlockShadowSkinDefault + 1, GameData.GetInt(GameDataKeys.UnlockShadowSkin, 0));
        Assert.Equal(NewSkinOffer.TextContinue.Text, offer.text_noThanksTapToContinue!.Value);
        Assert.True(offer.glow!.ActiveSelf);
        Assert.Contains($"skin{{unlockSkinId={FirstGaugeSkin}}}", f.Sdk.Sent);

        // Going on after a claim uses the same control as giving up, so the checks below make sure
        // that it leaves no passed-over mark and keeps the skin worn.
        int loads = f.Loads;
        offer.OnClickNoThanks();
        Assert.True(f.Host.StepUntil(() => f.Loads > loads, 60), "the next level never loaded");
        // The claimed skin is owned, not passed over.
        Assert.Equal("", GameData.GetString(GameDataKeys.ShadowSkin(FirstGaugeSkin), ""));
        Assert.Equal(FirstGaugeSkin, SharedValues.Current.selectionnedSkin.Value);
    }

    [Fact]
    public void More_progress_for_a_video_adds_a_fifth_and_then_offers_only_to_go_on()
    {
        using var f = new FlowFixture();
        var offer = OpenOn(f, 0.2f);
        // Opening has already added its tenth (0.2 + 0.1), and the video then adds a fifth, giving
        // the 0.5 checked further down.
        Assert.Equal(0.3f, Stored, 4);
        Assert.True(offer.addPercentageButton!.ActiveSelf);
        offer.OnClickAddSkinProgress();
        f.Sdk.Answer(AdNames.Video_SkinProgress, AdResult.Success);
        // The extra fifth is 40 steps of 0.005, and the wait gives that animation time to end.
        f.Host.StepSeconds(1.5f);
        Assert.Equal(0.5f, Stored, 4);
        Assert.False(offer.addPercentageButton.ActiveSelf);
        Assert.Equal(NewSkinOffer.TextContinue.Text, offer.text_noThanksTapToContinue!.Value);
    }

    /// <summary>
    /// A skin of -1 means that nothing is offered. Level 3 gives its own skin free, but once that
    /// skin is owned the rule falls back to a candidate for a video. Level 6 offers skin 6 for a
    /// video, and level 9 offers a candidate. Level 4, a bonus level and a player who owns the
    /// candidates get nothing.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, int, bool> StagePassed => new()
    {
        // level, bonus, own the level-3 skin, own every coin and video skin -> skin (-2: any candidate), by video
        { 3, false, false, false, 3, false },
        { 3, false, true, false, -2, true },
        { 4, false, false, false, -1, false },
        { 6, false, false, false, 6, true },
        { 9, false, false, false, -2, true },
        { 9, true, false, false, -1, false },
        { 12, false, true, true, -1, false },
    };

    [Theory]
    [MemberData(nameof(StagePassed))]
    public void The_stage_passed_rule_by_level(int level, bool bonus, bool ownFlyer, bool ownAll, int expected, bool byVideo)
    {
        using var f = new FlowFixture();
        f.Host.Step();
        var m = f.Find<SkinManager>();
        var values = SharedValues.Current;
        values.level.Value = level;
        Brickway.Game.Data.Data.instance!.isBonusLevel = bonus;
        if (ownFlyer) values.unlockedSkins[3] = true;
        // With ownAll false the loop body is not entered. Otherwise it unlocks the normal and
        // adsReward skins, the two types the rule may pick from, which leaves level 12 without a
        // candidate.
        for (int i = 0; ownAll && i < m.allButton.Count; i++)
            if (m.TypeOf(i) is SkinType.normal or SkinType.adsReward) values.unlockedSkins[i] = true;
        var (skin, video) = m.FindUnlockSkinForStagePassed();
        // The pick among candidates is not fixed, so this branch checks its properties: not yet
        // owned, and of one of the two types. A result of -1 would fail here as an index out of
        // range.
        if (expected == -2)
        {
            Assert.False(values.unlockedSkins[skin]);
            Assert.Contains(m.TypeOf(skin), new[] { SkinType.normal, SkinType.adsReward });
        }
        else Assert.Equal(expected, skin);
        Assert.Equal(byVideo, video);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(6, true)]
    public void After_a_victory_the_next_menu_offers_the_stage_skin_free_without_a_close_or_for_a_video_with_one(int level, bool byVideo)
    {
        using var f = new FlowFixture(level);
        f.Host.Step();
        var unlock = f.Find<UnlockSkinCanvas>();
        // The flag asks the menu to check for a stage skin once its progress bar is done; taking
        // the skin must clear it again, as the last assertion shows.
        unlock.needCheck = true;
        f.Find<MenuCanvas>().OnProgressBarreOk();
        f.Host.Step();
        Assert.Contains(UIPanelType.UnlockSkin, f.Open());
        Assert.Equal((!byVideo, byVideo), (unlock.btnUnlockFree!.ActiveSelf, unlock.btnUnlockAd!.ActiveSelf));
        // 2.9 and then 0.2 more seconds bracket a delay of about three seconds before the close
        // button appears. In the free case it is still hidden after 3.1 seconds, so the player has
        // to take the skin.
        f.Host.StepSeconds(2.9f);
        Assert.False(unlock.btnClose!.ActiveSelf);
        f.Host.StepSeconds(0.2f);
        Assert.Equal(byVideo, unlock.btnClose.ActiveSelf);
        Assert.Contains($"startSkinShow{{showSkin={level}}}", f.Sdk.Sent);

        if (byVideo)
        {
            unlock.OnClickUnlockAd();
            f.Sdk.Answer(AdNames.Video_StageUnlockSkin, AdResult.Success);
        }
        else unlock.OnClickUnlockFree();
        f.Host.Step();
        Assert.DoesNotContain(UIPanelType.UnlockSkin, f.Open());
        Assert.Equal((true, level), (SharedValues.Current.unlockedSkins[level], SharedValues.Current.selectionnedSkin.Value));
        Assert.False(unlock.needCheck);
    }
}
