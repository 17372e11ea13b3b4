using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Scene.Levels;

namespace Brickway.Game.Tests.Gameplay;

/// <summary>What the hero's moves show and set off around it: the points label, the swipe-countdown bonus.</summary>
public class FeedbackTests
{
    [Fact]
    public void The_points_label_rises_at_the_hero_far_from_the_origin()
    {
        using var f = new PlayField(
            "########################",
            "#.................Hoo..#",
            "########################").Begin();
        f.Swipe(Direction.East);
        f.UntilStanding();
        var labels = f.World.FindObjectsOfType<PointAdded>().Where(p => p.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(2, labels.Count);
        foreach (var label in labels)
        {
            var p = label.Transform.Position;
            Assert.InRange(p.X, 18f, 22f);
            Assert.Equal(1f, p.Z, 3);
            // Above the hero's feet: at the top of the stack, then rising.
            Assert.True(p.Y > 0f, $"label at {p}");
        }
    }

    [Fact]
    public void The_swipe_bonus_counts_the_players_swipes_once_started_then_leaves_a_brick()
    {
        using var f = new PlayField(
            "#####",
            "#H..#",
            "#####");
        var bonusObject = new GameObject("PuckBonus", f.PieceA.Transform);
        bonusObject.Transform.Position = new Vector3(2, 0, 1);
        var bonus = bonusObject.AddComponent<PuckBonus>();
        bonus.numberOfSwipeMaximum = 2;
        bonus.puck = BrickTemplates.Puck;
        f.Begin();

        f.Swipe(Direction.East);
        f.UntilStanding();
        Assert.Equal(2, bonus.numberOfSwipeLeft);

        bonus.StartCDSwipe();
        f.Swipe(Direction.West);
        f.UntilStanding();
        Assert.Equal((1, 0.5f), (bonus.numberOfSwipeLeft, bonus.remainingSwipeImg));
        // A redirection by the game is not a swipe.
        f.Swipe(Direction.East, touch: false);
        f.UntilStanding();
        Assert.Equal(1, bonus.numberOfSwipeLeft);

        // The last swipe leaves the brick where the bonus stood, and this very slide passes over it.
        f.Swipe(Direction.West);
        f.UntilStanding();
        f.Host.StepSeconds(0.3f);
        Assert.Equal(0, bonus.numberOfSwipeLeft);
        Assert.Equal(2, f.Player.stackedPucks.Count);
        Assert.False(bonusObject.ActiveSelf);
    }
}
