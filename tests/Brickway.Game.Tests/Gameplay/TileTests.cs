/*
 * Checks what the special tiles do to a hero: arrows, stop tiles, teleports, holes, raised floors
 * and the void edge. Most tests swipe across a drawn map and look at where the hero ends up; some
 * call HandleContact directly to control the exact order of contacts. Bricks link the cases, since
 * holes and climbs use them up and a hero with only its holder left is turned back. The later
 * tests repeat a slide or a fall to show that no state from the first pass changes the second.
 */
using System.Numerics;
using Brickway.Engine.Physics;
using Brickway.Game.Gameplay;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Scene.Hero;

namespace Brickway.Game.Tests.Gameplay;

public class TileTests
{
    [Fact]
    public void An_arrow_pulls_the_hero_onto_it_and_sends_it_on_forgetting_a_remembered_swipe()
    {
        using var f = new PlayField(
            "#######",
            "#.....#",
            "#H..^.#",
            "#######").Begin();
        f.Swipe(Direction.East);
        f.Host.Step(2);
        // This swipe is remembered, as the hero is already sliding. If the arrow did not clear it,
        // the hero would run back west after its turn north and not stand at x = 4.
        f.Swipe(Direction.West);
        f.UntilStanding();
        Assert.Equal(new Vector3(4, 0, 2), f.Pos);
        Assert.Equal(Direction.Zero, f.Player.swipeRecorder!.DirectionRecorded());
    }

    [Theory]
    [InlineData(Direction.West, 1)]
    [InlineData(Direction.East, 5)]
    [InlineData(Direction.Zero, 3)]
    public void A_stop_tile_stops_the_hero_or_sends_it_on_by_the_remembered_swipe_even_back(Direction remembered, int endX)
    {
        using var f = new PlayField(
            "#######",
            "#H.S..#",
            "#######").Begin();
        f.Swipe(Direction.East);
        f.Host.Step();
        // Made during the slide, so it is remembered until the stop tile at x = 3. West then sends
        // the hero back to x = 1, east on to x = 5, and without a swipe it stays on the tile.
        if (remembered != Direction.Zero) f.Swipe(remembered);
        f.UntilStanding();
        Assert.Equal(new Vector3(endX, 0, 1), f.Pos);
    }

    /// <summary>
    /// The leg is entries × 0.05 s, held between 0.2 and 0.6: two entries would give 0.1 and are
    /// raised to 0.2, ten give 0.5, and fourteen would give 0.7 and are cut to 0.6.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2f)]
    [InlineData(2, 0.2f)]
    [InlineData(10, 0.5f)]
    [InlineData(14, 0.6f)]
    public void Teleport_legs_take_a_twentieth_of_a_second_per_entry_within_bounds(int entries, float seconds) =>
        Assert.Equal(seconds, Player.TeleportLeg(entries), 5);

