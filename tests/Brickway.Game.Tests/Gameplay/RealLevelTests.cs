/*
 * Runs the hero on generated levels instead of drawn maps, using the piece library from its
 * default folder. A sandbox builds the level, then the managers and the hero scene are added and a
 * short time is stepped so that the hero settles. One test plays two slides on level 1 and
 * balances the bricks; the other revives at the checkpoints of sixty levels and compares each
 * landing place with the layout model.
 */
using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Engine.Physics;
using Brickway.Game.Flow;
using Brickway.Game.Levels.Layout;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Scene.Hero;
using Brickway.Game.Shell;

namespace Brickway.Game.Tests.Gameplay;

public class RealLevelTests
{
    [Fact]
    public void On_level_1_the_hero_starts_on_its_tile_and_picks_up_the_bricks_it_slides_over()
    {
        using var sandbox = LevelSandbox.Create(PieceLibrary.Load(PieceLibrary.DefaultFolder), 1);
        var host = sandbox.Host;
        TapticManager.use = false;
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("LevelManager").AddComponent<LevelManager>();
        var rig = HeroScene.Build();
        host.StepSeconds(0.3f);
        var player = rig.Player;
        Assert.Equal(sandbox.Builder.playerStartPosition, player.Transform.Position);
        player.OnProgressBarreOk();
        // Counted before the first slide. A picked-up brick changes its tag to PuckInStack, so it
        // drops out of this search and the two counts must differ by exactly the number taken.
        var bricks = host.World.FindGameObjectsWithTag("Puck").Count;
        player.GoWest(true);
        sandbox.Harness.Until(() => player.direction == Direction.Zero && player.swipeAllow, "the hero standing after the slide west", 200);
        player.GoNorth(true);
        sandbox.Harness.Until(() => player.direction == Direction.Zero && player.swipeAllow, "the hero standing after the slide north", 200);
        // Every brick that left the floor is in the stack, under the holder.
        int taken = player.stackedPucks.Count - 1;
        // Without this check the balance below would also hold for slides that touched nothing.
        Assert.True(taken > 0, "the two slides passed no brick");
        Assert.Equal(bricks - taken, host.World.FindGameObjectsWithTag("Puck").Count);
        // The last entry is the holder, not a brick, so it is left out.
        Assert.All(player.stackedPucks.SkipLast(1), b => Assert.Equal("PuckInStack", b.Tag));
    }

    /// <summary>
    /// Every platform checkpoint of levels 1-60, entered and then revived on: the hero stands on a plain floor tile of
    /// the checkpoint's own piece, at the floor's height, never on a tile that would move it or drop it.
    /// </summary>
    [Fact]
    public void A_revive_after_any_checkpoint_of_levels_1_to_60_stands_on_a_plain_floor_tile_of_its_piece()
    {
        var library = PieceLibrary.Load(PieceLibrary.DefaultFolder);
        var wrong = new List<string>();
        int revives = 0;
        for (int level = 1; level <= 60; level++)
        {
            using var sandbox = LevelSandbox.Create(library, level);
            TapticManager.use = false;
            new GameObject("GameManager").AddComponent<GameManager>();
            new GameObject("LevelManager").AddComponent<LevelManager>();
            var rig = HeroScene.Build();
            sandbox.Host.StepSeconds(0.3f);
            var player = rig.Player;
            // The layout is built separately from the scene and serves as the reference that tells
            // what kind of tile the hero landed on.
            var layout = LevelLayoutBuilder.Build(level, false, library);
            foreach (var checkpoint in sandbox.Host.World.FindObjectsOfType<PlatformCheckpoint>())
            {
                var origin = checkpoint.Transform.Parent!.Position;
                // The hero is put straight into the checkpoint instead of sliding there, and two
                // frames give physics time to report the contact before the revive.
                player.GetComponent<Rigidbody>()!.Teleport(origin + new Vector3(0, 0, 0.5f));
                sandbox.Host.Step(2);
                player.RaiseMeUp();
                revives++;
                var at = player.Transform.Position;
                // Single throws unless exactly one piece has this origin, so a mismatch between
                // scene and layout fails the test too. Z is compared with a tolerance, x as a
                // whole number.
                var piece = layout.Pieces.Single(p => p.OriginX == (int)origin.X && Math.Abs(p.OriginZ - origin.Z) < 0.01);
                var tile = piece.TileAtWorld((int)at.X, (int)at.Z);
                // Floor and start tiles leave the hero alone; other kinds, a raised tile or a
                // height differing from the piece's origin count as wrong. Failures are collected
                // so that one run lists them all.
                if (tile.Kind is not (TileKind.Floor or TileKind.Start) || tile.Height != 0 || at.Y != origin.Y)
                    wrong.Add($"level {level}, {piece.Piece.Name}: {tile.Kind} (height {tile.Height}) at {at}");
            }
        }
        // Guards against passing because hardly any checkpoints were found.
        Assert.True(revives >= 100, $"only {revives} checkpoints in levels 1-60");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
