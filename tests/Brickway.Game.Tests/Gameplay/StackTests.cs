/*
 * Checks the stack of bricks the hero carries and what hangs on it: score, sounds, trail, camera,
 * the current piece and the revive position. Index 0 of stackedPucks is the bottom, and the holder
 * is the last entry, so a count is the bricks plus one. Pieces A and B get their brick totals from
 * the letters on the map, which decides when a piece is finished.
 */
using System.Numerics;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Tests.Gameplay;

public class StackTests
{
    [Fact]
    public void Three_bricks_stack_newest_at_the_bottom_with_the_holder_on_top_and_score()
    {
        using var f = new PlayField(
            "#######",
            "#Hooo.#",
            "#######").Begin();
        var bricks = f.Tiles['o'];
        f.Swipe(Direction.East);
        f.UntilStanding();
        var stack = f.Player.stackedPucks;
        // Each pick-up goes in at index 0 and pushes the others up, so the brick met last, at x =
        // 4, lies lowest. Entry i then sits i brick heights above the floor.
        Assert.Equal([bricks[2], bricks[1], bricks[0], f.Player.charParent!], stack);
        for (int i = 0; i < stack.Count; i++)
            Assert.Equal(new Vector3(5, f.Player.puckHeight * i, 1), stack[i].Transform.Position);
        Assert.All(bricks, b => Assert.Equal("PuckInStack", b.Tag));
        Assert.Equal(3, f.Levels.scoreLevelVariable.Value);
        // The factor 4 is three bricks plus the holder. Trail, camera and middle marker must
        // follow the same count: the camera gets 4 × -0.3 = -1.2 and the marker half the stack's
        // height.
        Assert.Equal(f.Player.puckHeight * 4, f.Player.trailObject!.scaleY, 5);
        Assert.Equal(-0.3f * 4, f.Player.camLocalZMover!.stackHeight, 5);
        Assert.Equal(f.Player.puckHeight * 4 * 0.5f, f.Player.followStackMiddleObj!.addedHeight, 5);
        // The score label comes from the pool with the points.
        Assert.Equal("+ 1", f.World.FindObjectsOfType<Brickway.Game.Gameplay.TextAddPoint>().First(t => t.GameObject.ActiveInHierarchy).GameObject.GetComponent<Brickway.Engine.Rendering.TextMesh>()!.Text);
    }

    [Theory]
    [InlineData(false, 0.515f)]
    [InlineData(true, 0.705f)]
    public void The_first_pick_up_sounds_at_its_pitch(bool bonus, float pitch)
    {
        using var f = new PlayField(
            "#####",
            "#Ho.#",
            "#####").Begin();
        f.Player.isBonusStage = bonus;
        f.Swipe(Direction.East);
        f.UntilStanding();
        var source = f.Player.audioSourceDefault!;
        Assert.Equal(pitch, source.Pitch, 5);
        Assert.Same(bonus ? f.Player.sound_GetCoin : f.Player.sound_GetPuck, source.Clip);
        Assert.Equal(2, f.Player.stackedPucks.Count);
    }

    [Fact]
    public void Finishing_a_piece_plays_the_clear_sound_later_and_the_next_piece_starts_without_the_back_guide()
    {
        using var f = new PlayField(
            "########",
            "#.....b#",
            "#Hoob..#",
            "########").Begin();
        f.Swipe(Direction.East);
        // Three entries are the holder and both bricks of piece A. The hero is still sliding,
        // between x = 3 and the first brick of piece B at x = 4, which is the one stretch where no
        // piece is current.
        f.Until(() => f.Player.stackedPucks.Count == 3, "piece A taken");
        Assert.Null(f.Player.currPattern);
        f.UntilStanding();
        // Piece B has a second brick in the row above, so it is unfinished and stays current after
        // the slide.
        Assert.Same(f.PieceB, f.Player.currPattern);
        Assert.False(f.Guides.guide2_Back!.GameObject.ActiveSelf);
        // The clear sound is delayed, so it is looked for only after some more time; by then it
        // has replaced the pick-up clip.
        f.Host.StepSeconds(0.2f);
        Assert.Same(f.Player.sound_Clear, f.Player.audioSourceDefault!.Clip);
    }

    [Fact]
    public void A_brick_of_another_piece_while_one_is_unfinished_keeps_that_one_current_and_leaves_the_back_guide_to_the_solver()
    {
        // Piece A has a second brick at x = 5 in the upper row, out of this slide's path. Both
        // bricks of piece B in the lower row are therefore taken while A is still open.
        using var f = new PlayField(
            "########",
            "#....ob#",
            "#Hobb..#",
            "########").Begin();
        f.Swipe(Direction.East);
        f.UntilStanding();
        Assert.Same(f.PieceA, f.Player.currPattern);
        // No level model here to ask whether piece A's brick can still be reached: the hint is not shown on a guess.
        Assert.False(f.Guides.guide2_Back!.GameObject.ActiveSelf);
        Assert.True(f.Player.swipeAllow);
    }

    [Fact]
    public void The_middle_marker_height_stops_growing_at_80_entries()
    {
        using var f = new PlayField("#H#");
        var marker = f.Player.followStackMiddleObj!;
        marker.RefreshHeight(100);
        float at100 = marker.addedHeight;
        marker.RefreshHeight(80);
        // Heights for 100 and 80 entries must match, and a negative count gives zero, not a marker
        // below the floor.
        Assert.Equal(marker.addedHeight, at100);
        marker.RefreshHeight(-3);
        Assert.Equal(0f, marker.addedHeight);
    }

    [Fact]
    public void A_checkpoint_is_kept_once_and_the_revive_stands_the_hero_there_upright()
    {
        using var f = new PlayField(
            "#######",
            "#H....#",
            "#######").Begin();
        // The position is stored one tile further north, z = 0 becoming z = 1. The second
        // identical call must add nothing, leaving the start tile and this one.
        f.Player.SetLastPosition(new Vector3(3, 0, 0));
        f.Player.SetLastPosition(new Vector3(3, 0, 0));
        Assert.Equal([new Vector3(1, 0, 1), new Vector3(3, 0, 1)], f.Player.firstPositionOfAllPatterns);

        // The hero is moved off the grid, sunk, tilted and blocked, so that the revive has to
        // restore position, rotation and swiping.
        f.Player.Transform.Position = new Vector3(4.4f, -3f, 1.2f);
        f.Player.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0, 0.5f, 0);
        f.Player.DontAllowSwipe();
        f.Player.RaiseMeUp();
        Assert.Equal(new Vector3(3, 0, 1), f.Pos);
        Assert.Equal(Quaternion.Identity, f.Player.Transform.Rotation);
        Assert.True(f.Player.swipeAllow);
        // Half a second more shows that no leftover fall or slide carries the hero off after the
        // revive.
        f.Host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(3, 0, 1), f.Pos);
    }
}
