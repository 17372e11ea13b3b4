using System.Numerics;
using Brickway.Engine.Core;
using Brickway.Game.Levels.Flow;
using Brickway.Game.Levels.Pieces;
using Brickway.Game.Levels.Tiles;
using Brickway.Game.Scene.Hero;
using Brickway.Game.Scene.Levels;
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
        var bricks = host.World.FindGameObjectsWithTag("Puck").Count;
        player.GoWest(true);
        sandbox.Harness.Until(() => player.direction == Direction.Zero && player.swipeAllow, "the hero standing after the slide west", 200);
        player.GoNorth(true);
        sandbox.Harness.Until(() => player.direction == Direction.Zero && player.swipeAllow, "the hero standing after the slide north", 200);
        // Every brick that left the floor is in the stack, under the holder.
        int taken = player.stackedPucks.Count - 1;
        Assert.True(taken > 0, "the two slides passed no brick");
        Assert.Equal(bricks - taken, host.World.FindGameObjectsWithTag("Puck").Count);
        Assert.All(player.stackedPucks.SkipLast(1), b => Assert.Equal("PuckInStack", b.Tag));
    }
}
