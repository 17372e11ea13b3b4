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

    [Fact]
    public void The_score_counts_up_by_the_multiplier_before_the_coins_and_the_way_on_show_and_everything_agrees()
    {
        using var f = new FlowFixture();
        TJ.LevelStart(1, false);
        f.UI.OpenPanel(UIPanelType.Game);
        var hero = f.AddHero();
        hero.multiplicatorVictory = 1.5f;
        SharedValues.Current.levelScore.Value = 120;
        SharedValues.Current.highScore.Value = 40;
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
        Assert.Equal("1.5x", TextOf(f, "Score/Multiplier/Text"));
        Assert.Equal(Enumerable.Range(1, 12).Select(i => 120 + 5 * i), counted);
        Assert.Equal("得分: 180", TextOf(f, "Score/Card/Score"));
        Assert.Equal(180, SharedValues.Current.highScore.Value);
        f.Host.Step();
        Assert.Equal(18, f.Money.variableMoneyLevel.Value);
        Assert.Equal("18", TextOf(f, "Reward/Coins/Amount"));
        Assert.Equal(wallet + 18, SharedValues.Current.money.Value);

        var state = Brickway.Game.Shell.StateSnapshot.Capture();
        Assert.Equal((180, 180, 18), (state.levelScore, state.bestScore, state.levelCoins));

        victory.OnClickContinue();
        Assert.Contains(f.Sdk.Sent, s => s.StartsWith("inGame{level=1,plankCount=120,multiple=1.5,") && s.EndsWith(",rewardCount=18}"));

        // The best score went to disk multiplied.
        f.Relaunch();
        Assert.Equal(180, SharedValues.Current.highScore.Value);

        void Counted()
        {
            counted.Add(SharedValues.Current.levelScore.Value);
            rewardDuringCount |= reward.ActiveSelf;
        }
    }
}