    [Fact]
    public void A_teleport_sinks_the_hero_moves_it_under_the_partner_and_raises_it_there_once()
    {
        using var f = new PlayField(
            "#########",
            "#...t...#",
            "#########",
            "#HoT....#",
            "#########").Begin();
        f.Swipe(Direction.East);
        float lowest = 0;
        var partner = f.At('t');
        // The lowest height is gathered inside the condition because the sinking is over by the
        // time the hero arrives. The wait also asks for free swiping, so it does not end while the
        // hero is still rising at the partner.
        f.Until(() => { lowest = MathF.Min(lowest, f.Pos.Y); return f.Player.swipeAllow && f.Pos.X == 4 && f.Pos.Z == 3; }, "arrival at the partner");
        // Two entries: 17 bricks' height below the floor, legs of 0.2 s.
        Assert.Equal(-f.Player.puckHeight * 17, lowest, 3);
        Assert.Equal(partner.Transform.Position.Y + 0.5f, f.Pos.Y, 4);
        // The partner's trigger is off on arrival; left on, it could take the hero standing on it
        // for a new teleport.
        Assert.False(partner.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(f.Player.followStackMiddleObj!.lockedY);
    }

    [Fact]
    public void Holes_take_the_bottom_brick_then_send_a_hero_without_bricks_back_onto_the_last_one()
    {
        using var f = new PlayField(
            "########",
            "#H.oo__#",
            "#....._#",
            "########").Begin();
        f.Swipe(Direction.East);
        f.UntilStanding();
        // Two bricks fill two holes; the second drop sounds at 0.5 + 0.1 × 1.
        Assert.Single(f.Player.stackedPucks);
        Assert.Equal(0.6f, f.Player.audioSourceDefault!.Pitch, 5);
        var last = f.Player.thePuck!;
        f.Host.StepSeconds(0.25f);
        // The last brick fills the hole at x = 6 and comes to rest a quarter unit below the floor,
        // after a short drop that the wait above allows for.
        Assert.Equal(new Vector3(6, -0.25f, 2), last.Transform.Position);
        // The hole to the south meets a hero without bricks. It returns to the brick it laid last,
        // and the unchanged pitch shows that no further drop sounded.
        f.Swipe(Direction.South);
        f.UntilStanding();
        Assert.Single(f.Player.stackedPucks);
        Assert.Equal(0.6f, f.Player.audioSourceDefault!.Pitch, 5);
        Assert.Equal(new Vector3(6, 0, 2), f.Pos);
    }

    /// <summary>
    /// The pitch is 0.5 + 0.1 × the entries left after the drop: four entries leave three and give
    /// 0.8, two leave one and give 0.6.
    /// </summary>
    [Theory]
    [InlineData(4, 0.8f)]
    [InlineData(2, 0.6f)]
    public void A_hole_sounds_lower_the_fewer_entries_are_left(int entries, float pitch)
    {
        using var f = new PlayField(
            "####",
            "#H_#",
            "####").Begin();
        // Counting starts at 1 because the holder is already an entry.
        for (int i = 1; i < entries; i++) f.Player.stackedPucks.Insert(0, HeroScene.Brick("b", null, default));
        f.Player.HandleContact(f.At('_').GetComponent<BoxCollider>()!);
        Assert.Equal(pitch, f.Player.audioSourceDefault!.Pitch, 5);
        Assert.Equal(entries - 1, f.Player.stackedPucks.Count);
    }

    [Fact]
    public void A_second_contact_with_the_same_trigger_is_ignored_until_another_comes_between()
    {
        using var f = new PlayField(
            "#####",
            "#H__#",
            "#####").Begin();
        // Three bricks and the holder make four entries. The first contact leaves three, its
        // repeat changes nothing, the other hole leaves two, and the first hole, now no longer the
        // latest contact, leaves the holder alone.
        for (int i = 0; i < 3; i++) f.Player.stackedPucks.Insert(0, HeroScene.Brick("b", null, default));
        var first = f.At('_', 0).GetComponent<BoxCollider>()!;
        f.Player.HandleContact(first);
        f.Player.HandleContact(first);
        Assert.Equal(3, f.Player.stackedPucks.Count);
        f.Player.HandleContact(f.At('_', 1).GetComponent<BoxCollider>()!);
        f.Player.HandleContact(first);
        Assert.Single(f.Player.stackedPucks);
    }

    /// <summary>A raised floor h high whose face stands half a tile south of z = 4; the hero starts at (1, 0, 1).</summary>
    private static PlayField Cliff(float h, int bricks)
    {
        var f = new PlayField(
            "###",
            "#.#",
            "#.#",
            "#.#",
            "#H#",
            "###");
        // With bricks one unit high, the number of bricks can be compared directly with the
        // floor's height h.
        f.Player.SetPuckHeight(1f);
        var floor = new Brickway.Engine.Core.GameObject("RaisedFloor");
        floor.Transform.Position = new Vector3(1, h, 3.5f);
        var face = PlayField.Solid("LevelUpWall", new Vector3(1, 0, 3.5f));
        face.Transform.SetParent(floor.Transform);
        face.GetComponent<BoxCollider>()!.Center = new Vector3(0, h / 2, 0);
        face.GetComponent<BoxCollider>()!.Size = new Vector3(1, h, 0.2f);
        f.Begin();
        for (int i = 0; i < bricks; i++)
        {
            var b = HeroScene.Brick("b", f.Player.puckStackParent!.Transform, default);
            b.AddComponent<BoxCollider>().IsTrigger = true;
            f.Player.stackedPucks.Insert(0, b);
        }
        // Bricks put straight into the list are not placed by a pick-up, so the stack has to be
        // laid out here before the hero moves.
        f.Player.SetUpPucksPosition();
        return f;
    }

    [Fact]
    public void Three_bricks_climb_a_floor_two_high_leaving_two_behind_and_come_back_down_onto_them()
    {
        using var f = Cliff(2f, 3);
        var bottom = f.Player.stackedPucks[0];
        f.Swipe(Direction.North);
        // indexPass is the number of bricks needed for the climb, and it is checked during the
        // move itself.
        f.Until(() => f.Player.indexPass == 2 && f.Player.isMovingToTarget, "the climb");
        f.UntilStanding();
        Assert.Equal(new Vector3(1, 2, 4), f.Pos);
        Assert.Equal(2, f.Player.stackedPucks.Count);
        // The two lowest bricks stay at the cliff's foot as a pillar, with the former bottom one
        // on the floor. Their new layer sets them apart from carried bricks.
        Assert.Equal(new Vector3(1, 0, 3), bottom.Transform.Position);
        Assert.Equal(Layers.Bricks, bottom.Layer);
        Assert.Equal(new Vector3(1, 2, 4), f.Player.lastFirstPosition);

        // The marker left two tiles back stops a slide south over the pillar, which is taken back.
        f.Swipe(Direction.South);
        // Coming down restores what the climb changed: both bricks are back in their old order,
        // the revive position is the start again and the marker is gone.
        f.UntilStanding();
        Assert.Equal(new Vector3(1, 0, 3), f.Pos);
        Assert.Equal(4, f.Player.stackedPucks.Count);
        Assert.Same(bottom, f.Player.stackedPucks[0]);
        Assert.Equal(new Vector3(1, 0, 1), f.Player.lastFirstPosition);
        Assert.Empty(f.World.FindGameObjectsWithTag("WallLevelDown"));
    }

    [Fact]
    public void A_floor_higher_than_the_stack_stops_the_hero_at_its_foot()
    {
        // Three bricks cannot reach a height of five, so the face at z = 3.5 acts as a plain wall
        // and no brick is spent.
        using var f = Cliff(5f, 3);
        f.Swipe(Direction.North);
        f.UntilStanding();
        Assert.Equal(new Vector3(1, 0, 3), f.Pos);
        Assert.Equal(4, f.Player.stackedPucks.Count);
        Assert.Equal(0, f.Player.indexPass);
    }

    [Fact]
    public void Over_the_void_the_hero_tips_falls_and_the_level_is_lost()
    {
        using var f = new PlayField(
            "#####",
            "#H..V",
            "#####").Begin();
        f.Swipe(Direction.East);
        f.Until(() => f.Flow.defeats == 1, "the defeat");
        Assert.True(f.Pos.Y < -0.5f);
        // The topple stays in sight: the slide runs out within a tile past the edge (x = 3.5), where at full speed
        // it would be some ten tiles on by now, and the hero lies tipped east.
        Assert.InRange(f.Pos.X, 3.5f, 5.5f);
        Assert.True(Vector3.Transform(Vector3.UnitY, f.Player.Transform.Rotation).Y < 0.5f, "tipped well over by the defeat");
        Assert.False(f.Rig.CamMover.following);
        Assert.Equal(-8f, f.Rig.CamDepth.specialOffsetZ);
        Assert.Equal(RigidbodyConstraints.FreezeRotationX, f.Player.rb!.Constraints);
        // The fall stopped the camera from following, so the revive has to switch that back on as
        // well as move the hero.
        f.Player.RaiseMeUp();
        Assert.Equal(new Vector3(1, 0, 1), f.Pos);
        Assert.True(f.Rig.CamMover.following);
        // Revived, the next slide runs at full speed again.
        f.Swipe(Direction.East);
        // At 28 units a second, 0.05 s covers about 1.4 tiles, from x = 1 to about 2.4. A speed
        // still reduced by the fall would not pass 2.
        f.Host.StepSeconds(0.05f);
        Assert.True(f.Pos.X > 2f, $"full speed after the revive, at {f.Pos}");
    }

    /// <summary>
    /// A hero short of a brick is stopped by the same hole on every try: after the walk back onto the last laid
    /// brick, and, before any brick was laid, on the tile before the hole.
    /// </summary>
    [Theory]
    [InlineData("#H.o__.#", 4)]
    [InlineData("#H._...#", 2)]
    public void A_hero_without_a_brick_is_stopped_by_the_same_hole_again(string row, int standX)
    {
        using var f = new PlayField("########", row, "########").Begin();
        // From the second try on, the hero may meet no other trigger before the hole. The rule
        // that ignores a repeated contact must therefore not carry over from one swipe to the
        // next, or the hero would slide across.
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            f.Swipe(Direction.East);
            f.UntilStanding();
            Assert.True(new Vector3(standX, 0, 1) == f.Pos, $"attempt {attempt}: the hero stands at {f.Pos}");
        }
    }

