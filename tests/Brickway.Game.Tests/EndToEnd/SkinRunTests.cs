/*
 * Lets autoplay run from a fresh save until a skin has been won, then compares the saved skin
 * state with the model the hero wears. One test covers the free skin of level 3, the other the
 * gauge skin claimed through videos.
 */
using Brickway.Game.Data;
using Brickway.Game.Gameplay;
using Brickway.Game.Gameplay.Autopilot;

namespace Brickway.Game.Tests.EndToEnd;

/// <summary>Hero skins won along the way as --autoplay plays from a fresh save.</summary>
[Trait("Category", "Slow")]
public class SkinRunTests
{
    /// <summary>
    /// Gives an empty name when there is no character, so a missing model shows up as a failed
    /// check and not as a null reference.
    /// </summary>
    private static string WornModel(GameRun run) =>
        run.Host.World.FindObjectOfType<CharacterParent_FollowStack>()?.character?.Name ?? "";

    [Fact]
    public void Autoplay_to_level_4_takes_the_free_level_3_skin_and_the_hero_wears_it()
    {
        using var run = new GameRun(autoplay: true);
        run.Host.Step();
        var goal = AutoplayGoal.From(run.Host.World, 3);
        run.StepUntil(() => goal.Reached(run.Host.World), "level 4", AutoplayGoal.FrameBudget(3));
        run.Host.Step(5);
        var values = SharedValues.Of(run.Host.World);
        // The position in skinModels also indexes unlockedSkins and is the value held by
        // selectionnedSkin. Without a match it is -1, and the lookup below fails.
        int flyer = values.skinModels.Select(t => t.Name).ToList().FindIndex(n => n.Contains("Superman"));
        Assert.True(values.unlockedSkins[flyer]);
        Assert.Equal(flyer, values.selectionnedSkin.Value);
        Assert.Contains("Superman", WornModel(run));
        Assert.Empty(run.Errors);
        Assert.Empty(run.Warnings);
    }

    [Fact]
    public void With_videos_the_gauge_fills_by_level_4_its_skin_is_claimed_and_worn_after_the_next_load()
    {
        using var run = new GameRun(autoplay: true, videos: true);
        run.Host.Step();
        var values = SharedValues.Of(run.Host.World);
        run.StepUntil(() => values.selectionnedSkin.Value == 13, "the gauge skin claimed", AutoplayGoal.FrameBudget(5));
        Assert.True(values.unlockedSkins[13]);
        // The default of -1 keeps a missing key from passing as an emptied gauge.
        Assert.Equal(0f, GameData.GetFloat(GameDataKeys.GaugeReward, -1f));
        int level = run.Level;
        // The selection changes at the claim, but the model is checked only once a later level is
        // reached.
        run.StepUntil(() => run.Level > level && WornModel(run).StartsWith("Skin13_"), "the claimed skin worn on the next level", 2000);
        Assert.Empty(run.Errors);
    }
}
