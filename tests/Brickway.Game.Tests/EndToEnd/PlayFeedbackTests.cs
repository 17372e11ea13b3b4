/*
 * Checks the small on-screen feedback around the hero during play. The first test lets autoplay
 * win level 1 and examines the stack badge and the bridge tags while stepping, then makes sure
 * they are gone on the victory screen. The second puts the hero below the water by hand and counts
 * the splash drops as they appear and vanish.
 */
using Brickway.Engine.UI;
using Brickway.Game.UI;
using Xunit;

namespace Brickway.Game.Tests.EndToEnd;

public class PlayFeedbackTests
{
    [Fact]
    public void The_stack_badge_reads_the_bricks_underfoot_and_each_bridge_tag_counts_down_its_open_holes()
    {
        using var run = new GameRun(autoplay: true);
        int badgeFrames = 0;
        var tagValues = new Dictionary<Brickway.Engine.Core.GameObject, List<int>>();
        // The wait's condition doubles as the observer: its assertions run each time it is
        // evaluated, until victory ends the wait.
        run.StepUntil(() =>
        {
            var stack = run.Find<StackCountBadge>()!;
            if (stack.badge!.ActiveSelf)
            {
                badgeFrames++;
                Assert.Equal(run.Player!.BrickCount.ToString(), stack.count!.Value);
            }
            foreach (var tag in run.Find<BridgeHoleLabels>()!.GetComponentsInChildren<Text>())
            {
                if (!tagValues.TryGetValue(tag.GameObject, out var seen)) tagValues[tag.GameObject] = seen = [];
                int value = int.Parse(tag.Value);
                // Stores a value only when it changes, so readings of 3, 3, 2, 2, 1 become 3, 2,
                // 1. A rise would be stored too and break the descending order checked below.
                if (seen.Count == 0 || seen[^1] != value) seen.Add(value);
            }
            return run.IsOpen(UIPanelType.Victory);
        }, "victory on level 1");

        Assert.True(badgeFrames > 60, "the badge shows while the hero carries bricks");
        Assert.NotEmpty(tagValues);
        // A tag only counts down as bricks fill its bridge, and no tag shows over the result screen.
        foreach (var seen in tagValues.Values) Assert.Equal(seen.OrderByDescending(v => v), seen);
        Assert.False(run.Find<StackCountBadge>()!.badge!.ActiveSelf);
        Assert.Empty(run.Find<BridgeHoleLabels>()!.GetComponentsInChildren<Text>());
    }

    [Fact]
    public void A_hero_that_drops_below_the_water_throws_one_splash()
    {
        using var run = new GameRun();
        run.StartPlay();
        var pops = run.Find<PickupPops>()!;
        var hero = run.Player!;
        hero.Transform.Position = hero.Transform.Position with { Y = -2f };
        run.Host.Step();
        int drops = pops.Transform.Children.Count;
        Assert.True(drops >= 10, $"{drops} drops");
        run.Host.Step(10);
        // The hero was put below the water only once, so a count above the first one would mean
        // another splash was thrown on a later frame.
        Assert.True(pops.Transform.Children.Count <= drops, "one splash per fall");
        run.Host.StepSeconds(2f);
        Assert.Empty(pops.Transform.Children);
    }
}