    [Fact]
    public void After_a_revive_the_same_water_edge_makes_the_hero_fall_again()
    {
        using var f = new PlayField(
            "#####",
            "#H..V",
            "#####").Begin();
        for (int fall = 1; fall <= 2; fall++)
        {
            f.Swipe(Direction.East);
            // Defeats add up over the level, so the second fall has to bring the count to two. The
            // void edge is the only trigger on this map, and it must work again with no other
            // contact in between.
            f.Until(() => f.Flow.defeats == fall, $"defeat {fall}");
            f.Host.StepSeconds(0.5f);
            f.Player.RaiseMeUp();
            f.Host.Step();
            Assert.Equal(new Vector3(1, 0, 1), f.Pos);
        }
    }

    /// <summary>The walk back onto the last laid brick crosses a special tile, which must not pull the hero a second time.</summary>
    [Theory]
    [InlineData('>')]
    [InlineData('S')]
    public void The_walk_back_across_a_special_tile_ends_on_the_last_laid_brick(char tile)
    {
        // The brick from x = 2 fills the hole at x = 3, the special tile is at x = 4, and the open
        // hole at x = 6 turns the hero back. Its way to x = 3 leads over the special tile, where
        // an arrow could send it east again and a stop tile could hold it.
        using var f = new PlayField("#########", $"#Ho_{tile}._.#", "#########").Begin();
        f.Swipe(Direction.East);
        f.UntilStanding();
        if (f.Pos.X == 4)
        {
            // A stop tile held the hero: the second swipe goes on to the hole.
            f.Swipe(Direction.East);
            f.UntilStanding();
        }
        Assert.Equal(new Vector3(3, 0, 1), f.Pos);
        Assert.Single(f.Player.stackedPucks);
        // North is a wall, so this swipe moves nothing; it shows that the hero still takes a swipe
        // and comes to rest after the walk back.
        f.Swipe(Direction.North);
        f.UntilStanding();
    }
}
