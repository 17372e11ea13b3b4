/*
 * Checks how a swipe turns into a slide, a remembered swipe or nothing. Each test draws a small
 * map, lets play begin where it needs to, swipes, and steps frames until the hero stands. Column
 * gives x, and z counts up from the bottom row, so expected positions can be read off the drawing.
 * The last two tests skip the slide and call the snapping and the stop bounce directly.
 */
using System.Numerics;
using Brickway.Engine.Haptics;
using Brickway.Game.Levels.Tiles;

namespace Brickway.Game.Tests.Gameplay;

public class MovementTests
{
    private static readonly string[] Corridor =
    [
        "#########",
        "#H......#",
        "#########",
    ];

    [Fact]
    public void A_swipe_slides_to_the_tile_before_the_wall_at_full_speed_and_stops_with_a_bounce()
    {
        using var f = new PlayField(Corridor).Begin();
        f.Swipe(Direction.East);
        // The target is known as soon as the swipe is made: the wall is at x = 8, so the slide
        // ends at 7.
        Assert.Equal(new Vector3(7, 0, 1), f.Player.nextPosition);
        f.Host.Step(6);
        // 28 units a second: six frames cover 2.8 tiles.
        Assert.Equal(1 + 28f * 6 / 60f, f.Pos.X, 3);
        f.UntilStanding();
        Assert.Equal(new Vector3(7, 0, 1), f.Pos);
        Assert.True(f.Player.arrivedAtDestination);
        Assert.Equal("StopAnims", f.Player.animatorStack!.CurrentState);
        // Only the holder is in the stack, which gives 1 - 1/20 = 0.95, positive because the slide
        // went east.
        Assert.Equal(0.95f, f.Player.animatorStack.GetFloat("blendX"), 5);
    }

    [Fact]
    public void Swipes_before_play_begins_and_the_players_swipes_while_paused_are_ignored_outright()
    {
        using var f = new PlayField(Corridor);
        // Time passes but OnProgressBarreOk has not been called, so the swipe must do nothing
        // although the hero is already on its tile.
        f.Host.StepSeconds(0.2f);
        f.Swipe(Direction.East);
        Assert.Equal(Direction.Zero, f.Player.direction);

        f.Player.OnProgressBarreOk();
        f.World.Time.TimeScale = 0f;
        // A blocked swipe would normally be remembered, so the empty recorder shows that the pause
        // drops it before that point. Allowing swipes again then covers the direct path too.
        f.Player.DontAllowSwipe();
        f.Swipe(Direction.East);
        Assert.Equal(Direction.Zero, f.Player.swipeRecorder!.DirectionRecorded());
        f.Player.AllowSwipe();
        f.Swipe(Direction.East);
        Assert.Equal(Direction.Zero, f.Player.direction);

        // The game's own redirections are not the player's finger.
        f.Swipe(Direction.East, touch: false);
        Assert.Equal(Direction.East, f.Player.direction);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.1f, false)]
    public void Of_two_swipes_during_a_slide_only_the_later_one_runs_and_only_while_it_is_young(float recorderLife, bool carriedOut)
    {
        using var f = new PlayField(
            "#########",
            "#.......#",
            "#H......#",
            "#########").Begin();
        // The slide takes about 0.21 s; the swipe is made two frames in.
        f.Player.swipeRecorder!.maxTimeRecordSwipe = recorderLife;
        // Six tiles at 28 a second take about 0.21 s, so some 0.18 s remain when the later swipes
        // are made. A life of 1 s outlasts that and the hero goes on north to z = 2; a life of 0.1
        // s runs out first and it stays at z = 1.
        f.Swipe(Direction.East);
        f.Host.Step(2);
        f.Swipe(Direction.South);
        f.Swipe(Direction.North);
        Assert.Equal(Direction.North, f.Player.swipeRecorder.DirectionRecorded());
        f.UntilStanding();
        Assert.Equal(carriedOut ? new Vector3(7, 0, 2) : new Vector3(7, 0, 1), f.Pos);
    }

    [Fact]
    public void A_swipe_into_the_wall_next_door_stops_on_the_next_frame_with_the_stop_animation()
    {
        using var f = new PlayField(Corridor).Begin();
        f.Swipe(Direction.West);
        // With the wall next door the target is the hero's own tile, so there is no distance to
        // cover and one frame must be enough to finish.
        Assert.Equal(f.Pos, f.Player.nextPosition);
        f.Host.Step();
        Assert.Equal(Direction.Zero, f.Player.direction);
        Assert.True(f.Player.swipeAllow);
        Assert.Equal("StopAnims", f.Player.animatorStack!.CurrentState);
        Assert.Contains(HapticFeedback.Of(f.World).Pulses, p => p.Style == HapticStyle.Medium);
    }

    [Theory]
    [InlineData(Direction.South, true, false)]
    [InlineData(Direction.West, true, false)]
    [InlineData(Direction.East, true, false)]
    [InlineData(Direction.North, true, true)]
    [InlineData(Direction.East, false, false)]
    public void In_the_end_run_only_north_slides_and_the_others_are_remembered_only_while_blocked(Direction d, bool allowed, bool slides)
    {
        using var f = new PlayField(
            "#####",
            "#...#",
            "#...#",
            "#.H.#",
            "#####").Begin();
        f.Player.isEndSequence = true;
        if (!allowed) f.Player.DontAllowSwipe();
        f.Swipe(d);
        Assert.Equal(slides ? d : Direction.Zero, f.Player.direction);
        // The recorder stays empty when swipes are allowed, whether the swipe ran or was refused;
        // a blocked one is kept for later.
        Assert.Equal(allowed ? Direction.Zero : d, f.Player.swipeRecorder!.DirectionRecorded());
    }

    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(1.49f, 1f)]
    public void Snapping_rounds_halves_to_the_even_tile(float x, float expected)
    {
        using var f = new PlayField(Corridor);
        // Halves go to the even neighbour, so 2.5 becomes 2 while 3.5 becomes 4. The height of 0.3
        // must come through unrounded.
        f.Player.Transform.Position = new Vector3(x, 0.3f, x);
        f.Player.SnapPositionToGrid();
        Assert.Equal(new Vector3(expected, 0.3f, expected), f.Player.Transform.Position);
    }

    [Theory]
    [InlineData(1, 0.95f, true)]
    [InlineData(20, 0f, true)]
    [InlineData(79, 0f, true)]
    [InlineData(80, 0f, false)]
    public void The_stop_bounce_weakens_with_the_stack_and_is_skipped_from_80_entries(int entries, float blend, bool plays)
    {
        using var f = new PlayField(Corridor).Begin();
        while (f.Player.stackedPucks.Count < entries) f.Player.stackedPucks.Insert(0, new Brickway.Engine.Core.GameObject("brick"));
        // A known state is set first so that a skipped bounce can be told from a played one. No
        // frame is stepped before the check, so the coroutine has to choose the animation before
        // its first yield.
        f.Player.animatorStack!.Play("Idle");
        f.Player.StartCoroutine(f.Player.PlayerStopAnims(Direction.South, f.Pos));
        Assert.Equal(plays ? "StopAnims" : "Idle", f.Player.animatorStack.CurrentState);
        if (plays) Assert.Equal(-blend, f.Player.animatorStack.GetFloat("blendY"), 5);
    }
}
