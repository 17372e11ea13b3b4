using System.Numerics;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Tests.Gameplay;

/// <summary>One slow frame anywhere in a slide must not lose a brick or let the hero over a hole it cannot fill.</summary>
public class HitchTests
{
    private const int SlideFrames = 22;

    [Theory]
    [InlineData(60)]
    [InlineData(100)]
    [InlineData(250)]
    public void A_slow_frame_picks_up_every_brick_of_a_row_and_fills_the_hole_after_it(int hitchMs)
    {
        for (int at = 0; at < SlideFrames; at++)
        {
            using var f = Slide("#H.oooooo_.#", hitchMs, at);
            // Six bricks picked up, one laid into the hole: five left under the holder.
            Assert.True(f.Player.stackedPucks.Count == 6, $"hitch at frame {at}: {f.Player.stackedPucks.Count - 1} bricks");
            Assert.False(f.At('_').GetComponent<Brickway.Engine.Physics.Collider>()!.Enabled, $"hitch at frame {at}: hole left open");
            Assert.Equal(new Vector3(10, 0, 1), f.Pos);
        }
    }

    [Theory]
    [InlineData("#Ho_.._...#", 60, 3)]
    [InlineData("#Ho_.._...#", 250, 3)]
    [InlineData("#H..._....#", 100, 4)]
    [InlineData("#H..._....#", 250, 4)]
    public void A_slow_frame_does_not_carry_a_hero_without_bricks_over_a_hole(string row, int hitchMs, int standX)
    {
        for (int at = 0; at < SlideFrames; at++)
        {
            using var f = Slide(row, hitchMs, at);
            Assert.True(new Vector3(standX, 0, 1) == f.Pos, $"hitch at frame {at}: the hero stands at {f.Pos}");
            Assert.Single(f.Player.stackedPucks);
        }
    }

    /// <summary>Swipes east along the row and makes frame number <paramref name="at"/> of the slide last hitchMs.</summary>
    private static PlayField Slide(string row, int hitchMs, int at)
    {
        var f = new PlayField(new string('#', row.Length), row, new string('#', row.Length)).Begin();
        f.Swipe(Direction.East);
        f.Host.Step(at);
        f.Host.FrameTime = hitchMs / 1000f;
        f.Host.Step();
        f.Host.FrameTime = 1f / 60f;
        // The slow frame may end the slide at the wall before the next physics step has seen the way there.
        f.Host.Step(3);
        f.UntilStanding();
        return f;
    }
}
