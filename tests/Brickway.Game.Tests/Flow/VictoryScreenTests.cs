/*
 * Plays one won level through the victory canvas and checks that the score, badge, wallet, state
 * snapshot, analytics message and saved best score all agree on the same multiplied value. The
 * test fills the shared values first, calls Victory, and steps frames until the way on shows,
 * while a local handler records the score at each redraw. The coins are read only after that; then
 * the continue click sends the report, and a relaunch rereads the best score.
 */
using Brickway.Engine.UI;
using Brickway.Game.Analytics;
using Brickway.Game.Data;
using Brickway.Game.Gameplay;
using Brickway.Game.UI;

namespace Brickway.Game.Tests.Flow;

public class VictoryScreenTests
{
    private static string TextOf(FlowFixture f, string path) =>
        f.Find<VictoryCanvas>().Transform.Find(path)!.GameObject.GetComponent<Text>()!.Value;

    [Theory]
    [InlineData(120, 1.5f, "1.5x", 180)]
    [InlineData(35, 1.2f, "1.2x", 42)] // the count's last step goes past 42 to 45
    public void The_score_counts_up_by_the_multiplier_before_the_coins_and_the_way_on_show_and_everything_agrees(int score, float multiplier, string badge, int target)
    {
        using var f = new FlowFixture();
        TJ.LevelStart(1, false);
        f.UI.OpenPanel(UIPanelType.Game);
        var hero = f.AddHero();
        hero.multiplicatorVictory = multiplier;
        SharedValues.Current.levelScore.Value = score;
        SharedValues.Current.highScore.Value = 20;
        // Read before the win, so the last wallet check measures only this level's coins.
        int wallet = SharedValues.Current.money.Value;
        var victory = f.Find<VictoryCanvas>();
        var reward = victory.Transform.Find("Reward")!.GameObject;
        var next = victory.Transform.Find("Continue")!.GameObject;
        var counted = new List<int>();
        bool rewardDuringCount = false;
        MultiplicateurText.UpdateScoreMultiplicator += Counted;

        f.Game.Victory();
        Assert.True(f.Host.StepUntil(() => next.ActiveSelf, 600), "the way on never showed");
        MultiplicateurText.UpdateScoreMultiplicator -= Counted;

        Assert.False(rewardDuringCount);
        Assert.True(reward.ActiveSelf);
        Assert.Equal(badge, TextOf(f, "Score/Multiplier/Text"));
        // Rounds up to whole steps of 5: from 35 to 42 it is (7 + 4) / 5 = 2, so the expected
        // redraws are 40, 45 and then the kept 42.
        int steps = (target - score + 4) / 5;
        Assert.Equal(Enumerable.Range(1, steps).Select(i => score + 5 * i).Append(target), counted);
        Assert.Equal("得分: " + target, TextOf(f, "Score/Score"));
        Assert.Equal("最高纪录: " + target, TextOf(f, "Score/Best"));
        Assert.Equal(target, SharedValues.Current.highScore.Value);
        f.Host.Step();
        int coins = target / 10;
        Assert.Equal(coins, f.Money.variableMoneyLevel.Value);
        // The amount counts up to the coins beside its coin.
        f.Host.StepSeconds(1f);
        Assert.Equal(coins.ToString(), TextOf(f, "Reward/Amount"));
        Assert.Equal(wallet + coins, SharedValues.Current.money.Value);

        var state = Brickway.Game.Shell.StateSnapshot.Capture();
        Assert.Equal((target, target, coins), (state.levelScore, state.bestScore, state.levelCoins));

        victory.OnClickContinue();
        // The report carries the score before multiplication and the badge without its x, so the
        // first row sends plankCount=120, multiple=1.5 and rewardCount=18.
        Assert.Contains(f.Sdk.Sent, s => s.StartsWith($"inGame{{level=1,plankCount={score},multiple={badge.TrimEnd('x')},") && s.EndsWith($",rewardCount={coins}}}"));

        // The best score went to disk multiplied.
        f.Relaunch();
        Assert.Equal(target, SharedValues.Current.highScore.Value);

        void Counted()
        {
            counted.Add(SharedValues.Current.levelScore.Value);
            rewardDuringCount |= reward.ActiveSelf;
        }
    }
}
